using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The auction's interface: the offer on the table and the player's coins, the next and accept buttons, the best
/// offer for a video after the fourth bidder, and the claim of the accepted offer, once or doubled for a video,
/// with a shower of coins into the counter.
/// </summary>
public sealed class AuctionUI : Behaviour
{
    public const string offerFormat = "OFFER {0}/4";
    public const string acceptAdvert = "auctionOfferAccept";
    public const string badgePath = "panel/UICommon/Price/priceimage/jiaobiao";

    private const float endPanelDelay = 0.2f;
    private const float nextButtonPause = 0.5f;
    private const float noThanksDelay = 3f;
    private const float endDelay = 2.5f;
    private const float countTime = 0.5f;

    public required AuctionManager auctionManager;
    public required GameObject auctionPanel;
    public required GameObject auctionEndPanel;
    public required GameObject getPanel;
    public required VideoRewardButton bestOfferButton;
    public required VideoRewardButton claimButton;
    public required Label offerText;
    public required Label coinText;
    public required Label claimIconText;
    public required Label CoinCounter;
    public required Button noThanks;
    public required FlyCoins flyCoins;
    public required Transform coinIcon;
    public int currentOffer;
    public bool isBestRV;

    private bool accepting;
    private bool claimed;

    /// <summary>The first bidder's offer and the player's coins.</summary>
    public void Init()
    {
        auctionPanel.SetActive(true);
        auctionEndPanel.SetActive(false);
        getPanel.SetActive(false);
        bestOfferButton.gameObject.SetActive(false);
        offerText.text = OfferLabel(1);
        currentOffer = auctionManager.Bidder(0).offer;
        coinText.text = Util.CompactAmount(currentOffer);
        CoinCounter.text = Util.CompactAmount(WholeCoins());
    }

    /// <summary>The next bidder speaks and the one before leaves; after the fourth the offers are over.</summary>
    public void NextOffer(Button button)
    {
        if (accepting || auctionManager.offerID >= AuctionManager.bidderCount - 1)
            return;
        SetButton(button, false);
        auctionManager.offerID += 1;
        var id = auctionManager.offerID;
        auctionManager.talk?.Invoke(id);
        offerText.text = OfferLabel(id + 1);
        currentOffer = auctionManager.Bidder(id).offer;
        coinText.text = Util.CompactAmount(currentOffer);
        Core.AuctionNextEvent(id + 1, currentOffer);
        if (id == AuctionManager.bidderCount - 1)
            Invoke(ShowEndPanel, endPanelDelay);
        Tween.Float(this, 0, 1, nextButtonPause, _ => { }).OnComplete(() => SetButton(button, true));
    }

    private void ShowEndPanel()
    {
        if (accepting)
            return;
        auctionPanel.SetActive(false);
        auctionEndPanel.SetActive(true);
        if (currentOffer < auctionManager.BestOffer)
        {
            bestOfferButton.gameObject.SetActive(true);
            bestOfferButton.Initialize(BestOfferCallBack);
        }
    }

    public static void SetButton(Button button, bool flag) => button.interactable = flag;

    /// <summary>The offer on the table, after the advert that comes with it.</summary>
    public void AcceptButtonCallBack()
    {
        if (accepting)
            return;
        accepting = true;
        RewardedAds.Interstitial(_ => AcceptOffer(), acceptAdvert, false);
    }

    /// <summary>A watched video takes the best of the four offers; any other end takes the offer on the table.</summary>
    public void BestOfferCallBack(bool success)
    {
        if (claimed || getPanel.activeSelf)
            return;
        accepting = true;
        if (success)
        {
            var best = auctionManager.BestBidder;
            currentOffer = best.offer;
            auctionManager.offerID = best.ID;
            isBestRV = true;
        }
        AcceptOffer();
    }

    public void AcceptOffer()
    {
        if (getPanel.activeSelf)
            return;
        CancelInvoke(ShowEndPanel);
        auctionPanel.SetActive(false);
        auctionEndPanel.SetActive(false);
        getPanel.SetActive(true);
        claimButton.Initialize(ClaimCallBack);
        transform.Find(badgePath)?.gameObject.SetActive(true);
        coinText.text = Util.CompactAmount(currentOffer);
        claimIconText.text = Util.CompactAmount(2f * currentOffer);
        auctionManager.CustomerAccept();
        noThanks.onClick.RemoveAllListeners();
        noThanks.onClick.AddListener(() => ClaimCallBack(false));
        Tween.Kill(this);
        noThanks.gameObject.SetActive(false);
        Invoke(() => noThanks.gameObject.SetActive(true), noThanksDelay);
    }

    /// <summary>Pays the accepted offer, twice after a watched video, and ends the auction a moment later.</summary>
    public void ClaimCallBack(bool success)
    {
        if (claimed)
            return;
        claimed = true;
        noThanks.interactable = false;
        claimButton.button.interactable = false;
        var before = WholeCoins();
        var amount = success ? 2f * currentOffer : currentOffer;
        World.level.GetRewardCoins(amount, false);
        var coinValue = (int)amount;
        var after = WholeCoins();
        flyCoins.FlyEnd = () => Tween.Float(CoinCounter, 0, 1, countTime,
            t => CoinCounter.text = Util.CompactAmount((float)Math.Truncate(before + t * (after - before))));
        auctionManager.endEffect?.Play();
        flyCoins.gameObject.SetActive(true);
        flyCoins.Fly(coinIcon.position);
        Invoke(() => auctionManager.AuctionEnd(isBestRV, coinValue), endDelay);
    }

    private static string OfferLabel(int number) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue(offerFormat.ToLowerInvariant()), number);

    private static float WholeCoins() => (float)Math.Truncate(World.level.earnedCoins);
}
