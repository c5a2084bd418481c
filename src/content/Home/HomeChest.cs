/*
 * Builds a treasure chest from three templates that work together. The model template makes the
 * chest and its lid animation, the chest template sets that model on a cell with a trigger and a
 * sparkle, and the popup template makes the window with a stage for a 3D model. The
 * HomeTileTreasure on the cell ties them together: it receives the reward, the model template and
 * the popup template.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;
using static Paydirt.Platform.AnimatorCondition;

namespace Paydirt.Content;

/// <summary>The home's treasure chest on its cell, and the popup that opens it for a video.</summary>
public static class HomeChest
{
    /// <summary>
    /// Goes to HomeTileTreasure only. The popup's reward label starts out empty and holds no copy
    /// of this number.
    /// </summary>
    public const int reward = 50;
    /// <summary>
    /// Degrees about the hinge's x axis. The OutBack easing overshoots, so the lid swings a little
    /// past this angle before it settles.
    /// </summary>
    private const float lidTurn = -105f;
    private const float lidTime = 0.45f;
    private const float rowWidth = 760;

    private static readonly Material chestLook = new() { name = "homeChest", gloss = 0.4f };

    /// <summary>A big banded chest with a lid that swings open, a glint of gems under it.</summary>
    public static readonly Template<Transform> model = new("HomeChestModel", parent =>
    {
        var root = new GameObject("Chest", parent);
        var body = MeshBuilder.Box(new Vector3(1.1f, 0.6f, 0.72f), Palette.woodDark, 0.05f, 1).Transform(Place.At(0, 0.3f, 0));
        // The bands are 0.04 taller and deeper than the body, so the gold stands 0.02 proud of
        // each face instead of sharing its surface.
        foreach (var x in new[] { -0.38f, 0.38f })
            body.Add(MeshBuilder.Box(new Vector3(0.1f, 0.64f, 0.76f), Palette.gold, 0.02f, 1), Place.At(x, 0.3f, 0));
        // The body's top is at 0.6, so these spheres sit about half sunk in it, under the lid.
        foreach (var p in new[] { new Vector3(-0.2f, 0.6f, 0), new(0.05f, 0.62f, 0.1f), new(0.25f, 0.6f, -0.1f) })
            body.Add(MeshBuilder.IcoSphere(0.11f, 1, Palette.sapphire), Place.At(p));
        root.Add(new MeshRenderer { mesh = body.ToMesh("homeChestBody"), material = chestLook });
        var hinge = new GameObject("LidHinge", root.transform);
        // The pivot lies on the body's top edge at z 0.36, half of its depth of 0.72. The lid's
        // parts are shifted by -0.36 in turn, which centres them over the body while they still
        // swing about that edge.
        hinge.transform.localPosition = new Vector3(0, 0.6f, 0.36f);
        var lid = MeshBuilder.Cylinder(0.36f, 1.1f, 14, Palette.wood, 0.03f).Transform(Place.At(new Vector3(0, 0, -0.36f), new Vector3(0, 0, 90)));
        foreach (var x in new[] { -0.38f, 0.38f })
            lid.Add(MeshBuilder.Cylinder(0.38f, 0.1f, 14, Palette.gold, 0.02f), Place.At(new Vector3(x, 0, -0.36f), new Vector3(0, 0, 90)));
        lid.Add(MeshBuilder.Box(new Vector3(0.18f, 0.22f, 0.08f), Palette.gold, 0.02f, 1), Place.At(0, -0.02f, -0.74f));
        // Only the top half of the drum shows above the body.
        hinge.Add(new MeshRenderer { mesh = lid.ToMesh("homeChestLid"), material = chestLook });
        var limb = hinge.transform;
        // In the Open state the lid's turn follows t / lidTime: 0 at the start and the full -105
        // degrees at 0.45. Math.Min holds the fraction at 1 from then on, so the lid stays open.
        // The only transition listed leads from Closed to Open.
        root.Add(new Animator
        {
            layers =
            [
                new AnimatorLayer
                {
                    name = "lid",
                    states =
                    [
                        new AnimatorState { name = "Closed" },
                        new AnimatorState { name = "Open", pose = (p, t) => p.Rotate(limb, new Vector3(lidTurn * Easing.Apply(Ease.OutBack, Math.Min(1, t / lidTime)), 0, 0)) },
                    ],
                    transitions = [new AnimatorTransition { from = "Closed", to = "Open", conditions = [On("Open")] }],
                },
            ],
        });
        return root.transform;
    });

    public static readonly Template<Transform> chest = new("HomeChest", parent =>
    {
        var site = new GameObject("HomeChestSite", parent);
        var holder = new GameObject("Treasure", site.transform);
        // At the back of its cell, so that the player who buys the cell stands clear of the chest's trigger.
        holder.transform.localPosition = new Vector3(0, 0, 1.0f);
        holder.transform.localRotation = Rotations.Euler(0, 180, 0);
        model.Instantiate(holder.transform);
        // The holder's half turn flips the offset. Local z 0.1 to 0.58 becomes 0.42 to 0.9 on the
        // site, so the centre of the cell lies outside the trigger.
        holder.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0.34f), size = new Vector3(1.6f, 1.2f, 0.48f) });
        var sparkle = HomeEffects.Burst(holder.transform, new Vector3(0, 0.8f, 0), Palette.gold, Color.white, 0.5f);
        // These settings turn the burst into a steady, slow glint that is already playing; the
        // slightly negative gravity lets the sparks drift upwards.
        sparkle.rate = 6;
        sparkle.playing = true;
        sparkle.startSpeed = (0.3f, 0.8f);
        sparkle.gravity = -0.05f;
        holder.Add(new HomeTileTreasure { reward = reward, treasure = model, popup = popup });
        return site.transform;
    });

    public static readonly Template<HomeTileTreasurePopup> popup = new("HomeChestPopup", parent =>
    {
        // Captured by the close button's handler before the popup exists and filled in at the end,
        // hence the null check there.
        HomeTileTreasurePopup? window = null;
        var subtitle = Translated("Open the chest for its gems!", Ui.Body("", new Vector2(rowWidth, 80)));
        var stage = Ui.Inset(new Vector2(rowWidth, 360));
        // Only an empty frame with a view angle and fill; it is passed on below as modelContainer,
        // and no model is put in it here.
        var shown = new GameObject("Model", stage.transform, ui: true).rectTransform;
        shown.Place(new Vector2(0.5f), new Vector2(420, 320));
        var view3d = shown.gameObject.Add(new UiModel { rotation = new Vector3(12, 200, 0), fill = 0.8f });
        var big = Ui.Text("", Sizes.titleText * 1.3f, UiPalette.gemBlue, box: new Vector2(rowWidth, 110));
        var video = Widgets.VideoButton("Open", "homeChest", 420);
        video.gameObject.name = "Video";
        var close = Ui.Button(Tr("No thanks"), ButtonColour.Grey, () => window?.Close(), 300);
        close.gameObject.name = "Close";
        var buttons = Ui.Row(Sizes.spacing, close.gameObject.rectTransform, video.gameObject.rectTransform);
        var view = Ui.Popup(Tr("Treasure chest"), subtitle, stage, big, buttons);
        Translated("Treasure chest", view.title);
        // The popup's own close button is hidden, which leaves "No thanks" as the button here that
        // closes the window.
        view.close.gameObject.SetActive(false);
        view.root.SetParent(parent, false);
        // Added last, because it needs the popup's panel as well as the label, buttons and stage
        // built above.
        window = view.root.gameObject.Add(new HomeTileTreasurePopup
        {
            window = view.panel,
            bigReward = big,
            videoReward = video,
            buttons = buttons.gameObject,
            modelContainer = shown,
        });
        return window;
    });
}
