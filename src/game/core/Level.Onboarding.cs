/*
 * Answers the guide's questions by comparing earned coins with tile prices and by reading flags
 * that record what the player has already visited or started. The useEarlyOptimization flag
 * selects between two onboarding orders, so several checks have a branch for each. Tiles are
 * indexed from 0 in the order of the row, and a debt of 0 means a tile is paid for. The rest keeps
 * the rating state, stores the last load time in Prefs for the welcome-back check, and passes
 * timed boosts on to the tiles or the player.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// What the onboarding guide asks at each step, the rating state and the welcome-back check.
public sealed partial class Level
{
    public const string welcomeBackKey = "showWellcomeBackPopup";
    public const string rateAppOnlyRewardKey = "RateUs_OnlyReward";

    private bool earlyOptimization => flags.useEarlyOptimization.value;

    /// <summary>
    /// The count is tested first, so neither tile is read unless both exist.
    /// </summary>
    public bool IsVacant() =>
        tileCount == 2 && tiles[0].isNew && !tiles[1].isActive && tiles[0].Vacant;

    /// <summary>
    /// The early order ends with a fourth tile and a started monument on the third; the other needs
    /// three tiles and the first tile's own completion.
    /// </summary>
    public bool OnboardingComplete() => earlyOptimization
        ? tileCount > 3 && tiles[2].monument is { } m && m.started
        : tileCount > 2 && tiles[0].OnboardingComplete;

    /// <summary>The paid workers of a tile; the player, always first in the registry, is never one of them.</summary>
    public int UnitsBoughtInTile(int ix)
    {
        if (ix < 0 || ix >= tileCount)
            return 0;
        int bought = 0;
        for (int i = 1; i < unitCount; i++)
            if (units[i].tileId == ix && units[i].isBought)
                bought++;
        return bought;
    }

    public bool CanBuyFistUnit() =>
        !unitShopVisited && UnitsBoughtInTile(0) == 0 && tiles[0].CanBuyUnit(earnedCoins);

    /// <summary>
    /// Exactly one paid worker: with none the first-unit check applies, and with two this step is
    /// over.
    /// </summary>
    public bool CanBuySecondUnit() => UnitsBoughtInTile(0) == 1 && tiles[0].CanBuyUnit2(earnedCoins);

    public bool CanBuyFistUnitTile2() => tileCount > 1 && UnitsBoughtInTile(1) == 0 && tiles[1].CanBuyUnit(earnedCoins);

    public bool UnitShowFinger()
    {
        // With no tile under the player this falls back to 0, the first tile.
        int on = playerTile?.sequence ?? 0;
        if (on == 0 && CanBuyFistUnit())
            return true;
        return earlyOptimization && ((on == 0 && CanBuySecondUnit()) || (on == 1 && CanBuyFistUnitTile2()));
    }

    public bool IsFirstPetShop() => !petShopVisited;

    public bool CanBuyFirstPetShop() => !petShopVisited && tiles[0].CanBuyPetShop(earnedCoins);

    /// <summary>
    /// True in two cases: the shop is affordable once the unit shop has been visited, or it is
    /// already owned and there are no pets yet.
    /// </summary>
    public bool CanBuyPetShop(int ix)
    {
        if (ix < 0 || ix >= tileCount)
            return false;
        if (unitShopVisited && tiles[ix].CanBuyPetShop(earnedCoins))
            return true;
        return tiles[ix].OwnPetShop && !HasPets;
    }

    /// <summary>
    /// The coins must exceed the debt: at a debt of 500, exactly 500 is not enough, whereas
    /// CanBuySecondTile accepts it.
    /// </summary>
    public bool CanBuyHomeTile() => homeTile != null && homeTile.debt > 0 && earnedCoins > homeTile.debt;

    public Vector3 HomeTileOnboardingPoint() => homeTile?.PadPosition ?? Vector3.Zero;

    public bool CanBuyMonument() =>
        !startedMonument && tileCount >= 3 && playerTile != null && playerTile.CanBuyMounument(earnedCoins);

    public bool IsMonumentNew() => !startedMonument && playerTile != null && playerTile.IsMonumentNew;

    public bool CanBuySecondTile()
    {
        if (tileCount < 2)
            return false;
        bool ready = earlyOptimization ? UnitsBoughtInTile(0) > 1 : tiles[0].AllShopsActive;
        float debt = tiles[1].debt;
        // A debt of 0 is ruled out because that tile is already bought.
        return ready && debt > 0 && debt <= earnedCoins;
    }

    public bool SecondTileIsNew() => tileCount > 1 && tiles[1].debt == 0 && tiles[1].isNew;

    public void UnitShopVisited() => unitShopVisited = true;

    public void PetShopVisited() => petShopVisited = true;

    public void MonumentStarted() => startedMonument = true;

    public bool PetShopUnlocked()
    {
        // Acts only while the player is on the second tile, yet the shop it enables is the first
        // tile's.
        if (!earlyOptimization || playerTile?.sequence != 1)
            return false;
        tiles[0].EnablePetShop();
        return true;
    }

    public void MonumentZoneUnlocked()
    {
        // Reaching the third tile opens the monuments of the two before it.
        if (!earlyOptimization || playerTile?.sequence != 2)
            return;
        tiles[0].EnableMonument();
        tiles[1].EnableMonument();
    }

    /// <summary>After <paramref name="delayTime"/> seconds the rating popup waits in the player's queue.</summary>
    public void RateApp(bool pRewardOnlyTemp, float delayTime)
    {
        RateUs.rewardOnlyTemp = pRewardOnlyTemp;
        Invoke(() =>
        {
            // Checked when the delay ends, not when RateApp is called; rewardOnlyTemp above is set
            // at once.
            if (rateAppPopup != null)
                player.AddPopup(rateAppPopup, mustSee: true, ShowRateApp);
        }, delayTime);
    }

    private void ShowRateApp(GameObject go) => go.GetComponent<RateUs>()?.Initailize();

    /// <summary>Three declines and the game stops asking.</summary>
    public void DeclinedRateApp()
    {
        // Steps through RateState by value, so the order of its members matters.
        if (rated < RateState.Refused)
            rated++;
    }

    public void AcceptedRateApp()
    {
        RatingPrompt.Show(() => { });
        rated = RateState.Rated;
    }

    public void ShowWelcomeBackPopup(GameObject go)
    {
        int paid = 0;
        for (int i = 0; i < tileCount; i++)
            if (tiles[i].debt == 0)
                paid++;
        go.GetComponent<WelcomeBackPopup>()?.Initialize(paid);
    }

    public void WelcomeBackReward(float boost) => player.GiantReward(boost);

    /// <summary>The popup is due when a day or more has passed since the last load; the clock restarts at every load.</summary>
    public void CheckWelcomeBack(DateTime now)
    {
        // Read before the new time is saved, or the gap would always be 0. On a first run the load
        // returns now, so no popup is due; a gap of 23 hours gives none either and still restarts
        // the clock.
        var last = LoadDateTime(welcomeBackKey, now);
        showWellcomeBackPopup = now - last >= TimeSpan.FromDays(1);
        SaveDateTime(welcomeBackKey, now);
    }

    public static void SaveDateTime(string key, DateTime date)
    {
        // The round-trip format keeps full precision and the kind of date, and LoadDateTime parses
        // exactly this format, so the two must change together.
        Prefs.SetString(key, date.ToString("o", CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>The stored date; one that does not read as a date counts as <paramref name="fallback"/> and is replaced.</summary>
    public static DateTime LoadDateTime(string key, DateTime fallback)
    {
        if (!Prefs.HasKey(key))
            SaveDateTime(key, fallback);
        if (DateTime.TryParseExact(Prefs.GetString(key), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return date;
        SaveDateTime(key, fallback);
        return fallback;
    }

    public void DoubleWorkersSpeed(bool enable)
    {
        // The level keeps the flag as well as telling the tiles that exist now.
        doubleSpeed = enable;
        for (int i = 0; i < tileCount; i++)
            tiles[i].DoubleWorkersSpeed(enable);
    }

    public void SuperShovel(bool enable) => isSuperShovel = enable;

    public void BallsCloner(bool enable)
    {
        isBallsCloner = enable;
        // Switching on also clones the ball in play at once; switching off only clears the flag.
        if (enable)
            player.CloneCurrentBall();
    }

    public void InstantCash(bool enable)
    {
        isInstantCash = enable;
        // Only switching on pays out the tiles, so ending the boost must stop here.
        if (!enable)
            return;
        for (int i = 0; i < tileCount; i++)
            tiles[i].InstantCash();
    }
}
