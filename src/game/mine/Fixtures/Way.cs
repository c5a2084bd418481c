using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A worker's path: its way points flattened to the ground, and their length.</summary>
public sealed class Way : Behaviour
{
    public List<Transform> wayPoints = [];
    public readonly List<Vector3> points = [];
    public float distance;

    public void GetPoints()
    {
        points.Clear();
        distance = 0;
        foreach (var w in wayPoints)
        {
            var p = w.position;
            var flat = new Vector3(p.X, 0, p.Z);
            if (points.Count > 0)
                distance += Vector3.Distance(points[^1], flat);
            points.Add(flat);
        }
    }
}
