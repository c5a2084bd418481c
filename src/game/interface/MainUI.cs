using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The main HUD.</summary>
public sealed partial class MainUI : Behaviour
{
    public const float designerWidth = 1080;
    public const float designerHeight = 2400;

    private sealed class Statics
    {
        public MainUI? current;
    }

    private static Statics s => Run.Locals<Statics>();

    public static MainUI current => s.current ?? throw new InvalidOperationException("the HUD is not up");
    public static MainUI? currentOrNull => s.current;

    /// <summary>The scale of every popup, banner and shop window: the screen against the design resolution.</summary>
    public static float designerScale => MathF.Min(Screen.width / designerWidth, Screen.height / designerHeight);

    public float shownCoins;
    public float shownGems;
    public bool buttonsEnabled;
    public bool petButtonShown;
    public Transform trans = null!;

    protected override void Awake()
    {
        s.current = this;
        trans = transform;
    }

    public void UpdateCoins(float old, float now) => shownCoins = now;

    public void UpdateGems(float old, float now) => shownGems = now;

    public void CollectCoin(Nugget nugget, Transform? from, float now) => shownCoins = now;

    public void CollectGem(Nugget nugget, Transform? from, float now) => shownGems = now;

    public void Settings() { }

    public void InternetAvailable(bool reachable) { }

    public void ShowSettingsButton(bool enable) { }

    /// <summary>The broadcast that the optional HUD buttons follow.</summary>
    public void ButtonEnable(bool enable) => buttonsEnabled = enable;

    public void ShowPetButton(bool show) => petButtonShown = show;
}
