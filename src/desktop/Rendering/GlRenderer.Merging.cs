/*
 * Saves draw calls by copying small meshes, already placed in the world, into one large mesh per
 * pass. BuildMerged makes three passes over the entries: it counts each group's needs, gives each
 * group its range, and has Place fill the ranges. DrawMerged then issues one draw per group. The
 * group table is shared by the shadow and the scene pass, so each pass must draw its groups before
 * the other builds. Batches that do not qualify are left unmarked for other drawing.
 */
using System.Numerics;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

// Few-of-a-kind small meshes, such as a figure's limbs or a pet, are placed on the CPU and drawn together, one draw
// per material, instead of one instanced draw each; many copies of a mesh stay instanced.
internal sealed partial class GlRenderer
{
    /// <summary>A batch of at most this many copies of a small mesh is merged rather than instanced.</summary>
    public const int mergeMaxCopies = 8;

    /// <summary>
    /// Materials compare by identity, so two with equal settings form separate groups. Equals and
    /// GetHashCode must use the same two fields for the dictionary to find a group again.
    /// </summary>
    private struct MergeKey(Material? material, Vector4 emission) : IEquatable<MergeKey>
    {
        public readonly Material? material = material;
        public readonly Vector4 emission = emission;

        public readonly bool Equals(MergeKey o) => ReferenceEquals(material, o.material) && emission == o.emission;
        public override readonly bool Equals(object? obj) => obj is MergeKey k && Equals(k);
        public override readonly int GetHashCode() => HashCode.Combine(
            material == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material), emission);
    }

    /// <summary>
    /// The counts serve twice: first as totals to size the ranges, then, reset to 0, as fill
    /// positions that Place moves forward until they reach the totals again.
    /// </summary>
    private struct MergeGroup
    {
        public MergeKey key;
        public int vertexCount;
        public int indexCount;
        public int vertexAt;
        public int indexAt;
        public int instance;
    }

    private readonly Dictionary<MergeKey, int> mergeIndex = [];
    private MergeGroup[] mergeGroups = new MergeGroup[32];
    private int mergeGroupCount;
    /// <summary>
    /// The group of each entry, or -1 for one that is not merged, kept so that the filling pass
    /// need not look it up again.
    /// </summary>
    private int[] entryGroup = new int[1024];
    // Sized for a busy plot's shadow casters, so that the buffers do not grow, and leave garbage, while a game runs.
    private GpuVertex[] mergeVertices = new GpuVertex[1 << 16];
    private int[] mergeIndices = new int[1 << 18];
    private GpuMesh mergedScene = null!;
    private GpuMesh mergedShadow = null!;

    private void InitMerging()
    {
        mergedScene = new GpuMesh(gl, instanceBuffer);
        mergedShadow = new GpuMesh(gl, instanceBuffer);
    }

    private void DisposeMerging()
    {
        mergedScene.Dispose();
        mergedShadow.Dispose();
    }

    // A copy can be merged when its colour survives being baked into the vertices.
    private static bool Mergeable(in InstanceData data) =>
        data.tint.X is >= 0 and <= 1 && data.tint.Y is >= 0 and <= 1 && data.tint.Z is >= 0 and <= 1 && data.tint.W >= 0.999f;

    /// <summary>
    /// Place reads the triangles from the CPU copy, so a mesh without one cannot merge.
    /// </summary>
    private bool Merges(in Batch b) => b.count <= mergeMaxCopies && b.mergeable && b.key.mesh.localTriangles != null;

    /// <summary>
    /// Sorts the entries of merged batches into groups by material and emission, lays their vertices out placed
    /// in the world, uploads them and gives each group an instance of its own; false when nothing merges.
    /// </summary>
    private bool BuildMerged(bool shadowPass)
    {
        mergeIndex.Clear();
        mergeGroupCount = 0;
        if (entryGroup.Length < entryCount)
            entryGroup = new int[Math.Max(entryCount, entryGroup.Length * 2)];
        for (var e = 0; e < entryCount; e++)
        {
            ref var b = ref batches[entries[e].batch];
            if (!Merges(b))
            {
                entryGroup[e] = -1;
                continue;
            }
            // Shadows leave emission out of the key, so copies that differ only in their glow
            // share a group.
            var key = new MergeKey(b.key.material, shadowPass ? default : entries[e].data.emission);
            if (!mergeIndex.TryGetValue(key, out var gi))
            {
                if (mergeGroupCount == mergeGroups.Length)
                    Array.Resize(ref mergeGroups, mergeGroups.Length * 2);
                gi = mergeGroupCount++;
                mergeGroups[gi] = new MergeGroup { key = key };
                mergeIndex[key] = gi;
            }
            entryGroup[e] = gi;
            // Here b is a reference, so the mark lands in the batches array itself.
            b.merged = true;
            var g = b.key.mesh;
            // An entry copies its mesh's whole vertex array even when its submesh uses only part
            // of it, whereas only that submesh's indices are counted.
            mergeGroups[gi].vertexCount += g.Local().Length;
            mergeGroups[gi].indexCount += g.submeshCount[b.key.submesh];
        }
        if (mergeGroupCount == 0)
            return false;

        int vertices = 0, indices = 0;
        for (var gi = 0; gi < mergeGroupCount; gi++)
        {
            ref var group = ref mergeGroups[gi];
            // Groups lie one behind another: with 24 and 100 vertices they start at 0 and 24, and
            // 124 are uploaded.
            group.vertexAt = vertices;
            group.indexAt = indices;
            vertices += group.vertexCount;
            indices += group.indexCount;
            group.vertexCount = 0;
            group.indexCount = 0;
            // The vertices are already in the world and tinted, so the instance is neutral apart
            // from the emission. That is written after the instance is added, so the instances
            // have to be uploaded after this method and before DrawMerged.
            group.instance = AddInstance(Matrix4x4.Identity, Color.white, Color.black, receiveShadows: true);
            instances[group.instance].emission = group.key.emission;
        }
        if (mergeVertices.Length < vertices)
            mergeVertices = new GpuVertex[Math.Max(vertices, mergeVertices.Length * 2)];
        if (mergeIndices.Length < indices)
            mergeIndices = new int[Math.Max(indices, mergeIndices.Length * 2)];

        for (var e = 0; e < entryCount; e++)
        {
            var gi = entryGroup[e];
            if (gi < 0)
                continue;
            ref var group = ref mergeGroups[gi];
            ref readonly var b = ref batches[entries[e].batch];
            Place(b.key.mesh, b.key.submesh, entries[e].data, ref group);
        }
        var target = shadowPass ? mergedShadow : mergedScene;
        target.Upload(mergeVertices.AsSpan(0, vertices), mergeIndices.AsSpan(0, indices), BufferUsageARB.StreamDraw);
        return true;
    }

    private void Place(GpuMesh g, int submesh, in InstanceData data, ref MergeGroup group)
    {
        var local = g.Local();
        var model = data.model;
        // The inverse transpose keeps normals at right angles to surfaces under uneven scaling. A
        // matrix that cannot be inverted, such as one with a zero scale, is used as it is.
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var tint = data.tint;
        var white = tint.X >= 0.999f && tint.Y >= 0.999f && tint.Z >= 0.999f;
        var first = group.vertexAt + group.vertexCount;
        for (var i = 0; i < local.Length; i++)
        {
            ref readonly var v = ref local[i];
            ref var o = ref mergeVertices[first + i];
            o.position = Vector3.Transform(v.position, model);
            var n = Vector3.TransformNormal(v.normal, normalMatrix);
            var length = n.Length();
            // A normal of almost no length cannot be normalised without dividing by about zero, so
            // it points up instead.
            o.normal = length > 1e-8f ? n / length : Vector3.UnitY;
            o.uv = v.uv;
            o.color = white ? v.color : Tinted(v.color, tint);
        }
        group.vertexCount += local.Length;

        var tris = g.localTriangles![submesh];
        var count = g.submeshCount[submesh];
        // A negative determinant, as from a scale of (-1, 1, 1), turns triangles inside out.
        // Swapping the last two corners, 0, 1, 2 to 0, 2, 1, turns them back for culling.
        var mirrored = model.GetDeterminant() < 0;
        var at = group.indexAt + group.indexCount;
        for (var i = 0; i < count; i += 3)
        {
            // Mesh indices count from the mesh's own first vertex, so they are moved by where this
            // copy starts: index 2 of a copy placed at 24 becomes 26.
            mergeIndices[at + i] = first + tris[i];
            mergeIndices[at + i + 1] = first + (mirrored ? tris[i + 2] : tris[i + 1]);
            mergeIndices[at + i + 2] = first + (mirrored ? tris[i + 1] : tris[i + 2]);
        }
        group.indexCount += count;
    }

    /// <summary>
    /// Multiplies the three low bytes by the tint and keeps the top one, alpha, which is why
    /// Mergeable asks for a tint alpha of about 1. A byte of 200 with a tint of 0.5 becomes 100.
    /// </summary>
    private static uint Tinted(uint packed, Vector4 tint)
    {
        static uint Channel(uint c, float t) => (uint)Math.Clamp((int)MathF.Round(c * t), 0, 255);
        return Channel(packed & 0xFF, tint.X) | Channel(packed >> 8 & 0xFF, tint.Y) << 8
            | Channel(packed >> 16 & 0xFF, tint.Z) << 16 | (packed & 0xFF000000);
    }

    /// <summary>
    /// Draws the groups left by the latest BuildMerged, so shadowPass must be the same in both
    /// calls.
    /// </summary>
    private unsafe void DrawMerged(bool shadowPass)
    {
        var target = shadowPass ? mergedShadow : mergedScene;
        for (var gi = 0; gi < mergeGroupCount; gi++)
        {
            ref readonly var group = ref mergeGroups[gi];
            if (group.indexCount == 0)
                continue;
            if (!shadowPass)
                SetMaterial(group.key.material!);
            gl.BindVertexArray(target.vao);
            // Points the instance attributes at the group's own slot, by byte offset, so that the
            // single instance drawn reads its emission.
            Instances.Bind(gl, instanceBuffer, (long)group.instance * InstanceData.size);
            gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)group.indexCount, DrawElementsType.UnsignedInt, (void*)(group.indexAt * 4L), 1);
            stats.drawCalls++;
            stats.instancesDrawn++;
        }
    }
}
