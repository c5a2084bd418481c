using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The application object: the one synchronous start-up, the saves on pause and quit, the banner.</summary>
public sealed partial class Core : Behaviour
{
    public const float interstitialsIdleTriggerTime = 5.0f;
    public const float interstitialsInterval = 1.0f;

    public required MainUI mainUI;
    public required AudioSource music;
    public Image? musicIcon;
    public required Camera mainCamera;
    /// <summary>What the follow camera moves: the main camera hangs under it.</summary>
    public Transform? cameraMover;
    public required CamShakeSimple camShake;
    public required GameFlags flags;
    /// <summary>End screens the scenes may carry; the game never opens them.</summary>
    public LevelComplete? levelComplete;
    public GameOver? gameOver;
    public FailScreen? failScreen;
    public GoogReview? goog;

    public SaveData saveData = new();
    public bool isFocused;
    public bool isLoaded;

    // The start-up must run before any other start that reads the level.
    protected override int startOrder => -1000;

    protected override void Awake()
    {
        gv.core = this;
        AdvertService.ShowBanner();
    }

    protected override void OnDestroy()
    {
        if (gv.coreOrNull == this)
            gv.Forget();
    }

    protected override void Start() => StartAfterZuvInit();

    public void StartAfterZuvInit()
    {
        gameObject.run.targetFrameRate = 60;
        gameObject.run.vSyncCount = 0;
        gameObject.run.tweens.SetCapacity(5000);
        camShake.mainCamera = mainCamera;
        camShake.originalCameraPosition = mainCamera.transform.position;
        OldGetRemoteConfig();
        World.current.Initialize();
        GameData.Load();
        World.current.Play();
    }

    /// <summary>The end of every load.</summary>
    public void LoadData()
    {
        isFocused = true;
        isLoaded = true;
        saveData.firstOpen = false;
    }

    public void LoadCheck() => LoadData();

    // Entry points that a scene's buttons and service callbacks may reach. The services start themselves, the
    // banner is shown at creation, the HUD counts the wallet and the rating has its own popup, so these stay quiet.
    public void InitServices() { }

    public void SetupAds() { }

    public void DestroyAds() { }

    public void UpdateCoins() { }

    public void BeginMenu() { }

    public void LocalizeMisc() { }

    public void CheckAskRate() { }

    public void AskRate() { }

    public void CloseProcessing() { }

    public void VibrationLock()
    {
        Util.vibrationIsLocked = true;
        CancelInvoke(VibrationUnlock);
        Invoke(VibrationUnlock, 0.1f);
    }

    public void VibrationUnlock() => Util.vibrationIsLocked = false;

    public void GiveReward(string type, bool gotReward) => pd.save();

    public void ButtonDown(string type, ButtonCore source) => Log.Info("Button Down: " + type);

    public void ButtonUp(string type, ButtonCore source) => Log.Info("Button Up: " + type);

    /// <summary>Only "settings" and "audio" act; "closeSettings", "haptics", "sfx" and every other id just log.</summary>
    public void ButtonClick(string type, ButtonCore source)
    {
        Log.Info("Button Clicked: " + type);
        switch (type)
        {
            case "settings":
                mainUI.Settings();
                break;
            case "audio":
                if (music.volume != 0)
                {
                    music.volume = 0;
                    if (musicIcon != null)
                        musicIcon.color = Util.GetColor("FFFFFF", 0.5f);
                }
                else
                {
                    music.volume = 1;
                    if (musicIcon != null)
                        musicIcon.color = Util.GetColor("FFFFFF", 1f);
                }
                break;
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!isLoaded)
            return;
        isFocused = focused;
        if (!focused)
            World.levelOrNull?.player.FingerLifted();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!isLoaded)
            return;
        isFocused = false;
        GameData.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (!isLoaded)
            return;
        isFocused = false;
        GameData.Save();
    }
}

#pragma warning disable CS8981 // the short names are the ones every subsystem reaches the core by
/// <summary>The holder of the application object.</summary>
public static class gv
{
    private sealed class Statics
    {
        public Core? core;
    }

    public static Core core
    {
        get => Run.Locals<Statics>().core ?? throw new InvalidOperationException("the core is not created");
        set => Run.Locals<Statics>().core = value;
    }

    public static Core? coreOrNull => Run.Locals<Statics>().core;

    internal static void Forget() => Run.Locals<Statics>().core = null;

    public static void SetLanguage(string text) { }
}

/// <summary>Short roads to the global save record and the save.</summary>
public static class pd
{
    public static SaveData saveData
    {
        get => gv.core.saveData;
        set => gv.core.saveData = value;
    }

    public static void save() => GameData.Save();
}
#pragma warning restore CS8981

/// <summary>A button that reports its press, release and click to the core by its id.</summary>
public sealed class ButtonCore : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public string buttonID = "";

    public void OnPointerDown(PointerEventData e) => gv.core.ButtonDown(buttonID, this);

    public void OnPointerUp(PointerEventData e) => gv.core.ButtonUp(buttonID, this);

    public void OnPointerClick(PointerEventData e) => gv.core.ButtonClick(buttonID, this);
}
