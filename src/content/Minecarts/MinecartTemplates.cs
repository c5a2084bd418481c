/*
 * Builds the object trees for a plot's minecart: a cart with four wheels and a counter, and the
 * zone round it with rails, loader, price pad, delivery bar and drop trigger. Each template wraps
 * a build method that makes a root under the given parent, hangs the models, colliders and labels
 * on it and then adds the main component, which receives those pieces as references. BuildZone
 * leaves the rails, pad and bar to helpers and passes the cart template on to the zone without
 * building a cart itself. Positions are local to the parent, so moving a root moves all that hangs
 * from it.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A plot's minecart corner: the pad that buys it, the loader beside its pile, the cart that grows in next to the
/// track and the bar that tells how the delivery goes. The track runs along -x to the first plot's stall.
/// </summary>
public static class MinecartTemplates
{
    /// <summary>The track's line in the zone's frame: the zone stands at (-6, 0, 5.7) of its plot, the track at z 7.</summary>
    public const float trackZ = 1.3f;
    /// <summary>
    /// Rails start at x 1 and are one unit longer than this, 20.5, so they end at x -19.5: exactly
    /// one plot length from the cart's spot at x 0.
    /// </summary>
    public const float plotLength = 19.5f;

    /// <summary>
    /// These spots share the zone's frame, because Content sits unmoved on the root. The exception
    /// is labelSpot, which is measured from the cart and so travels with it.
    /// </summary>
    private static readonly Vector3 cartSpot = new(0, 0, 0.4f);
    private static readonly Vector3 sellingSpot = new(2.2f, 0, -0.5f);
    private static readonly Vector3 dropVolume = new(1.4f, 1.6f, 0.6f);
    private static readonly Vector3 padSpot = new(0.3f, 0, -0.1f);
    private static readonly Vector3 pileSpot = new(1.55f, 0, -0.35f);
    private static readonly Vector3 loaderSpot = new(1.35f, 0, 0.6f);
    private static readonly Vector3 barSpot = new(0, 2.7f, 0.4f);
    private static readonly Vector3 labelSpot = new(0, 1.6f, 0);

    private static readonly Material cartLook = new() { name = "minecart", gloss = 0.35f };
    private static readonly Material trackLook = new() { name = "track", gloss = 0.25f };
    private static readonly Material pileLook = new() { name = "pile", gloss = 0.1f };
    private static readonly Material padLook = new() { name = "cartPad", color = Palette.sapphire, gloss = 0.3f };

    public static readonly Template<Minecart> cart = new("Minecart", BuildCart);
    public static readonly Template<MinecartZone> zone = new("MinecartZone", BuildZone);

    private static Minecart BuildCart(Transform? parent)
    {
        var root = new GameObject("Minecart", parent) { tag = "Player" };
        // Kinematic and without gravity, so physics neither drops nor pushes the cart; its
        // position has to be set by code.
        root.Add(new Rigidbody { isKinematic = true, useGravity = false });
        // The box is 1.1 high and centred at 0.55, so it reaches from the ground up. As a trigger
        // it reports contact without blocking anything.
        root.Add(new BoxCollider
        {
            isTrigger = true,
            center = new Vector3(0, 0.55f, 0),
            size = new Vector3(MinecartModels.tubLength, 1.1f, MinecartModels.tubWidth),
        });
        new GameObject("Tub", root.transform).Add(new MeshRenderer { mesh = MinecartModels.Tub(), material = cartLook });
        // One mesh serves all four wheels, while each wheel keeps its own transform so that it can
        // be turned on its own.
        var wheelMesh = MinecartModels.Wheel();
        var wheels = new List<Transform>();
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var z in new[] { -MinecartModels.gauge / 2, MinecartModels.gauge / 2 })
            {
                var axle = new GameObject("Wheel", root.transform);
                axle.transform.localPosition = new Vector3(x, MinecartModels.wheelRadius + 0.1f, z);
                axle.Add(new MeshRenderer { mesh = wheelMesh, material = cartLook });
                wheels.Add(axle.transform);
            }
        // Takes the same radius that set the wheels' height above. Give it another value and the
        // rolling no longer fits the model.
        root.Add(new CartWheels { wheels = wheels, radius = MinecartModels.wheelRadius });

        var pile = new GameObject("Pile", root.transform);
        // The height adds up from the wheel radius, the ball radius and small gaps, so the pile
        // follows when either model changes size.
        pile.transform.localPosition = new Vector3(0, MinecartModels.wheelRadius + 0.08f + Pickups.ballRadius + 0.04f, 0);
        var (canvas, label) = CountLabel(root.transform, labelSpot, "0/0");
        return root.Add(new Minecart { pile = pile.transform, canvas = canvas, progress = label });
    }

    private static MinecartZone BuildZone(Transform? parent)
    {
        var root = new GameObject("MinecartZone", parent);
        // Everything but the pad hangs under Content. Switching Content off therefore hides the
        // whole corner and leaves the pad standing on the root.
        var content = new GameObject("Content", root.transform);

        var pool = new GameObject("Carts", content.transform);
        pool.transform.localPosition = cartSpot;
        var entry = new GameObject("TrackEnter", content.transform);
        // Shares the cart spot's x, so the way from the spot at z 0.4 to the track at z 1.3 is a
        // straight 0.9 along z.
        entry.transform.localPosition = new Vector3(cartSpot.X, 0, trackZ);
        var rails = Rails(content.transform, "Rails", plotLength + 1f, stop: false);
        // Lies on the same line as the first set and differs only in its buffer stop. The zone
        // holds both, so it can tell a track that ends here from one that runs on.
        var rails2 = Rails(content.transform, "Rails2", plotLength + 1f, stop: true);

        var spot = new GameObject("SellingPoint", content.transform);
        spot.transform.localPosition = sellingSpot;
        var queue = new GameObject("QueueStart", content.transform);
        // Starts at the same place as SellingPoint but is a separate object, so either can be
        // moved without the other.
        queue.transform.localPosition = sellingSpot;

        var loader = LoaderTemplates.Loader(content.transform, pileSpot, loaderSpot, Rotations.Euler(0, -90, 0), null);
        var (barCanvas, bar, timeLeft) = Bar(content.transform);
        content.Add(new SeeThroughWhenHiding());

        // Added once the loader, rails and bar exist, since the initialiser takes references to
        // them; the pad is built within it.
        var zone = root.Add(new MinecartZone
        {
            purchasable = Pad(root.transform),
            loader = loader,
            content = content,
            rails = rails,
            rails2 = rails2,
            queueStart = queue.transform,
            poolRoot = pool.transform,
            trackEnterPoint = entry.transform,
            onboardingPoint = spot.transform,
            cartTemplate = cart,
            canvas = barCanvas,
            progressBar = bar.root.gameObject,
            process = bar.caption,
            timeLeft = timeLeft,
            fillBar = bar.fill,
        });

        // Comes after the zone component because the forwarder needs it as receiver. The centre is
        // raised by half the height, 0.8, so the volume stands on the ground at x 2.0, a little to
        // the cart's side of the selling spot.
        var volume = new GameObject("DropZone", content.transform);
        volume.transform.localPosition = sellingSpot + new Vector3(-0.2f, dropVolume.Y / 2, 0);
        volume.Add(new BoxCollider { isTrigger = true, size = dropVolume });
        volume.Add(new TriggerForwarder { receiver = zone });
        return zone;
    }

    // Sleepers and rails along -x from just past the cart's spot, over the plot and its gap to the plot before.
    private static GameObject Rails(Transform parent, string name, float length, bool stop)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(1f, 0, trackZ);
        // Half a turn points the model's +x along the zone's -x. Children are placed in this
        // turned frame, where x and z both count backwards.
        go.transform.localRotation = Rotations.Euler(0, 180, 0);
        go.Add(new MeshRenderer { mesh = MinecartModels.Track(length, name), material = trackLook, isStatic = true });
        var spur = new GameObject("Spur", go.transform);
        // In the zone's frame this is x 1 - 1 = 0 and z 1.3 - 0.3 = 1.0, level with the cart's
        // spot and just before the main track.
        spur.transform.localPosition = new Vector3(1f, 0, 0.3f);
        spur.transform.localRotation = Rotations.Euler(0, 90, 0);
        spur.Add(new MeshRenderer { mesh = MinecartModels.Track(1.2f, name + "Spur"), material = trackLook, isStatic = true });
        if (stop)
        {
            var buffer = new GameObject("BufferStop", go.transform);
            // The far end of the rails in their own frame, so the stop follows whatever length is
            // passed.
            buffer.transform.localPosition = new Vector3(length, 0, 0);
            buffer.Add(new MeshRenderer { mesh = MinecartModels.BufferStop(), material = trackLook, isStatic = true });
        }
        return go;
    }

    private static Purchasable Pad(Transform parent)
    {
        var go = new GameObject("Pad", parent);
        go.transform.localPosition = padSpot;
        var disc = MeshBuilder.Cylinder(0.8f, 0.08f, 24, Color.white, 0.03f).Transform(Place.At(0, 0.04f, 0));
        // The disc fills heights 0 to 0.08 and the small cart block, 0.06 high and centred at
        // 0.11, rests right on top of it. Change the disc's thickness and this height has to
        // follow.
        disc.Add(MeshBuilder.Box(new Vector3(0.5f, 0.06f, 0.3f), MinecartModels.tubColour, 0.02f), Place.At(0, 0.11f, 0));
        go.Add(new MeshRenderer { mesh = disc.ToMesh("cartPad"), material = padLook });
        var trigger = go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.5f, 1.2f, 1.5f) });

        var sign = new GameObject("PriceSign", go.transform, ui: true);
        sign.transform.localPosition = new Vector3(0, 1.4f, 0);
        // At 200 pixels a unit the sign is 2.1 by 1 units. The icon's 96 and the text's 280 pixels
        // leave 44 of the width for the gap and margins.
        sign.rectTransform.sizeDelta = new Vector2(420, 200);
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        ShopSite.GivesWay(sign);
        var icon = Ui.Icon(Icons.coin, 96);
        var price = Ui.Text("0", Sizes.titleText, null, new Vector2(280, 96));
        var row = Ui.Row(12, icon, price);
        row.SetParent(sign.transform, false);
        row.Place(new Vector2(0.5f), row.sizeDelta);
        return go.Add(new Purchasable { trigger = trigger, price = price, canvas = canvas });
    }

    private static (Canvas, BarView, Label) Bar(Transform parent)
    {
        var holder = new GameObject("DeliveryBar", parent, ui: true);
        // Has the cart spot's x and z, so the bar floats above the waiting cart; being a child of
        // Content, it stays there when the cart drives off.
        holder.transform.localPosition = barSpot;
        holder.rectTransform.sizeDelta = new Vector2(640, 160);
        var canvas = holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var bar = Ui.ProgressBar(520, Palette.emerald, MinecartZone.delivering);
        bar.root.SetParent(holder.transform, false);
        bar.root.Place(new Vector2(0.5f), bar.root.sizeDelta);
        var time = Ui.Text("", Sizes.smallText, null, new Vector2(200, 70));
        time.rectTransform.SetParent(bar.root, false);
        // Anchored to the bar's bottom centre by its own top centre, so the time hangs just below
        // the bar and keeps touching it if the bar's height changes.
        time.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(200, 70), Vector2.Zero, new Vector2(0.5f, 1));
        return (canvas, bar, time);
    }

    /// <summary>A number floating over a cart or a pile, turned to the camera.</summary>
    public static (Canvas, Label) CountLabel(Transform parent, Vector3 at, string text)
    {
        var holder = new GameObject("Count", parent, ui: true);
        holder.transform.localPosition = at;
        // Gives 1.5 by 0.5 units at 200 pixels a unit. The label below is given the same size, so
        // a larger text needs both changed.
        holder.rectTransform.sizeDelta = new Vector2(300, 100);
        var canvas = holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var label = Ui.Text(text, Sizes.bodyText, null, new Vector2(300, 100));
        label.rectTransform.SetParent(holder.transform, false);
        label.rectTransform.Place(new Vector2(0.5f), new Vector2(300, 100));
        return (canvas, label);
    }
}
