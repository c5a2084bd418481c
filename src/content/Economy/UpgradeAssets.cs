/*
 * Creates the upgrade lists from which the upgrade windows build their rows, one row per entry and
 * in array order. Each list is a method that makes new objects on every call, and Named fills in
 * the fields that all upgrades share.
 */
using Paydirt.Game;

namespace Paydirt.Content;

/// <summary>The upgrades the shops sell, with their names, texts and icons.</summary>
public static class UpgradeAssets
{
    /// <summary>
    /// Changes the asset it is given and returns that same object, so it can wrap an initialiser in
    /// place. The icon is looked up in the current theme at the time of the call.
    /// </summary>
    private static T Named<T>(T asset, string name, string text, string icon, string video) where T : DigUpgradeSO
    {
        asset.upgradeName = name;
        asset.upgradeDescription = text;
        asset.icon = Theme.current.Icon(icon);
        asset.rvLocation = video;
        return asset;
    }

    public static DigUpgradeSO[] Hole() =>
    [
        Named(new DigUpgradeShovelHoleSO(), "Shovel power", "Your workers dig faster", Icons.shovel, "holeShovelRV"),
        Named(new DigUpgradeHoleBallCountSO(), "More balls", "Every new block holds more balls", Icons.capacity, "holeBallsRV"),
        Named(new DigUpgradeHoleSpecialLayerSO(), "Special layers", "Rich layers come more often", Icons.gem, "holeSpecialRV"),
    ];

    /// <summary>
    /// Steps are set per upgrade; the respawn time takes a decrement because a shorter wait is the
    /// improvement.
    /// </summary>
    public static DigUpgradeSO[] Minecart() =>
    [
        Named(new MinecartUpgradeCapacitySO { increment = 5 }, "Cart capacity", "The cart carries more balls", Icons.capacity, "cartCapacityRV"),
        Named(new MinecartUpgradeSpeedSO { increment = 0.5f }, "Cart speed", "The cart rolls faster", Icons.speed, "cartSpeedRV"),
        Named(new MinecartUpgradeRespawnTimeSO { decrement = 0.5f }, "Quick return", "A new cart comes sooner", Icons.arrow, "cartRespawnRV"),
        Named(new MinecartUpgradeLoaderSO { increment = 1 }, "Loader", "The loader fills the cart faster", Icons.lightning, "cartLoaderRV"),
    ];

    /// <summary>
    /// The first entry has the same type as the cart's loader upgrade but is a separate object with
    /// its own name and text.
    /// </summary>
    public static DigUpgradeSO[] Shoveler() =>
    [
        Named(new MinecartUpgradeLoaderSO { increment = 1 }, "Shoveler", "The shoveler sells faster", Icons.shovel, "shovelerRV"),
        Named(new MinecartUpgradeConveyorSpeedSO { increment = 0.5f }, "Conveyor", "The belt runs faster", Icons.speed, "conveyorRV"),
    ];

    public static DigUpgradeSO[] Player() =>
    [
        Named(new DigUpgradePlayerSpeedSO(), "Speed", "Walk faster", Icons.speed, ""),
        Named(new DigUpgradePlayerPickupSO(), "Magnet", "Pick balls up from further away", Icons.magnet, ""),
        Named(new DigUpgradeShovelPlayerSO(), "Shovel", "Dig faster", Icons.shovel, ""),
        Named(new DigUpgradePlayerLuckSO(), "Luck", "Find more gems", Icons.lightning, ""),
    ];
}
