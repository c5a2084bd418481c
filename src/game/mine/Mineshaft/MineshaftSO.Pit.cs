using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MineshaftSO
{
    /// <summary>A plot's ground with the pit cut out of it, open towards the back, and the pit's walls.</summary>
    public PitMeshData CreateMainPit() => CreatePit(leftBorder, rightBorder, frontBorder, new bool[4]);

    /// <summary>The pit's mesh: ground, the first layer's band, the deep wall.</summary>
    public Mesh MainPitMesh(PitMeshData pit) =>
        BuildMesh(pit.points, pit.uvs, pit.topTriangles, pit.topSideTriangles, pit.sideTriangles);

    /// <summary>Moves the foot of the deep wall to <see cref="layers"/> below the dug floor.</summary>
    public Mesh SetPitDepth(PitMeshData pit, int xlayers)
    {
        WritePitFoot(pit, xlayers);
        return MainPitMesh(pit);
    }

    /// <summary>
    /// Appends <paramref name="cornerPoints"/> points of an arc of the corner radius round (cx, cz) at ground level,
    /// starting at angle <paramref name="ang"/> and turning by <paramref name="astp"/>; each point's texture
    /// coordinate is its place on the ground.
    /// </summary>
    public void RoundedCorner(int cornerPoints, float cx, float cz, float ang, float astp, List<Vector3> points, List<Vector2> uvs)
    {
        for (var i = 0; i < cornerPoints; i++)
        {
            var p = ArcPoint(cx, cz, ang, 0);
            points.Add(p);
            uvs.Add(new Vector2(p.X, p.Z));
            ang += astp;
        }
    }

    /// <summary>Appends a fan from the pivot <paramref name="pvt"/> over the corner points starting at <paramref name="bc"/>.</summary>
    public static void CornerTriangles(int cornerPoints, int pvt, int bc, List<int> tri)
    {
        for (var k = 0; k < cornerPoints - 1; k++)
        {
            tri.Add(bc + k);
            tri.Add(bc + k + 1);
            tri.Add(pvt);
        }
    }

    /// <summary>
    /// The pit inside a ground rectangle from <paramref name="left"/> to <paramref name="right"/> and from the back
    /// border to <paramref name="front"/>. A true entry of <paramref name="square"/> (back-left, front-left,
    /// front-right, back-right) makes that outer corner of the ground a sharp one.
    /// </summary>
    PitMeshData CreatePit(float left, float right, float front, bool[] square)
    {
        float v = pitSize, r = cornerRadius, back = backBorder;
        var outline = new List<Vector3>(8 * arcPoints);
        var flat = new List<Vector2>(8 * arcPoints);
        var first = new int[8];
        var last = new int[8];
        var rounded = new bool[8];

        void Arc(int k, float cx, float cz, float start, float turn)
        {
            first[k] = outline.Count;
            RoundedCorner(arcPoints, cx, cz, start, turn, outline, flat);
            last[k] = outline.Count - 1;
            rounded[k] = true;
        }

        // Two points on one spot, so that the walls keep a hard edge there.
        void Corner(int k, float x, float z, float cx, float cz, float start)
        {
            if (!square[k - 1])
            {
                Arc(k, cx, cz, start, step);
                return;
            }
            first[k] = outline.Count;
            for (var i = 0; i < 2; i++)
            {
                outline.Add(new Vector3(x, 0, z));
                flat.Add(new Vector2(x, z));
            }
            last[k] = outline.Count - 1;
        }

        Arc(0, -v - r, back + r, HalfPi, step);
        Corner(1, left, back, left + r, back + r, MathF.PI);
        Corner(2, left, front, left + r, front - r, ThreeHalfPi);
        Corner(3, right, front, right - r, front - r, 0);
        Corner(4, right, back, right - r, back + r, HalfPi);
        Arc(5, v + r, back + r, MathF.PI, step);
        Arc(6, v - r, v - r, HalfPi, -step);
        Arc(7, r - v, v - r, 0, -step);

        var pit = new PitMeshData { perimeterPoints = outline.Count };
        WritePitRings(pit, outline, flat);
        pit.topTriangles = GroundTriangles(first, last, rounded);
        pit.topSideTriangles = BandTriangles(outline.Count);
        pit.sideTriangles = DeepWallTriangles(outline.Count);
        return pit;
    }

    /// <summary>
    /// Five copies of the outline: the ground, the band from the ground to one layer down, and the deep wall from
    /// there to its foot. The walls' texture runs along the outline.
    /// </summary>
    void WritePitRings(PitMeshData pit, List<Vector3> outline, List<Vector2> flat)
    {
        var n = outline.Count;
        var t = layerThickness;
        pit.points = new Vector3[5 * n];
        pit.uvs = new Vector2[5 * n];
        var u = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0)
                u += Vector3.Distance(outline[i], outline[i - 1]);
            var p = outline[i];
            var below = p with { Y = -t };
            pit.points[i] = p;
            pit.uvs[i] = flat[i];
            pit.points[n + i] = p;
            pit.uvs[n + i] = new Vector2(u, 0);
            pit.points[2 * n + i] = below;
            pit.uvs[2 * n + i] = new Vector2(u, -t);
            pit.points[3 * n + i] = below;
            pit.uvs[3 * n + i] = new Vector2(u, 0);
        }
        WritePitFoot(pit, 0);
    }

    void WritePitFoot(PitMeshData pit, int xlayers)
    {
        var n = pit.perimeterPoints;
        var foot = WallFoot(xlayers);
        var v = -layerThickness * (xlayers + layers);
        for (var i = 0; i < n; i++)
        {
            pit.points[4 * n + i] = pit.points[3 * n + i] with { Y = foot };
            pit.uvs[4 * n + i] = new Vector2(pit.uvs[3 * n + i].X, v);
        }
    }

    /// <summary>
    /// The ground between the outline's arcs: six triangles across the straight parts, then a fan over every
    /// rounded arc, taken one segment of every arc at a time.
    /// </summary>
    int[] GroundTriangles(int[] first, int[] last, bool[] rounded)
    {
        var tri = new List<int>(24 * cornerSteps + 18);
        void Add(int a, int b, int c)
        {
            tri.Add(a);
            tri.Add(b);
            tri.Add(c);
        }

        Add(first[0], first[1], first[2]);
        Add(first[0], first[2], last[7]);
        Add(last[2], first[3], first[7]);
        Add(first[3], last[6], first[7]);
        Add(last[3], last[4], last[5]);
        Add(last[5], first[6], last[3]);

        int[] pivot = [first[1], first[2], first[7], last[6], last[3], last[4], last[3], first[2]];
        for (var j = 0; j < cornerSteps; j++)
        {
            for (var k = 0; k < 8; k++)
            {
                if (rounded[k])
                    Add(pivot[k], first[k] + j, first[k] + j + 1);
            }
        }
        return [.. tri];
    }

    /// <summary>The first layer's band, ring 1 down to ring 2, all the way round.</summary>
    static int[] BandTriangles(int n)
    {
        var tri = new int[6 * n];
        var w = 0;
        for (var i = 0; i < n - 1; i++)
        {
            int a = n + i, c = 2 * n + i;
            tri[w++] = a;
            tri[w++] = c;
            tri[w++] = a + 1;
            tri[w++] = c;
            tri[w++] = c + 1;
            tri[w++] = a + 1;
        }
        int aLast = 2 * n - 1, cLast = 3 * n - 1;
        tri[w++] = aLast;
        tri[w++] = cLast;
        tri[w++] = n;
        tri[w++] = 2 * n;
        tri[w++] = n;
        tri[w] = cLast;
        return tri;
    }

    /// <summary>
    /// The deep wall, ring 3 down to ring 4. Its closing quad is split along the other diagonal from the rest.
    /// </summary>
    static int[] DeepWallTriangles(int n)
    {
        var tri = new int[6 * n];
        var w = 0;
        for (var i = 0; i < n - 1; i++)
        {
            int e = 3 * n + i, f = 4 * n + i;
            tri[w++] = e;
            tri[w++] = f;
            tri[w++] = e + 1;
            tri[w++] = f;
            tri[w++] = f + 1;
            tri[w++] = e + 1;
        }
        int eLast = 4 * n - 1, fLast = 5 * n - 1;
        tri[w++] = 4 * n;
        tri[w++] = 3 * n;
        tri[w++] = eLast;
        tri[w++] = eLast;
        tri[w++] = fLast;
        tri[w] = 4 * n;
        return tri;
    }
}
