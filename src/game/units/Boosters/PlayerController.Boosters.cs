using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The player's boosters: each starts through its HUD icon (a video, a stored booster, a pad or a reward) and ends
// when the icon's time runs out, leaving speed, size and capacity as they were before.
public sealed partial class PlayerController
{
    public static readonly Vector3 giantDigCollider = new(1.5f, 0.5f, 1.5f);

    public ScooterContainer? scooter;
    public float scooterSpeed;
    public bool giantPopup;
    /// <summary>A giant back on the pit floor: its dig collider grows at the next broken block.</summary>
    public bool growCollider;
    public Vector3 basketPos;
    public float uiPosY;
    public bool magnetActive;
    public bool canUseInstantCash;
    public string restBoostEvent = "restBoost";
    public Transform? model;
    public Transform? basketContainer;
    public Transform? counters;
    public BoxCollider? digCollider;
    public GameObject? magnet;
    public TrailRenderer? trail;
    public MinePowerUp magnetPower = new();
    public MinePowerUp giantPower = new();

    public TimerIcon? scooterIcon;
    public TimerIcon? restIcon;
    public TimerIcon? magnetIcon;
    public TimerIcon? unlimitedIcon;
    public TimerIcon? doubleSpeedIcon;
    public TimerIcon? ballsIntoGemsIcon;
    public TimerIcon? giantIcon;
    public TimerIcon? instantCashIcon;
    public TimerIcon? superShovelIcon;
    public TimerIcon? ballsClonerIcon;

    private Transform? scooterTrans;
    private bool scooterShown;
    private bool wasBelowGround;
    private Vector3 digColliderRest;
    private bool speedSlotOpened;
    private readonly object giantTween = new();
    private readonly object scooterTween = new();

    public bool hasScooter => scooter != null;
    public bool spawnMagnet => magnetPower.spawnNugget;
    public bool spawnGiant => giantPower.spawnNugget;

    /// <summary>Takes over the HUD's ten booster icons and binds each to its booster.</summary>
    public void BindBoosters()
    {
        var hud = MainUI.current;
        if (hud == null)
            return;
        var level = World.level;
        if (basketContainer != null)
            basketPos = basketContainer.localPosition;
        if (counters != null)
            uiPosY = counters.localPosition.Y;
        if (digCollider != null)
            digColliderRest = digCollider.size;

        scooterIcon = hud.scooter;
        scooterIcon.Initialize(DisableScooter);
        restIcon = hud.rest;
        restIcon.Initialize(DisableRestBoost);
        magnetIcon = hud.magnet;
        magnetPower.Initialize(magnetIcon, EnableMagnet);
        doubleSpeedIcon = hud.doubleSpeed;
        doubleSpeedIcon.Initialize(level.DoubleWorkersSpeed);
        ballsIntoGemsIcon = hud.ballsIntoGems;
        ballsIntoGemsIcon.Initialize(EnableBallsIntoGems);
        unlimitedIcon = hud.unlimited;
        unlimitedIcon.Initialize(EnableUnlimitedCapacity);
        unlimitedIcon.SetRestartNotification(UnlimitedCapacityRestarted);
        giantIcon = hud.giantMode;
        giantIcon.Initialize(GiantModeEnable);
        instantCashIcon = hud.instantCash;
        instantCashIcon.Initialize(InstantCashEvent);
        instantCashIcon.ActiveTime = GameABTest.instant_cash_timer;
        canUseInstantCash = GameABTest.instant_cash;
        superShovelIcon = hud.superShovel;
        superShovelIcon.Initialize(level.SuperShovel);
        ballsClonerIcon = hud.ballsCloner;
        ballsClonerIcon.Initialize(level.BallsCloner);
        if (magnet != null)
            magnet.SetActive(false);
    }

    /// <summary>
    /// A booster granted while something held the screen (a claimed popup, a stored booster, a reward) started with its
    /// icon put away; once the screen is free again its countdown shows.
    /// </summary>
    private void ShowRunningBoosters()
    {
        if (scooterIcon == null)
            return;
        foreach (var icon in MainUI.current.timerIcons)
            if (icon.state == TimerState.Active)
                icon.obj.SetActive(true);
    }

    /// <summary>The booster clocks, at the end of every player step; none runs in a race.</summary>
    public void TickBoosters(float deltaTime)
    {
        if (scooterIcon == null || CompetitionManager.IsCompetition)
            return;
        var f = frozen;
        var level = World.level;
        var gems = currentHole?.gemsUnlocked ?? false;

        // Climbing out of the pit turns down an open magnet offer.
        var below = isBelowGround;
        if (wasBelowGround && !below)
            magnetPower.CancelAd();
        wasBelowGround = below;

        PitOnlyTimerIcon(magnetIcon!, deltaTime, false, f, gems);
        magnetPower.Tick(deltaTime);
        PitOnlyTimerIcon(ballsIntoGemsIcon!, deltaTime, true, f, gems);
        if (canUseDoubleSpeed)
            doubleSpeedIcon!.Tick(deltaTime, f);
        if (keepDigging || (onPitFloor && onboarding != Onboarding.Pit))
            unlimitedIcon!.Tick(deltaTime, f);
        if (scooter != null)
            scooterIcon.Tick(deltaTime, f);
        if (restBoost > 0)
            restIcon!.Tick(deltaTime, f);
        if (canUseInstantCash && (instantCashIcon!.state != TimerState.WarmingUp || onPitFloor))
            instantCashIcon.Tick(deltaTime, f);
        if (isGiant)
            giantIcon!.Tick(deltaTime, f);
        if (level.isSuperShovel)
            superShovelIcon!.Tick(deltaTime, f);
        if (level.isBallsCloner)
            ballsClonerIcon!.Tick(deltaTime, f);
    }

    /// <summary>
    /// The offers that belong to a pit giving gems: past its warm-up the icon always ticks; before, only while the
    /// player works such a pit's floor, walking or (when allowed) standing.
    /// </summary>
    public void PitOnlyTimerIcon(TimerIcon icon, float deltaTime, bool standing, bool frozen, bool gemsUnlocked)
    {
        if (icon.state != TimerState.WarmingUp
            || (gemsUnlocked && onPitFloor && trans.position.Y < belowGround && (walking || standing)))
            icon.Tick(deltaTime, frozen);
    }

    private TimerIcon?[] timerIcons =>
        [scooterIcon, restIcon, magnetIcon, unlimitedIcon, doubleSpeedIcon, ballsIntoGemsIcon, giantIcon, instantCashIcon, superShovelIcon, ballsClonerIcon];

    /// <summary>Something takes the screen: every icon past its warm-up goes away meanwhile.</summary>
    private void HideTimerIcons()
    {
        foreach (var icon in timerIcons)
            icon?.Show(false);
    }

    /// <summary>
    /// The screen is free again. The scooter and rest icons come back; the other offers come back while a video can
    /// pay for them, and otherwise only the boosters that are running.
    /// </summary>
    private void ShowTimerIcons()
    {
        scooterIcon?.Show(true);
        restIcon?.Show(true);
        var video = RewardedAds.isAdReady;
        var level = World.level;
        ShowIf(magnetIcon, video || magnetActive);
        ShowIf(doubleSpeedIcon, video || level.doubleSpeed);
        ShowIf(ballsIntoGemsIcon, video || ballsIntoGemsEnabled);
        ShowIf(giantIcon, video || isGiant);
        ShowIf(instantCashIcon, video || level.isInstantCash);
        ShowIf(superShovelIcon, video || level.isSuperShovel);
        ShowIf(ballsClonerIcon, video || level.isBallsCloner);
        ShowUnlimitedIcon();
    }

    /// <summary>
    /// The unlimited-capacity icon belongs to the pit floor: it shows there, outside the first pit's guide, while a
    /// video can pay for it or the booster runs.
    /// </summary>
    private void ShowUnlimitedIcon()
    {
        if (!frozen && onPitFloor && onboarding != Onboarding.Pit && (RewardedAds.isAdReady || keepDigging))
            unlimitedIcon?.Show(true);
    }

    private static void ShowIf(TimerIcon? icon, bool sw)
    {
        if (sw)
            icon?.Show(true);
    }

    // ---- Scooter

    public void EnableScooter(ScooterContainer sc, Transform strans, float speed)
    {
        scooter = sc;
        scooterTrans = strans;
        strans.SetParent(trans, true);
        scooterSpeed = speed;
        Ride();
        scooterIcon?.GetReward();
        Stop();
        Tween.Kill(scooterTween);
        if (isBelowGround || sc.IsEnteringPit())
        {
            PutScooterAway();
            return;
        }
        scooterShown = true;
        var from = strans.localPosition;
        var rotation = strans.localRotation;
        Tween.Float(scooterTween, 0, 1, scooterMountTime, t =>
        {
            strans.localPosition = Vector3.Lerp(from, Vector3.Zero, t);
            strans.localRotation = Quaternion.Slerp(rotation, Quaternion.Identity, MathF.Min(t * speed, 1));
        }).SetEase(Ease.InOutQuad);
    }

    private void Ride()
    {
        normalSpeed = false;
        walkSpeed = scooterSpeed;
        Walk = RideScooter;
        SetTrail(true);
        Level.SetPetsSpeed(WalkSpeed);
    }

    private void PutScooterAway()
    {
        scooterShown = false;
        if (scooterTrans == null)
            return;
        scooterTrans.localScale = Vector3.Zero;
        scooterTrans.localPosition = Vector3.Zero;
        scooterTrans.localRotation = Quaternion.Identity;
    }

    // In the pit the scooter is put away and the player walks; back on the surface it rides again. Only a steered
    // player follows the ground like this: while something holds the screen the scooter stays away.
    private void FollowPitWithScooter()
    {
        if (scooter == null)
            return;
        var pit = scooter.IsEnteringPit();
        if (scooterShown && (isBelowGround || pit))
            HideScooter(false);
        else if (!scooterShown && !isBelowGround && !pit)
            ShowScooter();
    }

    public void ShowScooter()
    {
        if (scooter == null || scooterTrans == null)
            return;
        scooterShown = true;
        scooterTrans.localPosition = Vector3.Zero;
        scooterTrans.localRotation = Quaternion.Identity;
        scooter.Appear();
        Ride();
        Stop();
    }

    public void HideScooter(bool ret)
    {
        // Riding counts as moving: the ride pose gives way to the walk, or the player would glide on without a scooter.
        var wasMoving = walking || riding;
        animator?.SetBool("Scooter", false);
        scooterShown = false;
        Tween.Kill(scooterTween);
        scooter?.Vanish(ret);
        normalSpeed = true;
        Walk = DoWalk;
        LevelSpeedBoost();
        SetTrail(restBoost > 0);
        Level.SetPetsSpeed(WalkSpeed);
        if (wasMoving)
            Walk();
    }

    /// <summary>The scooter icon's end: the scooter goes home and the player walks again.</summary>
    public void DisableScooter(bool x)
    {
        if (x || scooter == null)
            return;
        HideScooter(true);
        scooter = null;
        scooterTrans = null;
    }

    public void RideScooter() => animator?.SetBool("Scooter", true);

    private bool riding => animator != null && animator.GetBool("Scooter");

    // ---- Rest boost

    public void RestBoost(float speed, int boost)
    {
        restBoost = speed;
        restIcon?.SetBoost(boost);
        restIcon?.Enable(true);
        SetTrail(true);
        // A ridden scooter keeps its own speed; the rest boost shows once the player walks again.
        if (normalSpeed)
            LevelSpeedBoost();
        Core.ItemsPurchased(World.level.earnedCoins, "home", restBoostEvent, cost, 0);
    }

    public void DisableRestBoost(bool on)
    {
        if (on)
            return;
        restBoost = 0;
        SetTrail(scooter != null);
        if (normalSpeed)
            LevelSpeedBoost();
    }

    private void SetTrail(bool on)
    {
        if (trail != null)
            trail.enabled = on;
    }

    // ---- Capacity, gems and the magnet

    /// <summary>A worker was hired: from now on the double-speed offer may run.</summary>
    public void AllowDoubleSpeed()
    {
        canUseDoubleSpeed = true;
        if (speedSlotOpened || !GameABTest.Inventory)
            return;
        speedSlotOpened = true;
        BoostersControl.current?.OpenSpeed();
    }

    public void EnableBallsIntoGems(bool on) => ballsIntoGemsEnabled = on;

    public void EnableUnlimitedCapacity(bool on)
    {
        keepDigging = on;
        if (!on && collected >= MaxNuggets)
        {
            status = Status.Full;
            World.level.PackFull();
        }
        UpdateNuggetCounter();
    }

    public void UnlimitedCapacityRestarted()
    {
        if (!onPitFloor || !RewardedAds.isAdReady)
            unlimitedIcon?.obj.SetActive(false);
    }

    /// <summary>The magnet power-up's grant or its end; only switching it on counts as an activation.</summary>
    public void EnableMagnet(bool on)
    {
        if (on)
            unlimitedIcon?.GetReward();
        magnetActive = on;
        magnet?.SetActive(on);
        if (on)
            Core.SendBoosterActivatedEvent("Magnet", "RV", "In-Game Locations", InventoryData.Instance.GetEventData([]));
    }

    /// <summary>A stored magnet booster.</summary>
    public void UseMagnet()
    {
        magnetActive = true;
        magnet?.SetActive(true);
    }

    public void MagnetCollected() => magnetPower.OnCollect();

    public void MagnetSpawned() => magnetPower.OnSpawn();

    public void GiantCollected() => giantPower.OnCollect();

    public void GiantSpawned() => giantPower.OnSpawn();

    // ---- Giant mode

    public void GiantModeEnable(bool on)
    {
        isGiant = on;
        UpdateNuggetCounter();
        Level.SetPetsSpeed(WalkSpeed);
        Tween.Kill(giantTween);
        if (on)
        {
            if (!giantPopup)
                giantIcon?.SetBoost(1);
            Tween.Float(giantTween, 0, 1, scaleTime, Grow).SetEase(Ease.InOutBack).OnComplete(GrowCollider);
        }
        else
        {
            RestoreCollider();
            Tween.Float(giantTween, 1, 0, scaleTime, Grow).SetEase(Ease.InOutBack).OnComplete(() => Grow(0));
        }
    }

    // t 0 is the normal size, 1 the giant's; every value comes from the remembered rest places.
    private void Grow(float t)
    {
        var big = 1 + (bigSize - 1) * t;
        if (model != null)
            model.localScale = new Vector3(big);
        if (basketContainer != null)
        {
            basketContainer.localScale = new Vector3(1 + (1 / bigSize - 1) * t);
            var y = basketPos.Y + (basketPos.Y / bigSize - basketPos.Y) * t;
            basketContainer.localPosition = new Vector3(basketPos.X, y, basketPos.Z);
        }
        if (counters != null)
        {
            var p = counters.localPosition;
            counters.localPosition = new Vector3(p.X, uiPosY * big, p.Z);
        }
    }

    /// <summary>The welcome-back reward: giant mode for the boosted length of the giant icon.</summary>
    public void GiantReward(float boost)
    {
        giantIcon?.SetBoost((int)boost);
        giantIcon?.Enable(true);
        giantPopup = true;
        GiantModeEnable(true);
        giantPopup = false;
    }

    public void GrowCollider()
    {
        Grow(1);
        growCollider = false;
        if (digCollider != null)
            digCollider.size = giantDigCollider;
    }

    /// <summary>The dig reach goes back to the size the shovel had before giant mode.</summary>
    public void RestoreCollider()
    {
        growCollider = false;
        if (digCollider != null)
            digCollider.size = digColliderRest;
    }

    // ---- Instant cash and the cloner

    public void InstantCashEvent(bool on)
    {
        if (on)
            SellAllNugget();
        World.level.InstantCash(on);
    }

    /// <summary>The balls cloner: every carried ball drops a twin beside the player.</summary>
    public void CloneCurrentBall()
    {
        foreach (var n in nuggets.ToArray())
            n.CloneThis();
    }
}
