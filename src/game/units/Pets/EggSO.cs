namespace Paydirt.Game;

/// <summary>A tile's egg and its pets.</summary>
public sealed class EggSO
{
    public string eggName = "";
}
