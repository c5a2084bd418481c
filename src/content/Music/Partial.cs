namespace Paydirt.Content;

/// <summary>One overtone of a struck bar: its pitch as a multiple of the note, its level and how fast it dies.</summary>
internal readonly record struct Partial(double ratio, float level, double decay);
