/*
 * Assembles the objects by which carts unload, and the portal on the pit floor. The shoveler stall
 * starts as the plain stall from StallTemplate, then gains a belt and a loader that are tied
 * together by sharing one ConveyorBelt. StallTemplate in turn calls CartStop here, so the two
 * classes lean on each other. Meshes come from MinecartModels, and the marker heights below are
 * matched by hand to the shapes built there.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The loader beside its pile, the first plot's stall with a shoveler and belt, and the hole's portal.</summary>
public static class LoaderTemplates
{
    /// <summary>
    /// The frame's mesh, the deliver point and the ConveyorBelt component share this length, so
    /// they stay in step. At a tray length of 0.26 it holds exactly ten trays.
    /// </summary>
    private const float beltLength = 2.6f;
    private const float beltWidth = 0.5f;
    private const float trayLength = 0.26f;

    /// <summary>
    /// In the stall's space. The pile lies on the belt's line, z -0.85, half a unit beyond its
    /// start at x 1.75, and the shoveler stands 0.7 to the side of it.
    /// </summary>
    private static readonly Vector3 shovelerPile = new(2.25f, 0, -0.85f);
    private static readonly Vector3 shovelerSpot = new(2.55f, 0, -0.15f);
    private static readonly Vector3 beltStart = new(1.75f, 0, -0.85f);
    private static readonly Vector3 cartStopSize = new(0.5f, 1.2f, 1.4f);

    private static readonly Material loaderLook = new() { name = "loader", gloss = 0.15f };
    private static readonly Material beltLook = new() { name = "belt", gloss = 0.3f };
    private static readonly Material portalLook = new() { name = "portal", gloss = 0.5f };

    public static readonly Template<VendorStall> shovelerStall = new("VendorStallShoveler", BuildShovelerStall);
    public static readonly Template<ConveyorBeltTray> tray = new("ConveyorBeltTray", BuildTray);
    public static readonly Template<Portal> portal = new("Portal", BuildPortal);

    /// <summary>A worker with a shovel by a heap of balls; the heap's count floats over it.</summary>
    public static Loader Loader(Transform parent, Vector3 pileAt, Vector3 figureAt, Quaternion facing, ConveyorBelt? belt)
    {
        var root = new GameObject("Loader", parent);
        var pile = new GameObject("Pile", root.transform);
        pile.transform.localPosition = pileAt;
        pile.Add(new MeshRenderer { mesh = MinecartModels.Pile(Palette.gold), material = loaderLook });
        var figure = new GameObject("Shoveler", root.transform);
        figure.transform.localPosition = figureAt;
        figure.transform.localRotation = facing;
        var limbs = DiggerFigure.Build(figure.transform, FigureLook.worker);
        var animator = DiggerAnimator.Build(figure, limbs);
        var (canvas, label) = MinecartTemplates.CountLabel(pile.transform, new Vector3(0, 1.1f, 0), "0");
        var container = new GameObject("PileTop", pile.transform);
        container.transform.localPosition = new Vector3(0, 0.35f, 0);
        // The belt may be null, for a loader that has none to feed; it is passed on as it is.
        return root.Add(new Loader
        {
            pileContainer = container.transform,
            canvasLoader = canvas,
            pileProgress = label,
            animator = animator,
            conveyorBelt = belt,
        });
    }

    /// <summary>The first plot's stall when carts unload there: a shoveler feeds a belt that sells at the counter.</summary>
    private static VendorStall BuildShovelerStall(Transform? parent)
    {
        // This call has already added the cart stop, so it must not be added again here. The belt
        // has to exist before the loader, which takes it as an argument.
        var stall = StallTemplate.Build(parent);
        var root = stall.transform;
        var belt = Belt(root, beltStart);
        stall.conveyorBelt = belt;
        stall.shoveler = Loader(root, shovelerPile, shovelerSpot, Rotations.Euler(0, -90, 0), belt);
        return stall;
    }

    /// <summary>The volume on the track where a cart meets the first stall.</summary>
    public static void CartStop(Transform stall)
    {
        var go = new GameObject("CartStop", stall);
        // The box is centred on its object, so lifting it by half its height stands it on the
        // ground, from y 0 to 1.2. The z is the track's, taken in the stall's own space.
        go.transform.localPosition = new Vector3(0, cartStopSize.Y / 2, MinecartTemplates.trackZ);
        go.Add(new BoxCollider { isTrigger = true, size = cartStopSize });
    }

    // Laid along the stall's front, carrying balls along -x: its own +x points that way.
    private static ConveyorBelt Belt(Transform parent, Vector3 at)
    {
        var go = new GameObject("ConveyorBelt", parent);
        go.transform.localPosition = at;
        go.transform.localRotation = Rotations.Euler(0, 180, 0);
        go.Add(new MeshRenderer { mesh = MinecartModels.BeltFrame(beltLength, beltWidth), material = beltLook, isStatic = true });
        var entry = new GameObject("Entry", go.transform);
        // The frame's band is 0.06 thick around y 0.55, so its top is at 0.58; adding the ball's
        // radius rests a ball on it. The half turn flips z as well, so this negative offset lies
        // towards the counter.
        entry.transform.localPosition = new Vector3(0.15f, 0.58f + Pickups.ballRadius, -beltWidth / 3);
        var deliver = new GameObject("Deliver", go.transform);
        // The belt's far end: local x 2.6 under the half turn is 1.75 - 2.6 = -0.85 in the stall's
        // space.
        deliver.transform.localPosition = new Vector3(beltLength, 0.58f + Pickups.ballRadius, 0);
        return go.Add(new ConveyorBelt
        {
            entryPoint = entry.transform,
            deliverPoint = deliver.transform,
            trayTemplate = tray,
            beltLength = beltLength,
            trayLength = trayLength,
            nuggetsWidth = 3,
        });
    }

    private static ConveyorBeltTray BuildTray(Transform? parent)
    {
        var go = new GameObject("Tray", parent);
        var slat = new GameObject("Slat", go.transform);
        // Shifted by half a tray so that the tray's origin is at its edge, not its middle. The
        // slat fills 0.8 of the length, which leaves a gap of about 0.05 between trays set 0.26
        // apart.
        slat.transform.localPosition = new Vector3(trayLength / 2, 0.6f, 0);
        slat.Add(new MeshRenderer { mesh = MinecartModels.Tray(trayLength, beltWidth), material = beltLook });
        return go.Add(new ConveyorBeltTray());
    }

    /// <summary>A glowing ring on the hole's floor, switched off until the hole is deep enough; it follows the floor.</summary>
    private static Portal BuildPortal(Transform? parent)
    {
        var go = new GameObject("Portal", parent);
        go.Add(new MeshRenderer { mesh = MinecartModels.Portal(), material = portalLook });
        var target = new GameObject("Target", go.transform);
        // Stands 0.2 clear of the trigger, which reaches only to z -0.4.
        target.transform.localPosition = new Vector3(0, 0, -0.6f);
        var vanish = new GameObject("Vanish", go.transform);
        // The height of the ring's centre in the portal mesh.
        vanish.transform.localPosition = new Vector3(0, 0.9f, 0);
        go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.8f, 0), size = new Vector3(1.4f, 1.6f, 0.8f) });
        var portal = go.Add(new Portal { root = go.transform, targetPoint = target.transform, vanishPoint = vanish.transform });
        // Comes last, once the parts are wired up. The Portal component sits on this same object,
        // so whoever holds the returned reference has to switch the object on.
        go.SetActive(false);
        return portal;
    }
}
