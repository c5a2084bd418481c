/*
 * Builds a bidder from the shared figure model and animates it with code instead of recorded
 * clips. Build turns the figure's parts into a tree of objects, adds the hair, the paddle and the
 * speech bubble, and passes the pieces to an AuctionCustomer. Skins and Hairs make the materials
 * of the looks; the scene makes each set once and gives the same arrays to all the bidders.
 * Animate sets up one layer of states, and each state's function works out its pose from the time
 * alone, keeping nothing between calls. State names, triggers and the gesture number are shared
 * with AuctionCustomer, so both sides must agree on them.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Platform.AnimatorCondition;

namespace Paydirt.Content;

/// <summary>
/// The four bidders: diggers in their good overalls, each with a hairdo of its own and a bidding paddle. Their clothes
/// and hair are painted white and take their colours from the look the auction gives them, so that the looks can go
/// to any of the four.
/// </summary>
public static class Bidders
{
    /// <summary>Coat, hair: the four looks.</summary>
    private static readonly (Color coat, Color hair)[] looks =
    [
        (Color.Hex("C0392B"), Color.Hex("3B2A20")),
        (Color.Hex("2D6FD1"), Color.Hex("E8C25A")),
        (Color.Hex("3E9B5A"), Color.Hex("B5532E")),
        (Color.Hex("8E5BC8"), Color.Hex("D9D4CC")),
    ];

    private static readonly FigureLook dressed = new(Color.white, null, false, Color.white, Color.Hex("D8D8D8"), Palette.gloveWhite, Palette.skin, Color.Hex("5A5A5A"));
    /// <summary>
    /// The material every part and the paddle start with. It sets no colour, leaving the meshes to
    /// show the colours they were painted with.
    /// </summary>
    private static readonly Material skinLook = new() { name = "bidder", gloss = 0.25f };
    private static readonly Color paddleRed = Color.Hex("E8403A");
    private static readonly Vector3 bubbleSpot = new(0, 1.45f, 0);
    private const float bubbleWidth = 460;

    /// <summary>
    /// Makes new materials on each call, so call it once and share the array. Its order is that of
    /// the looks, as in Hairs, so one index gives a matching coat and hair.
    /// </summary>
    public static Material[] Skins() => [.. looks.Select((l, i) => new Material { name = "bidderCoat" + i, color = l.coat, gloss = 0.3f })];

    public static Material[] Hairs() => [.. looks.Select((l, i) => new Material { name = "bidderHair" + i, color = l.hair, gloss = 0.35f })];

    /// <summary>A bidder standing on the floor facing +z, with its bubble over its head, walking off towards <paramref name="leaveDir"/>.</summary>
    public static AuctionCustomer Build(Transform parent, int style, int leaveDir, float bubbleShift, Material[] skins, Material[] hairs)
    {
        // The style counts from 0 and settles three things: the object's name, the hairdo and the
        // number of bars on the paddle. Style 0 becomes "Bidder 1" with one bar.
        var root = new GameObject("Bidder " + (style + 1), parent);
        var figure = FigureModel.Build(dressed);
        var made = new Dictionary<FigurePart, Transform>();
        var clothes = new List<MeshRenderer>();
        var clothed = new[] { figure.leftUpperArm, figure.rightUpperArm, figure.leftLeg, figure.rightLeg };
        MeshRenderer? body = null;
        foreach (var part in figure.parts)
        {
            // Dropped parts never enter the map below, so a part that is kept must not have one of
            // them as its parent: the lookup would throw.
            if (part == figure.hat || part == figure.basket || part == figure.shovel)
                continue;
            // Relies on the figure listing each parent before its children. A part without a
            // parent hangs from the bidder's root.
            var under = part.parent == null ? root.transform : made[part.parent];
            var go = new GameObject(part.name, under);
            // The joint is an offset from the parent part, which is why the object has to be
            // created under the right parent first.
            go.transform.localPosition = part.joint;
            var renderer = go.Add(new MeshRenderer { mesh = part.mesh, material = skinLook });
            // The torso goes to the customer as the body and the upper arms and legs as clothes.
            // Forearms, hands and head are in neither, so they keep the skin material.
            if (part == figure.torso)
                body = renderer;
            else if (clothed.Contains(part))
                clothes.Add(renderer);
            made[part] = go.transform;
        }
        var head = made[figure.head];
        var hairMesh = Hair(style);
        MeshRenderer? hair = null;
        // Starts with the first hair material, so the array must not be empty; the customer gets
        // the whole array to choose from. With no mesh there is no hair object, and the customer's
        // hair stays null.
        if (hairMesh != null)
            hair = new GameObject("hair", head).Add(new MeshRenderer { mesh = hairMesh, material = hairs[0] });
        // A child of the right hand, so it follows whatever the poses do with that arm.
        var paddle = new GameObject("paddle", made[figure.rightHand]);
        paddle.transform.localPosition = new Vector3(0, -0.06f, 0.02f);
        paddle.Add(new MeshRenderer { mesh = Paddle(style + 1), material = skinLook });

        // Looks up each joint the poses move. If the figure lacked one of them, the lookup would
        // throw here and not later in the middle of an animation.
        var limbs = new BidderLimbs(made[figure.torso], head, made[figure.leftUpperArm], made[figure.leftLowerArm],
            made[figure.rightUpperArm], made[figure.rightLowerArm], made[figure.leftLeg], made[figure.rightLeg], paddle.transform);
        var animator = Animate(root, limbs);
        var bubble = Bubble(root.transform, bubbleShift);
        return root.Add(new AuctionCustomer
        {
            animator = animator,
            talkGo = bubble.holder,
            talkText = bubble.text,
            leaveDir = leaveDir,
            body = body,
            hair = hair,
            clothes = [.. clothes],
            skins = skins,
            hairs = hairs,
        });
    }

    // Each bidder's own hairdo over the short hair every figure has: a quiff, a bun, curls; the fourth is bald on top.
    private static Mesh? Hair(int style)
    {
        // Measured from the head's joint, since the hair object is a child of the head. Positive z
        // is the face's side.
        var centre = new Vector3(0, 0.22f, 0);
        var hair = new MeshBuilder();
        switch (style)
        {
            case 0:
                hair.Add(MeshBuilder.Sphere(0.258f, 12, 6, Color.white), Place.At(centre + new Vector3(0, 0.04f, -0.05f)));
                // The quiff: a capsule turned 90 degrees about z so that it lies from side to
                // side, above and in front of the centre.
                hair.Add(MeshBuilder.Capsule(0.09f, 0.22f, 8, 2, Color.white), Place.At(centre + new Vector3(0, 0.24f, 0.08f), new Vector3(0, 0, 90)));
                break;
            case 1:
                hair.Add(MeshBuilder.Sphere(0.26f, 12, 6, Color.white), Place.At(centre + new Vector3(0, 0.045f, -0.04f)));
                // The bun sits high and towards the back of the head.
                hair.Add(MeshBuilder.Sphere(0.12f, 10, 5, Color.white), Place.At(centre + new Vector3(0, 0.27f, -0.1f)));
                break;
            case 2:
                // Nine curls, 40 degrees apart, on a ring of radius 0.2 set back by 0.04. Their
                // height rises and falls twice on the way round, between 0.10 and 0.18. Curl 0 is
                // at (0.2, 0.14, -0.04) from the centre and curl 1 at about (0.15, 0.18, 0.09).
                for (var i = 0; i < 9; i++)
                {
                    var a = i * MathF.Tau / 9;
                    var at = centre + new Vector3(MathF.Cos(a) * 0.2f, 0.14f + 0.04f * MathF.Sin(a * 2), MathF.Sin(a) * 0.2f - 0.04f);
                    hair.Add(MeshBuilder.IcoSphere(0.1f, 1, Color.white), Place.At(at));
                }
                // A larger curl closes the gap in the middle of the ring.
                hair.Add(MeshBuilder.IcoSphere(0.13f, 1, Color.white), Place.At(centre + new Vector3(0, 0.22f, -0.03f)));
                break;
            default:
                // Any style outside 0 to 2 ends here, and Build then adds no hair object.
                return null;
        }
        return hair.ToMesh("hair " + style);
    }

    // A round bidding paddle on a short handle, held up from the hand.
    private static Mesh Paddle(int number)
    {
        // Modelled hanging down, with the disc at y = -0.2, and turned over at the end.
        var paddle = new MeshBuilder();
        paddle.Add(MeshBuilder.Cylinder(0.018f, 0.2f, 6, Palette.woodDark), Place.At(0, -0.02f, 0));
        paddle.Add(MeshBuilder.Cylinder(0.12f, 0.025f, 16, paddleRed), Place.At(new Vector3(0, -0.2f, 0), new Vector3(90, 0, 0)));
        // Smaller than the red disc but thicker, 0.03 against 0.025, so it stands out on both
        // faces and leaves a red rim. The bars are thicker again, at 0.036, and show on both sides
        // too.
        paddle.Add(MeshBuilder.Cylinder(0.085f, 0.03f, 16, Color.white), Place.At(new Vector3(0, -0.2f, 0), new Vector3(90, 0, 0)));
        // The number is shown as that many bars, centred on the disc. For four, the offsets are
        // -0.0525, -0.0175, 0.0175 and 0.0525; with bars 0.02 wide this leaves gaps of 0.015 and
        // keeps them inside the white disc.
        for (var i = 0; i < number; i++)
            paddle.Add(MeshBuilder.Box(new Vector3(0.02f, 0.08f, 0.036f), Palette.mouth), Place.At((i - (number - 1) / 2f) * 0.035f, -0.2f, 0));
        // Half a turn about x brings the disc from 0.2 below the hand to 0.2 above it.
        return paddle.Transform(Place.Turn(new Vector3(180, 0, 0))).ToMesh("paddle " + number);
    }

    // A bubble that stands over the bidder's head, drawn over the room, shut until the bidder calls out.
    private static (GameObject holder, Label text) Bubble(Transform speaker, float shift)
    {
        var holder = new GameObject("Talk", speaker, ui: true);
        // The shift slides the bubble along the room's x. The first bidder stands at x = 1.2 with
        // a shift of -0.3, so its bubble is centred at 0.9, nearer the middle of the view.
        holder.transform.localPosition = bubbleSpot + new Vector3(shift, 0, 0);
        // The bidder faces the room's camera, so its bubble turns round to be read from there.
        holder.transform.localRotation = Rotations.Euler(0, 180, 0);
        // At 380 pixels to the unit, the 460 by 150 panel is about 1.21 by 0.39 units in the room.
        holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 380, alwaysOnTop = true });
        var panel = Ui.Panel(new Vector2(bubbleWidth, 150));
        panel.rectTransform.SetParent(holder.transform, false);
        var text = Ui.Text("", Sizes.titleText, UiPalette.ribbon, new Vector2(bubbleWidth - 50, 110));
        text.rectTransform.SetParent(panel.transform, false);
        text.rectTransform.Place(new Vector2(0.5f), text.rectTransform.sizeDelta, new Vector2(0, 6));
        return (holder, text);
    }

    /// <summary>
    /// The joints the poses work on, gathered once so that each state's function can take them as a
    /// single argument.
    /// </summary>
    private sealed record BidderLimbs(Transform torso, Transform head, Transform leftUpperArm, Transform leftLowerArm,
        Transform rightUpperArm, Transform rightLowerArm, Transform leftLeg, Transform rightLeg, Transform paddle);

    private const float blend = 0.15f;
    /// <summary>
    /// The rate inside the walk's sine. A full cycle of two steps takes 2π / 9, about 0.7 of the
    /// animator's time.
    /// </summary>
    private const float stride = 9f;

    /// <summary>
    /// The transitions cover only the three talking gestures and the walk. None leads to the idle
    /// or accept state, so those have to be entered by name from outside this table.
    /// </summary>
    private static Animator Animate(GameObject on, BidderLimbs l) => on.Add(new Animator
    {
        layers =
        [
            new AnimatorLayer
            {
                name = "body",
                states =
                [
                    new AnimatorState { name = AuctionCustomer.idleState, pose = (p, t) => Idle(p, l, t) },
                    new AnimatorState { name = "talk1", pose = (p, t) => RaisePaddle(p, l, t) },
                    new AnimatorState { name = "talk2", pose = (p, t) => OpenArms(p, l, t) },
                    new AnimatorState { name = "talk3", pose = (p, t) => HandOnHeart(p, l, t) },
                    new AnimatorState { name = "walk", pose = (p, t) => Walking(p, l, t) },
                    new AnimatorState { name = AuctionCustomer.acceptState, pose = (p, t) => Cheering(p, l, t) },
                ],
                transitions =
                [
                    Talk(1), Talk(2), Talk(3),
                    new AnimatorTransition { to = "walk", conditions = [Triggered(AuctionCustomer.moveTrigger)], blendTime = blend },
                ],
            },
        ],
    });

    /// <summary>
    /// Ties a gesture number to the state of the same number, so Talk(2) leads to "talk2". The talk
    /// trigger is shared by all three and the number picks between them; a number outside 1 to 3
    /// matches none.
    /// </summary>
    private static AnimatorTransition Talk(int gesture) => new()
    {
        to = "talk" + gesture,
        conditions = [Triggered(AuctionCustomer.talkTrigger), Is(AuctionCustomer.talkGesture, gesture)],
        blendTime = blend,
    };

    private static void Idle(Pose p, BidderLimbs l, float t)
    {
        // One slow wave drives the whole pose, so chest, head and arms move in step. At its peak
        // the torso is 2.5 percent taller and 1.5 percent wider.
        var breath = MathF.Sin(t * 2.4f);
        p.Scale(l.torso, new Vector3(1 + 0.015f * breath, 1 + 0.025f * breath, 1 + 0.015f * breath));
        p.Rotate(l.head, new Vector3(2 * breath, 0, 0));
        // The arms mirror each other through the sign of z: negative lifts the left arm outwards,
        // positive the right. At the peak of a breath they stand at -8 and 10.
        p.Rotate(l.leftUpperArm, new Vector3(0, 0, -6 - 2 * breath));
        p.Rotate(l.rightUpperArm, new Vector3(-20, 0, 8 + 2 * breath));
        p.Rotate(l.rightLowerArm, new Vector3(-50, 0, 0));
    }

    // The paddle goes up high and waves a little.
    private static void RaisePaddle(Pose p, BidderLimbs l, float t)
    {
        var wave = MathF.Sin(t * 7);
        // Swings the arm between 154 and 166 degrees. The torso rocks on the same wave, so body
        // and paddle move together.
        p.Rotate(l.rightUpperArm, new Vector3(-10, 0, 160 + 6 * wave));
        p.Rotate(l.rightLowerArm, new Vector3(-15, 0, 0));
        p.Rotate(l.leftUpperArm, new Vector3(0, 0, -8));
        p.Rotate(l.torso, new Vector3(-4, 0, 3 * wave));
        p.Rotate(l.head, new Vector3(-8, 0, 0));
    }

    // Both arms thrown wide in delight, bouncing on the toes.
    private static void OpenArms(Pose p, BidderLimbs l, float t)
    {
        // The absolute value turns the wave into a row of hops: it never goes below the rest
        // height and comes down twice in each cycle of the sine.
        var bounce = MathF.Abs(MathF.Sin(t * 5));
        p.Move(l.torso, new Vector3(0, 0.03f * bounce, 0));
        p.Rotate(l.leftUpperArm, new Vector3(-30, 0, -100 - 10 * bounce));
        p.Rotate(l.rightUpperArm, new Vector3(-30, 0, 100 + 10 * bounce));
        p.Rotate(l.leftLowerArm, new Vector3(-25, 0, 0));
        p.Rotate(l.rightLowerArm, new Vector3(-25, 0, 0));
        p.Rotate(l.head, new Vector3(-10, 0, 0));
    }

    // A hand pressed to the heart, the paddle up, the head tilting.
    private static void HandOnHeart(Pose p, BidderLimbs l, float t)
    {
        var sway = MathF.Sin(t * 3);
        p.Rotate(l.leftUpperArm, new Vector3(-50, 0, -25));
        // Folds the forearm sharply and turns it inwards, to bring the hand across to the chest.
        p.Rotate(l.leftLowerArm, new Vector3(-100, 30, 0));
        p.Rotate(l.rightUpperArm, new Vector3(-110, 0, 20));
        p.Rotate(l.rightLowerArm, new Vector3(-40, 0, 0));
        // Head and torso tilt on the same wave, the head by up to 10 degrees and the torso by 3.
        p.Rotate(l.head, new Vector3(-5, 0, 10 * sway));
        p.Rotate(l.torso, new Vector3(0, 0, 3 * sway));
    }

    private static void Walking(Pose p, BidderLimbs l, float t)
    {
        var s = MathF.Sin(t * stride);
        // The bob is a cosine against the legs' sine, so the body is highest as the legs pass each
        // other and lowest at full stride, as in a real walk.
        var bob = MathF.Abs(MathF.Cos(t * stride));
        p.Move(l.torso, new Vector3(0, 0.04f * bob, 0));
        p.Rotate(l.torso, new Vector3(6, 4 * s, 0));
        // The legs swing in opposition, and each arm against the leg on its own side. This only
        // poses the limbs: it does not carry the bidder across the floor.
        p.Rotate(l.leftLeg, new Vector3(-32 * s, 0, 0));
        p.Rotate(l.rightLeg, new Vector3(32 * s, 0, 0));
        p.Rotate(l.leftUpperArm, new Vector3(30 * s, 0, -8));
        p.Rotate(l.rightUpperArm, new Vector3(-30 * s, 0, 8));
    }

    private static void Cheering(Pose p, BidderLimbs l, float t)
    {
        // One hop each half unit of time: on the ground at 0, 0.5 and 1, at the top at 0.25 and
        // 0.75.
        var hop = MathF.Abs(MathF.Sin(t * MathF.PI * 2));
        p.Move(l.torso, new Vector3(0, 0.08f * hop, 0));
        // The arms open a little at the top of the hop, from 150 degrees on the ground to 135 in
        // the air.
        p.Rotate(l.leftUpperArm, new Vector3(-20, 0, -150 + 15 * hop));
        p.Rotate(l.rightUpperArm, new Vector3(-20, 0, 150 - 15 * hop));
        p.Rotate(l.head, new Vector3(-10 * hop, 0, 0));
    }
}
