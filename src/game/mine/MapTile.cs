/*
 * Keeps a plot's order in the row, its ball value and its hole, and answers questions about them.
 * Depth and gems are read from the hole on each call, so there is no second copy to keep in step.
 * Initialize sets the order, value and place of the plot, while RestoreFromData takes id and
 * payment from a saved record. The minecart part of the class shares this state and moves the
 * selling point.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One plot of the row: an area bought on its pad that carries a hole, shops, a monument and a stall.</summary>
public sealed partial class MapTile : UnlockableTile
{
    public float tileLength = 19.5f;
    public int sequence;
    public int nuggetValue;
    public required DigHole hole;
    public Transform? vendorStallPoint;
    public MonumentZone? monument;
    public UnlockableTile? unitShop;
    public bool travelingMerchant;
    public UnlockableItemInfo? minecartUpgradeInfo;
    public bool scooterEnabled;

    public int layerCount => hole.layerCount;
    /// <summary>
    /// Holds only while the depth equals the starting count exactly, so DigLayers with any count
    /// but 0 ends it on a fresh hole.
    /// </summary>
    public bool isNew => hole.layerCount == DigHole.freshLayers;
    public bool gemsUnlocked => hole.gemsUnlocked;
    /// <summary>
    /// A tile with no upgrade info counts as not unlocked; the pattern fails on null.
    /// </summary>
    public bool minecartUnlocked => minecartUpgradeInfo is { locked: false };
    /// <summary>
    /// A world x, worked out on each read so that it follows the tile if it is moved.
    /// </summary>
    public float pitRightBorder => transform.position.X + hole.rightBorder;
    public Vector3 buyPosition => purchaseable != null ? purchaseable.transform.position : transform.position;

    public int GetNuggetValue() => nuggetValue;

    /// <summary>
    /// x and zValue are relative to the parent, and the height is reset to 0.
    /// </summary>
    public void Initialize(int ix, bool isNew, PriceFormulaeResult price, MapTileSO mdata, EnvironmentSO env, MonumentSO mon,
        NameSetSO nam, float x, float mul, EggSO? eggm, int eloop, int val, float zValue)
    {
        sequence = ix;
        nuggetValue = val;
        transform.localPosition = new Vector3(x, 0, zValue);
    }

    public void EnableScooter() => scooterEnabled = true;

    public void Added(int ix) { }

    public void NewGame() { }

    public void InitializeMonument() { }

    public void ResetProgressBar() { }

    public void ShowDeatils() { }

    public void EnableLadder() { }

    public void MoreValueSpeech() { }

    public void EnablePetShop() { }

    public void EnableMonument() { }

    public void GoToSleep(bool loading) { }

    public void WakeUp(bool relocate) { }

    public void UnlockTravelingMechant() => travelingMerchant = true;

    public void DoubleWorkersSpeed(bool enabled) { }

    public void InstantCash() { }

    public void MinecartUnlocked(int cap, float speed, float tm) { }

    public void UnlockPriceTag() { }

    public void GiveTreasure() { }

    public void SetMonumentProgress(float prog) { }

    /// <summary>
    /// Changes the hole's counter and does nothing to its blocks here: a depth of 5 with a count of
    /// 3 becomes 8.
    /// </summary>
    public void DigLayers(int count) => hole.layerCount += count;

    public void SetMineDepth(int dp) { }

    public void EnvironmentGrowBack(float dist) { }

    public bool CanBuyUnit(float coins) => false;

    public bool CanBuyUnit2(float coins) => false;

    public bool CanBuyPetShop(float coins) => false;

    public bool OwnPetShop => false;

    public bool AllShopsActive => false;

    public bool hasPets => false;

    public float EggPrice => 0;

    public bool CanBuyMounument(float coins) => false;

    public bool IsMonumentNew => false;

    public bool Vacant => true;

    public bool OnboardingComplete => false;

    /// <summary>
    /// Read this afresh rather than keeping it: the stall point is moved when the tile starts
    /// selling into its minecart zone.
    /// </summary>
    public Vector3 vendorPosition => vendorStallPoint != null ? vendorStallPoint.position : transform.position;

    /// <summary>The tile's own record; its pay record as an area is written in the areas' section.</summary>
    public new void SaveToFile(SaveWriter file) => file.Write(new DataFile { id = id, newPayed = payed }.ToSaved());

    /// <summary>
    /// GetReady comes last, so that it runs with the restored id and payment in place.
    /// </summary>
    public void RestoreFromData(DataFile data)
    {
        id = data.id;
        payed = data.payment;
        GetReady();
    }
}
