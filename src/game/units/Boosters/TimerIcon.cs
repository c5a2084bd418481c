using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Where a booster icon is: warming up unseen, offering its booster, or counting the booster down.</summary>
public enum TimerState
{
    WarmingUp = 0,
    WaitingForUser = 1,
    Active = 2,
}

/// <summary>Called with true when a booster starts and with false when it ends.</summary>
public delegate void TimerIconCallback(bool active);

/// <summary>
/// A round booster button on the HUD. It warms up unseen, then offers its booster for a rewarded video for a few
/// seconds, and once granted counts the booster's time down on a filling dial. The player ticks it every step.
/// </summary>
public sealed class TimerIcon : Behaviour
{

    public bool alwaysAvailable;
    public float warmUpTime = 120;
    public float userWaitTime = 3;
    public float activeTime = 60;
    public Color waitColor = Color.white;
    public Color activeColor = Color.white;
    public Image? timer;
    public Image? background;
    public Button? button;
    public GameObject? RVIcon;
    public string rvLocation = "";
    public Label? timeNumber;
    public bool isReverse;
    public string boosterActivated = "";

    /// <summary>The offer banner of a power-up found in the pit (the magnet's); none for the others.</summary>
    public Template<PowerPopup>? offer;

    public TimerState state;
    public GameObject obj = null!;
    public float time;
    public float lifeTime;
    public TimerIconCallback? activate;

    /// <summary>Told after <see cref="activate"/> whenever the booster starts or ends: the inventory's slots.</summary>
    public event TimerIconCallback? activated;
    public Action? restarted;
    public Action? notify;
    public Action<float>? processAction;
    public int boost = 1;
    public bool isRvReady;
    private bool subscribed;
    private bool wired;

    /// <summary>The length of the booster once granted; instant cash takes it from the remote values.</summary>
    public float ActiveTime
    {
        set => activeTime = value;
    }

    protected override void Awake()
    {
        base.Awake();
        obj = gameObject;
        button ??= gameObject.GetComponent<Button>();
        Wire();
    }

    private void Wire()
    {
        if (wired || button == null)
            return;
        wired = true;
        button.onClick.AddListener(WatchVideo);
    }

    public void Initialize(TimerIconCallback cb)
    {
        obj ??= gameObject;
        activate = cb;
        boost = 1;
        time = 0;
        state = alwaysAvailable ? TimerState.WaitingForUser : TimerState.WarmingUp;
        isRvReady = RewardedAds.isAdReady;
    }

    protected override void OnEnable()
    {
        if (subscribed)
            return;
        subscribed = true;
        isRvReady = RewardedAds.isAdReady;
        AdvertService.RewardedReady += RvReady;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        AdvertService.RewardedReady -= RvReady;
    }

    private void RvReady() => isRvReady = RewardedAds.isAdReady;

    /// <summary>Opens the booster (active) or its offer.</summary>
    public void Enable(bool active)
    {
        obj.SetActive(!(PlayerController.current?.frozen ?? false));
        time = 0;
        if (active)
        {
            SetDial(1);
            lifeTime = activeTime;
            if (button != null)
                button.interactable = false;
            Tint(activeColor);
            state = TimerState.Active;
        }
        else
        {
            if (isReverse)
            {
                SetDial(1);
                if (timeNumber != null)
                    timeNumber.text = "";
            }
            else
                SetDial(alwaysAvailable ? 0 : 1);
            lifeTime = userWaitTime;
            if (button != null)
                button.interactable = true;
            Tint(waitColor);
            state = TimerState.WaitingForUser;
        }
        RVIcon?.SetActive(!active);
    }

    public void Tick(float deltaTime, bool frozen)
    {
        if (frozen)
        {
            if (state != TimerState.Active)
                return;
            time += deltaTime;
        }
        else
        {
            isRvReady = RewardedAds.isAdReady;
            time += deltaTime;
            switch (state)
            {
                case TimerState.WaitingForUser when alwaysAvailable:
                    obj.SetActive(isRvReady);
                    return;
                case TimerState.WaitingForUser when !isRvReady:
                    Restart();
                    return;
                case TimerState.WarmingUp:
                    WarmUp();
                    return;
            }
        }
        Count();
    }

    private void WarmUp()
    {
        if (time < warmUpTime)
            return;
        if (notify != null)
            notify();
        else if (isRvReady)
            Enable(false);
        else
            time -= 1;
    }

    // The active time, or the offer's wait, runs out on the dial and in the seconds label.
    private void Count()
    {
        var b = lifeTime * boost;
        if (time >= b)
        {
            if (state == TimerState.Active)
            {
                boost = 1;
                Activate(false);
            }
            Restart();
            return;
        }
        var f = b > 0 ? time / b : 1;
        SetDial(isReverse ? 1 - f : f);
        if (!isReverse)
            processAction?.Invoke(f);
        if (timeNumber != null)
            timeNumber.text = (int)(b - MathF.Floor(time)) + "s";
    }

    public void Restart()
    {
        if (alwaysAvailable)
        {
            Enable(false);
            restarted?.Invoke();
            return;
        }
        obj.SetActive(false);
        state = TimerState.WarmingUp;
        time = 0;
    }

    /// <summary>The icon's button: the offer hides while its video plays.</summary>
    public void WatchVideo()
    {
        if (state != TimerState.WaitingForUser)
            return;
        obj.SetActive(false);
        RewardedAds.Video(VideoReward, rvLocation);
    }

    public void VideoReward(bool success)
    {
        // A late answer to an offer that has since run out, or a second answer, grants nothing.
        if (!success || state != TimerState.WaitingForUser)
            return;
        Enable(true);
        Activate(true);
        Core.SendBoosterActivatedEvent(boosterActivated, "RV", "In-Game Locations", InventoryData.Instance.GetEventData([]));
    }

    public void Show(bool sw)
    {
        if (state != TimerState.WarmingUp)
            obj.SetActive(sw);
    }

    /// <summary>Grants the booster without a video.</summary>
    public void GetReward()
    {
        Enable(true);
        Activate(true);
    }

    /// <summary>Starts (true) or ends (false) the booster through its callback, and tells the listeners.</summary>
    public void Activate(bool on)
    {
        activate?.Invoke(on);
        activated?.Invoke(on);
    }

    public void SetBoost(int bst) => boost = bst < 2 ? 1 : bst;

    public void SetNotification(Action noti) => notify = noti;

    public void SetRestartNotification(Action rstart) => restarted = rstart;

    private void SetDial(float fill)
    {
        if (timer != null)
            timer.fillAmount = fill;
    }

    private void Tint(Color c)
    {
        if (background != null)
            background.color = c;
    }
}
