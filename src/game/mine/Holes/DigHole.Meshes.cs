/*
 * Keeps the hole's meshes in step with its depth. BuildMeshes creates one data object per part
 * through pitProfile and must run first, because DeepenMeshes passes those same objects back with
 * the new layerCount to get updated meshes. The pit and back wall also feed their colliders, while
 * ladder, elevator and environment are only drawn. Ladder and environment are optional and are
 * skipped when their filter or data is missing.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

public partial class DigHole
{
    public required MeshRenderer pit;
    public required MeshCollider pitCollider;
    public required MeshRenderer backWall;
    public required MeshCollider backWallCollider;
    public MeshRenderer? ladderFilter;
    public required MeshRenderer elevatorFilter;
    public MeshRenderer? environmentFilter;
    public GameObject? backWallTop;
    public GameObject? borderline;
    /// <summary>The surface outside the open side that takes back the balls falling past it; it follows the floor down.</summary>
    public Transform? strayCatcher;
    /// <summary>How far below the floor the catcher's top lies.</summary>
    public float strayCatcherDrop = 3f;

    public PitMeshData pitData = null!;
    public PitMeshData wallData = null!;
    public LadderMeshData? ladderData;
    public ElevatorMeshData elevatorData = null!;
    public EnvironmentMeshData? environmentData;

    /// <summary>
    /// Subclasses override this and CreateEnvironment to give a hole another shape; a null
    /// environment means none is drawn.
    /// </summary>
    protected virtual PitMeshData CreatePit() => pitProfile.CreateMainPit();

    protected virtual EnvironmentMeshData? CreateEnvironment() =>
        environmentFilter == null ? null : pitProfile.CreateEnvironment(environmentFilter.transform.position, true);

    private void BuildMeshes()
    {
        pitData = CreatePit();
        SetPit(pitProfile.MainPitMesh(pitData));
        wallData = pitProfile.CreateBackWall();
        SetWall(pitProfile.BackWallMesh(wallData));
        backWall.tint = mapData.depthLabelColor;
        // When this is skipped ladderData stays null, and DeepenMeshes leaves the ladder out by
        // that test.
        if (ladderActive && ladderFilter != null)
        {
            ladderData = pitProfile.CreateLadder();
            ladderFilter.SetMesh(pitProfile.LadderMesh(ladderData));
        }
        elevatorData = pitProfile.CreateElevator();
        elevatorFilter.SetMesh(pitProfile.ElevatorMesh(elevatorData));
        environmentData = CreateEnvironment();
        if (environmentData != null && environmentFilter != null)
            environmentFilter.SetMesh(pitProfile.EnvirontmentMesh(environmentData));
    }

    /// <summary>Takes every depth-bound mesh down to the hole's layer count.</summary>
    private void DeepenMeshes()
    {
        SetPit(pitProfile.SetPitDepth(pitData, layerCount));
        SetWall(pitProfile.SetWallDepth(wallData, layerCount));
        // SetLadderDepth returns a bool, not a mesh as the other depth calls do, so the ladder
        // mesh is made anew only when it answers true.
        if (ladderActive && ladderData != null && ladderFilter != null && pitProfile.SetLadderDepth(ladderData, layerCount))
            ladderFilter.SetMesh(pitProfile.LadderMesh(ladderData));
        elevatorFilter.SetMesh(pitProfile.SetElevatorDepth(elevatorData, layerCount));
        if (environmentData != null && environmentFilter != null)
            environmentFilter.SetMesh(pitProfile.SetEnvironmentDepth(environmentData, layerCount));
        // Depth runs negative going down, so the drop is subtracted: at a depth of -10 with the
        // default drop of 3 the catcher sits at -13.
        if (strayCatcher != null)
            strayCatcher.localPosition = strayCatcher.localPosition with { Y = depth - strayCatcherDrop };
    }

    /// <summary>Brings the back wall's top down to the floor of <paramref name="xlayers"/> layers.</summary>
    public void SetWallTop(int xlayers) => SetWall(pitProfile.SetWallTop(wallData, xlayers));

    public void EnvironmentGrowBack(float dist)
    {
        if (environmentData != null && environmentFilter != null)
            environmentFilter.SetMesh(pitProfile.EnvironmentGrowBack(environmentData, dist));
    }

    /// <summary>
    /// Renderer and collider must get the same mesh, or the player and the balls would collide with
    /// a pit of another depth than the one drawn.
    /// </summary>
    private void SetPit(Mesh mesh)
    {
        pit.SetMesh(mesh);
        pitCollider.sharedMesh = mesh;
    }

    private void SetWall(Mesh mesh)
    {
        backWall.SetMesh(mesh);
        backWallCollider.sharedMesh = mesh;
    }
}
