using System.Numerics;

namespace Paydirt.Game;

// The level's answers about its tiles, and its roads from tiles to the two travelling shop sets.
public sealed partial class Level
{
    /// <summary>The first tile that buys the nugget on top of the player's basket.</summary>
    public static MapTile? TargetSellTile() =>
        World.level.player.TopNuggetValue() is var value and > 0 ? FindTileByValue(value) : null;

    public MapTileSO GetTileInfo(int tile, out bool tileUnlocked)
    {
        tileUnlocked = tile < tileCount - 1;
        return tileProfileList[tile % profileCount];
    }

    /// <summary>A profile of a bought tile, never the one for sale.</summary>
    public MapTileSO GetRandomTile(out int ix)
    {
        ix = gameObject.run.random.Range(0, Math.Max(1, tileCount - 1));
        return tileProfileList[ix % profileCount];
    }

    public bool IsPlayerDigging(MapTile tile) => player.onPitFloor && playerTile == tile;

    public bool IsPlayerInHole(MapTile tile) => player.inPit && playerTile == tile;

    /// <summary>The selling point of the first tile, in row order, whose minecart is bought; the first tile's without one.</summary>
    public Vector3 LastUnlockedMinecart()
    {
        for (int i = 0; i < tileCount; i++)
            if (tiles[i].minecartUnlocked)
                return tiles[i].vendorPosition;
        return tiles[0].vendorPosition;
    }

    public void TileAwoke(MapTile tile)
    {
        if (playerTile != null && tile.sequence > playerTile.sequence)
            tile.MoreValueSpeech();
        playerTile = tile;
        player.currentHole = tile.hole;
        currentSet = tile.sequence % 2;
        player.EnteredTile();
        EnableJackhammer();
    }

    public void EnableJackhammer()
    {
        travelingSets[currentSet].EnableJackhammer();
        travelingSets[1 - currentSet].EnableJackhammer();
    }

    public void OnBlockLayerFound() => EnableJackhammer();

    /// <summary>Moves the other travelling set one tile on or back from the player's tile, within the bought row.</summary>
    public void TeleportShops(bool next)
    {
        if (playerTile == null)
            return;
        int target = playerTile.sequence + (next ? 1 : -1);
        if (next && target >= tileCount - 1)
            return;
        if (!next && playerTile.sequence == 0)
            return;
        TeleportTravelSet(target);
    }

    public void TeleportTravelSet(int target)
    {
        if (target < 0 || target >= tileCount)
            return;
        travelingSets[1 - currentSet].Teleport(tiles[target], travelingMerchantInfo, sneakyEnabled);
    }

    public void UnlockTravelingMerchant() => playerTile?.UnlockTravelingMechant();

    public void MonumentCompleted() => travelingSets[currentSet].MonumentCompleted();

    /// <summary>A hole reached a new layer; on the first tile this may open the player-upgrade shop and point the guide at it.</summary>
    public void LayerAdded(MapTile tile, bool unlockHole, int count)
    {
        if (unlockHole && !travelingSets[0].UnlockHoleUpgrades(tile))
            travelingSets[1].UnlockHoleUpgrades(tile);
        if (tile.sequence != 0 || !flags.useUpgradeShops.value)
            return;
        if (count >= unlockUpgradeLayer && playerUpgradeInfo is { locked: true })
            playerUpgrades?.Unlock();
        if (count >= onboardingLayer && player.isFirstUpgrade)
            player.OnboardingUpgradeUnlocked(tiles[0].hole, UpgradePoint());
    }

    public void CheckUpgradeStoreUnlock()
    {
        if (tiles[0].hole.dugDepth >= onboardingLayer)
            player.OnboardingUpgradeUnlocked(tiles[0].hole, UpgradePoint());
    }

    public Vector3 UpgradePoint() => playerUpgrades?.targetPoint ?? Vector3.Zero;

    public void MinecartUnlocked(MapTile tile, int cap, float speed, float tm)
    {
        travelingSets[0].UnlockMinecartUpgrades(tile);
        travelingSets[1].UnlockMinecartUpgrades(tile);
        tile.MinecartUnlocked(cap, speed, tm);
        if (tile.sequence + 1 < tileCount)
            tiles[tile.sequence + 1].UnlockPriceTag();
    }

    public void GiveTreasure() => playerTile?.GiveTreasure();

    public void SetMonumentProgress(float prog) => playerTile?.SetMonumentProgress(prog);

    public void DigLayers(int count)
    {
        playerTile?.DigLayers(count);
        player.Ground();
    }

    public void SetMineDepth(int dp) => tiles[0].SetMineDepth(dp);

    public void EnvironmentGrowBack(float dist) => tiles[0].EnvironmentGrowBack(dist);

    public void FillPackWithBallsFrom(int tile, int count)
    {
        if (tile < 0)
            tile = 0;
        player.CollectVirtualNuggets(tileProfileList[tile % profileCount], tile + 1, count);
    }

    public void UnitUpgraded()
    {
        if (currentVendor != null)
            currentVendor.enabled = false;
    }
}
