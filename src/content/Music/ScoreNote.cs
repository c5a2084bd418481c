namespace Paydirt.Content;

/// <summary>A note on the sixteenth-note grid of the whole loop.</summary>
internal readonly record struct ScoreNote(int start, int length, int pitch);
