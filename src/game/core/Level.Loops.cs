/*
 * Advances the level's timers by the step's time and acts when one runs out. FixedUpdate does
 * nothing until the level is ready, then moves the actors before it runs the clocks, while Update
 * handles debris, loose nuggets and income whether ready or not. The travelling vendor's cycle is
 * shared: SneakyClock counts down and marks it present, SneakyVendorVanished clears the mark and
 * rearms the countdown, and PackFull uses the mark to decide whether the guide may lead there.
 * Touches and the list of ids that hold adverts back steer the idle advert clock.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The level's clocks: each physics step it moves units, pets and carts and runs the travelling vendor, autosave,
// idle-interstitial and internet clocks; each frame it expires debris, lets loose nuggets blink and counts income.
public sealed partial class Level
{
    private sealed partial class Statics
    {
        public bool idleInterstitials;
        public float idleInterstitialsKickInTime;
        public float idleInterstitialsInterval;
    }

    public static bool idleInterstitials => s.idleInterstitials;
    public static float idleInterstitialsKickInTime => s.idleInterstitialsKickInTime;
    public static float idleInterstitialsInterval => s.idleInterstitialsInterval;

    public const string idleInterstitialLocation = "idleInterstitial";

    /// <summary>
    /// Counts down only while the vendor is away; sneakyOnboardTime counts down only while it is
    /// out.
    /// </summary>
    public float sneakyTime;
    public bool sneakyEnabled;
    public float sneakyOnboardTime;
    public bool sneakyOnboarding;
    public float saveTime;
    public float screenIdleTime;
    public float idleInterstitialsTime;
    public bool idleIntestitialsKikedIn;
    /// <summary>
    /// Adverts wait until this list is empty. An id added twice needs two removals, since Remove
    /// takes out one match.
    /// </summary>
    public readonly List<string> disableIdleAds = [];
    public bool internetCheck;
    public float internetTime;

    public float scoins;
    public int sgems;
    public float stime;
    public int sminutes;

    private readonly Plane[] frustum = new Plane[6];

    public static void SetIdleInterstitials(bool enabled, float kit, float ivl)
    {
        s.idleInterstitials = enabled;
        s.idleInterstitialsKickInTime = kit;
        s.idleInterstitialsInterval = ivl;
    }

    /// <summary>
    /// A touch restarts the whole wait, so the next idle advert again needs the full kick-in time.
    /// </summary>
    public void ScreenTouched()
    {
        screenIdleTime = 0;
        idleIntestitialsKikedIn = false;
    }

    public bool CanShowIdleAds() => disableIdleAds.Count == 0;

    public void DisableIdleAds(string id) => disableIdleAds.Add(id);

    public void EnableIdleAds(string id)
    {
        disableIdleAds.Remove(id);
        // The request below starts a fresh interval, so a clock that has already kicked in does
        // not ask again at once.
        idleInterstitialsTime = 0;
        RewardedAds.Interstitial(null, idleInterstitialLocation, delayedImpression: true);
    }

    protected override void FixedUpdate()
    {
        if (!isReady)
            return;
        float dt = Time.deltaTime;
        MoveUnits(dt);
        // Stops at the smaller of the two counts, so a petCount above the list's length cannot
        // index past its end.
        for (int i = 0; i < petCount && i < pets.Count; i++)
            pets[i].Follow(dt);
        for (int i = 0; i < minecarts.Count; i++)
            minecarts[i].Move(dt);
        if (currentVendor.Alive() && camTrans != null)
            currentVendor.Align(camTrans.forward);
        SneakyClock(dt);
        AutosaveClock(dt);
        IdleInterstitialClock(dt);
        InternetClock(dt);
    }

    private void MoveUnits(float dt)
    {
        var list = units;
        // A lone unit is the player, who is first in the registry; it gets no planes, which spares
        // working out the frustum.
        if (unitCount == 1)
        {
            list[0].Move(dt, []);
            return;
        }
        // The array is reused every step, and without a camera it keeps the planes last written.
        if (cam != null)
            cam.GetFrustumPlanes(frustum);
        for (int i = 0; i < unitCount && i < list.Count; i++)
            list[i].Move(dt, frustum);
    }

    private void SneakyClock(float dt)
    {
        if (sneakyEnabled)
        {
            if (sneakyOnboardTime > 0)
                sneakyOnboardTime -= dt;
            return;
        }
        sneakyTime -= dt;
        if (sneakyTime > 0)
            return;
        // Marked first, so that the next step takes the branch above and does not bring the vendor
        // out twice.
        sneakyEnabled = true;
        if (isPlayerHome)
        {
            travelingSets[0].EnableSneakyVendor();
            travelingSets[1].EnableSneakyVendor();
            homeTile?.PopVendor();
            return;
        }
        // There are two sets, 0 and 1, so 1 - currentSet is the other: with currentSet 0, set 0
        // pops its vendor and set 1 only enables it.
        travelingSets[currentSet].PopSneakyVendor();
        travelingSets[1 - currentSet].EnableSneakyVendor();
        homeTile?.ShowVendor(true);
    }

    private void AutosaveClock(float dt)
    {
        saveTime += dt;
        if (saveTime < saveInterval)
            return;
        saveTime = 0;
        GameData.Save();
    }

    private void IdleInterstitialClock(float dt)
    {
        // While adverts are off or held back, both idle timers stand still rather than reset.
        if (!idleInterstitials || !CanShowIdleAds())
            return;
        screenIdleTime += dt;
        if (screenIdleTime < idleInterstitialsKickInTime)
            return;
        // The first advert comes at the kick-in time and later ones an interval apart: with 30 s
        // and 60 s, an untouched screen asks at about 30, 90 and 150 s.
        if (!idleIntestitialsKikedIn)
        {
            idleIntestitialsKikedIn = true;
            idleInterstitialsTime = 0;
            RewardedAds.Interstitial(null, idleInterstitialLocation, delayedImpression: true);
            return;
        }
        idleInterstitialsTime += dt;
        if (idleInterstitialsTime < idleInterstitialsInterval)
            return;
        idleInterstitialsTime = 0;
        RewardedAds.Interstitial(null, idleInterstitialLocation, delayedImpression: true);
    }

    private void InternetClock(float dt)
    {
        if (!internetCheck)
            return;
        internetTime += dt;
        if (internetTime < internetCheckInterval)
            return;
        gv.core.mainUI.InternetAvailable(Device.internetReachable);
        // Subtracting carries the overshoot into the next period, so checks do not drift later;
        // the autosave clock drops its overshoot by zeroing.
        internetTime -= internetCheckInterval;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        // The index moves on only past a piece that stays, because RemoveAt shifts the next one
        // into the current place.
        for (int i = 0; i < fragmentList.Count;)
        {
            var f = fragmentList[i];
            f.time -= dt;
            if (f.time > 0)
            {
                i++;
                continue;
            }
            f.root.gameObject.SetActive(false);
            GameObject.Destroy(f.root.gameObject);
            fragmentList.RemoveAt(i);
        }
        // From the end: a nugget that expires leaves the registry during its own step.
        var loose = nuggets;
        // The count is checked again inside the loop in case one step takes out more than one
        // nugget.
        for (int i = loose.Count - 1; i >= 0; i--)
            if (i < loose.Count)
                loose[i].LoopColor(dt);
        stime += dt;
        if (stime < 60)
            return;
        stime -= 60;
        sminutes++;
        // Averages over all minutes counted, not the last one. Gems divide as whole numbers, so 5
        // gems in 2 minutes print as 2.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Income per minute: {0} coins {1} gems", scoins / sminutes, sgems / sminutes));
    }

    /// <summary>The travelling vendor left; it comes back a minute later.</summary>
    public void SneakyVendorVanished()
    {
        // Rearmed before the readiness check, so the countdown is set even when there are no sets
        // to update yet.
        sneakyEnabled = false;
        sneakyTime = sneakySpawnTime;
        if (!isReady)
            return;
        // Undoes what SneakyClock merely enabled: both sets when the player is home, otherwise the
        // other set and the home tile's vendor.
        travelingSets[1 - currentSet].HideSneakyVendor();
        if (isPlayerHome)
            travelingSets[currentSet].HideSneakyVendor();
        else
            homeTile?.ShowVendor(false);
    }

    /// <summary>
    /// True only with a home tile present, which is what lets callers use homeTile! after testing
    /// it.
    /// </summary>
    public bool isPlayerHome => homeTile != null && homeTile.isPlayerInside;

    public bool sneakyVendor => sneakyEnabled;

    /// <summary>The points that lead the player to the travelling vendor.</summary>
    public Vector3[] SneakySellDestination()
    {
        bool below = player.inPit;
        if (isPlayerHome && homeTile!.vendorActive)
            return homeTile.VendorPoints(below);
        return travelingSets[currentSet].SneakyVendorFocused(below);
    }

    /// <summary>The player's basket is full: once, a minute into play, the guide may lead it to the travelling vendor.</summary>
    public void PackFull()
    {
        if (!sneakyEnabled || !sneakyOnboarding || sneakyOnboardTime > 0)
            return;
        DigHole? hole;
        Vector3[] points;
        if (isPlayerHome)
        {
            if (!homeTile!.vendorActive)
                return;
            hole = homeTile.hole;
            points = homeTile.VendorPoints(player.inPit);
        }
        else
        {
            hole = playerTile?.hole;
            points = SneakySellDestination();
        }
        // Without a vendor standing in the set there is nowhere to lead the player.
        if (points.Length == 0)
            return;
        // The guide's one chance is spent only when the player object accepts it; otherwise the
        // next full basket tries again.
        if (hole != null && player.OnboardingSneakySell(hole, points))
            sneakyOnboarding = false;
    }
}
