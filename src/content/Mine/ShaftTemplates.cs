using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The ladder and the elevator against the pit's far wall, both switched off until the hole switches them on.</summary>
public static class ShaftTemplates
{
    private static readonly Vector3 bottomMarker = new(0, 0.5f, -0.35f);
    private static readonly Vector3 topMarker = new(0, 0.5f, 0.6f);
    private static readonly Vector3 triggerSize = new(0.9f, 1.2f, 0.9f);
    private static readonly Vector3 headTrigger = new(0, 0.6f, 0.75f);

    /// <summary>
    /// How far in front of its wall the elevator sets a rider down on the pit floor: its foot marker, then the step off,
    /// as long as its markers lie apart. There the rider stands clear of the foot's trigger.
    /// </summary>
    public static readonly float floorExit = -bottomMarker.Z + Vector3.Distance(bottomMarker, topMarker);

    /// <summary>How far behind its wall the trigger at the shaft's head reaches over the ground.</summary>
    public static readonly float headReach = headTrigger.Z + triggerSize.Z / 2;

    public static readonly Template<ElevatorPlatform> platform = new("ElevatorPlatform", parent =>
    {
        var go = new GameObject("platform", parent);
        go.Add(new MeshRenderer { mesh = Plate(), material = MineLook.steel });
        return go.Add(new ElevatorPlatform());
    });

    public static Ladder Ladder(Transform parent, Vector3 at)
    {
        var go = new GameObject("Ladder", parent);
        go.transform.localPosition = at;
        var (top, bottom, trigger) = Markers(go);
        var ladder = go.Add(new Ladder { topDetector = top, bottomDetector = bottom, bottomTrigger = trigger });
        go.SetActive(false);
        return ladder;
    }

    public static Elevator Elevator(Transform parent, Vector3 at)
    {
        var go = new GameObject("Elevator", parent);
        go.transform.localPosition = at;
        var (top, bottom, trigger) = Markers(go);
        var floor = new GameObject("BottomPlatform", go.transform);
        floor.Add(new MeshRenderer { mesh = Plate(), material = MineLook.steelDark });
        var platforms = new GameObject("Platforms", go.transform);
        var elevator = go.Add(new Elevator
        {
            topDetector = top,
            bottomDetector = bottom,
            bottomPlatform = floor.transform,
            bottomTrigger = trigger,
            platformRoot = platforms.transform,
            platformPreab = platform,
        });
        go.SetActive(false);
        return elevator;
    }

    private static (Transform top, Transform bottom, BoxCollider trigger) Markers(GameObject go)
    {
        var top = new GameObject("Top", go.transform);
        top.transform.localPosition = topMarker;
        var bottom = new GameObject("Bottom", go.transform);
        bottom.transform.localPosition = bottomMarker;
        var trigger = go.Add(new BoxCollider { isTrigger = true, size = triggerSize });
        // The foot's trigger goes down with the floor; this one stays at the head, on the ground side, so that a
        // digger on the surface can take the way down.
        go.Add(new BoxCollider { isTrigger = true, center = headTrigger, size = triggerSize });
        return (top.transform, bottom.transform, trigger);
    }

    // A chequer-plate floor with a lip, the size of one rider.
    private static Mesh Plate() =>
        MeshBuilder.Box(new Vector3(0.8f, 0.06f, 0.5f), Color.white, 0.02f)
            .Transform(Place.At(0, -0.03f, -0.25f))
            .ToMesh("platform");
}
