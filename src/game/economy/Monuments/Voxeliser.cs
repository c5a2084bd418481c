using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Cuts a statue's mesh into horizontal slices one cell apart, fills each cross-section with cells and orders the
/// cells from the bottom up. The grid of cells lives only while one statue is being cut.
/// </summary>
public sealed class Voxeliser
{
    readonly float vs;
    readonly float centerX, centerY, centerZ, offsetX, offsetY, offsetZ;
    readonly int sizeX, sizeZ;
    readonly bool[] grid;
    readonly List<Vector3> voxels = [];

    Voxeliser(float voxelSize, Vector3 min, Vector3 max, int layerCount)
    {
        vs = voxelSize;
        centerX = -min.X;
        centerY = -min.Y - vs;
        centerZ = -min.Z;
        offsetX = min.X / vs;
        offsetY = min.Y / vs + 1;
        offsetZ = min.Z / vs;
        sizeX = (int)MathF.Ceiling((max.X - min.X) / vs) + 1;
        sizeZ = (int)MathF.Ceiling((max.Z - min.Z) / vs) + 1;
        grid = new bool[sizeX * (layerCount + 1) * sizeZ];
    }

    /// <summary>
    /// Cuts <paramref name="shape"/>, turned and scaled by <paramref name="transform"/> (its translation is left
    /// out: cells are relative to the statue's position), into cells of side <paramref name="voxelSize"/>.
    /// </summary>
    public static StatueVoxels Voxelize(Mesh shape, Matrix4x4 transform, float voxelSize)
    {
        if (!(voxelSize > 0))
            throw new ArgumentOutOfRangeException(nameof(voxelSize), voxelSize, "a statue's cells need a size");
        transform.Translation = Vector3.Zero;
        var points = new Vector3[shape.vertices.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector3.Transform(shape.vertices[i], transform);
        if (points.Length == 0)
            throw new ArgumentException("the statue's mesh is empty", nameof(shape));
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var layerCount = (int)MathF.Ceiling((max.Y - min.Y) / voxelSize);
        if (layerCount < 1)
            throw new ArgumentException("the statue's mesh is flat", nameof(shape));

        // A shape without texture coordinates is cut as if they were all zero.
        var uvs = shape.uv.Length == points.Length ? shape.uv : new Vector2[points.Length];
        var triangles = shape.submeshes.SelectMany(s => s).ToArray();
        return new Voxeliser(voxelSize, min, max, layerCount).Run(points, uvs, triangles, min.Y, layerCount);
    }

    StatueVoxels Run(Vector3[] points, Vector2[] uvs, int[] triangles, float minY, int layerCount)
    {
        var sliced = new Mesh[layerCount];
        for (var k = 0; k < layerCount; k++)
        {
            var plane = new Plane(Vector3.UnitY, -(minY + (k + 1) * vs));
            var slice = new Slice();
            for (var i = 0; i + 2 < triangles.Length; i += 3)
                CutTriangle(slice, plane, points, uvs, triangles[i], triangles[i + 1], triangles[i + 2]);
            var outlines = slice.BuildTop();

            var mesh = new Mesh { vertices = [.. slice.vertices], uv = [.. slice.uvs] };
            mesh.submeshes.Add([.. slice.triangles]);
            mesh.RecalculateNormals();
            mesh.Changed();
            sliced[k] = mesh;

            foreach (var outline in outlines)
                FillOutline(outline, k);
        }
        if (voxels.Count == 0)
            throw new ArgumentException("no cross-section of the statue closes, so it has no cells");

        // Bottom up, row by row. Weights of 8XZ for height and 2Z for depth keep heights and rows apart for most
        // grids; the larger weights here keep them apart for every grid, and order those others the same.
        var zmul = MathF.Max(2f * sizeZ, sizeX);
        var order = new ByPosition(centerX, centerY, centerZ, MathF.Max(8f * sizeX * sizeZ, zmul * sizeZ), zmul);
        var cells = voxels.ToArray();
        Array.Sort(cells, order);

        var layers = new int[layerCount];
        var solid = new int[layerCount];
        var written = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (i > 0 && cells[i].Y > cells[i - 1].Y && written < layerCount)
                layers[written++] = i;
            solid[HeightOf(cells[i])]++;
        }
        layers[layerCount - 1] = cells.Length;
        for (var k = 1; k < layerCount; k++)
            solid[k] += solid[k - 1];

        return new StatueVoxels
        {
            voxelSize = vs,
            centerX = centerX,
            centerY = centerY,
            centerZ = centerZ,
            offsetX = offsetX,
            offsetY = offsetY,
            offsetZ = offsetZ,
            sliced = sliced,
            voxels = cells,
            layers = layers,
            solidCells = solid,
        };
    }

    int HeightOf(Vector3 cell) => (int)Math.Round((cell.Y + centerY) / vs);

    /// <summary>
    /// Keeps a triangle below the plane, drops one above it, and cuts one across it, keeping the part below and
    /// handing the cut segment to the slice.
    /// </summary>
    void CutTriangle(Slice slice, Plane plane, Vector3[] points, Vector2[] uvs, int i1, int i2, int i3)
    {
        var h = -plane.D;
        bool a1 = points[i1].Y > h, a2 = points[i2].Y > h, a3 = points[i3].Y > h;
        if (a1 && a2 && a3)
            return;
        if (!a1 && !a2 && !a3)
        {
            slice.AddTriangle(points[i1], points[i2], points[i3], uvs[i1], uvs[i2], uvs[i3]);
            return;
        }
        // Turn the corners, keeping their order, so that the first two lie on one side and the third alone.
        if (a1 == a3)
            (i1, i2, i3) = (i3, i1, i2);
        else if (a2 == a3)
            (i1, i2, i3) = (i2, i3, i1);
        SliceTriangle(slice, plane, points[i1], points[i2], points[i3], uvs[i1], uvs[i2], uvs[i3], points[i1].Y > h);
    }

    /// <summary>Cuts a triangle whose first two corners lie on one side of the plane and the third on the other.</summary>
    static void SliceTriangle(Slice slice, Plane plane, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 u1, Vector2 u2, Vector2 u3, bool above)
    {
        var a = IntersectionPoint(plane, p1, p3, out var ta);
        var b = IntersectionPoint(plane, p2, p3, out var tb);
        var ua = u1 + (u3 - u1) * Math.Clamp(ta, 0, 1);
        var ub = u2 + (u3 - u2) * Math.Clamp(tb, 0, 1);
        if (above)
            slice.AddTriangle(a, b, p3, ua, ub, u3);
        else
        {
            slice.AddTriangle(p1, p2, b, u1, u2, ub);
            slice.AddTriangle(p1, b, a, u1, ub, ua);
        }
        slice.AddLine(a, b);
    }

    /// <summary>Where the line from <paramref name="p1"/> towards <paramref name="p2"/> meets the plane, and how far along.</summary>
    public static Vector3 IntersectionPoint(Plane pl, Vector3 p1, Vector3 p2, out float t)
    {
        var length = Vector3.Distance(p1, p2);
        var direction = length > 1e-5f ? (p2 - p1) / length : Vector3.Zero;
        var d = Vector3.Dot(pl.Normal, direction);
        var distance = MathF.Abs(d) < MathF.Max(1e-6f * MathF.Abs(d), 8 * float.Epsilon)
            ? 0
            : (-Vector3.Dot(pl.Normal, p1) - pl.D) / d;
        t = distance / length;
        return p1 + direction * distance;
    }

    /// <summary>The cell a point falls in; a point at cutting height k falls in layer k.</summary>
    public void VoxelPoint(Vector3 point, out int x, out int y, out int z)
    {
        x = (int)Math.Round((point.X + centerX) / vs);
        y = (int)Math.Round((point.Y + centerY) / vs);
        z = (int)Math.Round((point.Z + centerZ) / vs);
    }

    public void TurnOn(int x, int y, int z)
    {
        var i = (y * sizeZ + z) * sizeX + x;
        if (grid[i])
            return;
        grid[i] = true;
        voxels.Add(new Vector3((offsetX + x) * vs, (offsetY + y) * vs, (offsetZ + z) * vs));
    }

    public void TurnOn(Vector3 point)
    {
        VoxelPoint(point, out var x, out var y, out var z);
        TurnOn(x, y, z);
    }

    /// <summary>Switches on the cells along a segment, one cell length at a time.</summary>
    public void MatrixDrawLine(Vector3 p1, Vector3 p2)
    {
        TurnOn(p1);
        var length = Vector3.Distance(p1, p2);
        var n = (int)(length / vs);
        if (n <= 0)
            return;
        TurnOn(p2);
        var step = (p2 - p1) / length * vs;
        for (var i = 1; i <= n; i++)
            TurnOn(p1 + step * i);
    }

    /// <summary>
    /// Switches on the cells of one closed outline at cutting height <paramref name="k"/>: those its edge passes
    /// through, and every cell whose centre lies inside it. The fill goes by the outline itself, not by the cells
    /// of its edge, so that a slanting edge (several edge cells side by side in a row) leaves no row empty.
    /// </summary>
    void FillOutline(List<Vector3> outline, int k)
    {
        MatrixDrawLine(outline[^1], outline[0]);
        for (var i = 1; i < outline.Count; i++)
            MatrixDrawLine(outline[i - 1], outline[i]);

        var cells = new Vector2[outline.Count];
        int minZ = int.MaxValue, maxZ = int.MinValue;
        for (var i = 0; i < outline.Count; i++)
        {
            VoxelPoint(outline[i], out _, out _, out var z);
            minZ = Math.Min(minZ, z);
            maxZ = Math.Max(maxZ, z);
            cells[i] = new Vector2((outline[i].X + centerX) / vs, (outline[i].Z + centerZ) / vs);
        }

        var crossings = new List<float>();
        for (var z = minZ; z <= maxZ; z++)
        {
            crossings.Clear();
            for (int i = 0, j = cells.Length - 1; i < cells.Length; j = i++)
            {
                Vector2 a = cells[j], b = cells[i];
                if ((a.Y <= z) != (b.Y <= z))
                    crossings.Add(a.X + (z - a.Y) * (b.X - a.X) / (b.Y - a.Y));
            }
            crossings.Sort();
            for (var c = 0; c + 1 < crossings.Count; c += 2)
            {
                var from = Math.Max(0, (int)MathF.Ceiling(crossings[c]));
                var to = Math.Min(sizeX - 1, (int)MathF.Floor(crossings[c + 1]));
                for (var x = from; x <= to; x++)
                    TurnOn(x, k, z);
            }
        }
    }
}
