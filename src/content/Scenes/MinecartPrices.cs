using Paydirt.Game;

namespace Paydirt.Content;

/// <summary>The minecart formula sets: the regular one that start-up selects, and the special one.</summary>
public static class MinecartPrices
{
    public static RCMinecartPriceGroupsSO Create() => new()
    {
        regular = Regular(),
        special = Regular(),
    };

    // One formula per item: the cart, its upgrade shop and upgrades, the loader's shop and upgrade, the shoveler and the belt.
    private static PriceFormulaSO[] Regular() =>
    [
        Formula(150, 100, 2f, 1.2f),
        Formula(300, 150, 1.8f, 1.2f),
        Formula(100, 50, 1.3f, 1.2f),
        Formula(200, 100, 1.5f, 1.2f),
        Formula(80, 40, 1.3f, 1.2f),
        Formula(80, 40, 1.3f, 1.2f),
        Formula(100, 50, 1.3f, 1.2f),
    ];

    private static PriceFormulaSO Formula(float basePrice, float increment, float b, float i)
    {
        var f = new PriceFormulaSO();
        f.SetParams(basePrice, increment, b, i);
        return f;
    }
}
