using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The travelling vendor: for a video it buys every carried ball of its hole's value at five times the price, then
/// leaves; the level brings it back a minute later.
/// </summary>
public class SneakyVendor : GroundAdManager
{
    public const float goAwayDelay = 3f;
    public const float popTime = 0.2f;
    public const int coinBurst = 24;

    public float deliverTime = 1f;
    public int multiplier = 5;
    public string noBallsMessage = "";
    public string wrongBallsMessage = "";
    public string sellBallsMessage = "";
    public Transform? pivot;
    public Transform? vanishPoint;
    public ParticleSystem? coins;
    public Animator? vendorMan;
    public GroundAdTrigger? adTrigger;
    /// <summary>The advert location of the vendor's video, handed to its ground spot.</summary>
    public string rvLocation = GroundAdTrigger.sellStonesLocation;
    public Label? infoPrice;
    public Label? RvinfoPrice;
    public MeshRenderer[] colorables = [];
    public Image[] colorablesUI = [];
    public SpeechBubble? speechBubble;
    public Transform[] onboardingPoints = [];
    public DigHole? hole;
    public UnitController? unit;

    /// <summary>Where the camera looks when the guide shows the vendor.</summary>
    public System.Numerics.Vector3 cameraPivot => (pivot ?? transform).position;

    public void Initalize()
    {
        if (adTrigger != null)
        {
            adTrigger.rvLocation = rvLocation;
            adTrigger.Initailize(VideoReward);
        }
        gameObject.SetActive(false);
        noBallsMessage = LocalizationManager.GetLocalizedValue("bring me balls!");
        wrongBallsMessage = LocalizationManager.GetLocalizedValue("wrong color balls!");
        // The bubble always names five, whatever the multiplier.
        sellBallsMessage = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("sell for {0}!"), 5).Replace("!", "X!");
    }

    public void TeleportTo(Transform container, DigHole digHole, Color colour, int price, bool enable)
    {
        gameObject.SetActive(enable);
        hole = digHole;
        transform.SetParent(container, false);
        transform.localPosition = System.Numerics.Vector3.Zero;
        transform.localRotation = System.Numerics.Quaternion.Identity;
        foreach (var image in colorablesUI)
            image.color = new Color(colour.r, colour.g, colour.b, image.color.a);
        MPBTools.SetColor(colorables, colour);
        UpdatePrice(price);
        vendorMan?.SetTrigger("Sneaky");
    }

    public void Place(Transform container, DigHole digHole, Color colour, int price)
    {
        TeleportTo(container, digHole, colour, price, true);
        PopIn();
    }

    public void PopIn()
    {
        transform.localScale = System.Numerics.Vector3.Zero;
        transform.TweenLocalScale(1f, popTime).SetEase(Ease.InOutQuad);
    }

    public void Show(bool on)
    {
        gameObject.SetActive(on);
        if (!on)
            return;
        vendorMan?.SetTrigger("Sneaky");
        transform.localScale = System.Numerics.Vector3.One;
    }

    public void UpdatePrice(int price)
    {
        var text = ((long)price * multiplier).ToString(CultureInfo.InvariantCulture);
        if (infoPrice != null)
            infoPrice.text = text;
        if (RvinfoPrice != null)
            RvinfoPrice.text = text;
    }

    /// <summary>Whether a body entering the spot may start the video: only a unit with balls of the hole's value.</summary>
    public override bool IsAvailable(Collider body)
    {
        var u = body.GetComponentInParent<UnitController>();
        if (u == null)
            return false;
        unit = u;
        (u as PlayerController)?.OnboardingWait();
        var value = hole?.GetNuggetValue() ?? -1;
        var right = u.HasNuggetsOfValue(value);
        speechBubble?.Say(right ? sellBallsMessage : u.nuggets.Count > 0 ? wrongBallsMessage : noBallsMessage);
        return right;
    }

    public virtual void VideoReward(bool success)
    {
        if (!success)
            return;
        var sold = unit != null && hole != null
            && unit.SellNuggets((vanishPoint ?? transform).position, 0, deliverTime, hole.GetNuggetValue(), true, multiplier, null);
        if (sold && World.haptics && unit is PlayerController)
        {
            Haptics.Pulse(0.3f);
            vendorMan?.SetTrigger("Cheer");
        }
        coins?.Emit(coinBurst);
        Invoke(GoAway, goAwayDelay);
    }

    public void GoAway() => transform.TweenLocalScale(0f, popTime).SetEase(Ease.InOutQuad).OnComplete(Disable);

    public void Disable()
    {
        gameObject.SetActive(false);
        World.levelOrNull?.SneakyVendorVanished();
    }

    /// <summary>The guide's way to the vendor: all of it from the pit floor, else its last point.</summary>
    public System.Numerics.Vector3[] Focused(bool onPitFloor)
    {
        speechBubble?.Say(sellBallsMessage);
        if (onPitFloor)
            return [.. onboardingPoints.Select(p => p.position)];
        return onboardingPoints.Length > 0 ? [onboardingPoints[^1].position] : [];
    }
}
