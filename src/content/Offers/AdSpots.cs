using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The marked places on the ground where a video buys something: a blue disc with the play mark, a badge floating
/// over it, a turning loading mark in the badge's place while no video is ready, and for some an offer panel with
/// its video button.
/// </summary>
public static class AdSpots
{
    public const float badgeHeight = 1.55f;
    /// <summary>
    /// Where an offer panel's lower edge stands over its spot: above the labels over the head of the player who
    /// stands there, so that the load counter never covers the panel's button.
    /// </summary>
    public const float panelBottom = 2.6f;
    private const float spinnerSpeed = -240;
    private static readonly Vector3 zoneSize = new(1.4f, 1.2f, 1.4f);
    private static readonly Material spotLook = new() { name = "adSpot", gloss = 0.3f };

    /// <summary>The words of an offer panel: a title, a line on what it gives, and the button's caption.</summary>
    public sealed record PanelText(string title, string body, string button);

    /// <summary>A spot standing at <paramref name="at"/> under <paramref name="parent"/>, told to ask <paramref name="owner"/>.</summary>
    /// <param name="line">An extra line of the panel over its button, such as a price.</param>
    public static GroundAdTrigger Spot(Transform parent, Vector3 at, string location, GroundAdManager? owner, PanelText? panel,
        Component? badge = null, RectTransform? line = null)
    {
        var root = new GameObject("AdSpot", parent);
        root.transform.localPosition = at;
        root.Add(new MeshRenderer { mesh = Disc(), material = spotLook });
        root.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, zoneSize.Y / 2, 0), size = zoneSize });

        var mark = WorldCanvas("PlayMark", root.transform, new Vector3(0, 0.1f, 0), new Vector2(220));
        mark.transform.localRotation = Rotations.Euler(90, 0, 0);
        Under(Ui.Icon(Icons.video, 180), mark.transform).rectTransform.Place(new Vector2(0.5f), new Vector2(180));

        var ball = WorldCanvas("Badge", root.transform, new Vector3(0, badgeHeight, 0), new Vector2(360, 160));
        var shown = badge ?? Ui.Icon(Icons.video, 130);
        Under(shown, ball.transform).gameObject.rectTransform.Place(new Vector2(0.5f), shown.gameObject.rectTransform.sizeDelta);

        var ring = WorldCanvas("Timer", root.transform, new Vector3(0, badgeHeight, 0), new Vector2(180));
        var fill = Under(Ui.Icon(InterfaceIcons.loading, 170), ring.transform);
        fill.rectTransform.Place(new Vector2(0.5f), new Vector2(170));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        ring.SetActive(false);

        var trigger = root.Add(new GroundAdTrigger
        {
            timerContainer = ring,
            timer = fill,
            adManager = owner,
            rvLocation = location,
            ball = ball,
        });
        if (panel != null)
        {
            var (ui, button) = Panel(root.transform, panel, trigger, line);
            trigger.showRVUI = ui;
            trigger.playButton = button;
            // With a panel the mark turns on its button, which waits greyed meanwhile.
            trigger.loading = Spinner(button.transform, 70).gameObject;
            trigger.loading.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(70), new Vector2(-16, 6), new Vector2(1, 0.5f));
        }
        else
        {
            var waiting = WorldCanvas("Loading", root.transform, new Vector3(0, badgeHeight, 0), new Vector2(160));
            Spinner(waiting.transform, 120).rectTransform.Place(new Vector2(0.5f), new Vector2(120));
            trigger.loading = waiting;
        }
        trigger.loading.SetActive(false);
        return trigger;
    }

    /// <summary>The turning mark of a video that is not ready yet.</summary>
    public static Image Spinner(Transform parent, float size)
    {
        var spinner = Under(Ui.Icon(InterfaceIcons.loading, size), parent);
        spinner.gameObject.Add(new Rotor { speed = new Vector3(0, 0, spinnerSpeed) });
        return spinner;
    }

    /// <summary>The height over its spot of the centre of an offer panel of a size, in the units of <see cref="WorldCanvas"/>.</summary>
    public static float PanelCentre(Vector2 size) => panelBottom + size.Y / 2 / 200;

    /// <summary>A world canvas standing upright and facing the camera, in the canvas units of every world sign.</summary>
    public static GameObject WorldCanvas(string name, Transform parent, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, parent, ui: true);
        go.transform.localPosition = at;
        go.rectTransform.sizeDelta = size;
        go.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        return go;
    }

    // The offer over the spot: what it gives, an optional line such as a price, and the blue button that plays the video.
    private static (GameObject panel, Button button) Panel(Transform parent, PanelText text, GroundAdTrigger trigger, RectTransform? line)
    {
        var size = new Vector2(520, line != null ? 510 : 380);
        var canvas = WorldCanvas("OfferPanel", parent, new Vector3(0, PanelCentre(size), 0), size);
        var back = Under(Ui.Panel(size), canvas.transform);
        back.rectTransform.Stretch();
        var title = Under(Translation.Translated(text.title, Ui.Text(text.title, Sizes.buttonText, UiPalette.ribbon, new Vector2(480, 80))), back.transform);
        title.autoSize = true;
        title.rectTransform.Place(new Vector2(0.5f, 1), title.rectTransform.sizeDelta, new Vector2(0, -22), new Vector2(0.5f, 1));
        var body = Under(Translation.Translated(text.body, Ui.Body(text.body, new Vector2(470, 90))), back.transform);
        body.rectTransform.Place(new Vector2(0.5f, 1), body.rectTransform.sizeDelta, new Vector2(0, -100), new Vector2(0.5f, 1));
        if (line != null)
        {
            line.SetParent(back.transform, false);
            line.Place(new Vector2(0.5f, 0), line.sizeDelta, new Vector2(0, 190), new Vector2(0.5f, 0));
        }
        var button = Ui.VideoButton(Translation.Tr(text.button), trigger.PlayRv, 380);
        if (button.gameObject.GetComponentInChildren<Label>() is { } caption)
            Translation.Translated(text.button, caption);
        button.gameObject.rectTransform.SetParent(back.transform, false);
        button.gameObject.rectTransform.Place(new Vector2(0.5f, 0), button.gameObject.rectTransform.sizeDelta, new Vector2(0, 24), new Vector2(0.5f, 0));
        canvas.transform.localScale = Vector3.Zero;
        canvas.SetActive(false);
        return (canvas, button);
    }

    public static T Under<T>(T child, Transform parent) where T : Component
    {
        child.gameObject.rectTransform.SetParent(parent, false);
        return child;
    }

    /// <summary>A blue disc with a white rim, flush with the ground.</summary>
    public static Mesh Disc()
    {
        var b = MeshBuilder.Cylinder(0.75f, 0.06f, 28, Color.white, 0.02f).Transform(Place.At(0, 0.03f, 0));
        b.Add(MeshBuilder.Cylinder(0.62f, 0.03f, 28, Sizes.Of(ButtonColour.Blue).face, 0.01f), Place.At(0, 0.075f, 0));
        return b.ToMesh("adSpot");
    }
}
