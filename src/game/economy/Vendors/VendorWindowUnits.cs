using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The worker vendor of a tile: one row per worker to hire and level up, one of them free for a video.</summary>
public sealed class VendorWindowUnits : VendorWindow
{
    public Button? closeButton;
    public List<BuyUnlockableButton> buttons = [];
    public List<AIUnit> units = [];
    public Label? title;
    public List<BuyUnlockableButton> buttons_blockLayer = [];
    public Transform? window_blockLayer;

    /// <summary>The close button and title of the block-layer layout, the twins of <see cref="closeButton"/> and <see cref="title"/>.</summary>
    public Button? closeButton_blockLayer;
    public Label? title_blockLayer;

    public int free = -1;
    public bool firstVisit;
    public bool enableFree;

    public override Transform ThisWindow => blockLayerLayout ? window_blockLayer! : window;

    private bool blockLayerLayout => GameABTest.BlockLayerEnable && window_blockLayer != null;

    private Button? close => blockLayerLayout ? closeButton_blockLayer : closeButton;

    private Rng rand => gameObject.run.random;

    /// <summary>Set up by the tile: its hire price, its names and its first worker id.</summary>
    public void SetPrices(float buy, NameSetSO nam, int id)
    {
        Initialize();
        var n = Math.Max(1, nam.names.Length);
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (mapTile != null)
                u.SetTile(mapTile);
            u.id = id + i;
            u.cost = buy;
            if (nam.names.Length > 0)
                u.name = nam.names[i % n];
            if (nam.descriptions.Length > 0)
                u.descrip = nam.descriptions[i % nam.descriptions.Length];
        }
    }

    public override void Enable(bool firstCall)
    {
        // Only the layout in use shows; the other stands by for the switch.
        window.gameObject.SetActive(!blockLayerLayout);
        window_blockLayer?.gameObject.SetActive(blockLayerLayout);
        if (firstCall)
        {
            firstVisit = World.level.UnitShowFinger();
            if (firstVisit)
            {
                close?.gameObject.SetActive(!World.level.CanBuyFistUnit());
                free = -1;
            }
            else
            {
                free = buttons.Count > 0 ? rand.Range(0, buttons.Count) : -1;
                close?.gameObject.SetActive(true);
            }
        }
        else
            firstVisit = false;

        var coins = World.level.earnedCoins;
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Enable(coins, i == free);
        for (var i = 0; i < buttons_blockLayer.Count; i++)
            buttons_blockLayer[i].Enable(coins, i == free);
        MainUI.current?.ShowGemCounter(false);
        active = true;
        var english = LocalizationManager.Instance is not { } lm || (int)lm.Language == 0;
        if (!english)
        {
            foreach (var t in new[] { title, title_blockLayer })
                if (t != null)
                    t.margins = t.margins with { Z = 40 };
        }
    }

    public override void Buying()
    {
        World.level.UnitShopVisited();
        if (firstVisit)
            enableFree = true;
    }

    public override void Bought()
    {
        if (enableFree)
        {
            enableFree = false;
            var unpaid = new List<int>();
            for (var i = 0; i < units.Count; i++)
                if (units[i].payed == 0)
                    unpaid.Add(i);
            free = unpaid.Count > 0 ? unpaid[rand.Range(0, unpaid.Count)] : -1;
        }
        foreach (var b in buttons)
            b.Disable();
        foreach (var b in buttons_blockLayer)
            b.Disable();
        close?.gameObject.SetActive(true);
    }

    public override void DisableFreeItems() => free = -1;

    /// <summary>
    /// Whether a row is the one the newcomer's hand points at: the first of its layout's rows that can hire now.
    /// Rows are refreshed top to bottom, so the rows above it already show the wallet it is refreshed with.
    /// </summary>
    public bool IsGuidedRow(BuyUnlockableButton row)
    {
        var rows = buttons_blockLayer.Contains(row) ? buttons_blockLayer : buttons;
        foreach (var r in rows)
            if (r.buy && r.available)
                return r == row;
        return false;
    }

    public override void CleanUp()
    {
        MainUI.current?.ShowGemCounter(true);
        RewardedAds.Interstitial(null, "postWorkerShopWindow", false);
    }
}
