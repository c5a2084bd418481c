/*
 * Builds in code the meshes and object trees behind the player's boosters. Dress takes an
 * assembled player and hands it references to its own parts, then gives it a new magnet, left
 * inactive, and a new trail, left disabled, so that neither works until something switches it on.
 * The scooter template is independent of Dress: its builder makes a parked scooter, an offer spot
 * and a hidden notice, and ties them together through one ScooterContainer. The mesh methods
 * return geometry in local units, coloured from the palette, and the builders supply position,
 * scale and material.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The boosters' own pieces on the player: the magnet over its head, the speed trail, and the scooter.</summary>
public static class BoosterModels
{
    /// <summary>
    /// Radius of the trigger sphere on the Magnet object, which hangs on the player without an
    /// offset. The reach is therefore measured from the player's origin and not from the model
    /// floating 2.1 above it.
    /// </summary>
    public const float magnetReach = 2.4f;
    private static readonly Vector3 magnetAbove = new(0, 2.1f, 0);
    /// <summary>
    /// Sets no colour: the meshes take their Palette colours while they are built, which lets the
    /// red and steel magnet and the scooter share this one material.
    /// </summary>
    private static readonly Material shiny = new() { name = "booster", gloss = 0.8f };
    private static readonly Material trailLook = new() { name = "speedTrail", gloss = 0 };
    /// <summary>
    /// Depth writing is off because the puffs are transparent and overlap; with it on, a near puff
    /// could cut holes in those drawn after it.
    /// </summary>
    private static readonly Material puffLook = new() { name = "scooterSmoke", shading = Shading.Unlit, blending = Blending.Transparent, depthWrite = false };

    /// <summary>How fast the player rides.</summary>
    public const float rideSpeed = 6;

    private static readonly AdSpots.PanelText scooterOffer = new("scooter!", "ride faster for a while.", "ride");

    /// <summary>Gives the player its booster pieces and the parts that giant mode scales.</summary>
    public static void Dress(PlayerController player, Digger.Parts parts)
    {
        var root = player.gameObject;
        // Found by child name, so the hierarchy must already hold "Model" when Dress runs, and
        // renaming that child breaks the link without a compile error. The shovel trigger below is
        // looked up the same way, but a missing one gives a null collider instead of an exception.
        player.model = root.transform.Find("Model");
        player.basketContainer = parts.limbs.basket;
        player.digCollider = root.transform.Find("ShovelTrigger")?.gameObject.GetComponent<BoxCollider>();
        // A player without a playerUI ends up with null counters; giant mode's other parts are
        // still set.
        player.counters = player.playerUI?.transform;
        player.magnet = Magnet(player);
        player.trail = Trail(root);
    }

    // A floating horseshoe magnet and the reach in which loose balls fly to the basket.
    private static GameObject Magnet(PlayerController player)
    {
        // The trigger sphere and the Magnet component share this object, while the visible
        // horseshoe is a child that only spins. Moving the collider onto the child would lift the
        // reach to head height.
        var go = new GameObject("Magnet", player.transform) { layer = World.layerPlayer };
        go.Add(new SphereCollider { isTrigger = true, radius = magnetReach });
        go.Add(new Magnet { player = player });
        var model = new GameObject("MagnetModel", go.transform);
        model.transform.localPosition = magnetAbove;
        model.Add(new MeshRenderer { mesh = Horseshoe(), material = shiny });
        model.Add(new Rotor { speed = new Vector3(0, 90, 0) });
        // Switching off the parent stops the trigger, the model and its rotor together, so whoever
        // starts the booster needs to activate just this one object.
        go.SetActive(false);
        return go;
    }

    /// <summary>A red horseshoe with two silver tips, pointing down.</summary>
    public static Mesh Horseshoe()
    {
        var b = new MeshBuilder();
        // One closed outline holds both edges of the horseshoe. With 14 steps each edge has 15
        // points: the outer one, radius 0.3, runs from (0.3, 0) over (0, 0.3) at i = 7 to (-0.3,
        // 0).
        var arc = new List<Vector2>();
        const int steps = 14;
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * i / steps;
            arc.Add(new Vector2(0.3f * MathF.Cos(a), 0.3f * MathF.Sin(a)));
        }
        // The inner edge, radius 0.15, is walked backwards so that it starts beside the point
        // where the outer edge ended. Counting upwards here would make the outline cross itself.
        for (var i = steps; i >= 0; i--)
        {
            var a = MathF.PI * i / steps;
            arc.Add(new Vector2(0.15f * MathF.Cos(a), 0.15f * MathF.Sin(a)));
        }
        b.Add(MeshBuilder.Extrude(arc, 0.14f, Palette.awningRed, 0.02f));
        // The tips sit at 0.225, midway between the radii 0.15 and 0.3, and are 0.15 wide like the
        // band. At 0.14 high and centred on -0.07, their tops meet y = 0, where the arc ends.
        foreach (var x in new[] { -0.225f, 0.225f })
            b.Add(MeshBuilder.Box(new Vector3(0.15f, 0.14f, 0.14f), Palette.steel, 0.02f), Place.At(x, -0.07f, 0));
        return b.ToMesh("horseshoe");
    }

    /// <summary>
    /// Makes the ribbon drawn behind the running player. Both end colours have the same hue and
    /// differ in alpha, 0.7 against 0, so the trail fades out without changing colour.
    /// </summary>
    private static TrailRenderer Trail(GameObject root)
    {
        var go = new GameObject("SpeedTrail", root.transform);
        go.transform.localPosition = new Vector3(0, 0.15f, -0.1f);
        var trail = go.Add(new TrailRenderer
        {
            time = 0.35f,
            startWidth = 0.45f,
            startColor = Color.Hex("FFF4DC").WithAlpha(0.7f),
            endColor = Color.Hex("FFF4DC").WithAlpha(0),
            material = trailLook,
        });
        // Here the component is disabled and its object stays active, unlike the magnet: the
        // switch is trail.enabled, not SetActive.
        trail.enabled = false;
        return trail;
    }

    /// <summary>
    /// A tile's scooter, parked on its video spot: a deck on two wheels with a stem and handlebar, the offer panel
    /// over it, and on the first plot a sign that it comes with the second.
    /// </summary>
    public static readonly Template<ScooterContainer> scooter = new("Scooter", parent =>
    {
        var home = new GameObject("ScooterContainer", parent);
        var model = new GameObject("Scooter", home.transform);
        model.transform.localScale = ScooterContainer.parkedScale;
        // The mesh is modelled with its length along z, so this quarter turn parks the scooter
        // sideways, along the container's x axis.
        model.transform.localRotation = Rotations.Euler(0, -90, 0);
        model.Add(new MeshRenderer { mesh = ScooterMesh(), material = shiny });
        // A child of the model, so it follows the scooter's turns and scale. At z 0.3 it lies
        // above the front wheel, whose axle is at 0.24; the smoke below mirrors it just behind the
        // rear axle at -0.24.
        var probe = new GameObject("GroundDetector", model.transform);
        probe.transform.localPosition = new Vector3(0, 0.2f, 0.3f);
        var smoke = new GameObject("Smoke", model.transform);
        smoke.transform.localPosition = new Vector3(0, 0.08f, -0.28f);
        var puffs = smoke.Add(new ParticleSystem
        {
            playing = false,
            rate = 14,
            maxParticles = 40,
            lifetime = (0.4f, 0.7f),
            startSpeed = (0.2f, 0.6f),
            startSize = (0.08f, 0.14f),
            startColorA = Color.Hex("F2F2F2"),
            startColorB = Color.Hex("CFCFCF"),
            endSize = 2.4f,
            endTint = Color.white.WithAlpha(0),
            gravity = -0.4f,
            drag = 1.5f,
            shape = ParticleShape.Sphere,
            shapeRadius = 0.05f,
            material = puffLook,
        });
        // The component has to exist before the offer spot, because the spot takes it as an
        // argument.
        var container = home.Add(new ScooterContainer
        {
            container = home.transform,
            scooterTrans = model.transform,
            scooter = model.Add(new Scooter { groundDetector = probe.transform, smoke = puffs }),
            speed = rideSpeed,
        });
        // Closes the two-way link: the spot knows the container, and the container keeps the spot.
        container.adTrigger = AdSpots.Spot(home.transform, Vector3.Zero, GroundAdTrigger.scooterLocation, container, scooterOffer,
            Ui.Icon(InterfaceIcons.scooter, 130));

        var soon = AdSpots.WorldCanvas("ComingSoon", home.transform, new Vector3(0, AdSpots.badgeHeight, 0), new Vector2(460, 140));
        var board = AdSpots.Under(Ui.Panel(new Vector2(460, 140)), soon.transform);
        board.rectTransform.Stretch();
        var row = Ui.Row(12, Ui.Icon(InterfaceIcons.scooter, 100), Ui.Text("", Sizes.bodyText, null, new Vector2(320, 110)));
        row.SetParent(board.transform, false);
        row.Place(new Vector2(0.5f), row.sizeDelta);
        container.scooterComingSoonCanvas = soon;
        // Takes the first Label under the row, so another text placed ahead of this one would be
        // handed to the container in its place. A row without a Label would throw here.
        container.avaiableInHoleText = row.gameObject.GetComponentsInChildren<Label>()[0];
        container.avaiableInHoleText.autoSize = true;
        soon.SetActive(false);
        return container;
    });

    /// <summary>A kick scooter: a red deck on two fat wheels, a steel stem with a red collar and a handlebar with black grips.</summary>
    public static Mesh ScooterMesh()
    {
        // The origin lies on the ground under the middle of the deck: wheels of radius 0.075 are
        // centred at y 0.075 and so touch y = 0. The dark mat reaches 0.126, just above the deck's
        // top at 0.115.
        var b = new MeshBuilder();
        b.Add(MeshBuilder.Box(new Vector3(0.18f, 0.05f, 0.52f), Palette.awningRed, 0.02f), Place.At(0, 0.09f, 0));
        b.Add(MeshBuilder.Box(new Vector3(0.14f, 0.012f, 0.4f), Palette.sole, 0.005f), Place.At(0, 0.12f, -0.02f));
        // Turning by 90 about z lays the upright cylinders on their side as wheels. The steel hub
        // is 0.065 wide against the tyre's 0.06, so it shows on both faces.
        foreach (var z in new[] { -0.24f, 0.24f })
        {
            b.Add(MeshBuilder.Cylinder(0.075f, 0.06f, 16, Palette.sole, 0.015f), Place.At(new Vector3(0, 0.075f, z), new Vector3(0, 0, 90)));
            b.Add(MeshBuilder.Cylinder(0.035f, 0.065f, 10, Palette.steel, 0.005f), Place.At(new Vector3(0, 0.075f, z), new Vector3(0, 0, 90)));
        }
        // Centred at 0.38 and 0.56 long, the stem ends at about 0.66, the height of the handlebar.
        b.Add(MeshBuilder.Cylinder(0.024f, 0.56f, 10, Palette.steel, 0.005f), Place.At(new Vector3(0, 0.38f, 0.25f), new Vector3(-8, 0, 0)));
        b.Add(MeshBuilder.Cylinder(0.034f, 0.07f, 10, Palette.awningRed, 0.01f), Place.At(new Vector3(0, 0.2f, 0.255f), new Vector3(-8, 0, 0)));
        b.Add(MeshBuilder.Cylinder(0.02f, 0.3f, 10, Palette.steel, 0.005f), Place.At(new Vector3(0, 0.66f, 0.29f), new Vector3(0, 0, 90)));
        // The bar ends at x = 0.15 on either side; grips 0.08 long centred on 0.14 span 0.10 to
        // 0.18 and so cover its ends.
        foreach (var x in new[] { -0.14f, 0.14f })
            b.Add(MeshBuilder.Cylinder(0.028f, 0.08f, 10, Palette.sole, 0.01f), Place.At(new Vector3(x, 0.66f, 0.29f), new Vector3(0, 0, 90)));
        return b.ToMesh("scooter");
    }
}
