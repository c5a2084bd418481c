using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The treasure auction, a room added over the running game: the treasure stands on the stand and four bidders come
/// forward one by one with distinct offers. While the room is up the main game stands still, its camera rig and
/// light are away and the player holds still; the end of the auction hands everything back and removes the room.
/// </summary>
public sealed class AuctionManager : Behaviour
{
    public const string sceneName = "auction";
    public const int bidderCount = 4;
    /// <summary>The highest offer ranges reach past the reward.</summary>
    public const double rangeFactor = 4.21;
    /// <summary>No offer goes above this, so that a doubled claim still counts in whole coins.</summary>
    public const int highestOffer = int.MaxValue / 2;

    private const float firstTalkDelay = 0.2f;
    private const float modelScale = 1.8f;
    private const float guitarHeight = 2f;
    private const float keyHeight = 0.88f;

    /// <summary>What a bidder calls out when it makes its offer.</summary>
    public static readonly IReadOnlyList<string> Talks =
    [
        "AMAZING", "ANGELIC", "ASTONISHING", "ASTOUNDING", "AWE-INSPIRING", "BEAUTIFUL", "BEWITCHING", "BREATHTAKING",
        "DELIGHTFUL", "DIVINE", "GORGEOUS", "INSPIRING", "LOVELY", "MAGNIFICENT", "MAJESTIC", "MARVELOUS", "MIRACULOUS",
        "RADIANT", "SPECTACULAR", "STUNNING", "SUBLIME", "SUPERB", "TRANSCENDENT", "WONDERFUL", "WONDROUS",
    ];

    public List<AuctionCustomer> offers = [];
    public ParticleSystem? endEffect;
    public int offerID;
    public int min;
    public int max;
    public required AuctionUI auctionUI;
    public required Transform ground;
    public GameObject? auctionItem;
    public int[] skins = [0, 1, 2, 3];
    public Action<int>? talk;
    public Action<int>? accept;

    private bool holding;
    private bool ended;

    /// <summary>The main game stands still and holds the player; the room's camera rig and light stand in for its own.</summary>
    protected override void Awake()
    {
        if (World.levelOrNull is { } level)
        {
            level.enabled = false;
            level.player.Freeze();
            holding = true;
        }
        ShowMainScene(false);
    }

    public void SetModel(GameObject obj, float _treasureReward)
    {
        (min, max) = OfferRange(_treasureReward);
        Init();
        Present(obj);
        auctionItem = obj;
        auctionUI.Init();
        Invoke(CustomerTalk, firstTalkDelay);
    }

    /// <summary>
    /// The offers are whole coins in [min, max): from two coins over the reward to 4.21 times it. The range always
    /// holds at least four values, for four distinct offers, and stays within whole coins however big the reward.
    /// </summary>
    public static (int min, int max) OfferRange(float reward)
    {
        double v = double.IsNaN(reward) ? 0 : Math.Clamp(reward, 0, highestOffer);
        var lo = (int)Math.Min(Math.Floor(v) + 2, highestOffer - bidderCount);
        var hi = (int)Math.Min(Math.Floor(v * rangeFactor), highestOffer);
        return (lo, Math.Max(hi, lo + bidderCount));
    }

    private void Init()
    {
        Shuffle(skins);
        talk = null;
        accept = null;
        for (var i = 0; i < offers.Count; i++)
        {
            var bidder = offers[i];
            int offer;
            do
                offer = Rand.Range(min, max);
            while (offers.Take(i).Any(o => o.offer == offer));
            bidder.offer = offer;
            bidder.ID = i;
            bidder.SetSkin(skins[i % skins.Length]);
            talk += bidder.Talk;
            accept += bidder.Accept;
        }
    }

    // Every order of the looks is as likely as any other.
    private static void Shuffle(int[] items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = Rand.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    // The treasure on the stand, bigger than in the pit; the guitar and the key stand higher to be seen whole.
    private void Present(GameObject obj)
    {
        obj.transform.SetParent(ground, false);
        Settle(obj.transform);
        if (obj.transform.childCount > 0)
            Settle(obj.transform.GetChild(0));
        if (obj.name.Contains("Guitar", StringComparison.Ordinal))
            obj.transform.localPosition = new Vector3(0, guitarHeight, 0);
        else if (obj.name.Contains("Key", StringComparison.Ordinal))
            obj.transform.localPosition = new Vector3(0, keyHeight, 0);
        SetLayer(obj, 0);
    }

    private static void Settle(Transform t)
    {
        t.localScale *= modelScale;
        t.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        for (var i = 0; i < go.transform.childCount; i++)
            SetLayer(go.transform.GetChild(i).gameObject, layer);
    }

    public void CustomerTalk() => talk?.Invoke(offerID);

    public void CustomerAccept() => accept?.Invoke(offerID);

    /// <summary>The highest offer; sorts the bidders by offer, lowest first, on the way.</summary>
    public int BestOffer
    {
        get
        {
            offers.Sort();
            return offers[bidderCount - 1].offer;
        }
    }

    /// <summary>The bidder with the highest offer.</summary>
    public AuctionCustomer BestBidder
    {
        get
        {
            _ = BestOffer;
            return offers[bidderCount - 1];
        }
    }

    public AuctionCustomer Bidder(int id) => offers.First(o => o.ID == id);

    public void AuctionEnd(bool isBestRV, int coinCount)
    {
        if (ended)
            return;
        ended = true;
        Core.AuctionCompleteEvent(offerID + 1, isBestRV, coinCount);
        if (auctionItem != null)
            GameObject.Destroy(auctionItem);
        auctionItem = null;
        GiveBack();
        gameObject.run.scenes.UnloadAsync(sceneName);
    }

    private void GiveBack()
    {
        ShowMainScene(true);
        if (World.levelOrNull is { } level)
        {
            level.enabled = true;
            if (holding)
                level.player.Defrost();
        }
        holding = false;
    }

    // The main scene's camera rig, its light and its HUD make way for the room's own.
    private static void ShowMainScene(bool show)
    {
        if (World.currentOrNull is not { } world)
            return;
        world.transform.Find("CameraMover")?.gameObject.SetActive(show);
        world.transform.Find("Directional Light")?.gameObject.SetActive(show);
        if (MainUI.currentOrNull?.canvasRt.gameObject.GetComponent<Canvas>() is { } hud)
            hud.enabled = show;
    }
}
