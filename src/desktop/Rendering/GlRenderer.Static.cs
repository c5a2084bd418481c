using System.Numerics;
using System.Runtime.CompilerServices;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

// Static scenery merged per material and per patch of ground into a few big meshes, rebuilt when the set changes.
internal sealed partial class GlRenderer
{
    /// <summary>Side of the square patches that merged scenery is cut into, so that culling still helps.</summary>
    public const float staticCellSize = 16f;

    private sealed class Chunk(GpuMesh mesh, Material material, Bounds bounds, bool castShadows, bool receiveShadows, int layer)
    {
        public readonly int layer = layer;
        public readonly GpuMesh mesh = mesh;
        public readonly Material material = material;
        public readonly Bounds bounds = bounds;
        public readonly bool castShadows = castShadows;
        public readonly bool receiveShadows = receiveShadows;
    }

    private sealed class ChunkBuilder
    {
        public readonly List<GpuVertex> vertices = [];
        public readonly List<int> indices = [];
        public Vector3 min = new(float.MaxValue);
        public Vector3 max = new(float.MinValue);
    }

    private readonly HashSet<MeshRenderer> staticMerged = new(ReferenceEqualityComparer.Instance);
    private readonly List<Chunk> chunks = [];
    private ulong staticSignature;
    private int staticCount = -1;

    public int staticChunkCount => chunks.Count;

    private bool Mergeable(MeshRenderer r) =>
        r.isStatic && r.mesh is { released: false } && r.materials.Length > 0 && r.tint.a >= 0.999f && r.emission == Color.black
        && !canvasModels.Contains(r) && AllOpaque(r.materials);

    private static bool AllOpaque(Material[] materials)
    {
        foreach (var m in materials)
            if (m == null || m.blending != Blending.Opaque)
                return false;
        return true;
    }

    private void UpdateStatic(Run run)
    {
        var count = 0;
        ulong signature = 0;
        foreach (var r in run.renderers)
        {
            if (!Mergeable(r))
                continue;
            count++;
            var h = (ulong)RuntimeHelpers.GetHashCode(r) * 0x9E3779B97F4A7C15UL;
            h ^= (ulong)(uint)RuntimeHelpers.GetHashCode(r.mesh!) * 0xBF58476D1CE4E5B9UL + (ulong)r.mesh!.version;
            h ^= (ulong)r.transform.changeCount * 0x94D049BB133111EBUL;
            h ^= (ulong)(uint)r.tint.GetHashCode() << 7 ^ (ulong)(uint)RuntimeHelpers.GetHashCode(r.materials[0]) << 13;
            h ^= (r.castShadows ? 1UL : 0) << 1 | (r.receiveShadows ? 1UL : 0) | (ulong)(r.gameObject.layer & 31) << 2;
            signature += h;
        }
        if (count == staticCount && signature == staticSignature)
            return;
        staticCount = count;
        staticSignature = signature;
        RebuildStatic(run);
    }

    private void RebuildStatic(Run run)
    {
        DisposeStatic();
        var builders = new Dictionary<(Material, int, int, bool, bool, int), ChunkBuilder>();
        foreach (var r in run.renderers)
        {
            if (!Mergeable(r))
                continue;
            staticMerged.Add(r);
            var mesh = r.mesh!;
            var m = r.transform.localToWorldMatrix;
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            var mirrored = m.GetDeterminant() < 0;
            var centre = Vector3.Transform(mesh.bounds.center, m);
            var cx = (int)MathF.Floor(centre.X / staticCellSize);
            var cz = (int)MathF.Floor(centre.Z / staticCellSize);
            for (var s = 0; s < mesh.submeshes.Count; s++)
            {
                var material = r.materials[Math.Min(s, r.materials.Length - 1)];
                var key = (material, cx, cz, r.castShadows, r.receiveShadows, r.gameObject.layer & 31);
                if (!builders.TryGetValue(key, out var b))
                    builders[key] = b = new ChunkBuilder();
                var tris = mesh.submeshes[s];
                var baseIndex = b.vertices.Count;
                var n = mesh.vertices.Length;
                for (var i = 0; i < n; i++)
                {
                    var p = Vector3.Transform(mesh.vertices[i], m);
                    var nn = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
                    var len = nn.Length();
                    var c = (i < mesh.colors.Length ? mesh.colors[i] : Color.white) * r.tint;
                    b.vertices.Add(new GpuVertex
                    {
                        position = p,
                        normal = len > 1e-8f ? nn / len : Vector3.UnitY,
                        uv = i < mesh.uv.Length ? mesh.uv[i] : default,
                        color = GpuVertex.Pack(c),
                    });
                    b.min = Vector3.Min(b.min, p);
                    b.max = Vector3.Max(b.max, p);
                }
                for (var i = 0; i + 2 < tris.Length; i += 3)
                {
                    if ((uint)tris[i] >= (uint)n || (uint)tris[i + 1] >= (uint)n || (uint)tris[i + 2] >= (uint)n)
                        break;
                    b.indices.Add(baseIndex + tris[i]);
                    b.indices.Add(baseIndex + (mirrored ? tris[i + 2] : tris[i + 1]));
                    b.indices.Add(baseIndex + (mirrored ? tris[i + 1] : tris[i + 2]));
                }
            }
        }
        foreach (var ((material, _, _, cast, receive, layer), b) in builders)
        {
            if (b.indices.Count == 0)
                continue;
            var g = new GpuMesh(gl, instanceBuffer);
            g.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b.vertices), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b.indices), BufferUsageARB.StaticDraw);
            chunks.Add(new Chunk(g, material, Bounds.FromMinMax(b.min, b.max), cast, receive, layer));
        }
    }

    private void AddStaticChunks(Plane[] view, bool shadowPass, int cullingMask = ~0)
    {
        foreach (var c in chunks)
        {
            if (shadowPass && !c.castShadows || (cullingMask & (1 << c.layer)) == 0)
                continue;
            if (!Camera.TestPlanesAABB(view, c.bounds))
                continue;
            var data = new InstanceData
            {
                model = Matrix4x4.Identity,
                tint = Vector4.One,
                emission = new Vector4(0, 0, 0, c.receiveShadows ? 1 : 0),
            };
            AddEntry(new BatchKey(c.mesh, 0, shadowPass ? null : c.material), data);
        }
    }

    private void DisposeStatic()
    {
        foreach (var c in chunks)
            c.mesh.Dispose();
        chunks.Clear();
        staticMerged.Clear();
    }
}
