/*
 * Sells the player's upgrades from its own list of gem rows, each paired by index with a control
 * that describes the next level. It replaces the base Refresh, so wallet changes and purchases
 * update rows, controls and the gem count together. Opening it brings out the player's shovel,
 * which CleanUp puts away on closing. A watched video credits its gems at once, and only the
 * display catches up through an animation.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The player's own upgrades, for gems, opened from the level-up popup; a video there gives 30 gems.</summary>
public sealed class UpgradeShopPlayer : UpgradeShop
{
    public const int videoGems = 30;
    private static readonly Vector2 gemFlyFrom = new(0, -549);
    private static readonly Vector3 gemFlyTo = new(237, 495, 0);

    public GemUpgradeRow[] gemRows = [];
    public PlayerUpgradeControl[] controls = [];
    public Label? gems;
    public CanvasGroup? tip;
    public VideoRewardButton? rv;
    public RectTransform? gemFly;

    public override bool AllowFreeUpgrades() => false;

    public override void Initialized()
    {
        World.level.player.ShowShovel(true);
        ShowGems(World.level.earnedGems);
        rv?.Initialize(RVCallBack);
    }

    public override void Refresh()
    {
        for (var i = 0; i < gemRows.Length; i++)
        {
            // Free upgrades are refused above, so Initialize leaves freeItem at -1 and the rows
            // are priced in gems.
            gemRows[i].Refresh(i == freeItem);
            // The control follows its row so that, where both hold the same button, SetNoUse is
            // not undone by the row's Initialize.
            if (i < controls.Length)
                controls[i].Refresh();
        }
        ShowGems(World.level.earnedGems);
    }

    private void ShowGems(float count)
    {
        if (gems != null)
            gems.text = Util.CompactAmount(count);
    }

    public void RVCallBack(bool success)
    {
        if (!success)
            return;
        // Taken before the reward so that the label can go back to the old count and climb: from
        // 12 gems it shows 12, 27 halfway and 42 at the end.
        var oc = World.level.earnedGems;
        World.level.GetRewardGems(videoGems);
        if (gems != null)
            gems.text = oc.ToString(CultureInfo.InvariantCulture);
        if (gemFly == null)
            return;
        gemFly.gameObject.SetActive(true);
        gemFly.anchoredPosition = gemFlyFrom;
        var fly = gemFly;
        fly.TweenLocalPosition(gemFlyTo, 0.5f).OnComplete(() =>
        {
            fly.gameObject.SetActive(false);
            Tween.Float(this, 0, 1, 0.5f, t => ShowGems(MathF.Floor(oc + t * videoGems)));
        });
    }

    /// <summary>Bound to a row's tip button: the tip shows, then fades after half a second.</summary>
    public void ShowTip()
    {
        if (tip == null)
            return;
        Tween.Kill(this);
        // The fade runs on the tip itself, so an earlier one is stopped here before the alpha
        // returns to 1.
        Tween.Kill(tip);
        tip.gameObject.SetActive(true);
        tip.alpha = 1;
        var group = tip;
        Tween.Float(group, 1, 0, 1f, a => group.alpha = a).SetDelay(0.5f).OnComplete(() => group.gameObject.SetActive(false));
    }

    public override void CleanUp() => World.level.player.ShowShovel(false);
}

/// <summary>Beside a player row: the change the next level makes, and the tip while the level is out of reach.</summary>
public sealed class PlayerUpgradeControl : Behaviour
{
    public required BuyButton buyButton;
    public required DigUpgradeSO upgrade;
    public Label? descrip;
    public string message = "";
    public float value;
    public GameObject? tipButton;

    public float cost;

    public void Refresh()
    {
        var a = upgrade.GetLevel(out cost);
        // At player level 2, an upgrade at level 3 can still be bought (3 < 3 fails), while one at
        // level 4 is blocked and offers the tip.
        if (World.level.player.level + 1 < a)
        {
            buyButton.SetNoUse();
            tipButton?.SetActive(true);
        }
        else
            tipButton?.SetActive(false);
        if (descrip == null)
            return;
        // Each level adds one percent of value: at level 10 with a value of 5 the text goes from
        // 5.5 to 5.55.
        var x = (a / 100.0 + 1) * value;
        var y = ((a + 1) / 100.0 + 1) * value;
        descrip.text = message + " from " + x.ToString("G15", CultureInfo.InvariantCulture) + " to " + y.ToString("G15", CultureInfo.InvariantCulture);
    }
}
