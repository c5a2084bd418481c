using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A tile's egg: the six pets it hatches and the boost its pets are measured against.</summary>
public sealed class EggSO
{
    public string eggName = "";
    /// <summary>The boost that a tile's multiplier divides by, so that later eggs' pets do not outgrow the tiles.</summary>
    public float boostBase = 1f;
    /// <summary>The egg itself, a breakable shell that drops in the vendor and hatches.</summary>
    public Template<Egg>? model;
    public PetTemplate[] petList = [];
}
