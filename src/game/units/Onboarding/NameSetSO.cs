namespace Paydirt.Game;

/// <summary>The names and descriptions of one set of four workers.</summary>
public sealed class NameSetSO
{
    public string[] names = [];
    public string[] descriptions = [];
}
