using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A plot's hole: the ground round the pit with its walls, the cut face, three layers of 6 x 6 blocks, the
/// ladder and the elevator against the far wall, and the meadow below the island.
/// </summary>
public static class HoleTemplate
{
    public const float shaftWall = 2.5f;
    public const float ladderX = -1.5f;
    private const float elevatorX = -0.25f;
    private const float rimHeight = 0.06f;
    /// <summary>The pit's open side, where the cut face stands.</summary>
    private const float openSide = -3f;

    /// <summary>The pit profile of a plot in this row.</summary>
    public static MineshaftSO Profile() => new()
    {
        frontBorder = 13f,
        backBorder = openSide,
        leftBorder = -8.5f,
        rightBorder = 8f,
        environmentLeft = 1.5f,
        environmentRight = 1.5f,
        // The cut face reaches far enough below the floor to fill the camera's view down to the bottom of the screen.
        layers = 60,
    };

    public static DigHole Build(Transform parent, Transform runTimeObjects) => Build(parent, runTimeObjects, out _);

    public static DigHole Build(Transform parent, Transform runTimeObjects, out UnlockBoard.Board board)
    {
        var root = new GameObject("Hole", parent);
        var layerRoot = new GameObject("Layers", root.transform);
        var nuggets = new GameObject("Nuggets", root.transform);

        var pit = Ground(root, "Pit", [MineLook.grass, MineLook.band, MineLook.wall]);
        var wall = Ground(root, "CutFace", [MineLook.ledge, MineLook.cutFace]);
        var environment = new GameObject("Meadow", root.transform).Add(new MeshRenderer { materials = [MineLook.meadow, MineLook.wall], isStatic = true });
        var ladder = ShaftTemplates.Ladder(root.transform, new Vector3(ladderX, 0, shaftWall));
        var elevator = ShaftTemplates.Elevator(root.transform, new Vector3(elevatorX, 0, shaftWall));
        // The rails and rungs belong to the ladder and the shaft to the elevator, so that each shows with its own.
        var ladderMesh = new GameObject("LadderMesh", ladder.transform).Add(new MeshRenderer { material = MineLook.wood });
        var elevatorMesh = new GameObject("ShaftMesh", elevator.transform).Add(new MeshRenderer { materials = [MineLook.steel, MineLook.steelDark] });

        var depth = SignTemplates.DepthSign(root.transform);
        board = UnlockBoard.Build(root.transform);
        var hole = root.Add(new DigHoleWithWorkers
        {
            depthSign = depth.sign,
            depthcanvas = depth.canvas,
            depthSignValue = depth.value,
            levelSign = SignTemplates.levelSign,
            blockLayerSignTemplate = SignTemplates.blockLayerSign,
            infoCanvas = board.canvas,
            gemIcon = Theme.current.Icon(Icons.gem),
            elevatorIcon = Theme.current.Icon(Icons.arrow),
            portalIcon = Theme.current.Icon(Icons.lightning),
            gemUnlockValue = board.rows[0].value,
            gemImage = board.rows[0].icon,
            gemUnlockTxt = board.rows[0].text,
            elevatorUnlockValue = board.rows[1].value,
            elevatorImage = board.rows[1].icon,
            elevatorUnlockTxt = board.rows[1].text,
            portalUnlockValue = board.rows[2].value,
            portalImage = board.rows[2].icon,
            portalUnlockTxt = board.rows[2].text,
            gemsUnlockedPopup = RewardPopups.gemsUnlocked,
            elevatorUnlockedPopup = RewardPopups.elevatorUnlocked,
            portalUnlockedPopup = RewardPopups.portalUnlocked,
            treasurePopup = RewardPopups.treasure,
            surface = Layer(layerRoot.transform, "Surface", surfaceLook: true),
            firstLayer = Layer(layerRoot.transform, "Layer1", surfaceLook: false),
            twoLayer = Layer(layerRoot.transform, "Layer2", surfaceLook: false),
            layerRoot = layerRoot.transform,
            runTimeObjects = runTimeObjects,
            nuggetContainer = nuggets.transform,
            ladder = ladder,
            elevator = elevator,
            pitProfile = Profile(),
            pit = pit.renderer,
            pitCollider = pit.collider,
            backWall = wall.renderer,
            backWallCollider = wall.collider,
            ladderFilter = ladderMesh,
            elevatorFilter = elevatorMesh,
            environmentFilter = environment,
            backWallTop = Rim(root, "WallCap"),
            strayCatcher = StrayCatcher(root),
            borderline = Rim(root, "RimLine"),
        });
        return hole;
    }

    // Unseen below the floor, outside the open side: balls that roll off the cut face land on it and go back to the pool.
    private static Transform StrayCatcher(GameObject root)
    {
        // It keeps clear of the cut face, so that a ball resting on the floor's edge never touches it.
        const float depth = 3f, thickness = 0.5f, clearance = 0.3f;
        var go = new GameObject("StrayCatcher", root.transform) { layer = World.layerGround };
        go.transform.localPosition = new Vector3(0, -3, openSide - clearance - depth / 2);
        go.Add(new BoxCollider { center = new Vector3(0, -thickness / 2, 0), size = new Vector3(12, thickness, depth) });
        go.Add(new NuggetLimit());
        return go.transform;
    }

    internal static (MeshRenderer renderer, MeshCollider collider) Ground(GameObject root, string name, Material[] materials)
    {
        // The walls cast no shadow, so that the sun reaches the floor at any depth and the pit stays as bright deep down as at the top.
        var go = new GameObject(name, root.transform) { layer = World.layerGround };
        return (go.Add(new MeshRenderer { materials = materials, castShadows = false }), go.Add(new MeshCollider()));
    }

    // A strip of turf over the cut face's top edge until the first layer goes.
    internal static GameObject Rim(GameObject root, string name)
    {
        var go = new GameObject(name, root.transform);
        var b = MeshBuilder.Box(new Vector3(5f, rimHeight, 0.5f), Palette.grassDark, 0.02f);
        go.transform.localPosition = new Vector3(0, -rimHeight / 2 + 0.01f, -2.75f);
        go.Add(new MeshRenderer { mesh = b.ToMesh(name), material = MineLook.grass });
        return go;
    }

    internal static MapLayer Layer(Transform parent, string name, bool surfaceLook)
    {
        var go = new GameObject(name, parent);
        var renderers = new List<MeshRenderer>();
        var blocks = new List<MapDestructable>();
        var first = -BlockModels.pitSize / 2 + BlockModels.side / 2;
        for (var row = 0; row < BlockModels.perSide; row++)
            for (var col = 0; col < BlockModels.perSide; col++)
            {
                var id = row * BlockModels.perSide + col;
                var block = new GameObject("Block" + id, go.transform) { tag = "Destructable", layer = World.layerDestroyable };
                block.transform.localPosition = new Vector3(first + col * BlockModels.side, -BlockModels.height, first + row * BlockModels.side);
                var edgeX = col == 0 ? -1 : col == BlockModels.perSide - 1 ? 1 : 0;
                var edgeZ = row == 0 ? -1 : row == BlockModels.perSide - 1 ? 1 : 0;
                var isCorner = edgeX != 0 && edgeZ != 0;
                if (isCorner)
                    block.transform.localRotation = Rotations.Euler(0, BlockModels.CornerTurn(edgeX, edgeZ), 0);
                var rend = block.Add(new MeshRenderer
                {
                    mesh = isCorner ? BlockModels.corner : BlockModels.square,
                    material = surfaceLook ? MineLook.surfaceBlock : MineLook.block,
                    castShadows = false,
                });
                block.Add(new BoxCollider
                {
                    center = new Vector3(0, BlockModels.height / 2, 0),
                    size = new Vector3(BlockModels.side, BlockModels.height, BlockModels.side),
                });
                renderers.Add(rend);
                blocks.Add(block.Add(new MapDestructable { id = id, rend = rend }));
            }
        return go.Add(new MapLayer { renderers = renderers, blocks = blocks });
    }
}
