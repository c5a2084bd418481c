using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The one HUD of the main scene, and the place through which the rest of the game puts things on screen: the coin
/// and gem counters, the hole's progress bar, floating texts, the HUD buttons and the windows they open. It works
/// nothing out itself; the game pushes values into it.
/// </summary>
public sealed partial class MainUI : Behaviour
{
    public const float designerWidth = 1080;
    public const float designerHeight = 2400;
    public const float designerRatio = 0.45f;
    public const float updateTime = 1f;
    public const float collectTime = 1f;
    public const float smallGem = 0.25f;
    public const float scaleTime = 0.2f;
    public const float fallTime = 0.3f;
    public const int layerUI = 5;
    private const float degreesToRadians = 0.017453292f;

    private sealed class Statics
    {
        public MainUI? current;
        public bool onboarding;
        public Action<bool>? buttonEnable;
        public Action? updateGemsEvent;
    }

    private static Statics s => Run.Locals<Statics>();

    public static MainUI current => s.current ?? throw new InvalidOperationException("the HUD is not up");
    public static MainUI? currentOrNull => s.current;

    /// <summary>True while the pet button's onboarding runs.</summary>
    public static bool onboarding
    {
        get => s.onboarding;
        set => s.onboarding = value;
    }

    /// <summary>Canvas units kept free above a banner or shop that slid in.</summary>
    public static int bannerReservedArea => 100;

    /// <summary>The scale of every popup, banner and shop window: the screen against the design resolution.</summary>
    public static float designerScale => MathF.Min(Screen.width / designerWidth, Screen.height / designerHeight);

    public static float designerScaleX => (float)Screen.height / Screen.width * designerRatio;

    /// <summary>The HUD buttons that come and go with the main controls follow this.</summary>
    public static event Action<bool>? buttonEnable
    {
        add => s.buttonEnable += value;
        remove => s.buttonEnable -= value;
    }

    /// <summary>Raised as every gem update begins.</summary>
    public static event Action? updateGemsEvent
    {
        add => s.updateGemsEvent += value;
        remove => s.updateGemsEvent -= value;
    }

    public required RectTransform canvasRt;
    public Camera? worldCamera;
    public required Label coins;
    public required Label gems;
    public required RectTransform coinIcon;
    public required RectTransform gemIcon;
    public required GameObject petButton;
    public PointerFinger? petBtnFinger;
    public required TimerIcon scooter;
    public required TimerIcon rest;
    public required TimerIcon magnet;
    public required TimerIcon unlimited;
    public required TimerIcon doubleSpeed;
    public required TimerIcon ballsIntoGems;
    public required TimerIcon giantMode;
    public required TimerIcon instantCash;
    public required TimerIcon superShovel;
    public required TimerIcon ballsCloner;
    public required GameObject settingsContainer;
    public required GameObject progressBar;
    public required Image backBar;
    public required Image fillBar;
    public required Label fillTxt;
    public required Image goalIcon;
    public required Label holeName;
    public required GameObject escentials;
    public required GameObject gemCounter;
    public required Template<PopUpMessage> messageTemplate;
    public required Template<PopUpMessage> messageBallSoldTemplate;
    public Template<SelectPets>? selectPetsTemplate;
    public required Template<Settings> settingsTemplate;
    public Template<RectTransform>? petFocus;
    public Template<RectTransform>? noInternetTemplate;
    public GameObject? debugButton;
    public VariableBoolSO usePetFocus = new();
    public RCOBTileGroupSO RCOBGroup = new();
    public RectTransform? debugNeedle;
    /// <summary>How large a world unit is drawn on the HUD, for models that fly in to their icon.</summary>
    public float modelScale = 1f;

    public GameObject obj = null!;
    public Transform trans = null!;
    public int layer;
    public Vector3 gemPosition;
    public Vector3 gemScale;
    public Vector3 coinPosition;
    public Vector3 coinScale;
    public Pool<PopUpMessage> messagePool = null!;
    public Pool<PopUpMessage> messageBallPool = null!;
    public Transform? worldCameraTrans;
    public float screenRatio;
    public float cameraViewHeight;
    public float nearClipPlane;
    public float xScreenToUI;
    public float yScreenToUI;
    public EngineObject? window;
    public RectTransform progressBarRt = null!;
    public Vector2 progressBarPos;
    public Vector3 progressBarScale;
    public RectTransform? focus;
    public RectTransform? processing;
    public readonly Plane[] frustrum = new Plane[6];
    public bool isIdleInterstitialTipShowing;
    /// <summary>The totals the counters show once their count-ups end.</summary>
    public float shownCoins;
    public float shownGems;

    /// <summary>The HUD root, under which every window and queued popup is created.</summary>
    public Transform root => trans;

    /// <summary>The ten booster icons, in the order the player binds them.</summary>
    public TimerIcon[] timerIcons => [scooter, rest, magnet, unlimited, doubleSpeed, ballsIntoGems, giantMode, instantCash, superShovel, ballsCloner];

    protected override void Awake()
    {
        progressBarRt = progressBar.rectTransform;
        progressBarRt.anchoredPosition = Device.model.Contains("Pixel 7", StringComparison.Ordinal) ? new Vector2(-7.19f, -200) : new Vector2(-7.19f, -170);
        s.current = this;
        obj = gameObject;
        layer = obj.layer;
        trans = transform;

        screenRatio = (float)Screen.width / Screen.height;
        var fov = worldCamera != null ? worldCamera.fieldOfView : 60f;
        cameraViewHeight = 2 * MathF.Tan(fov * degreesToRadians / 2);
        nearClipPlane = worldCamera != null ? worldCamera.nearClip : 0.3f;
        worldCameraTrans = worldCamera?.transform;
        // A screen canvas already draws one unit a pixel, so the canvas only needs the screen's size.
        canvasRt.sizeDelta = new Vector2(Screen.width, Screen.height);
        xScreenToUI = canvasRt.size.X / Screen.width;
        yScreenToUI = canvasRt.size.Y / Screen.height;

        messagePool = new Pool<PopUpMessage>("message", messageTemplate, trans);
        messageBallPool = new Pool<PopUpMessage>("ballSold", messageBallSoldTemplate, trans);

        progressBarPos = progressBarRt.anchoredPosition;
        progressBarScale = progressBarRt.localScale;
        StartRoutine(RememberIconTargets());

        debugButton?.SetActive(gameObject.run.options.debugTools);

        if (Device.model.Contains("SM-G97", StringComparison.Ordinal))
        {
            if (coins.transform.parent is RectTransform coinGroup)
                coinGroup.anchoredPosition = new Vector2(-120, -140);
            if (gems.transform.parent is RectTransform gemGroup)
                gemGroup.anchoredPosition = new Vector2(-120, -230);
        }
    }

    // The icons' places are known only once the layout has settled, a frame after creation.
    private IEnumerator RememberIconTargets()
    {
        yield return null;
        gemPosition = UIToScreen(gemIcon);
        gemScale = gemIcon.localScale;
        coinPosition = UIToScreen(coinIcon);
        coinScale = coinIcon.localScale;
    }

    /// <summary>Turns the debug needle about the screen's normal.</summary>
    public void DebugNeedleAngle(float ang)
    {
        if (debugNeedle != null)
            debugNeedle.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ang * degreesToRadians);
    }
}
