using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The player's own popup canvas, kept facing the camera at a constant size on screen.</summary>
public sealed class PlayerPopups : Behaviour
{
    public required PlayerController player;
    public required Canvas canvas;
    public Template<LevelUpBanner>? levelUpBanner;

    private Transform canvasTrans = null!;
    private RectTransform canvasRect = null!;
    private Transform? camTrans;
    private float pScale = -1;

    public void Initialize(Camera cam, Transform camTr)
    {
        canvas.worldCamera = cam;
        canvasTrans = canvas.transform;
        canvasRect = canvas.rectTransform;
        camTrans = camTr;
        var screen = gameObject.run.screen;
        canvasRect.sizeDelta = new Vector2(screen.width, screen.height);
    }

    public void Tick()
    {
        if (camTrans == null)
            return;
        canvasTrans.rotation = Rotations.LookRotation(camTrans.forward);
        var scale = MainUI.current.CanvasScale(canvasTrans.position);
        if (scale != pScale)
        {
            pScale = scale;
            canvasTrans.localScale = new Vector3(scale);
        }
    }

    /// <summary>Builds a popup under the HUD; the parent asked for is kept with the queue entry only.</summary>
    public GameObject Inject(Func<Transform?, GameObject> template, Transform? parent) => template(MainUI.current.root);

    /// <summary>Slides in a level-up banner for the player, over the HUD like the power-up offers.</summary>
    public LevelUpBanner? LevelUp()
    {
        if (levelUpBanner == null)
            return null;
        var banner = levelUpBanner.Instantiate(MainUI.current.root);
        banner.Initialize(player);
        return banner;
    }

    /// <summary>Widens a scaled-down rectangle's anchors so that it still spans the full width.</summary>
    public static void FitHorizontally(RectTransform rt)
    {
        var s = rt.localScale.X;
        if (s >= 1 || s <= 0)
            return;
        var m = (1 / s - 1) / 2;
        rt.anchorMin = new Vector2(-m, rt.anchorMin.Y);
        rt.anchorMax = new Vector2(1 + m, rt.anchorMax.Y);
    }
}
