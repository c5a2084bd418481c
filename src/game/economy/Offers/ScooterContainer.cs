using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A tile's parked scooter. A video at its spot, or a stored scooter booster, mounts the player; when the ride
/// ends the scooter shrinks away and grows back on its parking place.
/// </summary>
public sealed class ScooterContainer : GroundAdManager
{
    public const float vanishTime = 0.2f;
    public static readonly Vector3 parkedScale = new(1.7f, 1.7f, 1.5f);

    public float speed = 4;
    public required Transform container;
    public required Transform scooterTrans;
    public required Scooter scooter;
    public GroundAdTrigger? adTrigger;
    /// <summary>The advert location of the scooter's video, handed to its ground spot.</summary>
    public string rvLocation = GroundAdTrigger.scooterLocation;
    public GameObject? scooterComingSoonCanvas;
    public Label? avaiableInHoleText;
    /// <summary>The spot is offered: off on the first plot until the row has three plots.</summary>
    public bool spotShown;

    private sealed class Statics
    {
        public readonly List<ScooterContainer> all = [];
    }

    private static List<ScooterContainer> all => Run.Locals<Statics>().all;

    protected override void Awake()
    {
        base.Awake();
        all.Add(this);
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>The parked scooter closest to the player: the one of the tile it is on.</summary>
    public static ScooterContainer? Nearest(PlayerController? player)
    {
        if (player == null)
            return null;
        ScooterContainer? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var sc in all)
        {
            if (sc.scooterTrans.parent != sc.container)
                continue;
            var d = Vector3.DistanceSquared(sc.container.position, player.transform.position);
            if (d < bestDistance)
            {
                best = sc;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>On the first tile (on) the scooter waits behind its coming-soon sign.</summary>
    public void Initialize(bool on)
    {
        if (adTrigger != null)
        {
            adTrigger.rvLocation = rvLocation;
            adTrigger.Initailize(VideoReward);
        }
        spotShown = !on;
        adTrigger?.Show(spotShown);
        scooterComingSoonCanvas?.SetActive(on);
        if (avaiableInHoleText != null)
            avaiableInHoleText.text = string.Format(LocalizationManager.GetLocalizedValue("available in hole {0}"), 2);
    }

    public void Enable()
    {
        spotShown = true;
        adTrigger?.Show(scooterTrans.parent == container);
        scooterComingSoonCanvas?.SetActive(false);
    }

    /// <summary>The scooter is parked.</summary>
    public override bool IsAvailable(Collider body) => scooterTrans.parent == container;

    /// <summary>Everyone but the player counts as served, and so does a player already riding: only the player without a scooter starts the spot.</summary>
    public override bool HasContract(Collider body)
    {
        var player = body.GetComponentInParent<PlayerController>();
        return player == null || player.hasScooter;
    }

    /// <summary>The spot's advert location; the home area's scooter names its own.</summary>
    public void AdTriggerEvent(string location)
    {
        rvLocation = location;
        if (adTrigger != null)
            adTrigger.rvLocation = location;
    }

    public void VideoReward(bool success)
    {
        var player = PlayerController.current;
        if (!success || player == null || player.hasScooter || scooterTrans.parent != container)
            return;
        Mount(player);
        Core.SendBoosterActivatedEvent("scooter", "RV", "In-Game Locations", InventoryData.Instance.GetEventData([]));
    }

    /// <summary>A stored scooter booster: the same ride without a video.</summary>
    public void UseScooter()
    {
        var player = PlayerController.current;
        if (player == null || player.hasScooter)
            return;
        Mount(player);
    }

    // The spot goes with the scooter and comes back when it is parked again.
    private void Mount(PlayerController player)
    {
        scooter.EnableSmoke(true);
        player.EnableScooter(this, scooterTrans, speed);
        if (adTrigger != null && adTrigger.gameObject.activeSelf)
            adTrigger.Vanish();
    }

    public void Vanish(bool rethome)
    {
        scooter.EnableSmoke(false);
        Tween.Kill(this);
        var t = Tween.Vector(this, scooterTrans.localScale, Vector3.Zero, vanishTime, s => scooterTrans.localScale = s).SetEase(Ease.InQuad);
        if (rethome)
            t.OnComplete(ReturnHome);
    }

    public void ReturnHome()
    {
        scooterTrans.SetParent(container, false);
        scooterTrans.localScale = Vector3.Zero;
        scooterTrans.localPosition = Vector3.Zero;
        scooterTrans.localRotation = Quaternion.Identity;
        Appear();
        scooter.EnableSmoke(false);
        if (spotShown)
            adTrigger?.Restore();
    }

    public void Appear()
    {
        scooter.EnableSmoke(true);
        Tween.Kill(this);
        Tween.Vector(this, scooterTrans.localScale, parkedScale, vanishTime, s => scooterTrans.localScale = s).SetEase(Ease.OutQuad);
    }

    public bool IsEnteringPit() => scooter.IsEnteringPit();
}
