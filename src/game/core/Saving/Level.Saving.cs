using Paydirt.Platform;

namespace Paydirt.Game;

// The level's side of the save file, after the global record: the level record, then the tiles, areas, monuments
// and units, each as a count and its records, a reserved count that is always 0, and the home area.
public sealed partial class Level
{
    /// <summary>Set once a load has begun to change this level; a new game after a failed load needs a fresh one.</summary>
    public bool loadStarted { get; private set; }

    public void SaveToFile(SaveWriter file)
    {
        saveTime = 0;
        var record = new DataFile
        {
            lastSaved = DateTime.Today,
            playCount = playCount,
            levelIndex = World.levelIndex,
            playerLevel = World.playerLevel,
            nuggetCount = nuggets.Count(n => !InArena(n)),
            newEarnedCoins = earnedCoins,
            newEarnedGems = earnedGems,
            playerTile = playerTile?.id ?? 0,
            ownedPets = ownedPets,
            ownedLockedPets = ownedLockedPets,
            treasureDate = treasureDate,
            music = World.music,
            haptics = World.haptics,
            unitShopVisited = unitShopVisited,
            petShopVisited = petShopVisited,
            startedMonument = startedMonument,
            currentTreasure = treasureList.current,
            rated = rated,
            petUnlockPayed = petUnlockPayed,
            petSelected = petSelected,
            petsLockedOwned = LockedPetEntries(),
            playerUpgradeInfo = playerUpgradeInfo,
        };
        file.Write(record.ToSaved());

        // The race's arena is never saved: a save during a race holds the game as it stood before it.
        var savedTiles = tiles.FindAll(t => !InArena(t));
        file.WriteCount(savedTiles.Count);
        foreach (var tile in savedTiles)
            tile.SaveToFile(file);
        var areas = AreasInFileOrder().FindAll(a => !InArena(a));
        file.WriteCount(areas.Count);
        for (int i = 0; i < areas.Count; i++)
            areas[i].SaveToFile(file);
        var savedMonuments = monuments.FindAll(m => !InArena(m));
        file.WriteCount(savedMonuments.Count);
        foreach (var monument in savedMonuments)
            monument.SaveToFile(file);
        var savedUnits = units.FindAll(u => !InArena(u));
        file.WriteCount(savedUnits.Count);
        foreach (var unit in savedUnits)
            if (unit == player && competitionTile != null)
                file.Write(PlayerBeforeRace().ToSaved());
            else
                unit.SaveToFile(file);
        file.WriteCount(0);
        if (homeTile != null)
            homeTile.SaveToFile(file);
    }

    public void LoadFromFile(SaveReader file)
    {
        loadStarted = true;
        priceFormulae.Load(tuningFile);
        RestoreLevelRecord(DataFile.From(file.Read(DataFile.className)), out var lockedPets);
        RestoreTiles(file);
        for (int k = 0; k < tileCount; k++)
        {
            tiles[k].Added(k);
            tiles[k].InitializeMonument();
        }
        RestoreAreas(file);
        RestoreMonuments(file);
        RestoreUnits(file);
        file.Skip(file.ReadCount());
        if (file.bytesRemain && homeTile != null)
            homeTile.LoadFromFile(file);
        for (int i = 0; i < unitCount; i++)
            units[i].id = i + 1;
        for (int k = 0; k < tileCount; k++)
            if (tiles[k] != playerTile)
                tiles[k].GoToSleep(true);
        RebuildLockedPets(lockedPets);
        EmptyUnknownPetSlots();
        isNewGame = tiles[0].layerCount == DigHole.freshLayers;
        if (isNewGame)
            player.NewGame();
    }

    private int savedPlayerTile;

    // The player's record as the race will leave it: on the walkway at its old place, off any ladder.
    private UnitController.DataFile PlayerBeforeRace()
    {
        var record = player.ToRecord();
        var l = record.location;
        l[0] = playPosition.X;
        l[1] = 0;
        l[2] = walkwayZ;
        record.ladder = 0;
        record.climb = false;
        return record;
    }

    // A slot naming a pet that no tile nor locked pet has, as only a damaged file can, is emptied.
    private void EmptyUnknownPetSlots()
    {
        for (int slot = 0; slot < petSelected.Length; slot++)
        {
            int index = SelectedPet(slot, out int tileId);
            if (tileId == 0)
            {
                petSelected[slot] = 0;
                continue;
            }
            bool known = FindTile(tileId) is { } tile
                ? TilePet(tile, index) != null
                : lockedPetsOwned.Exists(t => t.tile == tileId && t.index == index);
            if (!known)
                petSelected[slot] = 0;
        }
    }

    private void RestoreLevelRecord(DataFile record, out int[]? lockedPets)
    {
        playCount = record.playCount;
        World.levelIndex = record.levelIndex;
        World.playerLevel = record.playerLevel;
        earnedCoins = record.coins;
        earnedGems = record.gems;
        savedPlayerTile = record.playerTile;
        ownedPets = record.ownedPets;
        ownedLockedPets = record.ownedLockedPets;
        treasureDate = record.treasureDate;
        World.music = record.music;
        World.haptics = record.haptics;
        unitShopVisited = record.unitShopVisited;
        petShopVisited = record.petShopVisited;
        startedMonument = record.startedMonument;
        treasureList.Initialize(record.currentTreasure);
        rated = record.rated;
        if (flags.useUpgradeShops.value)
            playerUpgradeInfo = record.PlayerUpgradeInfoOrNew();
        CheckWelcomeBack(DateTime.Now);
        petUnlockPayed = record.petUnlockPayed;
        petSelected = record.petSelected;
        lockedPets = record.petsLockedOwned;
    }

    private void RestoreTiles(SaveReader file)
    {
        int n = file.ReadCount();
        float lastPayment = 0, lastPrice = 0;
        bool allRestored = true, lastRestored = false;
        var ids = new HashSet<int>();
        for (int k = 0; k < n; k++)
        {
            var record = MapTile.DataFile.From(file.Read(MapTile.DataFile.className));
            // Every tile the game made has an id of its own from 1 up.
            if (record.id <= 0 || !ids.Add(record.id))
                throw new SaveFormatException($"a tile record with the id {record.id}");
            float amount = record.payment;
            float price = priceFormulae.GetTilePrices(k).tile;
            lastPayment = amount;
            lastPrice = price;
            lastRestored = allRestored && TileRestoreRule.Restores(k, n, amount, price);
            if (!lastRestored)
            {
                allRestored = false;
                continue;
            }
            var tile = AddTile(record.id);
            record.payed = SavedPayment.inFloat;
            record.newPayed = price;
            tile.RestoreFromData(record);
        }
        var forSale = AddTile(0);
        forSale.InitializePayed(n == 0 ? 0 : TileRestoreRule.ForSale(lastPayment, lastPrice, lastRestored));

        playerTile = (World.current.restoreUnitPositions ? FindTile(savedPlayerTile) : null) ?? tiles[0];
        player.currentHole = playerTile.hole;
        playerTile.ResetProgressBar();
    }

    /// <summary>
    /// The registered areas in the order the file keeps them. Areas register whenever they are enabled, so a tile
    /// that slept and woke moves its shops to the end of the registry; the file keeps them tile by tile along the
    /// row instead, each tile's areas as its hierarchy holds them, and then any others in registry order.
    /// </summary>
    private List<UnlockableTile> AreasInFileOrder()
    {
        var registered = new HashSet<UnlockableTile>(unlockable);
        var ordered = new List<UnlockableTile>(registered.Count);
        for (int k = 0; k < tileCount; k++)
            foreach (var area in tiles[k].gameObject.GetComponentsInChildren<UnlockableTile>(includeInactive: true))
                if (registered.Remove(area))
                    ordered.Add(area);
        foreach (var area in unlockable)
            if (registered.Remove(area))
                ordered.Add(area);
        return ordered;
    }

    /// <summary>
    /// Each area takes its record back in file order. A tile's record finds its tile by the tile's id, so that a file
    /// that kept its areas in another order still gives every tile its own payment.
    /// </summary>
    private void RestoreAreas(SaveReader file)
    {
        int n = file.ReadCount();
        var tilesById = new Dictionary<int, UnlockableTile>();
        var others = new List<UnlockableTile>();
        foreach (var registered in AreasInFileOrder())
        {
            if (registered is MapTile tile && tile.id > 0 && tilesById.TryAdd(tile.id, tile))
                continue;
            others.Add(registered);
        }
        int nextOther = 0;
        for (int k = 0; k < n; k++)
        {
            var record = UnlockableTile.DataFile.From(file.Read(UnlockableTile.DataFile.className));
            if (!tilesById.Remove(record.id, out var area))
            {
                if (nextOther >= others.Count)
                    continue;
                area = others[nextOther++];
            }
            if (record.isLegacy && area is IPetShop shop && shop.tileHasPets)
            {
                record.payed = SavedPayment.inFloat;
                record.newPayed = area.cost;
            }
            area.RestoreFromData(record);
        }
    }

    private void RestoreMonuments(SaveReader file)
    {
        int n = file.ReadCount();
        for (int k = 0; k < n; k++)
        {
            var record = file.Read(MonumentZone.className);
            if (k < monumentCount)
                monuments[k].RestoreFromData(record);
        }
    }

    private void RestoreUnits(SaveReader file)
    {
        int n = file.ReadCount();
        for (int k = 0; k < n; k++)
        {
            var record = UnitController.DataFile.From(file.Read(UnitController.DataFile.className));
            int t = record.tileId;
            if (record.isLegacy)
            {
                if (k == 0)
                    t = -1;
                else if (t != -1 && t < tileCount && record.working)
                    PayUnitShopOfOldWorker(record.x);
            }
            if (k >= unitCount)
                continue;
            var unit = t == -1 ? units[0] : FindRestorable(t);
            unit?.RestoreFromData(record);
        }
    }

    private UnitController? FindRestorable(int tile)
    {
        for (int i = 0; i < unitCount; i++)
            if (units[i].CanRestore(tile))
                return units[i];
        for (int i = 0; i < unitCount; i++)
            if (!units[i].restored)
                return units[i];
        return null;
    }

    // A worker hired under the old rules came with its tile's unit shop.
    private void PayUnitShopOfOldWorker(float x)
    {
        for (int k = 0; k < tileCount; k++)
        {
            var tile = tiles[k];
            if (tile.pitRightBorder <= x)
                continue;
            if (tile.unitShop is { } shop && shop.debt > 0)
            {
                shop.payed = shop.cost;
                shop.GetReady();
            }
            return;
        }
    }
}

/// <summary>A pet shop, or a kind of one: a legacy record of it counts as paid when its tile has pets.</summary>
public interface IPetShop
{
    bool tileHasPets { get; }
}
