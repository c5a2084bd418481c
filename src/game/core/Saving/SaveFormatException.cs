namespace Paydirt.Game;

/// <summary>The save file holds something that a record of this game cannot be: the load stops there.</summary>
public sealed class SaveFormatException(string message) : IOException(message);
