/*
 * Holds the level's settings and template references, and takes it from creation to running play.
 * Awake empties the registries, fills the pools and caches the profile counts that AddTile divides
 * by, so it has to run before any tile is made. InitializeWithoutFile then builds a new game's
 * first two tiles through AddTile, and TileWasUnlocked uses the same method to extend the row.
 * Play runs once the tiles exist: it sets the shop locks, places the travelling sets, fills the
 * HUD and starts DelayedPlay, which finishes the popup and status work.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// What the level template gives the level, what it builds at creation, and how a game is set up and started.
public sealed partial class Level
{
    public const float spin = 0.5f;
    public const float sneakySpawnTime = 60;
    public const float sneakyOnboardingTime = 60;
    /// <summary>
    /// Depth of the first hole at which the player-upgrade shop opens: 24 is still locked, 25 is
    /// open.
    /// </summary>
    public const int unlockUpgradeLayer = 25;
    /// <summary>
    /// Kept above unlockUpgradeLayer, so LayerAdded has already passed the shop's unlocking depth
    /// when it starts the guide.
    /// </summary>
    public const int onboardingLayer = 35;
    public const float saveInterval = 60;
    public const float internetCheckInterval = 1;
    public const string playerUpgradesTitle = "PLAYER<br>UPGRADES";
    public const string depthLock = "DEPTH {0}";

    public float nuggetProbablilty = 0.32f;
    public int minNuggets = 1;
    public int maxNuggets = 4;
    public float gemProbability = 0.05f;
    public float explosionRadius = 45;
    public float fragmentExplosionForce = 650;
    public float fragmentLifetime = 1.5f;
    public float petFollowDistance = 1.25f;
    public int[] petUnlockPrice = [0, 500, 5000];

    public required Transform runtimeObjects;
    public required Transform shatteredBlocks;
    public required Transform tileRoot;
    public required PlayerController player;
    public ShopWindowTrigger? playerUpgrades;
    public required TravelingSet[] travelingSets;
    public Transform? environment;
    public HomeTile? homeTile;

    public required Template<Nugget> nuggetTemplate;
    public required Template<MapTile> mapTileTemplate;
    public required Template<BlockShineEffect> shineTemplate;
    public Template<WelcomeBackPopup>? cashWelcomeBackPopup;
    public Template<WelcomeBackPopup>? giantWelcomeBackPopup;
    public Template<RateUs>? rateAppPopup;

    public MineshaftSO? pitProfile;
    public required PriceFormulaeSO priceFormulae;
    public required EggBoostModelSO eggBoostModel;
    public required MapTileSO[] tileProfileList;
    public required EnvironmentSO[] treeInfo;
    public required MonumentSO[] monumentProfiles;
    public required NameSetSO[] nameSets;
    public required TreasureListSO treasureList;
    public required VariableTeleportShopsSO upgradeShops;
    public required GameFlags flags;

    public bool isReady;
    /// <summary>
    /// Coins held. The wallet counts in doubles, so that a small price is taken in full from a wallet of billions,
    /// where a float would round the payment away; callers and the save file see the nearest float that is not
    /// more than the wallet holds.
    /// </summary>
    public float earnedCoins
    {
        get
        {
            // The cast rounds to the nearest float, which may lie above the balance. With 16777219
            // held it gives 16777220, and the decrement then brings it down to 16777218, so
            // callers never see coins that are not there.
            var f = (float)coinsHeld;
            return f > coinsHeld ? MathF.BitDecrement(f) : f;
        }
        // Replaces the whole balance with a float's precision. Gains and payments therefore work
        // on coinsHeld directly; reading and writing back through this property could lose coins
        // in a large wallet.
        set => coinsHeld = value;
    }

    private double coinsHeld;
    public float earnedGems;
    public bool doubleSpeed;
    public RateState rated;
    public bool startedMonument;
    public MapTile? playerTile;
    /// <summary>
    /// Index of the travelling set that belongs to the player's tile, taken from the parity of its
    /// sequence. The other set is found as 1 - currentSet, so the value must stay 0 or 1 and
    /// travelingSets needs two entries.
    /// </summary>
    public int currentSet;

    public Pool<Nugget> nuggetPool = null!;
    /// <summary>Balls made when the level starts: about what two staffed plots hold in baskets, piles and pits.</summary>
    public const int nuggetReserve = 320;
    public PoolFixed<Fragments> fragmentPool = null!;
    public Pool<BlockShineEffect> shinePool = null!;
    public Transform? fragments;
    public readonly List<Fragment> fragmentList = [];
    public Camera? cam;
    public Transform? camTrans;
    public readonly List<Minecart> minecarts = [];
    public int minecartsCount;

    /// <summary>
    /// Running sum of tile lengths: where the next tile of the row will be placed.
    /// </summary>
    public float nextTilePosition;
    /// <summary>
    /// This and the three counts below are array lengths cached by Awake. AddTile uses them as
    /// divisors, so an empty profile array would end in a division by zero.
    /// </summary>
    public int profileCount;
    public int treeCount;
    public int monProfCount;
    public int nameSetCount;

    public int[] petUnlockPayed = new int[DataFile.petSlots];
    public int ownedPets;
    public int ownedLockedPets;
    public UnlockableItemInfo? playerUpgradeInfo;
    public UnlockableItemInfo travelingMerchantInfo = new(0, locked: true);

    public bool showWellcomeBackPopup;
    public bool petShopVisited;
    public bool unitShopVisited;
    public int playCount;
    public DateTime treasureDate;
    public bool isInstantCash;
    public bool isSuperShovel;
    public bool isBallsCloner;

    /// <summary>A group of debris pieces and the seconds it has left.</summary>
    public sealed class Fragment(Transform root, float time)
    {
        public readonly Transform root = root;
        public float time = time;
    }

    protected override void Awake()
    {
        isReady = false;
        fragmentList.Clear();
        // FragmentName increments before use, so the first name of this level ends in 1.
        s.fragmentId = 0;
        currentSet = 0;
        cam = gv.coreOrNull?.mainCamera;
        camTrans = cam?.transform;
        // Must come before the pools and tiles are built, or their entries would be wiped from the
        // registries.
        s.ResetRegistries();
        nuggetPool = new Pool<Nugget>("nugget", nuggetTemplate, runtimeObjects);
        // The pool is filled ahead for a busy plot, so that a pit filling up or a crew waking with full baskets
        // builds no new balls in the middle of play.
        var reserve = new Nugget[nuggetReserve];
        // Every ball is taken before any is switched off. Switching one off inside this loop would
        // put it back in the queue, and the next Retrieve would return that same ball instead of
        // building another.
        for (var i = 0; i < reserve.Length; i++)
            reserve[i] = nuggetPool.Retrieve();
        s.nuggetRadius = reserve[0].radius;
        // Switching off is what queues a ball for reuse, so the reserve comes back out in the
        // order it was made.
        foreach (var nugget in reserve)
            nugget.gameObject.SetActive(false);
        fragmentPool = new PoolFixed<Fragments>(shatteredBlocks);
        shinePool = new Pool<BlockShineEffect>("shineEffect", shineTemplate, runtimeObjects);
        priceFormulae.earlierDigger = GameABTest.earlier_digger;
        profileCount = tileProfileList.Length;
        treeCount = treeInfo.Length;
        monProfCount = monumentProfiles.Length;
        nameSetCount = nameSets.Length;
        // The ground mesh is built only when the profile, the environment and its renderer are all
        // present.
        if (pitProfile != null && environment != null && environment.gameObject.GetComponent<MeshRenderer>() is { } ground)
            ground.SetMesh(pitProfile.EnvirontmentMesh(pitProfile.CreateEnvironmentSimple()));
        internetCheck = flags.checkInternet.value;
        minecarts.Clear();
        minecartsCount = 0;
        homeTile?.Initialize();
    }

    private PriceTuningFile tuningFile => new(Storage.persistentDataPath, new DiskTextFiles(), Log.Break);

    /// <summary>Creates the next tile of the row; the id of a restored tile, or 0 for a new one.</summary>
    public MapTile AddTile(int id)
    {
        // The count before registration is the new tile's index in the row, and it also drives its
        // price, egg and looks. With four profiles, tile 5 takes profile 1.
        int ix = tileCount;
        var tile = mapTileTemplate.Instantiate(tileRoot);
        tile.gameObject.name = string.Format(CultureInfo.InvariantCulture, "Tile{0:000}", ix);
        var prices = priceFormulae.GetTilePrices(ix);
        var (egg, multiplier, loop) = eggBoostModel.GetEgg(ix);
        if (ix > 0)
        {
            tile.cost = prices.tile;
            // A new tile continues from its neighbour's id, not from its index: after a restored
            // tile with id 7 comes 8. The previous tile must already be registered.
            tile.id = id != 0 ? id : tiles[ix - 1].id + 1;
            // Creating the third tile gives the first one its scooter.
            if (ix == 2)
                tiles[0].EnableScooter();
        }
        else
        {
            tile.cost = 0;
            tile.id = id != 0 ? id : 1;
        }
        tile.Initialize(ix, id == 0, prices, tileProfileList[ix % profileCount], treeInfo[ix % treeCount],
            monumentProfiles[ix % monProfCount], nameSets[ix % nameSetCount], nextTilePosition, multiplier, egg, loop, ix + 1, 0);
        if (id == 0)
            tile.GetReady();
        // From here tileCount includes this tile, which the environment's height below relies on.
        RegisterTile(tile);
        flags.RCOBGroup.Prepare(tile.sequence, prices.tile);
        // Advanced only after Initialize has used the old value, so this tile starts where the
        // previous one ended.
        nextTilePosition += tile.tileLength;
        // The environment moves to the new end of the row. Its height alternates with the count:
        // 0.01 after one tile, 0 after two.
        if (environment != null)
            environment.localPosition = new Vector3(nextTilePosition, tileCount % 2 == 1 ? 0.01f : 0, 0);
        return tile;
    }

    /// <summary>A tile was bought: the row always ends in exactly one tile for sale.</summary>
    public void TileWasUnlocked()
    {
        // Called before AddTile, so the home tile receives the count without the new tile for
        // sale.
        homeTile?.TileUnlocked(tileCount);
        AddTile(0);
    }

    /// <summary>A new game, when there is no save to restore.</summary>
    public void InitializeWithoutFile()
    {
        // Prices are prepared first because each AddTile call below asks for them.
        priceFormulae.Initialize(tuningFile);
        petUnlockPayed = new int[DataFile.petSlots];
        petSelected = new int[DataFile.petSlots];
        isNewGame = true;
        ownedLockedPets = 0;
        playerUpgradeInfo = new UnlockableItemInfo(0, locked: true);
        rated = RateState.FirstAttempt;
        // The first tile costs nothing and is where the player starts; the second becomes the one
        // for sale.
        playerTile = AddTile(0);
        player.currentHole = playerTile.hole;
        var second = AddTile(0);
        playerTile.Added(0);
        playerTile.NewGame();
        playerTile.InitializeMonument();
        second.Added(1);
        second.InitializeMonument();
        player.NewGame();
        playerTile.ResetProgressBar();
        Core.MissionStarted(1, 0, 0, 0, 0);
        SneakyVendorVanished();
        treasureList.Initialize(0);
    }

    public void Play()
    {
        isReady = true;
        sneakyOnboardTime = sneakyOnboardingTime;
        sneakyOnboarding = true;
        upgradeShops.teleport = TeleportShops;
        // Locked unless a second tile exists and already has its merchant. This object replaces
        // the earlier one, so it has to be assigned before the travelling sets receive it below.
        travelingMerchantInfo = new UnlockableItemInfo(0, locked: tileCount < 2 || !tiles[1].travelingMerchant)
        {
            notify = UnlockTravelingMerchant,
        };
        if (playerUpgrades != null)
        {
            if (flags.useUpgradeShops.value)
            {
                playerUpgradeInfo ??= new UnlockableItemInfo(0, locked: true);
                // The lock is worked out again from the first hole's depth, whatever the info held
                // before.
                playerUpgradeInfo.locked = tiles[0].hole.dugDepth < unlockUpgradeLayer;
                playerUpgrades.Initialize(LocalizationManager.Tr(playerUpgradesTitle), playerUpgradeInfo, DepthText(unlockUpgradeLayer));
            }
            else
                playerUpgrades.gameObject.SetActive(false);
        }
        // Set k starts on tile k, which matches the parity rule behind currentSet. The double
        // bound covers a row shorter than the sets.
        for (int k = 0; k < travelingSets.Length && k < tileCount; k++)
            travelingSets[k].Initialize(tiles[k], travelingMerchantInfo, !isNewGame);

        var hud = gv.core.mainUI;
        if (HasPets)
        {
            hud.EnablePetButton(true);
            CreatePets();
            PetBoost();
        }
        else
            hud.EnablePetButton(false);
        // Old and new amounts are equal, so the HUD shows the balance without counting up to it.
        hud.UpdateCoins(earnedCoins, earnedCoins);
        hud.UpdateGems(earnedGems, earnedGems);
        hud.EnableShopButton(true);

        for (int k = 0; k < tileCount; k++)
        {
            var tile = tiles[k];
            if (k > 0 || tile.gemsUnlocked)
                tile.ShowDeatils();
            // The row is walked in order, so the last tile without debt wins; if there is none,
            // the earlier value stays.
            if (tile.debt == 0)
                lastUnlockedTile = tile.sequence;
        }
        player.Play();
        if (homeTile != null)
        {
            if (flags.useHomeTile.value)
                homeTile.Play();
            else
                homeTile.Disable();
        }
        StartRoutine(DelayedPlay());
        playCount++;
    }

    private IEnumerator DelayedPlay()
    {
        // Puts the rest off until the routine is resumed, after Play has returned.
        yield return null;
        // The search starts at the top of the hierarchy, not at the level. When nothing matches,
        // fragments keeps its current value.
        var storage = FindByName(transform.root, "Storage_Fragments");
        if (storage != null)
            fragments = storage;
        if (showWellcomeBackPopup)
        {
            // Cleared before the popup is queued, so a later Play does not show it again unless
            // the flag is set anew.
            showWellcomeBackPopup = false;
            var popup = flags.useGiantMode.value ? giantWelcomeBackPopup : cashWelcomeBackPopup;
            if (popup != null)
                player.AddPopup(popup, mustSee: true, ShowWelcomeBackPopup);
        }
        player.StatusChanged();
    }

    /// <summary>
    /// Depth-first search that tests the node itself before its children and returns the first
    /// match, or null when the whole branch has none.
    /// </summary>
    private static Transform? FindByName(Transform t, string name)
    {
        if (t.gameObject.name == name)
            return t;
        for (int i = 0; i < t.childCount; i++)
            if (FindByName(t.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    public static string DepthText(int depth) => string.Format(CultureInfo.InvariantCulture, depthLock, depth);
}
