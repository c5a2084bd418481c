namespace Paydirt.Game;

/// <summary>The two sets of minecart price formulas, one formula per priced item.</summary>
public sealed class RCMinecartPriceGroupsSO
{
    public const int minecart = 0;
    public const int minecartUpgradeShop = 1;
    public const int minecartUpgradeItem = 2;
    public const int loaderUpgradeShop = 3;
    public const int loaderUpgradeItem = 4;
    public const int shovelerUpgradeSpeed = 5;
    public const int conveyorUpgradeSpeed = 6;

    private const int SpecialGroup = 3;

    public required PriceFormulaSO[] regular;
    public required PriceFormulaSO[] special;

    /// <summary>The set in use, chosen at start-up; the regular set until then.</summary>
    public PriceFormulaSO[]? current;

    public void SelectGroup(int group) => current = group == SpecialGroup ? special : regular;

    public float GetPrice(int item, int level) => (current ?? regular)[item].GetPrice(level);
}
