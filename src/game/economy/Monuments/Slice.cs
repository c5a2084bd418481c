using System.Numerics;

namespace Paydirt.Game;

/// <summary>
/// The part of a statue's mesh below one cutting height: the triangles kept or cut there, and the cut segments,
/// which <see cref="BuildTop"/> joins into the outlines of the cross-section and closes with caps.
/// </summary>
public sealed class Slice
{
    public readonly List<Vector3> vertices = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<int> triangles = [];
    /// <summary>Cut segments that no outline has taken yet.</summary>
    public readonly List<Line> topLines = [];
    public readonly List<Polygon> polygons = [new()];
    /// <summary>Vertices added so far; no vertex is shared between triangles.</summary>
    public int count;

    public int polygonCount => polygons.Count;

    public void AddTriangle(Vector3 p1, Vector3 p2, Vector3 p3, Vector2 u1, Vector2 u2, Vector2 u3)
    {
        vertices.Add(p1);
        vertices.Add(p2);
        vertices.Add(p3);
        uvs.Add(u1);
        uvs.Add(u2);
        uvs.Add(u3);
        triangles.Add(count);
        triangles.Add(count + 1);
        triangles.Add(count + 2);
        count += 3;
    }

    /// <summary>
    /// Gives a cut segment to the first open outline it continues, starting a fresh outline whenever one closes; a
    /// segment that continues none waits in <see cref="topLines"/>.
    /// </summary>
    public void AddLine(Vector3 p1, Vector3 p2)
    {
        // A triangle touching the plane at one corner cuts it in a single point, which outlines nothing.
        if (Polygon.Same(p1, p2))
            return;
        foreach (var polygon in polygons)
        {
            if (!AddLineToPolygon(polygon, p1, p2))
                continue;
            if (polygon.closed)
                polygons.Add(new Polygon());
            return;
        }
        topLines.Add(new Line(p1, p2));
    }

    public bool AddLineToPolygon(Polygon polygon, Vector3 p1, Vector3 p2) => !polygon.closed && polygon.AddLine(p1, p2);

    /// <summary>Joins the waiting segments into outlines, caps every closed one and returns their points.</summary>
    public List<List<Vector3>> BuildTop()
    {
        while (topLines.Count > 0)
        {
            var waiting = topLines.ToArray();
            topLines.Clear();
            foreach (var line in waiting)
            {
                if (!polygons.Any(p => AddLineToPolygon(p, line.from, line.to)))
                    topLines.Add(line);
            }
            if (topLines.Count == waiting.Length)
                polygons.Add(new Polygon());
        }

        var outlines = new List<List<Vector3>>();
        foreach (var polygon in polygons)
        {
            if (!polygon.closed)
                continue;
            var points = polygon.GetPoints(out var c, out var n, out var clockwise);
            var uc = Vector2.Zero;
            // Fanned from the centre, which serves because every cross-section of a statue is star-shaped.
            for (var i = 0; i < n; i++)
            {
                Vector3 a, b;
                if (clockwise)
                    (a, b) = (points[(i + n - 1) % n], points[i]);
                else
                    (a, b) = (points[(i + 1) % n], points[i]);
                AddTriangle(a, b, c, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), uc);
            }
            outlines.Add(points);
        }
        return outlines;
    }
}
