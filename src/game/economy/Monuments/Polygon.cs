using System.Numerics;

namespace Paydirt.Game;

/// <summary>A chain of cut segments, grown at either open end until its two ends meet.</summary>
public sealed class Polygon
{
    public Vector3 begin;
    public Vector3 end;
    /// <summary>The chain's segments, each stored in the direction from the chain's begin towards its end.</summary>
    public readonly List<Line> lines = [];
    public bool closed;

    /// <summary>Whether two cut points are one: the two triangles either side of an edge cut it with their own rounding.</summary>
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Adds the segment at whichever open end it touches; false when it touches neither.</summary>
    public bool AddLine(Vector3 p1, Vector3 p2)
    {
        if (lines.Count == 0)
        {
            begin = p1;
            end = p2;
            lines.Add(new Line(p1, p2));
        }
        else if (Same(p1, begin))
        {
            begin = p2;
            lines.Add(new Line(p2, p1));
        }
        else if (Same(p1, end))
        {
            end = p2;
            lines.Add(new Line(p1, p2));
        }
        else if (Same(p2, begin))
        {
            begin = p1;
            lines.Add(new Line(p1, p2));
        }
        else if (Same(p2, end))
        {
            end = p1;
            lines.Add(new Line(p2, p1));
        }
        else
            return false;
        closed = Same(begin, end);
        return true;
    }

    /// <summary>
    /// Takes the segments out as one loop of points in order, with their mean and whether they run clockwise seen
    /// from above (x to the right, z up the page).
    /// </summary>
    public List<Vector3> GetPoints(out Vector3 center, out int pointCount, out bool clockwise)
    {
        var points = new List<Vector3>(lines.Count);
        var used = new bool[lines.Count];
        var current = lines[0].to;
        points.Add(lines[0].from);
        used[0] = true;
        var searchFrom = 1;
        while (true)
        {
            var next = -1;
            for (var i = searchFrom; i < lines.Count; i++)
            {
                if (!used[i] && Same(lines[i].from, current))
                {
                    next = i;
                    break;
                }
            }
            if (next < 0)
                break;
            used[next] = true;
            while (searchFrom < lines.Count && used[searchFrom])
                searchFrom++;
            points.Add(current);
            current = lines[next].to;
        }
        lines.Clear();

        pointCount = points.Count;
        var sum = Vector3.Zero;
        var s = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            sum += points[i];
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            s += (b.X - a.X) * (a.Z + b.Z);
        }
        center = sum / points.Count;
        clockwise = s > 0;
        return points;
    }
}
