namespace Paydirt.Game;

/// <summary>The statue of one monument profile.</summary>
public sealed class MonumentSO
{
    public string statueName = "";
}
