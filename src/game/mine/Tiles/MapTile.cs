/*
 * Sets up a tile and holds the state that its purchase, upgrade and save code share. Initialize
 * takes the run's switches first, then starts the hole, prices the shops and monument, paints the
 * plot and ends with the stall or minecart parts, because each step reads what earlier ones left.
 * With minecarts on, tiles past the first get a minecart zone and a price sign instead of a stall,
 * so vendor stays null there. Most read-only properties pass on the hole's values, which keeps the
 * hole the one place where depth, prices and shovel level live.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// One plot of the row: an area bought on its pad that carries a hole, two shops, a monument and a stall. It hands
/// its colours and prices to its parts and answers what units, shops, the HUD and the level ask about it.
/// </summary>
public sealed partial class MapTile : UnlockableTile
{
    /// <summary>
    /// Dug depth at which the monument lock and a locked hole-upgrade shop open: 49 is still
    /// locked, 50 is not.
    /// </summary>
    public const int monumentLockDepth = 50;
    /// <summary>
    /// RestoreFromData locks with the same text written out, so the two have to change together.
    /// </summary>
    private const string minecartLock = "MINECART";

    public float tileLength = 19.5f;
    public Color SurfaceNeutralColor = Color.white;
    public Color LayerNeutralColor = Color.white;
    public required DigHole digHole;
    public Transform? vendorStallWayPoint;
    public Transform? vendorStallPoint;
    public MonumentZone? monument;
    /// <summary>Shown once when the tile's statue stands whole.</summary>
    public Template<MonumentCompletedPopup>? monumentCompletedPopup;
    public UnlockableTile? unitShop;
    public UnlockableTile? petShop;
    public required Transform runTimeObjects;
    public required Transform vendorContainer;
    /// <summary>The sign of what the tile's balls sell for; a row without minecarts reads it off the stalls instead.</summary>
    public GameObject? infoSign;
    public Label? infoPrice;
    public GameObject? LeftTree;
    public GameObject? dirtPatch;
    public GameObject? dirtPatchMine2;
    public List<MeshRenderer> colorables = [];
    public List<MeshRenderer> surfaces = [];
    public List<MeshRenderer> layerWalls = [];
    public List<MeshRenderer> ways = [];
    public List<MeshRenderer> trees = [];
    /// <summary>The tufts on the tile's grass, tinted with its profile's surface colour.</summary>
    public List<MeshRenderer> grassTufts = [];
    public required Template<VendorStall> vendorStallTemplate;
    /// <summary>
    /// These switches hold their own defaults only until Initialize swaps in the level's shared
    /// ones; reading them earlier gives the defaults.
    /// </summary>
    public VariableBoolSO useUpgradeShops = new();
    public VariableBoolSO useEarlyOptimization = new();
    public VariableBoolSO useMonumentLock = new();
    public VariableBoolSO minecartSystem = new();
    public VariableFloatSO minecartMode = new();
    public RCMinecartPriceGroupsSO? minecartPrices;
    public PriceFormulaSO? upgradePriceFormula;
    public EggSO? egg;
    /// <summary>Where two of the tile's eggs sit on show at the pet shop.</summary>
    public Transform? shopEgg1;
    public Transform? shopEgg2;
    public bool travelingMerchant;
    /// <summary>
    /// Null while upgrade shops are off, so callers test for null before reading its lock.
    /// </summary>
    public UnlockableItemInfo? holeUpgradeInfo;
    public UnlockableItemInfo? minecartUpgradeInfo;
    public float unitAwakeTime = 0.25f;
    public bool[]? petsBought;
    public int petsBoughtCount;
    public bool monumentCompleted;
    /// <summary>
    /// Set by InitializeMonument and cleared by CheckForUnlocks, which tests it so that the unlock
    /// runs once and not after each further layer.
    /// </summary>
    public bool monumentLocked;
    public int eggLoop;
    public float eggMultiplier = 1;
    public float upgradeBasePrice;
    public bool speechDone;
    public bool firstSell;
    /// <summary>
    /// Null on tiles past the first when minecarts are on; SaveToFile also uses it to tell whether
    /// loader and minecart speeds are written as 0.
    /// </summary>
    public VendorStall? vendor;
    public Vector3 origialVendorPoint;
    public int minecartCapacity;
    public int minecartCapacityLevel;
    public float minecartSpeed;
    public int minecartSpeedLevel;
    public float minecartRespawnTime;
    public int minecartRespawnTimeLevel;
    public float loaderSpeed;
    public int loaderSpeedLevel;
    public bool specialLayerFound;
    public bool scooterEnabled;
    /// <summary>
    /// Zero-based place in the row: the first tile is 0, and the monument popup shows sequence + 1.
    /// </summary>
    public int sequence;

    public DigHole hole => digHole;
    public int nuggetValue => digHole.GetNuggetValue();
    public Color nuggetColor => digHole.nuggetColor;
    public int layerCount => digHole.layerCount;
    public bool isNew => digHole.isNew;
    public bool gemsUnlocked => digHole.gemsUnlocked;
    public bool elevatorUnlocked => digHole.elevatorUnlocked;
    public int nuggetSellPrice => digHole.NuggetSellPrice;
    public float pitFloor => digHole.pitFloor;
    public Vector3 portPosition => digHole.portPosition;
    public Vector3 pitPosition => digHole.transform.position;
    public float floorLevel => digHole.ladder.floorLevel;
    public float ladderExitDistance => digHole.ladderExitDistance;
    public Transform ladderDetector => digHole.ladder.bottomDetector;
    public Transform elevatorDetector => digHole.elevator.bottomDetector;
    public int shovelLevel => digHole.shovelLevel;
    /// <summary>
    /// False both when the info is still locked and when there is none, as with minecarts off.
    /// </summary>
    public bool minecartUnlocked => minecartUpgradeInfo is { locked: false };
    public bool upgradeShops => useUpgradeShops.value;
    public bool minecarts => minecartSystem.value;
    public float minecartType => minecartMode.value;
    public float pitRightBorder => transform.position.X + digHole.rightBorder;
    public Vector3 buyPosition => purchaseable != null ? purchaseable.transform.position : transform.position;
    public Vector3 vendorPosition => origialVendorPoint;
    public Vector3 onboardingSellPoint => vendorStallPoint != null ? vendorStallPoint.position : origialVendorPoint;
    public string upgradeLockName => string.Format(System.Globalization.CultureInfo.InvariantCulture, Level.depthLock, monumentLockDepth);

    public int GetNuggetValue() => nuggetValue;

    /// <summary>
    /// Runs once per tile, before RestoreFromData can lay saved values over what is set here.
    /// </summary>
    public void Initialize(int ix, bool isNew, PriceFormulaeResult price, MapTileSO mdata, EnvironmentSO env, MonumentSO mon,
        NameSetSO nam, float x, float mul, EggSO? eggm, int eloop, int val, float zValue)
    {
        sequence = ix;
        transform.localPosition = new Vector3(x, 0, zValue);
        // Has to precede the rest: the hole, monument, tree, shop infos and stall below all depend
        // on these switches.
        TakeSwitches(World.level.flags);
        digHole.InitializeMapTile = this;
        digHole.Initialize(ix, price, mdata, debt <= 0, val, mdata.nuggetColor, isNew);

        if (unitShop != null)
            unitShop.cost = price.workerShop;
        if (petShop != null)
            petShop.cost = price.petShop;
        if (monument != null)
        {
            monument.cost = price.monument;
            // The last argument says whether the depth lock applies. The hole is initialized
            // above, so its boosted price and dug depth can be read here.
            monument.Initialize(digHole.NuggetBoostedPrice, mon, isNew, useMonumentLock.value && digHole.dugDepth < monumentLockDepth);
        }
        upgradeBasePrice = price.holeShopUpgrade;
        egg = eggm;
        eggLoop = eloop;
        eggMultiplier = mul;
        SetUpWorkers(price, nam, isNew);

        Paint(mdata, env);
        // The tree goes when upgrade shops are on, or when minecarts are on and this is a later
        // tile or the mode is above 1. With minecarts alone, tile 0 in mode 1 keeps it.
        LeftTree?.SetActive(!(useUpgradeShops.value || (minecartSystem.value && (ix > 0 || minecartMode.value > 1))));

        // Only tile 0 starts locked and waits for its depth; later tiles have the shop open from
        // the start.
        if (useUpgradeShops.value)
            holeUpgradeInfo = new UnlockableItemInfo(price.holeShopUnlock, locked: ix == 0);
        // The other way round from the hole shop: tile 0 starts open, and later tiles stay locked
        // until MinecartUnlocked.
        if (minecartSystem.value && minecartPrices != null)
            minecartUpgradeInfo = new UnlockableItemInfo(minecartPrices.GetPrice(RCMinecartPriceGroupsSO.minecartUpgradeShop, ix), locked: ix > 0);
        ShowEggs();
        scooterEnabled = ix == 0;
        scooter?.Initialize(ix == 0);

        SetUpStall();
        // Read after SetUpStall, which moves vendorStallPoint onto the new stall's onboarding
        // point; earlier it would keep the old place.
        origialVendorPoint = vendorStallPoint != null ? vendorStallPoint.position : vendorContainer.position;
        SetUpMinecartParts();
        WriteUnlockBoard();
        // Tiles 0 and 1 can be bought without this lock. It is set here only for new tiles;
        // RestoreFromData has its own check.
        if (isNew && minecartSystem.value && ix >= 2)
            purchaseable?.Lock(minecartLock);
    }

    private void ShowEggs()
    {
        if (egg?.model is not { } model)
            return;
        foreach (var spot in new[] { shopEgg1, shopEgg2 })
            if (spot != null)
                model.Instantiate(spot);
    }

    // Every tile and hole holds the run's own switch assets, so that a switch set at start-up reaches them all.
    private void TakeSwitches(GameFlags flags)
    {
        useUpgradeShops = flags.useUpgradeShops;
        useEarlyOptimization = flags.useEarlyOptimization;
        useMonumentLock = flags.useMonumentLock;
        minecartSystem = flags.minecartSystem;
        minecartMode = flags.minecartMode;
        minecartPrices = flags.minecartPriceGroup;
        digHole.treasureList = World.level.treasureList;
        digHole.useLadderRemover = flags.useLadderRemover;
        digHole.useDigTreasures = flags.useDigTreasures;
        digHole.use9_8Features = flags.use9_8Features;
        digHole.useEarlyOptimization = flags.useEarlyOptimization;
        // Reaches the blocks these three layers hold at this moment; blocks added later are not
        // touched by this loop.
        foreach (var layer in new[] { digHole.surface, digHole.firstLayer, digHole.twoLayer })
        {
            layer.useLayerHardening = flags.useLayerHardening;
            layer.useTilePatterns = flags.useTilePatterns;
            foreach (var block in layer.blocks)
                block.use9_8Features = flags.use9_8Features;
        }
    }

    // The shipped row sells at the first tile's stall; the other tiles' minecart zones carry their balls there.
    private void SetUpStall()
    {
        // Returns without making a vendor, so later price changes reach this tile's sign through
        // SetInfoPrice alone.
        if (minecartSystem.value && sequence > 0)
        {
            infoSign?.SetActive(true);
            SetInfoPrice(nuggetSellPrice);
            SetUpMinecartZone();
            return;
        }
        vendor = StallTemplate().Instantiate(vendorContainer);
        vendor.minecartSystem = minecartSystem;
        vendor.Initialize(nuggetValue, nuggetSellPrice, nuggetColor, null, null);
        if (gv.coreOrNull?.mainCamera is { } cam)
            vendor.PrepareInfo(cam);
        // Without minecarts the stall's own board tells what it pays.
        if (!minecartSystem.value && infoSign != null)
        {
            // Clearing infoPrice along with the sign turns later SetInfoPrice calls, such as the
            // one in MonumentCompleted, into no-ops.
            GameObject.Destroy(infoSign);
            infoSign = null;
            infoPrice = null;
        }
        else
            SetInfoPrice(nuggetSellPrice);
        // Both points follow the stall's own onboarding point, so a different stall template needs
        // no change to the tile.
        if (vendorStallPoint != null)
            vendorStallPoint.position = vendor.onboardingPoint.position;
        if (vendorStallWayPoint != null)
            vendorStallWayPoint.position = vendor.onboardingPoint.position;
    }

    /// <summary>
    /// The sign does not follow the price by itself: code that changes what a ball sells for has to
    /// call this again.
    /// </summary>
    private void SetInfoPrice(int price)
    {
        if (infoPrice != null)
            infoPrice.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Paint(MapTileSO mdata, EnvironmentSO env)
    {
        // Only the parts painted in the neutral colour take the profile's: a pit's grass does, its walls do not.
        NeutralColours.Replace(surfaces, SurfaceNeutralColor, mdata.surfaceColor);
        NeutralColours.Replace(layerWalls, LayerNeutralColor, mdata.digColor);
        foreach (var r in colorables)
            r.tint = mdata.nuggetColor;
        foreach (var r in ways)
            r.tint = mdata.wayColor;
        foreach (var r in grassTufts)
            r.tint = mdata.surfaceColor;
        foreach (var tree in trees)
        {
            // Multiplies the scale the tree already has, so painting twice would compound: a
            // factor of 1.2 would end at 1.44.
            tree.transform.localScale *= env.scaleFactor;
            if (env.treeModel != null)
                tree.SetMesh(env.treeModel, keepOld: true);
            if (env.material != null)
                tree.material = env.material;
            // A default colour in the environment means none was given, and the tree keeps its
            // tint.
            if (env.color != default)
                tree.tint = env.color;
        }
    }

    public void EnableScooter()
    {
        scooterEnabled = true;
        scooter?.Enable();
    }

    /// <summary>Only the early-optimisation variant hides shops and monuments of the first tiles until later.</summary>
    public void Added(int ix)
    {
        if (!useEarlyOptimization.value)
            return;
        // Goes through Invoke with a delay of 0 instead of a direct call, as the check depends on
        // the row's tile count and on tiles 1 and 2.
        Invoke(HideEarlyShops, 0);
    }

    /// <summary>
    /// The count is tested first in each condition, so GetTile is not asked for a tile beyond the
    /// row. With two tiles, tile 0 loses its pet shop if tile 1 has no pets, and both lose their
    /// monuments. From three tiles on, tiles 0 and 1 hide theirs only while tile 2 has a monument
    /// that is not started.
    /// </summary>
    private void HideEarlyShops()
    {
        var count = Level.tileCount;
        if (count < 2 || (sequence == 0 && !Level.GetTile(1).hasPets))
            petShop?.Enable(false);
        if (count < 3 || (sequence < 2 && Level.GetTile(2).monument is { started: false }))
            monument?.Enable(false);
    }

    public void NewGame() => StartShovelerStall();

    /// <summary>
    /// Uses the same depth test as Initialize, so dugDepth must already hold its restored value; a
    /// hole at 50 or deeper is left unlocked.
    /// </summary>
    public void InitializeMonument()
    {
        if (!useMonumentLock.value || digHole.dugDepth >= monumentLockDepth || monument == null)
            return;
        monument.purchaseable?.Lock(upgradeLockName);
        monumentLocked = true;
    }

    /// <summary>
    /// Brings back a shop that HideEarlyShops switched off; a tile without one ignores the call.
    /// </summary>
    public void EnablePetShop() => petShop?.Enable(true);

    public void EnableMonument() => monument?.Enable(true);
}
