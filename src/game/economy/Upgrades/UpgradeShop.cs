/*
 * Runs the life of an upgrade window from opening to destruction. Initialize picks the free row,
 * refreshes the rows, starts the opening animation, moves the camera and registers the window as
 * Level.currentUpgrader, through which rows report their purchases. Close undoes this in two
 * steps: some of it at once, the rest when the closing animation ends and the object is destroyed.
 * Subclasses adapt the window through Initialized, Refresh, CleanUp and AllowFreeUpgrades.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A window of upgrade rows. Opened from a shop zone or the level-up popup, it grows or slides in, takes the camera
/// to its focus point and, while open, is the level's current upgrader that every wallet change refreshes.
/// </summary>
public abstract class UpgradeShop : Behaviour
{
    public const float animateTime = 0.2f;
    public const float animateTimeLong = 0.3f;

    public required RectTransform window;
    public bool scale = true;
    public DigUpgradeRow[] rows = [];
    public bool isMainUI;

    /// <summary>
    /// Index into rows of the one offered for a video; -1 matches no row, so all are priced.
    /// </summary>
    public int freeItem = -1;
    public GameObject obj = null!;
    public bool closed;
    public float topY;
    public float bottomY;
    public ShopWindowTrigger? winTrigger;

    public virtual bool AllowFreeUpgrades() => true;

    public virtual void Initialized() { }

    public virtual void ItemBought() => Refresh();

    public virtual void Refresh()
    {
        for (var i = 0; i < rows.Length; i++)
            rows[i].Refresh(i == freeItem);
    }

    public virtual void CleanUp() { }

    protected override void Awake() => obj = gameObject;

    public void Initialize(Transform? focusObj, ShopWindowTrigger? wt, bool free)
    {
        // Must be settled before Refresh, which compares each row's index with it. An empty window
        // gets -1 and no draw is made.
        freeItem = free && AllowFreeUpgrades() && rows.Length > 0 ? gameObject.run.random.Range(0, rows.Length) : -1;
        Refresh();
        winTrigger = wt;
        closed = false;
        var designer = MainUI.designerScale;
        if (scale)
        {
            var s = isMainUI ? 1 : designer;
            window.localScale = Vector3.Zero;
            window.TweenLocalScale(s, animateTime).SetEase(Ease.OutBack);
        }
        else
        {
            window.localScale *= designer;
            // With a height of 400, a scale of 1.5 and 50 reserved for the banner, the window
            // rises from -400 to 650.
            topY = window.sizeDelta.Y * designer + MainUI.bannerReservedArea;
            bottomY = -window.sizeDelta.Y;
            window.anchoredPosition = new Vector2(0, bottomY);
            var from = bottomY;
            var to = topY;
            // Back easing overshoots its range at both ends; the clamp keeps the window between
            // bottomY and topY.
            Tween.Float(this, 0, 1, animateTime, t =>
                window.anchoredPosition = new Vector2(0, from + Math.Clamp(t, 0, 1) * (to - from))).SetEase(Ease.InOutBack);
        }
        MainUI.current?.EnablePetButton(false);
        World.level.player.YieldFocus(focusObj);
        Initialized();
        Level.currentUpgrader = this;
    }

    /// <summary>Bound to the window's close control.</summary>
    public void Close()
    {
        // Only its own registration is cleared, so closing this window leaves another that has
        // since become current in place.
        if (Level.currentUpgrader == this)
            Level.currentUpgrader = null;
        // A second tap during the closing animation stops here, so the camera and the trigger are
        // released once.
        if (closed)
            return;
        closed = true;
        Tween done;
        if (scale)
            done = window.TweenLocalScale(0, animateTimeLong).SetEase(Ease.InQuad);
        else
        {
            var from = topY;
            var to = bottomY;
            done = Tween.Float(this, 0, 1, animateTimeLong, t => window.anchoredPosition = new Vector2(0, from + t * (to - from)))
                .SetEase(Ease.InOutQuad);
        }
        // The trigger hears twice: Restore as soon as closing starts, WindowDestroyed once the
        // animation has finished and the window is destroyed.
        var trigger = winTrigger;
        done.OnComplete(() =>
        {
            GameObject.Destroy(obj);
            World.level.player.RecoverFocus();
            trigger?.WindowDestroyed();
        });
        if (World.level.HasPets)
            MainUI.current?.EnablePetButton(true);
        CleanUp();
        trigger?.Restore();
    }

    /// <summary>
    /// Changes the index only; the row keeps its free look until the next Refresh.
    /// </summary>
    public void DisableFreeUpgrades() => freeItem = -1;
}

/// <summary>The hole's upgrades, for coins.</summary>
public sealed class UpgradeShopHole : UpgradeShop
{
    public Label? title;

    public override void Initialized()
    {
        // The sequence counts from zero, so the tile with sequence 0 is titled #1, as is a missing
        // tile.
        if (title != null)
            title.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationManager.Tr("UPGRADE HOLE #{0}"), (World.level.playerTile?.sequence ?? 0) + 1);
    }
}

/// <summary>The minecart's upgrades, for coins; the loader row only in the modes that have a loader.</summary>
public sealed class UpgradeMinecartPopup : UpgradeShop
{
    public Label? title;
    public VariableFloatSO minecartMode = new();

    public override void Initialized()
    {
        // The loader is the fourth row; the length check lets a window with fewer rows open in
        // mode 0.
        if (minecartMode.value == 0 && rows.Length > 3)
            rows[3].Hide();
        if (title != null)
            title.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationManager.Tr("UPGRADE MINECART #{0}"), World.level.playerTile?.sequence ?? 0);
    }
}

/// <summary>The first stall's shoveler and conveyor, for coins.</summary>
public sealed class UpgradeShovelerPoupup : UpgradeShop
{
    public override bool AllowFreeUpgrades() => true;
}
