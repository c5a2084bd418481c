/*
 * Builds the home house as a tree of objects and hands it to one HomeTileHouse component. The
 * template's delegate makes the plot, then the four building parts, each a generated mesh with a
 * BuildingElementData filled from the parts table by index, then the triggers, drop mat, board and
 * bursts. HomeTileHouse receives references to these, and the two hooks that need it are tied up
 * afterwards. The mesh and collider methods share the size constants above all else, so what is
 * seen and what is solid agree only while both use them. The front is towards negative z, and y =
 * 0 is the ground.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The home house on its 2 x 2 cells, in four parts built one after the other: the stone foundation with its wooden
/// floor, the walls with windows and a swinging door, the furniture inside, and the gabled roof with its chimney.
/// A drop mat before the door takes the balls; a board above says what the current part needs.
/// </summary>
public static class HomeHouse
{
    /// <summary>
    /// Width and depth run between the middles of opposite walls, not their outer faces. Half the
    /// width plus half a wall is 2.39, which stays within the foundation's 2.45.
    /// </summary>
    private const float width = 4.6f;
    private const float depth = 3.6f;
    private const float wallHeight = 1.9f;
    private const float wallThickness = 0.18f;
    /// <summary>
    /// Walls, door, furniture, roof and the foundation's collider all measure their height from
    /// this value. The two steps before the door have fixed heights of 0.12 and 0.24, so they do
    /// not follow a change.
    /// </summary>
    private const float floorTop = 0.32f;
    /// <summary>
    /// The gap in the wall mesh, the gap between the wall colliders, the steps, the door leaf and
    /// the doorway's trigger are all worked out from this width.
    /// </summary>
    private const float doorWidth = 1.3f;

    /// <summary>From the site's centre cell to the middle of its four cells.</summary>
    private static readonly Vector3 houseOffset = new(-HomeAreaTemplate.cell / 2, 0, HomeAreaTemplate.cell / 2 + 0.2f);
    /// <summary>
    /// Relative to the house root: 1.25 before the front wall, and to the right so that the mat's
    /// centre is not in line with the door.
    /// </summary>
    private static readonly Vector3 dropAt = new(0.9f, 0, -depth / 2 - 1.25f);

    private static readonly Color plaster = Color.Hex("F4E6C8");
    private static readonly Color plasterShade = Color.Hex("E2CFA8");
    private static readonly Color roofTile = Color.Hex("D9573B");
    private static readonly Color roofTileDark = Color.Hex("B8432D");
    private static readonly Color shutter = Color.Hex("3E8F6A");
    private static readonly Color glass = Color.Hex("9ED8F0");
    private static readonly Color earth = Color.Hex("B98A5A");
    private static readonly Color earthDark = Color.Hex("A57A4E");

    /// <summary>
    /// White, so that the colours given to the mesh pieces show as they are. The plot, foundation,
    /// walls, furniture, door and drop mat share it; the roof has materials of its own because it
    /// must fade alone.
    /// </summary>
    private static readonly Material houseLook = new() { name = "house", color = Color.white, gloss = 0.15f };

    /// <summary>The four parts: the name each shows, the plot whose balls it takes and how many.</summary>
    public static readonly (string name, int hole, int balls)[] parts =
    [
        ("Foundation", 0, 25),
        ("Walls", 0, 40),
        ("Furniture", 1, 30),
        ("Roof", 2, 45),
    ];

    public static readonly Template<Transform> house = new("HomeHouse", parent =>
    {
        var site = new GameObject("HomeHouseSite", parent);
        var root = new GameObject("House", site.transform);
        root.transform.localPosition = houseOffset;
        var plot = new GameObject("Plot", root.transform);
        // The plot carries no BuildingElementData and is not among the layers, so it does not
        // count as a part to be built.
        plot.Add(new MeshRenderer { mesh = PlotMesh(), material = houseLook });

        var foundation = Part(root, "Foundation", FoundationMesh(), houseLook);
        // The collider is as wide as the stone but as high as the finished floor: its top lies at
        // 0.32, where the boards end, and not at the stone's 0.28. The player thus walks on the
        // boards.
        foundation.gameObject.Add(new BoxCollider { center = new Vector3(0, floorTop / 2, 0), size = new Vector3(width + 0.3f, floorTop, depth + 0.3f) });
        var walls = Part(root, "Walls", WallsMesh(), houseLook);
        WallColliders(walls.gameObject);
        // The door hangs under the walls, so it is shown or hidden along with their object.
        var door = Door(walls.transform);
        var furniture = Part(root, "Furniture", FurnitureMesh(), houseLook);
        // Both roof materials are made per house, not shared. They have the same colour and gloss,
        // so going from one to the other changes nothing but the blending.
        var roofOpaque = new Material { name = "houseRoof", color = Color.white, gloss = 0.2f };
        var roofClear = new Material { name = "houseRoofFading", color = Color.white, gloss = 0.2f, blending = Blending.Transparent };
        var roof = Part(root, "Roof", RoofMesh(), roofOpaque);
        // The order must match the parts table, because the loop below pairs them by index. For i
        // = 2 the furniture gets plot 1 and 30 balls. A fifth layer without a fifth row in the
        // table would throw.
        var layers = new[] { foundation, walls, furniture, roof };
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i].description = parts[i].name;
            layers[i].holeNumber = parts[i].hole;
            layers[i].nuggetsToUnlock = parts[i].balls;
        }

        // Under the roof: the zone that fades it, the door's swing, and the rest place by the bed.
        var entrance = new GameObject("Entrance", root.transform);
        var inside = new GameObject("Inside", entrance.transform);
        inside.transform.localPosition = new Vector3(0, 1, 0);
        // Slightly smaller than the room: 3.4 deep against 3.42 between the inner wall faces, so
        // that standing outside against a wall does not count as being inside.
        inside.Add(new BoxCollider { isTrigger = true, size = new Vector3(width - 0.3f, 2, depth - 0.2f) });
        var doorway = new GameObject("Doorway", entrance.transform);
        doorway.transform.localPosition = new Vector3(0, 1, -depth / 2);
        // The zone is centred on the front wall and reaches 1.1 to either side of it, so it meets
        // the player both on the way in and on the way out.
        doorway.Add(new BoxCollider { isTrigger = true, size = new Vector3(doorWidth + 0.6f, 2, 2.2f) });
        doorway.Add(new HomeTileHouseDoorOpener { door = door });
        var rest = new GameObject("RestPlace", root.transform);
        rest.transform.localPosition = new Vector3(-1.2f, 1, 0.6f);
        // The zone spans x from -2.0 to -0.4, while the bed ends at -1.0, so it also covers a
        // strip of floor beside the bed.
        var restCollider = rest.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.6f, 2, 1.6f) });
        var restTrigger = rest.Add(new RestTrigger { popup = BoosterPopups.rest });
        var guide = new GameObject("OnboardingPoint", root.transform);
        guide.transform.localPosition = new Vector3(-1.2f, floorTop, 0.3f);

        var drop = DropMat(root.transform, out var marker);
        var (houseCanvas, labels) = Board(root.transform);

        // Burst creates both systems with playing set to false, so they show nothing until they
        // are started. The first is centred at room height, the second near the roof.
        var elementBurst = HomeEffects.Burst(root.transform, new Vector3(0, 1.6f, 0), Palette.awningCream, Palette.gold, 1.5f);
        var houseBurst = HomeEffects.Burst(root.transform, new Vector3(0, 3.2f, 0), Palette.awningRed, Palette.sapphire, 2f);

        var home = root.Add(new HomeTileHouse
        {
            layers = layers,
            dropZone = drop,
            canvasHouse = houseCanvas,
            mainText = labels.main,
            goal = labels.goal,
            progress = labels.progress,
            lockText = labels.lockText,
            ball = labels.ball,
            ballContainer = labels.ballRow,
            lockContainer = labels.lockRow,
            progressContainer = labels.progressRow,
            dropTrans = marker,
            roof = roof.gameObject.GetComponent<MeshRenderer>(),
            roofOpaque = roofOpaque,
            roofTransparent = roofClear,
            entrance = entrance.transform,
            restTrigger = restCollider,
            onboardingPt = guide.transform,
            elementCompleted = elementBurst,
            houseCompleted = houseBurst,
        });
        // These two hooks come after the component is made because both need it: the rest trigger
        // calls its Visited method, and the forwarder on the inside zone has it as receiver.
        restTrigger.visited = home.Visited;
        inside.Add(new TriggerForwarder { receiver = home });
        return site.transform;
    });

    /// <summary>
    /// Makes an object with a mesh and an empty BuildingElementData, which it returns; the caller
    /// fills in name, plot and number later and reaches the object through gameObject. No collider
    /// is added here.
    /// </summary>
    private static BuildingElementData Part(GameObject root, string name, Mesh mesh, Material look)
    {
        var go = new GameObject(name, root.transform);
        go.Add(new MeshRenderer { mesh = mesh, material = look });
        return go.Add(new BuildingElementData());
    }

    // The pegged-out plot the house will stand on: bare earth, a peg at each corner and a line between them. All of it
    // lies within the foundation's stone, which covers it once laid.
    private static Mesh PlotMesh()
    {
        var m = new MeshBuilder();
        // The line hangs at half the height of the 0.22 pegs.
        float halfW = width / 2, halfD = depth / 2, line = 0.11f;
        m.Add(MeshBuilder.Box(new Vector3(width, 0.03f, depth), earth, 0.01f), Place.At(0, 0.015f, 0));
        // The darker patch tops out at 0.0375 against 0.03 for the earth round it; at equal
        // heights the two surfaces would flicker.
        m.Add(MeshBuilder.Box(new Vector3(width - 1.2f, 0.035f, depth - 1.2f), earthDark, 0.01f), Place.At(0, 0.02f, 0));
        foreach (var (x, z) in new[] { (-halfW, -halfD), (halfW, -halfD), (halfW, halfD), (-halfW, halfD) })
        {
            m.Add(MeshBuilder.Box(new Vector3(0.09f, 0.22f, 0.09f), Palette.woodLight, 0.015f), Place.At(x, 0.11f, z));
            m.Add(MeshBuilder.Box(new Vector3(0.1f, 0.04f, 0.1f), Palette.awningRed, 0.01f), Place.At(x, 0.2f, z));
        }
        m.Add(MeshBuilder.Box(new Vector3(width, 0.015f, 0.015f), Palette.awningCream), Place.At(0, line, -halfD));
        m.Add(MeshBuilder.Box(new Vector3(width, 0.015f, 0.015f), Palette.awningCream), Place.At(0, line, halfD));
        m.Add(MeshBuilder.Box(new Vector3(0.015f, 0.015f, depth), Palette.awningCream), Place.At(-halfW, line, 0));
        m.Add(MeshBuilder.Box(new Vector3(0.015f, 0.015f, depth), Palette.awningCream), Place.At(halfW, line, 0));
        return m.ToMesh("housePlot");
    }

    private static Mesh FoundationMesh()
    {
        var m = new MeshBuilder();
        // The stone stops 0.04 below floorTop to leave room for the boards, which are just that
        // thick.
        m.Add(MeshBuilder.Box(new Vector3(width + 0.3f, floorTop - 0.04f, depth + 0.3f), Palette.stone, 0.06f), Place.At(0, (floorTop - 0.04f) / 2, 0));
        for (var i = 0; i < 9; i++)
        {
            // Nine boards need eight steps: with a depth of 3.6 the step is 0.4, and the centres
            // run from -1.6 to 1.6. Each board is 0.02 narrower than the step, which shows as a
            // joint.
            var z = -depth / 2 + 0.2f + i * (depth - 0.4f) / 8;
            m.Add(MeshBuilder.Box(new Vector3(width - 0.1f, 0.04f, (depth - 0.4f) / 8 - 0.02f), i % 2 == 0 ? Palette.woodLight : Palette.wood, 0.01f), Place.At(0, floorTop - 0.02f, z));
        }
        // Two steps up to the door.
        m.Add(MeshBuilder.Box(new Vector3(doorWidth + 0.4f, 0.12f, 0.5f), Palette.stoneDark, 0.03f), Place.At(0, 0.06f, -depth / 2 - 0.35f));
        // The upper step rests on the lower one, from 0.12 to 0.24, and is shallower, so that a
        // tread of the lower step stays free in front.
        m.Add(MeshBuilder.Box(new Vector3(doorWidth + 0.2f, 0.12f, 0.3f), Palette.stone, 0.03f), Place.At(0, 0.18f, -depth / 2 - 0.25f));
        return m.ToMesh("houseFoundation");
    }

    private static Mesh WallsMesh()
    {
        var m = new MeshBuilder();
        float y = floorTop + wallHeight / 2;
        // The wall left on each side of the door: (4.6 - 1.3) / 2 = 1.65. Its centre lies at 0.65
        // + 0.825 = 1.475, so each piece runs from the door's edge to the corner. WallColliders
        // repeats this sum and must change with it.
        float side = (width - doorWidth) / 2;
        // The front wall, in two pieces beside the door and a lintel over it.
        foreach (var s in new[] { -1, 1 })
            m.Add(MeshBuilder.Box(new Vector3(side, wallHeight, wallThickness), plaster, 0.03f), Place.At(s * (doorWidth / 2 + side / 2), y, -depth / 2));
        // Half its height of 0.35 below the wall's top, so it ends flush there and leaves an
        // opening 1.55 high.
        m.Add(MeshBuilder.Box(new Vector3(doorWidth, 0.35f, wallThickness), plaster, 0.03f), Place.At(0, floorTop + wallHeight - 0.175f, -depth / 2));
        m.Add(MeshBuilder.Box(new Vector3(width, wallHeight, wallThickness), plaster, 0.03f), Place.At(0, y, depth / 2));
        foreach (var s in new[] { -1, 1 })
            m.Add(MeshBuilder.Box(new Vector3(wallThickness, wallHeight, depth), plasterShade, 0.03f), Place.At(s * width / 2, y, 0));
        // Timber corners and a sill beam.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            m.Add(MeshBuilder.Box(new Vector3(0.24f, wallHeight + 0.05f, 0.24f), Palette.woodDark, 0.03f), Place.At(x * width / 2, y, z * depth / 2));
        // The beams are centred on the top of the walls and rise 0.07 above it, which is where
        // RoofMesh starts.
        m.Add(MeshBuilder.Box(new Vector3(width + 0.1f, 0.14f, 0.26f), Palette.woodDark, 0.03f), Place.At(0, floorTop + wallHeight, -depth / 2));
        m.Add(MeshBuilder.Box(new Vector3(width + 0.1f, 0.14f, 0.26f), Palette.woodDark, 0.03f), Place.At(0, floorTop + wallHeight, depth / 2));
        // Windows with shutters on the front, one on each side.
        foreach (var s in new[] { -1, 1 })
            Window(m, new Vector3(s * (doorWidth / 2 + side / 2), floorTop + 1.1f, -depth / 2 - wallThickness / 2 - 0.01f), 0);
        foreach (var s in new[] { -1, 1 })
            Window(m, new Vector3(s * (width / 2 + wallThickness / 2 + 0.01f), floorTop + 1.1f, 0.2f), s * 90);
        // The door frame.
        foreach (var s in new[] { -1, 1 })
            m.Add(MeshBuilder.Box(new Vector3(0.1f, wallHeight - 0.3f, 0.26f), Palette.woodDark, 0.02f), Place.At(s * doorWidth / 2, floorTop + (wallHeight - 0.3f) / 2, -depth / 2));
        return m.ToMesh("houseWalls");
    }

    /// <summary>
    /// Builds one window round the centre of its pane, with bars, shutters and flower box towards
    /// negative z, and adds it to m in a single placement. The caller therefore gives only the
    /// centre and a turn in degrees.
    /// </summary>
    private static void Window(MeshBuilder m, Vector3 at, float turn)
    {
        var w = new MeshBuilder();
        w.Add(MeshBuilder.Box(new Vector3(0.7f, 0.7f, 0.05f), glass, 0.01f));
        w.Add(MeshBuilder.Box(new Vector3(0.8f, 0.08f, 0.08f), Palette.woodLight, 0.02f), Place.At(0, -0.38f, -0.02f));
        // The bars are thicker than the pane and set forward, so they stand out from the glass
        // instead of lying in its surface.
        w.Add(MeshBuilder.Box(new Vector3(0.06f, 0.7f, 0.07f), Palette.woodLight, 0.01f), Place.At(0, 0, -0.02f));
        w.Add(MeshBuilder.Box(new Vector3(0.7f, 0.06f, 0.07f), Palette.woodLight, 0.01f), Place.At(0, 0, -0.02f));
        foreach (var s in new[] { -1, 1 })
            w.Add(MeshBuilder.Box(new Vector3(0.3f, 0.76f, 0.05f), shutter, 0.015f), Place.At(s * 0.53f, 0, -0.02f));
        w.Add(MeshBuilder.Box(new Vector3(0.8f, 0.16f, 0.2f), Palette.woodDark, 0.02f), Place.At(0, -0.46f, -0.08f));
        foreach (var x in new[] { -0.25f, 0f, 0.25f })
            w.Add(MeshBuilder.Sphere(0.08f, 8, 6, x == 0 ? Palette.awningRed : Palette.hatYellow), Place.At(x, -0.34f, -0.1f));
        m.Add(w, Place.At(at, new Vector3(0, turn, 0)));
    }

    private static void WallColliders(GameObject walls)
    {
        // The height and side width repeat those of WallsMesh, so that the boxes cover the visible
        // walls. The lintel gets no box, which leaves the door gap open over its full height.
        float y = floorTop + wallHeight / 2;
        float side = (width - doorWidth) / 2;
        // All boxes go on the walls object itself, several colliders on one object, each placed by
        // its centre.
        void Box(Vector3 centre, Vector3 size) => walls.Add(new BoxCollider { center = centre, size = size });
        foreach (var s in new[] { -1, 1 })
            Box(new Vector3(s * (doorWidth / 2 + side / 2), y, -depth / 2), new Vector3(side, wallHeight, wallThickness));
        Box(new Vector3(0, y, depth / 2), new Vector3(width, wallHeight, wallThickness));
        foreach (var s in new[] { -1, 1 })
            Box(new Vector3(s * width / 2, y, 0), new Vector3(wallThickness, wallHeight, depth));
    }

    // A plank door hinged on its left post; it swings inwards.
    private static Transform Door(Transform walls)
    {
        var hinge = new GameObject("DoorHinge", walls);
        // The object's origin is the hinge line, so turning the object swings the leaf about its
        // edge and not its middle.
        hinge.transform.localPosition = new Vector3(-doorWidth / 2 + 0.05f, floorTop, -depth / 2);
        // The closed door already stands at 180 degrees. The leaf is modelled towards negative x,
        // and this half turn brings it over the opening: from -0.6 at the hinge to 0.58. Code that
        // swings the door has to reckon from this angle.
        hinge.transform.localRotation = Rotations.Euler(0, 180, 0);
        var leaf = new MeshBuilder();
        float w = doorWidth - 0.12f, h = wallHeight - 0.34f;
        for (var i = 0; i < 4; i++)
            leaf.Add(MeshBuilder.Box(new Vector3(w / 4 - 0.01f, h, 0.07f), i % 2 == 0 ? Palette.wood : Palette.woodLight, 0.01f), Place.At(-(i + 0.5f) * w / 4, h / 2, 0));
        foreach (var y in new[] { 0.3f, h - 0.3f })
            leaf.Add(MeshBuilder.Box(new Vector3(w - 0.1f, 0.1f, 0.09f), Palette.woodDark, 0.01f), Place.At(-w / 2, y, 0));
        // At the end away from the hinge. Its positive z becomes the front side through the half
        // turn of the hinge, so the knob is outside.
        leaf.Add(MeshBuilder.Sphere(0.05f, 8, 6, Palette.gold), Place.At(-w + 0.12f, h / 2, 0.06f));
        hinge.Add(new MeshRenderer { mesh = leaf.ToMesh("houseDoor"), material = houseLook });
        return hinge.transform;
    }

    private static Mesh FurnitureMesh()
    {
        var m = new MeshBuilder();
        float f = floorTop;
        // A bed with a quilt and a pillow in the back left corner.
        m.Add(MeshBuilder.Box(new Vector3(1.1f, 0.35f, 1.8f), Palette.woodDark, 0.04f), Place.At(-1.55f, f + 0.18f, 0.75f));
        m.Add(MeshBuilder.Box(new Vector3(1.0f, 0.16f, 1.4f), Palette.sapphire, 0.06f), Place.At(-1.55f, f + 0.43f, 0.55f));
        m.Add(MeshBuilder.Box(new Vector3(0.8f, 0.14f, 0.35f), Color.white, 0.06f), Place.At(-1.55f, f + 0.45f, 1.45f));
        m.Add(MeshBuilder.Box(new Vector3(1.1f, 0.8f, 0.1f), Palette.woodDark, 0.03f), Place.At(-1.55f, f + 0.4f, 1.68f));
        // A round rug, a table with two stools and a lamp.
        m.Add(MeshBuilder.Cylinder(0.95f, 0.02f, 24, Palette.awningRed, 0.005f), Place.At(0.6f, f + 0.01f, 0.1f));
        // The inner disc is smaller and lies about 0.01 higher than the red one, which leaves a
        // red border and keeps the two from flickering.
        m.Add(MeshBuilder.Cylinder(0.78f, 0.025f, 24, Palette.awningCream, 0.005f), Place.At(0.6f, f + 0.02f, 0.1f));
        // The heights stack up: the leg reaches 0.68 above the floor, the top lies from there to
        // 0.76, and the lamp stands at 0.76.
        m.Add(MeshBuilder.Cylinder(0.5f, 0.08f, 16, Palette.woodLight, 0.02f), Place.At(0.6f, f + 0.72f, 0.3f));
        m.Add(MeshBuilder.Cylinder(0.08f, 0.68f, 8, Palette.woodDark), Place.At(0.6f, f + 0.34f, 0.3f));
        // The stools stand 0.6 to either side of the table's centre at x = 0.6.
        foreach (var x in new[] { 0f, 1.2f })
        {
            m.Add(MeshBuilder.Cylinder(0.2f, 0.08f, 12, Palette.wood, 0.02f), Place.At(x, f + 0.42f, 0.3f));
            m.Add(MeshBuilder.Cylinder(0.05f, 0.4f, 6, Palette.woodDark), Place.At(x, f + 0.2f, 0.3f));
        }
        // Two points at the same height of 0.25, with radii of 0.05 and 0.16, make the flat
        // underside of the shade above the narrow foot.
        m.Add(MeshBuilder.Lathe([new(0, 0), new(0.12f, 0), new(0.05f, 0.25f), new(0.16f, 0.25f), new(0.1f, 0.42f), new(0, 0.42f)], 12, Palette.hatYellow, MeshBuilder.flat), Place.At(0.6f, f + 0.76f, 0.3f));
        // A shelf against the back wall with pots and books, and a fireplace on the right.
        m.Add(MeshBuilder.Box(new Vector3(1.0f, 1.1f, 0.35f), Palette.wood, 0.03f), Place.At(0.3f, f + 0.55f, 1.55f));
        foreach (var (x, y, c) in new[] { (-0.05f, 0.95f, Palette.ruby), (0.25f, 0.95f, Palette.emerald), (0.55f, 0.95f, Palette.sapphire) })
            m.Add(MeshBuilder.Box(new Vector3(0.2f, 0.28f, 0.25f), c, 0.02f), Place.At(0.3f + x - 0.25f, f + y, 1.5f));
        m.Add(MeshBuilder.Lathe([new(0, 0), new(0.12f, 0), new(0.15f, 0.12f), new(0.08f, 0.24f), new(0, 0.24f)], 10, Palette.hatOrange, MeshBuilder.smooth), Place.At(0.55f, f + 1.1f, 1.5f));
        m.Add(MeshBuilder.Box(new Vector3(0.45f, 1.2f, 1.1f), Palette.stoneDark, 0.05f), Place.At(2.0f, f + 0.6f, 0.9f));
        // The glow reaches 0.025 out of the chimney breast towards the room; set any further back
        // it would vanish inside the stone.
        m.Add(MeshBuilder.Box(new Vector3(0.2f, 0.45f, 0.6f), Palette.hatOrange, 0.05f), Place.At(1.85f, f + 0.3f, 0.9f));
        m.Add(MeshBuilder.Box(new Vector3(0.55f, 0.12f, 1.25f), Palette.stone, 0.03f), Place.At(1.95f, f + 1.25f, 0.9f));
        return m.ToMesh("houseFurniture");
    }

    /// <summary>
    /// Works from the ridge down, with heights counted from top. The gables fill the triangle under
    /// the slopes: an outline drawn flat and turned 90 degrees so that its base runs along z, with
    /// its tip 0.05 below the ridge to stay under the tiles.
    /// </summary>
    private static Mesh RoofMesh()
    {
        var m = new MeshBuilder();
        float top = floorTop + wallHeight + 0.07f;
        const float rise = 1.35f;
        // The extra 0.45 is the overhang of the eaves. Half span 2.25 and rise 1.35 give a slope
        // about 2.62 long at about 31 degrees.
        float halfSpan = depth / 2 + 0.45f;
        float slope = MathF.Sqrt(halfSpan * halfSpan + rise * rise);
        float angle = MathF.Atan2(rise, halfSpan) * 180 / MathF.PI;
        // Two slopes of tile rows meeting at a ridge that runs along x.
        foreach (var s in new[] { -1, 1 })
        {
            const int rowsOfTiles = 5;
            for (var i = 0; i < rowsOfTiles; i++)
            {
                // A share of the way from the ridge at 0 to the eaves at 1. For i = 0 it is 0.1,
                // which puts the row 1.215 above top and 0.225 out from the ridge.
                float t = (i + 0.5f) / rowsOfTiles;
                var at = new Vector3(0, top + rise * (1 - t), s * halfSpan * t);
                // Each row is 0.06 longer than its fifth of the slope, so neighbours overlap and
                // no gap opens. The sign s mirrors the tilt for the other side.
                m.Add(MeshBuilder.Box(new Vector3(width + 0.7f, 0.12f, slope / rowsOfTiles + 0.06f), i % 2 == 0 ? roofTile : roofTileDark, 0.04f), Place.At(at, new Vector3(s * angle, 0, 0)));
            }
        }
        m.Add(MeshBuilder.Cylinder(0.1f, width + 0.8f, 8, roofTileDark), Place.At(new Vector3(0, top + rise + 0.02f, 0), new Vector3(0, 0, 90)));
        // The gables, filled with plaster, and a chimney.
        foreach (var s in new[] { -1, 1 })
            m.Add(MeshBuilder.Extrude([new(-depth / 2, 0), new(depth / 2, 0), new(0, rise - 0.05f)], 0.14f, plaster), Place.At(new Vector3(s * (width / 2), top, 0), new Vector3(0, 90, 0)));
        // The chimney starts 0.85 above top, where the slope at z = 0.7 is at about 0.93, so its
        // foot is sunk in the tiles.
        m.Add(MeshBuilder.Box(new Vector3(0.45f, 1.2f, 0.45f), Palette.stoneDark, 0.04f), Place.At(1.4f, top + rise + 0.1f, 0.7f));
        m.Add(MeshBuilder.Box(new Vector3(0.55f, 0.1f, 0.55f), Palette.stone, 0.02f), Place.At(1.4f, top + rise + 0.72f, 0.7f));
        return m.ToMesh("houseRoof");
    }

    // The mat before the door where balls are handed in, with an arrow that shows it until the first part stands.
    private static DropZone DropMat(Transform root, out GameObject marker)
    {
        var drop = new GameObject("DropZone", root);
        // Raised by half the trigger's height, so that the zone stands on the ground and reaches
        // 1.6 up. The mat is lowered by the same 0.8 to lie on the ground again; change one and
        // the others must follow.
        drop.transform.localPosition = dropAt + new Vector3(0, 0.8f, 0);
        var trigger = drop.Add(new BoxCollider { isTrigger = true, size = new Vector3(2f, 1.6f, 1.5f) });
        var mat = new GameObject("Mat", drop.transform);
        mat.transform.localPosition = new Vector3(0, -0.8f, 0);
        mat.Add(new MeshRenderer
        {
            mesh = MeshBuilder.Box(new Vector3(2f, 0.05f, 1.5f), Palette.awningCream, 0.02f)
                .Add(MeshBuilder.Box(new Vector3(1.6f, 0.06f, 0.12f), Palette.awningRed, 0.02f))
                .Add(MeshBuilder.Box(new Vector3(0.12f, 0.06f, 1.1f), Palette.awningRed, 0.02f))
                .ToMesh("houseDropMat"),
            material = houseLook,
        });
        // Handed back through the out parameter because HomeTileHouse needs it apart from the drop
        // zone, as dropTrans.
        marker = new GameObject("DropMarker", drop.transform);
        marker.transform.localPosition = new Vector3(0, 1.1f, 0);
        marker.Add(new MeshRenderer
        {
            mesh = MeshBuilder.Extrude([new(-0.18f, 0.3f), new(0.18f, 0.3f), new(0.18f, 0), new(0.35f, 0), new(0, -0.4f), new(-0.35f, 0), new(-0.18f, 0)], 0.12f, Palette.hatYellow, 0.03f).ToMesh("houseDropArrow"),
            material = houseLook,
        });
        var bubble = Widgets.Speech(drop.transform, new Vector3(0, 2f, 0));
        return drop.Add(new DropZone { zone = trigger, speechBubble = bubble });
    }

    /// <summary>
    /// Carries the board's pieces from Board to the house. The same icon appears twice, as an image
    /// in ball and as an object in ballRow, so that it can be both redrawn and switched.
    /// </summary>
    private sealed record BoardLabels(Label main, Label goal, Label progress, Label lockText, Image ball, GameObject ballRow, GameObject lockRow, GameObject progressRow);

    // The board over the house: what is being built, and how many balls of which plot it still needs.
    private static (Canvas canvas, BoardLabels labels) Board(Transform root)
    {
        var sign = new GameObject("HouseBoard", root, ui: true);
        // Low before the front wall: higher, it rides up into the HUD's bar when the player stands before the house.
        sign.transform.localPosition = new Vector3(0, 2.5f, -2.4f);
        // At 220 pixels per unit this makes a board about 2.5 wide and 1.5 high. The plate below
        // repeats the size and has to be kept equal.
        sign.rectTransform.sizeDelta = new Vector2(560, 330);
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 220 });
        var plate = Ui.Panel(new Vector2(560, 330));
        plate.rectTransform.SetParent(sign.transform, false);
        var main = Translation.Translated("Build your home", Ui.Body("", new Vector2(500, 70)));
        var goal = Ui.Text("", Sizes.titleText, UiPalette.ribbon, new Vector2(500, 90));
        var ball = Ui.Icon(Icons.capacity, 90);
        var progress = Ui.Text("0/0", Sizes.titleText, null, new Vector2(260, 90));
        var progressRow = Ui.Row(12, ball, progress);
        var lockText = Ui.Text("", Sizes.titleText, null, new Vector2(300, 90));
        var lockRow = Ui.Row(12, Ui.Icon(Icons.locked, 80), lockText);
        // The lock row is left out of the column and is placed on the plate's lower edge instead,
        // in the area of the progress row. The two are alternatives rather than lines of one list.
        var column = Ui.Column(4, main, goal, progressRow);
        column.SetParent(plate.transform, false);
        column.Place(new Vector2(0.5f), column.sizeDelta);
        lockRow.SetParent(plate.transform, false);
        lockRow.Place(new Vector2(0.5f, 0), lockRow.sizeDelta, new Vector2(0, 24), new Vector2(0.5f, 0));
        // Hidden at the start, so the board opens with the progress row showing.
        lockRow.gameObject.SetActive(false);
        return (canvas, new BoardLabels(main, goal, progress, lockText, ball, ball.gameObject, lockRow.gameObject, progressRow.gameObject));
    }
}
