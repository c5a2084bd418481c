using Paydirt.Platform;

namespace Paydirt.Game;

// The wallet: every gain and payment goes through here, keeps the balances at 0 or above, refreshes the open
// window and pushes the change to the HUD, which counts from the old amount to the new.
public sealed partial class Level
{
    private static MainUI hud => gv.core.mainUI;

    public void GetRewardCoins(float coins, bool notify)
    {
        float old = earnedCoins;
        coinsHeld += coins;
        scoins += coins;
        RefreshVendor();
        RefreshUpgrader();
        hud.UpdateCoins(old, earnedCoins);
        if (notify)
            player.CoinsUpdated();
    }

    public void NotifyRewardCoins() => player.CoinsUpdated();

    public void GetRewardGems(int gems)
    {
        float old = earnedGems;
        earnedGems += gems;
        sgems += gems;
        RefreshVendor();
        RefreshUpgrader();
        hud.UpdateGems(old, earnedGems);
    }

    /// <summary>Takes up to <paramref name="amount"/> and returns what it took: never more than the wallet holds.</summary>
    public float SpendCoins(float amount)
    {
        float old = earnedCoins;
        float taken = (float)Take(ref coinsHeld, amount);
        RefreshVendor();
        hud.UpdateCoins(old, earnedCoins);
        player.CoinsUpdated();
        return taken;
    }

    public float SpendGems(float amount)
    {
        float old = earnedGems;
        float taken = (float)Take(ref earnedGems, amount);
        RefreshUpgrader();
        hud.UpdateGems(old, earnedGems);
        return taken;
    }

    private static double Take(ref double held, float amount)
    {
        if (!(amount > 0))
            return 0;
        if (held < amount)
        {
            double all = held;
            held = 0;
            return all;
        }
        held -= amount;
        return amount;
    }

    private static double Take(ref float held, float amount)
    {
        double wide = held;
        double taken = Take(ref wide, amount);
        held = (float)wide;
        return taken;
    }

    /// <summary>A sale made by workers while their hole slept: nuggets times value, boosted and cut to whole coins.</summary>
    public void SellVirtualNuggets(int nuggets, int value, float boost)
    {
        long sale = (long)nuggets * value;
        float coins = boost > 1 ? (float)Math.Truncate(sale * (double)boost) : sale;
        float old = earnedCoins;
        coinsHeld += coins;
        scoins += coins;
        RefreshVendor();
        hud.UpdateCoins(old, earnedCoins);
    }

    public void CoinMined(int val)
    {
        float old = earnedCoins;
        coinsHeld += val;
        scoins += val;
        hud.UpdateCoins(old, earnedCoins);
    }

    public void CoinMined(Nugget nugget, Transform? coin, Transform? ctran)
    {
        int value = nugget.value;
        coinsHeld += value;
        scoins += value;
        hud.CollectCoin(nugget, ctran, earnedCoins);
        player.CoinsUpdated();
    }

    public void GemMined()
    {
        float old = earnedGems;
        earnedGems += 1;
        sgems += 1;
        hud.UpdateGems(old, earnedGems);
    }

    public void GemMined(Nugget nugget, Transform? gem, Transform? gtran)
    {
        earnedGems += 1;
        sgems += 1;
        hud.CollectGem(nugget, gtran, earnedGems);
    }

    public void InstantCashCoin(float value)
    {
        coinsHeld += value;
        scoins += value;
    }

    public void SetCoins(int coins)
    {
        earnedCoins = coins;
        hud.UpdateCoins(earnedCoins, earnedCoins);
    }

    public void SetGemsMinCount(float count)
    {
        if (count <= earnedGems)
            return;
        float old = earnedGems;
        earnedGems = count;
        hud.UpdateGems(old, count);
    }

    /// <summary>The pet vendor opened for the first time: the first egg can always be bought.</summary>
    public void RewardGemsForFirstShop()
    {
        petShopVisited = true;
        if (playerTile != null)
            SetGemsMinCount(playerTile.EggPrice);
    }

    public void RewardGemsForFirstUpgrade() => SetGemsMinCount(player.firstUpgradePrice);

    public void FreeItem() => RefreshVendor();

    private static void RefreshVendor()
    {
        if (currentVendor.Alive())
            currentVendor.Enable(firstCall: false);
    }

    private static void RefreshUpgrader()
    {
        if (currentUpgrader.Alive())
            currentUpgrader.Refresh();
    }
}
