/*
 * Sets the vendor up on a tile and turns a successful offer into a jackhammer unlocked on that
 * tile. Place gives VideoReward to the trigger as its callback, shows the models of the tools
 * still for sale and pops the stand in, or hides it if both are owned. The trigger asks
 * IsAvailable about a body that steps on, and later reports a success to VideoReward, which
 * unlocks the tool and shrinks what is sold. Ownership is kept by the MapTile, and the code here
 * reads it from there.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The jackhammer vendor: once a tile's workers have met a gem or gold layer, it stands on the tile and sells the
/// tile's two jackhammers, a video each (free on the first tile). With both sold it leaves that tile for good.
/// </summary>
public sealed class JackhammerVendor : GroundAdManager
{
    public const float popTime = 0.2f;
    public const float pulseTime = 0.3f;
    public const float pulseScale = 1.1f;
    public const string sneakyState = "Sneaky";

    public Animator? vendorMan;
    public required GroundAdTrigger_Jackhammer adTrigger;
    public Transform? pivot;
    public GameObject? goldJackhammer;
    public GameObject? gemsJackhammer;
    public MapTile? mapTile;
    /// <summary>
    /// The unit that last passed IsAvailable; it is not cleared when that unit walks away.
    /// </summary>
    public UnitController? unit;

    /// <summary>Where the camera looks when the guide shows the vendor.</summary>
    public Vector3 cameraPivot => (pivot ?? transform).position;

    public void Initalize()
    {
        gameObject.SetActive(false);
        // A sold model is left at scale zero by Shrink, so its size has to be restored before the
        // stand is used again.
        foreach (var model in Models())
        {
            Tween.Kill(model.transform);
            model.transform.localScale = Vector3.One;
        }
    }

    private IEnumerable<GameObject> Models()
    {
        if (goldJackhammer != null)
            yield return goldJackhammer;
        if (gemsJackhammer != null)
            yield return gemsJackhammer;
    }

    public void Place(Transform container, MapTile tile)
    {
        mapTile = tile;
        adTrigger.Initailize(VideoReward, tile);
        ShowModel(goldJackhammer, !tile.ownGoldJackhammer);
        ShowModel(gemsJackhammer, !tile.ownGemJackhammer);
        // With nothing left to sell, the stand is switched off before it is moved or animated.
        if (tile.ownGemJackhammer && tile.ownGoldJackhammer)
        {
            gameObject.SetActive(false);
            return;
        }
        TeleportTo(container, null, true);
        PopIn();
    }

    private static void ShowModel(GameObject? model, bool on)
    {
        if (model == null)
            return;
        // Stops a pulse or a shrink left from earlier use, which would otherwise go on changing
        // the scale set below.
        Tween.Kill(model.transform);
        model.SetActive(on);
        model.transform.localScale = Vector3.One;
    }

    public void TeleportTo(Transform container, DigHole? hole, bool enable)
    {
        gameObject.SetActive(enable);
        // The local position and rotation are cleared after the parent changes, so the vendor
        // stands exactly at the container's origin.
        transform.SetParent(container, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        vendorMan?.SetTrigger(sneakyState);
    }

    public void PopIn()
    {
        Tween.Kill(transform);
        transform.localScale = Vector3.Zero;
        transform.TweenLocalScale(1f, popTime).SetEase(Ease.InOutQuad);
    }

    public void Show(bool on)
    {
        gameObject.SetActive(on);
        if (!on)
            return;
        vendorMan?.SetTrigger(sneakyState);
        // VideoReward may have shrunk the stand to zero, and switching it on alone would leave it
        // invisible.
        transform.localScale = Vector3.One;
    }

    /// <summary>Draws the eye to the two tools on the stand.</summary>
    public void ScaleAnim()
    {
        // Two loops with yoyo make one pulse: from 1 up to 1.1 in 0.3 seconds, then back to 1 in
        // another 0.3.
        foreach (var model in Models())
            model.transform.TweenLocalScale(pulseScale, pulseTime).SetEase(Ease.InOutQuad).SetLoops(2, yoyo: true);
    }

    /// <summary>Only a unit may start the spot; the vendor remembers which.</summary>
    public override bool IsAvailable(Collider other)
    {
        var u = other.GetComponentInParent<UnitController>();
        if (u == null)
            return false;
        unit = u;
        return true;
    }

    /// <summary>
    /// Does nothing without a success or before Place has set a tile. Any type other than Gem
    /// unlocks the gold jackhammer.
    /// </summary>
    public void VideoReward(bool success, BlockLayerType type)
    {
        if (!success || mapTile == null)
            return;
        if (type == BlockLayerType.Gem)
            mapTile.UnlockGemJackhammer();
        else
            mapTile.UnlockGoldJackhammer();
        // The tile's flags decide, not the type just sold. If gold was sold earlier and gem is
        // sold now, the gold model merely stays at zero, the gem model shrinks, and the stand
        // follows because both flags are set.
        if (mapTile.ownGemJackhammer && gemsJackhammer != null)
            Shrink(gemsJackhammer.transform);
        if (mapTile.ownGoldJackhammer && goldJackhammer != null)
            Shrink(goldJackhammer.transform);
        if (mapTile.ownGemJackhammer && mapTile.ownGoldJackhammer)
        {
            // A PopIn still running would pull the scale back towards 1 against this shrink.
            Tween.Kill(transform);
            transform.TweenLocalScale(0f, popTime).SetEase(Ease.InOutQuad).OnComplete(() => gameObject.SetActive(false));
        }
        MainUI.current.OpenBlockLayerJackammerTipPopup(type);
    }

    /// <summary>
    /// The model stays active at scale zero; ShowModel and Initalize bring it back to full size.
    /// </summary>
    private static void Shrink(Transform model)
    {
        Tween.Kill(model);
        model.TweenLocalScale(0f, popTime).SetEase(Ease.InOutQuad);
    }
}
