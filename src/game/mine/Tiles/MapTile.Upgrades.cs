using Paydirt.Platform;

namespace Paydirt.Game;

// The hole's three upgrades and the minecart and loader values that the tile keeps for its record.
public sealed partial class MapTile
{
    public int GetShovelLevel(out float price) => UpgradeLevel(digHole.shovelLevel, out price);

    public int GetBallCountLevel(out float price) => UpgradeLevel(digHole.ballCountLevel, out price);

    public int GetSpecialLayerLevel(out float price) => UpgradeLevel(digHole.specialLayerLevel, out price);

    private int UpgradeLevel(int level, out float price)
    {
        price = upgradePriceFormula?.GetPrice(upgradeBasePrice, level) ?? 0;
        return level;
    }

    // The minecart upgrades are priced from the tile's minecart price groups: the cart's three share one group,
    // the loader has its own (the first tile's shoveler another), and the conveyor follows the cart's speed.
    public int GetMinecartCapacityLevel(out float price) => MinecartLevel(2, minecartCapacityLevel, out price);

    public int GetMinecartSpeedLevel(out float price) => MinecartLevel(2, minecartSpeedLevel, out price);

    public int GetMinecartRespawnTimeLevel(out float price) => MinecartLevel(2, minecartRespawnTimeLevel, out price);

    public int GetLoaderSpeedLevel(out float price) =>
        MinecartLevel(sequence == 0 && minecartType > 1 ? 5 : 4, loaderSpeedLevel, out price);

    public int GetConveyorSpeedLevel(out float price) => MinecartLevel(6, minecartSpeedLevel, out price);

    private int MinecartLevel(int group, int level, out float price)
    {
        price = minecartPrices?.GetPrice(group, level) ?? 0;
        return level;
    }

    public void UpgradeShovelPower()
    {
        if (workerHole is { } h)
            h.UpgradeShovelPower();
        else
            digHole.shovelLevel += 1;
    }

    public void UpgradeBallCountLevel() => digHole.ballCountLevel += 1;

    public void UpgradeSpecialLayerLevel() => digHole.specialLayerLevel += 1;

    public void UpgradeMinecartCapacity(int increment)
    {
        minecartCapacityLevel += 1;
        minecartCapacity += increment;
        minecartZone?.UpgradeCapacity(minecartCapacity);
    }

    public void UpgradeMinecartSpeed(float increment)
    {
        minecartSpeedLevel += 1;
        minecartSpeed += increment;
        PassMinecartSpeed();
    }

    public void UpgradeMinecartRespawnTime(float decrement)
    {
        minecartRespawnTimeLevel += 1;
        minecartRespawnTime = MathF.Max(0, minecartRespawnTime - decrement);
        minecartZone?.UpgradeRespawnTime(minecartRespawnTime);
    }

    public void UpgradeLoaderSpeed(float increment)
    {
        loaderSpeedLevel += 1;
        loaderSpeed += increment;
        PassLoaderSpeed();
    }

    public void UpgradeConveyorSpeed(float increment) => UpgradeMinecartSpeed(increment);

    /// <summary>The minecart zone was bought: its selling point takes over and its values are kept.</summary>
    public void MinecartUnlocked(int cap, float speed, float tm)
    {
        if (minecartUpgradeInfo != null)
            minecartUpgradeInfo.locked = false;
        minecartCapacity = cap;
        minecartSpeed = speed;
        minecartRespawnTime = tm;
    }

    public void UnlockPriceTag()
    {
        if (!unlocked)
            purchaseable?.Unlock();
    }

    public void UnlockTravelingMechant() => travelingMerchant = true;

    public void MoreValueSpeech()
    {
        if (speechDone || minecartSystem.value || vendor == null)
            return;
        speechDone = true;
        vendor.MoreValueSpeech();
    }

    /// <summary>Doubles the pace of the tile's workers; a tile without workers has none to speed up.</summary>
    public void DoubleWorkersSpeed(bool enabled) => workerHole?.DoubleWorkersSpeed(enabled);

    /// <summary>Instant cash sells what the tile's workers carry; a tile without workers has nothing to sell.</summary>
    public void InstantCash() => workerHole?.InstantCash();

    /// <summary>The tile's jackhammer carts beside the pit, and the tool lying in each while no worker holds it.</summary>
    public GameObject? goldJackhammerCar;
    public GameObject? gemJackhammerCar;
    public GameObject? goldJackhammer;
    public GameObject? gemJackhammer;
    public bool goldJackhammerAttached;
    public bool gemJackhammerAttach;
    private bool ownGold;
    private bool ownGem;

    public bool ownGoldJackhammer
    {
        get => ownGold;
        set
        {
            ownGold = value;
            ShowCart(goldJackhammerCar, goldJackhammer, value);
        }
    }

    public bool ownGemJackhammer
    {
        get => ownGem;
        set
        {
            ownGem = value;
            ShowCart(gemJackhammerCar, gemJackhammer, value);
        }
    }

    private static void ShowCart(GameObject? cart, GameObject? tool, bool owned)
    {
        if (!GameABTest.Jackhammer)
            return;
        cart?.SetActive(owned);
        tool?.SetActive(owned);
    }

    /// <summary>A worker takes the tile's jackhammer for a gem or gold block layer, when the tile owns a free one.</summary>
    public bool AttachJackhammer(BlockLayerType pType)
    {
        if (!GameABTest.Jackhammer)
            return false;
        if (pType == BlockLayerType.Gem && ownGemJackhammer && !gemJackhammerAttach)
        {
            gemJackhammerAttach = true;
            gemJackhammer?.SetActive(false);
            return true;
        }
        if (pType == BlockLayerType.Gold && ownGoldJackhammer && !goldJackhammerAttached)
        {
            goldJackhammerAttached = true;
            goldJackhammer?.SetActive(false);
            return true;
        }
        return false;
    }

    /// <summary>The worker is done with the tool: it lies in its cart again.</summary>
    public void ReleaseJackhammer(BlockLayerType pType)
    {
        if (pType == BlockLayerType.Gem)
        {
            gemJackhammerAttach = false;
            gemJackhammer?.SetActive(ownGem && GameABTest.Jackhammer);
        }
        else if (pType == BlockLayerType.Gold)
        {
            goldJackhammerAttached = false;
            goldJackhammer?.SetActive(ownGold && GameABTest.Jackhammer);
        }
    }
}
