using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MineshaftSO
{
    /// <summary>
    /// The home area's pit, in a ground twice a block wide whose back lies on the back border. Each flag squares
    /// one outer corner of that ground (back-left, front-left, front-right, back-right), where a bought block
    /// carries the ground on.
    /// </summary>
    public PitMeshData CreateMainPitHome(bool nbl, bool ntl, bool ntr, bool nbr) =>
        CreatePit(-tileableSize, tileableSize, backBorder + 2 * tileableSize, [nbl, ntl, ntr, nbr]);

    /// <summary>
    /// The square ground block at grid cell (<paramref name="x"/>, <paramref name="z"/>), +z being its top side. A
    /// corner is rounded unless a neighbour block lies on one of its two sides. Submeshes: the top, the first
    /// layer's band, the deep side.
    /// </summary>
    public Mesh HomeTile(int x, int z, bool ntop, bool nright, bool nbottom, bool nleft)
    {
        float size = tileableSize, half = size / 2, r = cornerRadius, t = layerThickness;
        float cx = size * x, cz = size * z;
        float left = cx - half, right = cx + half, top = cz + half, bottom = cz - half;

        var outline = new List<Vector3>(4 * arcPoints);
        var flat = new List<Vector2>(4 * arcPoints);
        var tri = new List<int>(12 * cornerSteps + 6);
        var last = new int[4];
        (float X, float Z, bool square, float dx, float dz, float ang)[] corners =
        [
            (left, top, ntop || nleft, r, -r, -HalfPi),
            (right, top, ntop || nright, -r, -r, 0),
            (right, bottom, nright || nbottom, -r, r, HalfPi),
            (left, bottom, nleft || nbottom, r, r, MathF.PI),
        ];
        var starts = new int[4];
        for (var c = 0; c < 4; c++)
        {
            starts[c] = outline.Count;
            var corner = corners[c];
            if (corner.square)
            {
                outline.Add(new Vector3(corner.X, 0, corner.Z));
                flat.Add(new Vector2(corner.X, corner.Z));
            }
            else
                RoundedCorner(arcPoints, corner.X + corner.dx, corner.Z + corner.dz, corner.ang, step, outline, flat);
            last[c] = outline.Count - 1;
        }

        // Each rounded corner fans out from the end of the corner before it.
        for (var c = 0; c < 4; c++)
        {
            if (!corners[c].square)
                CornerTriangles(arcPoints, last[(c + 3) % 4], starts[c], tri);
        }
        tri.AddRange([last[0], last[1], last[3], last[1], last[2], last[3]]);

        var n = outline.Count;
        var ring = n + 4;
        // Room for four points more than the rings use; they stay at the origin.
        var points = new Vector3[5 * n + 20];
        var uvs = new Vector2[points.Length];
        for (var i = 0; i < n; i++)
        {
            points[i] = outline[i];
            uvs[i] = flat[i];
        }
        (float y, float v)[] rings = [(0, 0), (-t, -t), (-t, 0), (-t * layers, t - t * layers)];
        for (var k = 0; k < 4; k++)
        {
            var start = n + k * ring;
            var at = start;
            // Each ring opens with the outline's last point, so that its quads close the side; the strip's
            // texture starts there.
            points[at] = outline[n - 1] with { Y = rings[k].y };
            uvs[at++] = Vector2.Zero;
            var u = 0f;
            var previous = points[start];
            for (var i = 0; i < n; i++)
            {
                var p = outline[i] with { Y = rings[k].y };
                u += Vector3.Distance(p, previous);
                previous = p;
                points[at] = p;
                uvs[at++] = new Vector2(u, rings[k].v);
                // A second copy at the end of the first three corners gives the side a hard edge there.
                if (i == last[0] || i == last[1] || i == last[2])
                {
                    points[at] = p;
                    uvs[at++] = new Vector2(u, rings[k].v);
                }
            }
        }

        var mesh = new Mesh { vertices = points, uv = uvs };
        mesh.submeshes.Add([.. tri]);
        mesh.submeshes.Add(BlockSide(n, last, n, n + ring));
        mesh.submeshes.Add(BlockSide(n, last, n + 2 * ring, n + 3 * ring));
        mesh.RecalculateNormals();
        mesh.Changed();
        return mesh;
    }

    /// <summary>The quads between two of a block's rings, skipping the extra copy after each of the first three corners.</summary>
    static int[] BlockSide(int n, int[] last, int upper, int lower)
    {
        var tri = new int[6 * n];
        var w = 0;
        var p = upper;
        var q = lower;
        for (var i = 0; i < n; i++)
        {
            tri[w++] = p + 1;
            tri[w++] = p;
            tri[w++] = q;
            tri[w++] = q + 1;
            tri[w++] = p + 1;
            tri[w++] = q;
            var skip = i == last[0] || i == last[1] || i == last[2] ? 2 : 1;
            p += skip;
            q += skip;
        }
        return tri;
    }
}
