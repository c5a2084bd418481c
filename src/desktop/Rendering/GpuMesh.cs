using System.Numerics;
using System.Runtime.InteropServices;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

/// <summary>One vertex as the GPU holds it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Vector2 uv;
    public uint color;

    public const int size = 36;

    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.r) | B(c.g) << 8 | B(c.b) << 16 | B(c.a) << 24;
    }
}

/// <summary>The GPU copy of a mesh: one vertex buffer and one index buffer, with each submesh's range in it.</summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly GL gl;
    public readonly uint vao;
    public readonly uint vbo;
    public readonly uint ebo;
    public int version = -1;
    public int[] submeshStart = [];
    public int[] submeshCount = [];
    public int lastUsed;
    public Bounds bounds;
    /// <summary>
    /// A small mesh's submeshes' triangles, kept so that the renderer can merge few-of-a-kind copies into one draw;
    /// null for a big mesh or one the renderer built. The vertices for merging are made when first merged.
    /// </summary>
    public List<int[]>? localTriangles;
    private Mesh? source;
    private GpuVertex[] local = [];
    private int localVersion = -1;

    /// <summary>Meshes of at most this many vertices can be merged.</summary>
    public const int mergeableVertices = 2048;

    public GpuMesh(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        Attributes(gl);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        Instances.Bind(gl, instanceBuffer, 0);
        gl.BindVertexArray(0);
    }

    public static unsafe void Attributes(GL gl)
    {
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, GpuVertex.size, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, GpuVertex.size, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, GpuVertex.size, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, GpuVertex.size, (void*)32);
    }

    /// <summary>Copies the mesh up; a mesh whose arrays disagree in length gets white and zeros where it lacks data.</summary>
    public unsafe void Upload(Mesh mesh, ref GpuVertex[] scratch)
    {
        var n = mesh.vertices.Length;
        if (scratch.Length < n)
            scratch = new GpuVertex[Math.Max(n, scratch.Length * 2)];
        Fill(mesh, scratch.AsSpan(0, n));
        var total = 0;
        foreach (var s in mesh.submeshes)
            total += s.Length;
        if (submeshStart.Length != mesh.submeshes.Count)
        {
            submeshStart = new int[mesh.submeshes.Count];
            submeshCount = new int[mesh.submeshes.Count];
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (GpuVertex* p = scratch)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(n * GpuVertex.size), p, BufferUsageARB.StaticDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * 4), null, BufferUsageARB.StaticDraw);
        var at = 0;
        for (var s = 0; s < mesh.submeshes.Count; s++)
        {
            var tris = mesh.submeshes[s];
            var valid = ValidCount(tris, n);
            fixed (int* p = tris)
                gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, at * 4, (nuint)(valid * 4), p);
            submeshStart[s] = at;
            submeshCount[s] = valid;
            at += tris.Length;
        }
        gl.BindVertexArray(0);
        version = mesh.version;
        bounds = mesh.bounds;
        source = n <= mergeableVertices ? mesh : null;
        localTriangles = source?.submeshes;
    }

    private static void Fill(Mesh mesh, Span<GpuVertex> into)
    {
        var white = GpuVertex.Pack(Color.white);
        for (var i = 0; i < into.Length; i++)
        {
            into[i].position = mesh.vertices[i];
            into[i].normal = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY;
            into[i].uv = i < mesh.uv.Length ? mesh.uv[i] : default;
            into[i].color = i < mesh.colors.Length ? GpuVertex.Pack(mesh.colors[i]) : white;
        }
    }

    /// <summary>
    /// The vertices of a mergeable mesh as last uploaded, made on first use after each upload; the array is kept
    /// as the mesh shrinks, so only the first <c>count</c> are the mesh's.
    /// </summary>
    public ReadOnlySpan<GpuVertex> Local()
    {
        if (source == null)
            return [];
        if (localVersion != version)
        {
            var n = source.vertices.Length;
            if (local.Length < n)
                local = new GpuVertex[n];
            Fill(source, local.AsSpan(0, n));
            localCount = n;
            localVersion = version;
        }
        return local.AsSpan(0, localCount);
    }

    public int localCount { get; private set; }

    /// <summary>Uploads vertices and one index list that were built by the renderer itself.</summary>
    public unsafe void Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        if (submeshStart.Length != 1)
        {
            submeshStart = new int[1];
            submeshCount = new int[1];
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (GpuVertex* p = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * GpuVertex.size), p, usage);
        fixed (int* p = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * 4), p, usage);
        gl.BindVertexArray(0);
        source = null;
        localTriangles = null;
        submeshStart[0] = 0;
        submeshCount[0] = indices.Length;
    }

    // A broken index would read past the vertices: the triangles up to the first bad one are drawn.
    private static int ValidCount(int[] tris, int vertexCount)
    {
        var whole = tris.Length / 3 * 3;
        for (var i = 0; i < whole; i++)
            if ((uint)tris[i] >= (uint)vertexCount)
                return i / 3 * 3;
        return whole;
    }

    /// <summary>Forgets the mesh it held, keeping its buffers' names and its arrays for the next mesh.</summary>
    public unsafe void Reset()
    {
        // The buffers' contents go now: a spare should not hold on to a big mesh's memory.
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, 0, null, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, 0, null, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        version = -1;
        source = null;
        localTriangles = null;
        localVersion = -1;
        localCount = 0;
        lastUsed = 0;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }
}

/// <summary>Per-instance data: placement, tint and emission (w: receives shadows).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct InstanceData
{
    public Matrix4x4 model;
    public Vector4 tint;
    public Vector4 emission;

    public const int size = 96;
}

internal static class Instances
{
    /// <summary>Points a vertex array's instance attributes at the given byte offset of the instance buffer.</summary>
    public static unsafe void Bind(GL gl, uint buffer, long offset)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        for (uint i = 0; i < 6; i++)
        {
            var at = 4 + i;
            gl.EnableVertexAttribArray(at);
            gl.VertexAttribPointer(at, 4, VertexAttribPointerType.Float, false, InstanceData.size, (void*)(offset + i * 16));
            gl.VertexAttribDivisor(at, 1);
        }
    }
}
