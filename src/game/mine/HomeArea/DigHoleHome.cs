using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The home area's own hole. Each ball it holds comes from a random bought plot, in that plot's colour and value;
/// its pit's outer corners follow the home cells bought round it.
/// </summary>
public sealed class DigHoleHome : DigHole
{
    public Color SurfaceNeutralColor = Color.white;
    public Color LayerNeutralColor = Color.white;
    public Transform? onboardingPt;
    public List<MeshRenderer> surfaces = [];
    public List<MeshRenderer> layerWalls = [];
    public HomeTileSystemDigHoleSO? system;

    // Until the site has grown in and set the hole up, its layers hold no blocks to touch.
    protected override void Awake()
    {
        base.Awake();
        layerRoot.gameObject.SetActive(false);
    }

    public override void Initialize(int ix, PriceFormulaeResult price, MapTileSO mdata, bool eladder, int val, Color color, bool nug)
    {
        layerRoot.gameObject.SetActive(true);
        base.Initialize(ix, price, mdata, eladder, val, nuggetColor, nug);
        backWallTop?.SetActive(true);
    }

    protected override PitMeshData CreatePit() => system?.CreatePitProfile() ?? pitProfile.CreateMainPitHome(false, false, false, false);

    protected override EnvironmentMeshData? CreateEnvironment() =>
        environmentFilter == null ? null : pitProfile.CreateEnvironment(transform.position, false);

    /// <summary>A bought plot drawn at random: its ball colour and value are the next ball's.</summary>
    public override int GetNuggetValue()
    {
        var level = World.level;
        var info = level.GetRandomTile(out int ix);
        nuggetColor = info.nuggetColor;
        nuggetValue = ix + 1;
        return nuggetValue;
    }

    public void SetColor(MapTileSO mdata)
    {
        NeutralColours.Replace(surfaces, SurfaceNeutralColor, mdata.surfaceColor);
        NeutralColours.Replace(layerWalls, LayerNeutralColor, mdata.digColor);
        depthcanvas?.gameObject.SetActive(false);
        depthSign?.gameObject.SetActive(false);
        backWallTop?.SetActive(false);
    }

    /// <summary>Rebuilds the pit for the cells now bought round it, at the current depth.</summary>
    public void ResetPitMesh()
    {
        pitData = CreatePit();
        var mesh = pitProfile.MainPitMesh(pitData);
        if (layerCount > freshLayers)
            mesh = pitProfile.SetPitDepth(pitData, layerCount);
        pit.SetMesh(mesh);
        pitCollider.sharedMesh = mesh;
    }

    public Vector3 onboardingPoint => (onboardingPt ?? transform).position;
}
