using Paydirt.Platform;

namespace Paydirt.Game;

// The treasure popup's road to the auction: a video puts the treasure up for auction instead of selling it. In the
// "only" variant the auction is the one way to sell it; in the "pawn" variant the plain sale stays beside it.
public sealed partial class TreasurePopup
{
    public const string auctionVideoLocation = "treasureAuction";

    /// <summary>Puts the treasure up for auction for a video.</summary>
    public VideoRewardButton? auctionVideo;
    /// <summary>Lets the treasure go without selling it.</summary>
    public Button? noThanks;

    public void SetAuctionUI()
    {
        videoReward?.gameObject.SetActive(false);
        if (auctionVideo != null)
        {
            auctionVideo.gameObject.SetActive(true);
            auctionVideo.Initialize(AuctionReward);
        }
        HideChild("Window/SellForVideo");
        if (!GameABTest.treasure_auction_only)
            return;
        HideChild("Window/SellForNormal");
        HideChild("Window/NormalButton");
        noThanks?.gameObject.SetActive(true);
    }

    private void HideChild(string path) => transform.Find(path)?.gameObject.SetActive(false);

    /// <summary>A watched video opens the auction with this treasure; otherwise the pawn variant pays the plain reward.</summary>
    public void AuctionReward(bool success)
    {
        if (paid || closing)
            return;
        paid = true;
        if (success)
        {
            gameObject.run.scenes.LoadAsync(AuctionManager.sceneName, additive: true).completed += SceneLoadedEvent;
            return;
        }
        if (GameABTest.treasure_auction_pawn)
            World.level.GetRewardCoins(reward, true);
        World.level.playerTile?.ResetTreasure();
        Hide();
    }

    private void SceneLoadedEvent()
    {
        if (destroyed)
            return;
        var scene = gameObject.run.scenes.Find(AuctionManager.sceneName);
        var manager = scene?.rootObjects.Select(r => r.GetComponentInChildren<AuctionManager>()).FirstOrDefault(m => m != null);
        if (manager != null && modelContainer != null && modelContainer.childCount > 0)
            manager.SetModel(modelContainer.GetChild(0).gameObject, reward);
        World.level.playerTile?.ResetTreasure();
        Hide();
    }

    public void NoNeedCallBack()
    {
        if (paid || closing)
            return;
        paid = true;
        World.level.playerTile?.ResetTreasure();
        Hide();
    }
}
