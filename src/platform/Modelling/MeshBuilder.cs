using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Collects coloured triangles for a model. Each primitive is a static factory that returns a builder of its own, a
/// part; parts are placed with <see cref="Add(MeshBuilder, Matrix4x4)"/>, so that a model reads as a list of placed
/// pieces. Triangles wind clockwise seen from outside, and every operation keeps them so.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>A crease angle that keeps every edge hard.</summary>
    public const float flat = 0f;
    /// <summary>A crease angle that smooths every edge.</summary>
    public const float smooth = 180f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<List<int>> submeshes = [[]];

    /// <summary>The submesh that new triangles go to, for example 1 for the transparent parts of a model.</summary>
    public int submesh
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (submeshes.Count <= value)
                submeshes.Add([]);
            field = value;
        }
    }

    public int vertexCount => positions.Count;

    public int triangleCount => submeshes.Sum(s => s.Count) / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle to the current submesh; a, b, c run clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var list = submeshes[submesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Appends a copy of another builder, submesh by submesh.</summary>
    public MeshBuilder Add(MeshBuilder part) => Add(part, Matrix4x4.Identity);

    /// <summary>Appends a copy of another builder moved by <paramref name="transform"/>.</summary>
    public MeshBuilder Add(MeshBuilder part, Matrix4x4 transform)
    {
        var normalTransform = NormalTransform(transform);
        var mirrored = transform.GetDeterminant() < 0;
        var offset = positions.Count;
        for (var i = 0; i < part.positions.Count; i++)
        {
            var n = Vector3.TransformNormal(part.normals[i], normalTransform);
            AddVertex(Vector3.Transform(part.positions[i], transform), SafeNormalize(n), part.uvs[i], part.colors[i]);
        }
        var current = submesh;
        for (var s = 0; s < part.submeshes.Count; s++)
        {
            submesh = s;
            var tris = part.submeshes[s];
            for (var i = 0; i + 2 < tris.Count; i += 3)
            {
                if (mirrored)
                    AddTriangle(offset + tris[i], offset + tris[i + 2], offset + tris[i + 1]);
                else
                    AddTriangle(offset + tris[i], offset + tris[i + 1], offset + tris[i + 2]);
            }
        }
        submesh = current;
        return this;
    }

    /// <summary>Moves, turns or scales everything added so far. A transform that mirrors flips the winding back.</summary>
    public MeshBuilder Transform(Matrix4x4 transform)
    {
        var copy = Clone();
        Clear();
        return Add(copy, transform);
    }

    /// <summary>Reflects everything across the plane through <paramref name="point"/> with the given normal.</summary>
    public MeshBuilder Mirror(Vector3 planeNormal, Vector3 point = default) => Transform(Reflection(planeNormal, point));

    /// <summary>Adds a reflected copy of everything so far, for a symmetric model built from one half.</summary>
    public MeshBuilder AddMirrored(Vector3 planeNormal, Vector3 point = default) =>
        Add(Clone(), Reflection(planeNormal, point));

    /// <summary>Gives every vertex one colour.</summary>
    public MeshBuilder Paint(Color color) => Paint((_, _) => color);

    /// <summary>Gives every vertex the colour the function picks from its position and normal.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector3, Color> color)
    {
        for (var i = 0; i < colors.Count; i++)
            colors[i] = color(positions[i], normals[i]);
        return this;
    }

    /// <summary>Moves every triangle to one submesh, for a part that takes another material.</summary>
    public MeshBuilder MoveToSubmesh(int index)
    {
        var all = submeshes.SelectMany(s => s).ToList();
        submeshes.Clear();
        submeshes.Add([]);
        submesh = index;
        submeshes[index].AddRange(all);
        return this;
    }

    public MeshBuilder Clone()
    {
        var copy = new MeshBuilder();
        copy.Add(this);
        copy.submesh = submesh;
        return copy;
    }

    public Mesh ToMesh(string name = "")
    {
        var last = submeshes.FindLastIndex(s => s.Count > 0);
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. positions],
            normals = [.. normals],
            uv = [.. uvs],
            colors = [.. colors],
        };
        for (var s = 0; s <= Math.Max(last, 0); s++)
            mesh.submeshes.Add([.. submeshes[s]]);
        mesh.Changed();
        return mesh;
    }

    private void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        foreach (var s in submeshes)
            s.Clear();
    }

    private static Matrix4x4 Reflection(Vector3 planeNormal, Vector3 point)
    {
        var n = Vector3.Normalize(planeNormal);
        return Matrix4x4.CreateReflection(new Plane(n, -Vector3.Dot(n, point)));
    }

    private static Matrix4x4 NormalTransform(Matrix4x4 transform)
    {
        // Normals follow the inverse transpose, so that a squashed sphere still shades as one.
        return Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}
