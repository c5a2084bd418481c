/*
 * Assembles the object tree of the home hole and hands its pieces to one DigHoleHome component.
 * The template's delegate first makes the containers, then the ground, shafts, sign and guide
 * point through the shared hole, shaft and sign templates, and last the component that refers to
 * them all. Everything hangs under a root shifted by pitOffset, while the unshifted site is what
 * the template returns, so placing the site does not disturb the offset.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The home hole on its 2 x 2 cells: a plot's pit in a smaller ground, with its layers, ladder, elevator and depth
/// sign; every ball it holds is of a random bought plot.
/// </summary>
public static class HomeHole
{
    /// <summary>
    /// Ladder and elevator share the z of shaftWall and differ in x only; the guide point is
    /// derived from the ladder's values, so it follows when the ladder moves.
    /// </summary>
    private const float ladderX = -1.5f;
    private const float elevatorX = -0.25f;
    private const float shaftWall = 2.5f;

    /// <summary>From the site's centre cell to the middle of its four cells, with the cut face on the front row's edge.</summary>
    private static readonly Vector3 pitOffset = new(-HomeAreaTemplate.cell / 2, 0, 1.3f);

    /// <summary>
    /// The colour must stay the same as the LayerNeutralColor given to DigHoleHome below, since
    /// that is the placeholder which the home's colour profile replaces.
    /// </summary>
    private static readonly Material ledgeLook = new() { name = "homeLedge", color = HomeGround.layerNeutral, gloss = 0.05f };

    public static readonly Template<Transform> hole = new("HomeHole", parent =>
    {
        var site = new GameObject("HomeHoleSite", parent);
        var root = new GameObject("Hole", site.transform);
        root.transform.localPosition = pitOffset;
        var layerRoot = new GameObject("Layers", root.transform);
        var nuggets = new GameObject("Nuggets", root.transform);
        var runTime = new GameObject("RunTimeObjects", root.transform);

        var pit = HoleTemplate.Ground(root, "Pit", [MineLook.grass, MineLook.band, MineLook.wall]);
        var wall = HoleTemplate.Ground(root, "CutFace", [ledgeLook, MineLook.cutFace]);
        var ladder = ShaftTemplates.Ladder(root.transform, new Vector3(ladderX, 0, shaftWall));
        var elevator = ShaftTemplates.Elevator(root.transform, new Vector3(elevatorX, 0, shaftWall));
        // The two renderers get materials but no mesh here; they go to DigHoleHome as ladderFilter
        // and elevatorFilter. Each is a child of its shaft, so it moves with it.
        var ladderMesh = new GameObject("LadderMesh", ladder.transform).Add(new MeshRenderer { material = MineLook.wood });
        var elevatorMesh = new GameObject("ShaftMesh", elevator.transform).Add(new MeshRenderer { materials = [MineLook.steel, MineLook.steelDark] });
        var depth = SignTemplates.DepthSign(root.transform);
        var guide = new GameObject("OnboardingPoint", root.transform);
        // The point stands 0.6 beyond the shaft wall in z, in line with the ladder.
        guide.transform.localPosition = new Vector3(ladderX, 0, shaftWall + 0.6f);

        var profile = HomeAreaTemplate.Profile();
        // The component comes last because its initialiser needs the objects made above. The pit
        // and wall renderers are passed twice: singly, and in the surfaces and layerWalls arrays
        // that go with the two neutral colours.
        root.Add(new DigHoleHome
        {
            depthSign = depth.sign,
            depthcanvas = depth.canvas,
            depthSignValue = depth.value,
            levelSign = SignTemplates.levelSign,
            blockLayerSignTemplate = SignTemplates.blockLayerSign,
            surface = HoleTemplate.Layer(layerRoot.transform, "Surface", surfaceLook: true),
            firstLayer = HoleTemplate.Layer(layerRoot.transform, "Layer1", surfaceLook: false),
            twoLayer = HoleTemplate.Layer(layerRoot.transform, "Layer2", surfaceLook: false),
            layerRoot = layerRoot.transform,
            runTimeObjects = runTime.transform,
            nuggetContainer = nuggets.transform,
            ladder = ladder,
            elevator = elevator,
            pitProfile = profile,
            pit = pit.renderer,
            pitCollider = pit.collider,
            backWall = wall.renderer,
            backWallCollider = wall.collider,
            ladderFilter = ladderMesh,
            elevatorFilter = elevatorMesh,
            backWallTop = HoleTemplate.Rim(root, "WallCap"),
            borderline = HoleTemplate.Rim(root, "RimLine"),
            treasurePopup = RewardPopups.treasure,
            SurfaceNeutralColor = HomeGround.surfaceNeutral,
            LayerNeutralColor = HomeGround.layerNeutral,
            surfaces = [pit.renderer],
            layerWalls = [wall.renderer],
            onboardingPt = guide.transform,
        });
        return site.transform;
    });
}
