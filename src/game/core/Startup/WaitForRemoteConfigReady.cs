using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The loading scene's one job: fill the bar over two seconds, and when remote configuration is ready copy its
/// values and load the main scene. The service layer's own time-out is the only one.
/// </summary>
public sealed class WaitForRemoteConfigReady : Behaviour
{
    public const float fillTime = 2f;
    public const string mainScene = "Main";

    /// <summary>The progress bar, filled from 0 to 1.</summary>
    public Image? fillBar;
    public float fill { get; private set; }
    private bool loading;

    protected override void Awake()
    {
        RemoteConfigService.OnReady(LoadMain);
        SetFill(0);
        Tween.Float(this, 0, 1, fillTime, SetFill);
    }

    private void SetFill(float amount)
    {
        fill = amount;
        if (fillBar != null)
            fillBar.fillAmount = amount;
    }

    private void LoadMain()
    {
        if (loading || destroyed)
            return;
        loading = true;
        GameABTest.SetAB();
        gameObject.run.scenes.LoadAsync(mainScene);
    }
}
