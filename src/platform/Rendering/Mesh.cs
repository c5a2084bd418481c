using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Triangles with per-vertex position, normal, uv and colour, split into submeshes that each take one material.
/// Plain data: the renderer uploads a copy whenever <see cref="version"/> changes, and frees it once the mesh is
/// released or no renderer holds it any more.
/// </summary>
public sealed class Mesh
{
    public string name = "";
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector2[] uv = [];
    /// <summary>Vertex colours, multiplied with the material colour. Empty means white.</summary>
    public Color[] colors = [];
    /// <summary>One index list a submesh; 32-bit indices, triangles wound clockwise seen from the front.</summary>
    public List<int[]> submeshes = [];
    public Bounds bounds;
    /// <summary>Raised by every change, so that GPU copies can follow.</summary>
    public int version { get; private set; }
    public bool released { get; private set; }

    public int subMeshCount => submeshes.Count;

    public int[] triangles
    {
        get => submeshes.Count == 0 ? [] : submeshes[0];
        set
        {
            submeshes.Clear();
            submeshes.Add(value);
        }
    }

    public int triangleCount
    {
        get
        {
            var n = 0;
            foreach (var s in submeshes)
                n += s.Length / 3;
            return n;
        }
    }

    /// <summary>Marks the mesh changed and recomputes its bounds.</summary>
    public void Changed()
    {
        RecalculateBounds();
        version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles, area weighted.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        foreach (var tris in submeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = vertices[tris[i]];
                var b = vertices[tris[i + 1]];
                var c = vertices[tris[i + 2]];
                // Clockwise winding in a left-handed space gives this cross product pointing out of the front.
                var face = Vector3.Cross(b - a, c - a);
                n[tris[i]] += face;
                n[tris[i + 1]] += face;
                n[tris[i + 2]] += face;
            }
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }

    /// <summary>Gives up the mesh for good; the renderer frees its copy.</summary>
    public void Release()
    {
        released = true;
        version++;
    }
}
