using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// Where a plot's workers walk, in the plot's own space: into the pit past the ladder, round every block of the
/// floor, out to the stall or the monument and back, and out to wait beside the pit.
/// </summary>
public static class WorkerRoutes
{
    public const int workers = 4;

    /// <summary>
    /// On the pit floor where the elevator sets its riders down, in front of the ladder's foot. A worker off either way
    /// stands on it at once; a point nearer the wall would call it back into the foot's trigger facing the shaft, and up
    /// it would go again.
    /// </summary>
    public static readonly Vector3 pitAccess = new(HoleTemplate.ladderX, 0, HoleTemplate.shaftWall - ShaftTemplates.floorExit);
    /// <summary>
    /// On the ground behind the shaft, a step clear of its head's trigger: a worker comes to it from the stall without
    /// being taken down on the way, and leaves it for the pit heading straight into the shaft.
    /// </summary>
    public static readonly Vector3 topAccess = new(HoleTemplate.ladderX, 0, HoleTemplate.shaftWall + ShaftTemplates.headReach + 2 * Digger.bodyRadius);
    /// <summary>The stall's selling spot, reached heading -x.</summary>
    public static readonly Vector3 sellingPoint = new(-4.5f, 0, 5.1f);
    public static readonly Vector3 monumentPoint = new(5f, 0, 8.6f);
    public static readonly Vector3 shopDoor = new(-5.5f, 0, 8.2f);

    private const float sweep = 2.1f;
    private const float rowStep = BlockModels.side;

    /// <summary>
    /// The sweep over every block, corners included: row by row from the back wall, each crossed the other way from the
    /// last, and back along the right side, away from the shaft, so that no worker walks into the elevator's foot facing
    /// the wall and rides up with its load half dug.
    /// </summary>
    public static Vector3[] MineLoop()
    {
        var loop = new List<Vector3>();
        for (var row = 0; row < BlockModels.perSide; row++)
        {
            var z = sweep - row * rowStep;
            var x = row % 2 == 0 ? -sweep : sweep;
            loop.Add(new Vector3(-x, 0, z));
            loop.Add(new Vector3(x, 0, z));
        }
        return [.. loop];
    }

    /// <summary>The loop of worker <paramref name="i"/>, begun at its own place so that the four spread out.</summary>
    public static Vector3[] MineLoop(int i)
    {
        var loop = MineLoop();
        var start = i * loop.Length / workers;
        return [.. loop.Skip(start), .. loop.Take(start)];
    }

    public static Vector3 WaitingSpot(int i) => new(1.6f + 0.8f * i, 0, 3.3f);

    /// <summary>The turn between the top access and waiting spot <paramref name="i"/>, which keeps the way clear of the shaft's head.</summary>
    public static Vector3 WaitingTurn(int i) => WaitingSpot(i) with { Z = topAccess.Z };

    /// <summary>A way whose points are the given places, the two access points shared with the hole.</summary>
    public static Way Build(string name, Transform parent, Transform pit, Transform top, params Vector3[] places) =>
        Build(name, parent, pit, top, null, places);

    /// <summary>As above, with the selling point taken from <paramref name="sellAt"/>, which the plot moves as its sales move.</summary>
    public static Way Build(string name, Transform parent, Transform pit, Transform top, Transform? sellAt, params Vector3[] places)
    {
        var go = new GameObject(name, parent);
        var way = go.Add(new Way());
        var n = 0;
        foreach (var p in places)
        {
            if (p == pitAccess)
                way.wayPoints.Add(pit);
            else if (p == topAccess)
                way.wayPoints.Add(top);
            else if (p == sellingPoint && sellAt != null)
                way.wayPoints.Add(sellAt);
            else
            {
                var point = new GameObject(name + " " + n, go.transform);
                point.transform.localPosition = p;
                point.Add(new WayPoint());
                way.wayPoints.Add(point.transform);
            }
            n++;
        }
        return way;
    }
}
