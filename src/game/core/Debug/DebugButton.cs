using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The developer's page of shortcuts: coins and gems, dug layers, a full monument, pets, treasures, a full or
/// empty basket, and adverts off and on. It holds the player still while it is open.
/// </summary>
public sealed class DebugButton : Behaviour
{
    public const string enableAdsText = "ENABLEADS";
    public const string disableAdsText = "DISABLE ADS";
    public const int basketFill = 100;

    public required GameObject debugPage;
    public Label? toggleText;
    /// <summary>The 1-based number of the tile whose balls fill the basket.</summary>
    public Label? holeNumber;
    public bool active;
    public bool ads = true;

    private static Level level => World.level;

    public void Debug()
    {
        if (active)
            return;
        active = true;
        debugPage.SetActive(true);
        level.player.Freeze();
    }

    public void Close()
    {
        if (!active)
            return;
        active = false;
        debugPage.SetActive(false);
        level.player.Defrost();
    }

    public void GiveCoins() => level.GetRewardCoins(25000, notify: true);

    public void GiveBillions() => level.GetRewardCoins(2.5e9f, notify: true);

    public void GiveGems() => level.GetRewardGems(1000);

    public void DigLayers(int count) => level.DigLayers(count);

    public void FillMonument() => level.SetMonumentProgress(1);

    public void GetAllPets() => level.playerTile?.GetAllPets();

    public void GiveTreasure() => level.GiveTreasure();

    public void FillBasket()
    {
        int number = int.TryParse(holeNumber?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        level.FillPackWithBallsFrom(number - 1, basketFill);
    }

    /// <summary>Steps the tile number on through the row, back to 1 after the last tile.</summary>
    public void NextHoleNumber()
    {
        if (holeNumber == null)
            return;
        int number = int.TryParse(holeNumber.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        holeNumber.text = (number % Math.Max(1, Level.tileCount) + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void EmptyBasket() => level.player.EmptyBasket();

    public void TreasurePopup() => level.playerTile?.hole.TestTreasurePopup();

    public void ToggleAds()
    {
        ads = !ads;
        RewardedAds.showAds = ads;
        if (toggleText != null)
            toggleText.text = ads ? disableAdsText : enableAdsText;
    }
}
