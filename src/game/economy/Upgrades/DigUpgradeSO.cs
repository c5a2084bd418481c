using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// What one row of an upgrade window sells: where its level lives, what the next level costs and what buying it
/// does. It always acts on the tile the player stands on, or on the player.
/// </summary>
public abstract class DigUpgradeSO
{
    public string upgradeName = "";
    public string upgradeDescription = "";
    public Sprite? icon;
    /// <summary>A locked row shows no buy button.</summary>
    public bool locked;
    /// <summary>The advert location of the row when it is offered free for a video.</summary>
    public string rvLocation = "";

    /// <summary>Raises the level by one and applies it; the row has charged already.</summary>
    public abstract void Upgrade();

    /// <summary>The current level, with the price of the next one.</summary>
    public abstract int GetLevel(out float price);

    protected static MapTile? tile => World.level.playerTile;

    protected static PlayerController player => World.level.player;
}

/// <summary>More balls in every block of the hole's new layers.</summary>
public sealed class DigUpgradeHoleBallCountSO : DigUpgradeSO
{
    public override int GetLevel(out float price)
    {
        price = 0;
        return tile?.GetBallCountLevel(out price) ?? 0;
    }

    public override void Upgrade() => tile?.UpgradeBallCountLevel();
}

/// <summary>The hole's special-layer level: kept and saved.</summary>
public sealed class DigUpgradeHoleSpecialLayerSO : DigUpgradeSO
{
    public override int GetLevel(out float price)
    {
        price = 0;
        return tile?.GetSpecialLayerLevel(out price) ?? 0;
    }

    public override void Upgrade() => tile?.UpgradeSpecialLayerLevel();
}

/// <summary>A stronger shovel for every worker of the hole.</summary>
public sealed class DigUpgradeShovelHoleSO : DigUpgradeSO
{
    public override int GetLevel(out float price)
    {
        price = 0;
        return tile?.GetShovelLevel(out price) ?? 0;
    }

    public override void Upgrade() => tile?.UpgradeShovelPower();
}

/// <summary>The player walks faster.</summary>
public sealed class DigUpgradePlayerSpeedSO : DigUpgradeSO
{
    public override int GetLevel(out float price) => player.GetSpeedLevel(out price);

    public override void Upgrade()
    {
        player.UpgradeEffect();
        player.UpgradeSpeed();
    }
}

/// <summary>The player picks balls up from further away.</summary>
public sealed class DigUpgradePlayerPickupSO : DigUpgradeSO
{
    public override int GetLevel(out float price) => player.GetPickupLevel(out price);

    public override void Upgrade()
    {
        player.UpgradeEffect();
        player.UpGradePickupRadius();
    }
}

/// <summary>The player's luck: it only counts as a bought upgrade, and is saved.</summary>
public sealed class DigUpgradePlayerLuckSO : DigUpgradeSO
{
    public override int GetLevel(out float price) => player.GetLuckLevel(out price);

    public override void Upgrade()
    {
        player.UpgradeEffect();
        player.UpgradeLuck();
    }
}

/// <summary>A stronger shovel for the player.</summary>
public sealed class DigUpgradeShovelPlayerSO : DigUpgradeSO
{
    public override int GetLevel(out float price) => player.GetShovelLevel(out price);

    public override void Upgrade()
    {
        player.UpgradeEffect();
        player.UpgradeShovelPower();
    }
}

/// <summary>A placeholder row with nothing to sell; configured locked.</summary>
public sealed class DigUpgradeUnavailableSO : DigUpgradeSO
{
    public DigUpgradeUnavailableSO() => locked = true;

    public override int GetLevel(out float price)
    {
        price = 0;
        return 0;
    }

    public override void Upgrade() { }
}
