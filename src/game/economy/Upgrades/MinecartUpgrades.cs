namespace Paydirt.Game;

/// <summary>An upgrade of the player's tile's minecart, priced from the minecart price groups.</summary>
public abstract class MinecartUpgradeSO : DigUpgradeSO
{
    protected abstract int Level(MapTile t, out float price);

    public override int GetLevel(out float price)
    {
        price = 0;
        return tile is { } t ? Level(t, out price) : 0;
    }
}

public sealed class MinecartUpgradeCapacitySO : MinecartUpgradeSO
{
    public int increment = 5;

    protected override int Level(MapTile t, out float price) => t.GetMinecartCapacityLevel(out price);

    public override void Upgrade() => tile?.UpgradeMinecartCapacity(increment);
}

public sealed class MinecartUpgradeSpeedSO : MinecartUpgradeSO
{
    public float increment = 0.5f;

    protected override int Level(MapTile t, out float price) => t.GetMinecartSpeedLevel(out price);

    public override void Upgrade() => tile?.UpgradeMinecartSpeed(increment);
}

public sealed class MinecartUpgradeRespawnTimeSO : MinecartUpgradeSO
{
    public float decrement = 0.5f;

    protected override int Level(MapTile t, out float price) => t.GetMinecartRespawnTimeLevel(out price);

    public override void Upgrade() => tile?.UpgradeMinecartRespawnTime(decrement);
}

/// <summary>The loader of the tile's minecart zone, or on the first tile in shoveler mode its stall's shoveler.</summary>
public sealed class MinecartUpgradeLoaderSO : MinecartUpgradeSO
{
    public float increment = 1;

    protected override int Level(MapTile t, out float price) => t.GetLoaderSpeedLevel(out price);

    public override void Upgrade() => tile?.UpgradeLoaderSpeed(increment);
}

/// <summary>The first stall's conveyor; its level is the tile's minecart-speed level.</summary>
public sealed class MinecartUpgradeConveyorSpeedSO : MinecartUpgradeSO
{
    public float increment = 0.5f;

    protected override int Level(MapTile t, out float price) => t.GetConveyorSpeedLevel(out price);

    public override void Upgrade() => tile?.UpgradeConveyorSpeed(increment);
}
