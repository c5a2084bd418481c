/*
 * Bakes static renderers into larger world-space meshes to save draw calls. UpdateStatic sorts
 * them into square cells, compares each cell's signature with the one last merged and has
 * RebuildCell remake the cells that differ. The merged renderers are listed in staticMerged, which
 * tells the camera and shadow passes to skip them and draw the chunks that AddStaticChunks
 * supplies. Since the merge leaves out canvas models, CollectCanvasModels has to come before
 * UpdateStatic, and both before the passes.
 */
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

    /// <summary>
    /// Merged geometry that can go out in one draw. Material, shadow flags and layer hold for a
    /// draw as a whole, so renderers that differ in any of them end up in separate chunks.
    /// </summary>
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
        /// <summary>
        /// The bounds start inside out, so the first vertex sets both corners.
        /// </summary>
        public Vector3 min = new(float.MaxValue);
        public Vector3 max = new(float.MinValue);
    }

    // The scenery of one patch of ground: what it held when it was last merged, and the merged meshes.
    private sealed class Cell
    {
        /// <summary>
        /// The signature and count are those of the last merge; the seen fields gather the current
        /// update's, and a difference between them triggers a rebuild.
        /// </summary>
        public ulong signature;
        public int count;
        public ulong seenSignature;
        public int seenCount;
        public int seenFrame = -1;
        /// <summary>
        /// The renderers this cell has put into staticMerged, kept so that the same ones can be
        /// taken out again, even if they are gone from the scene.
        /// </summary>
        public readonly List<MeshRenderer> members = [];
        public readonly List<MeshRenderer> seen = [];
        public readonly List<Chunk> chunks = [];
    }

    private readonly HashSet<MeshRenderer> staticMerged = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int x, int z), Cell> cells = [];
    private readonly List<(int x, int z)> emptyCells = [];
    private readonly List<Cell> changedCells = [];
    /// <summary>
    /// Kept between rebuilds so that the lists keep their capacity; RebuildCell empties them before
    /// use.
    /// </summary>
    private readonly Dictionary<(Material, bool, bool, int), ChunkBuilder> builders = [];
    private int staticFrame;

    public int staticChunkCount
    {
        get
        {
            var n = 0;
            foreach (var cell in cells.Values)
                n += cell.chunks.Count;
            return n;
        }
    }

    /// <summary>
    /// Emission must be black because a chunk is drawn with none, and the tint opaque because it is
    /// baked into the vertex colours of an opaque mesh.
    /// </summary>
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

    private static (int x, int z) CellOf(MeshRenderer r)
    {
        var centre = Vector3.Transform(r.mesh!.bounds.center, r.transform.localToWorldMatrix);
        // Floor, not a plain cast, which rounds towards zero: x = -3 belongs to cell -1, but a
        // cast would put it in cell 0 beside x = 3. A mesh goes whole into the cell of its centre,
        // even where it overhangs.
        return ((int)MathF.Floor(centre.X / staticCellSize), (int)MathF.Floor(centre.Z / staticCellSize));
    }

    // Each patch of ground keeps a signature of its scenery; only a patch whose scenery changed is merged again, so a
    // pit that deepens does not rebuild the whole row.
    private void UpdateStatic(Run run)
    {
        staticFrame++;
        foreach (var r in run.renderers)
        {
            if (!Mergeable(r))
                continue;
            var at = CellOf(r);
            if (!cells.TryGetValue(at, out var cell))
                cells[at] = cell = new Cell();
            // The first renderer to reach a cell in this update clears what the previous update
            // gathered.
            if (cell.seenFrame != staticFrame)
            {
                cell.seenFrame = staticFrame;
                cell.seenCount = 0;
                cell.seenSignature = 0;
                cell.seen.Clear();
            }
            // Mixes the renderer's identity with what its baked copy depends on. A new property
            // that RebuildCell bakes in has to be mixed in here too, or changing it would not
            // trigger a rebuild.
            var h = (ulong)RuntimeHelpers.GetHashCode(r) * 0x9E3779B97F4A7C15UL;
            h ^= (ulong)(uint)RuntimeHelpers.GetHashCode(r.mesh!) * 0xBF58476D1CE4E5B9UL + (ulong)r.mesh!.version;
            h ^= (ulong)r.transform.changeCount * 0x94D049BB133111EBUL;
            h ^= (ulong)(uint)r.tint.GetHashCode() << 7 ^ (ulong)(uint)RuntimeHelpers.GetHashCode(r.materials[0]) << 13;
            // The flags and layer take separate bits: layer 3 with both flags gives 12 + 2 + 1 =
            // 15.
            h ^= (r.castShadows ? 1UL : 0) << 1 | (r.receiveShadows ? 1UL : 0) | (ulong)(r.gameObject.layer & 31) << 2;
            // A sum does not depend on order, so a reshuffled renderer list causes no rebuild.
            // Overflow simply wraps.
            cell.seenSignature += h;
            cell.seenCount++;
            cell.seen.Add(r);
        }
        emptyCells.Clear();
        changedCells.Clear();
        foreach (var (at, cell) in cells)
        {
            // No renderer reached this cell, so its gathered values are old; zeroing them makes it
            // count as changed and empty.
            if (cell.seenFrame != staticFrame)
            {
                cell.seenCount = 0;
                cell.seenSignature = 0;
                cell.seen.Clear();
            }
            if (cell.seenCount == cell.count && cell.seenSignature == cell.signature)
                continue;
            cell.count = cell.seenCount;
            cell.signature = cell.seenSignature;
            changedCells.Add(cell);
            if (cell.count == 0)
                emptyCells.Add(at);
        }
        // A renderer that moved to another patch leaves the old one before it joins the new.
        foreach (var cell in changedCells)
        {
            foreach (var c in cell.chunks)
                Retire(c.mesh);
            cell.chunks.Clear();
            foreach (var r in cell.members)
                staticMerged.Remove(r);
            cell.members.Clear();
        }
        // Runs only after the loop above has finished. If a renderer moved from B to A and A were
        // rebuilt first, B's clean-up would then strike it from staticMerged, and it would be
        // drawn both alone and in A's chunk.
        foreach (var cell in changedCells)
            RebuildCell(cell);
        // Empty cells go last, once their chunks have been retired.
        foreach (var at in emptyCells)
            cells.Remove(at);
    }

    private void RebuildCell(Cell cell)
    {
        stats.staticRebuilds++;
        foreach (var b in builders.Values)
        {
            b.vertices.Clear();
            b.indices.Clear();
            b.min = new Vector3(float.MaxValue);
            b.max = new Vector3(float.MinValue);
        }
        foreach (var r in cell.seen)
        {
            staticMerged.Add(r);
            cell.members.Add(r);
            var mesh = r.mesh!;
            var m = r.transform.localToWorldMatrix;
            // The inverse transpose keeps normals at right angles to stretched surfaces: a scale
            // of 2 along X halves a normal's X. A flattened transform has no inverse, and the
            // normals are then left unrotated.
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            // A negative determinant means the transform mirrors, which turns the winding round.
            // Swapping two indices below, 0 1 2 into 0 2 1, keeps front faces in front.
            var mirrored = m.GetDeterminant() < 0;
            for (var s = 0; s < mesh.submeshes.Count; s++)
            {
                var material = r.materials[Math.Min(s, r.materials.Length - 1)];
                var key = (material, r.castShadows, r.receiveShadows, r.gameObject.layer & 31);
                if (!builders.TryGetValue(key, out var b))
                    builders[key] = b = new ChunkBuilder();
                var tris = mesh.submeshes[s];
                // Each submesh appends the mesh's full vertex list, so its indices need only this
                // offset. A mesh of 100 vertices with two submeshes adds 200.
                var baseIndex = b.vertices.Count;
                var n = mesh.vertices.Length;
                for (var i = 0; i < n; i++)
                {
                    var p = Vector3.Transform(mesh.vertices[i], m);
                    var nn = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
                    var len = nn.Length();
                    // The tint is multiplied in here because the chunk is later drawn with a tint
                    // of one. A mesh without colours counts as white.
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
                    // The cast to uint also catches negative indices. The first bad triangle ends
                    // the submesh, and those before it are kept.
                    if ((uint)tris[i] >= (uint)n || (uint)tris[i + 1] >= (uint)n || (uint)tris[i + 2] >= (uint)n)
                        break;
                    b.indices.Add(baseIndex + tris[i]);
                    b.indices.Add(baseIndex + (mirrored ? tris[i + 2] : tris[i + 1]));
                    b.indices.Add(baseIndex + (mirrored ? tris[i + 1] : tris[i + 2]));
                }
            }
        }
        foreach (var ((material, cast, receive, layer), b) in builders)
        {
            // Builders left over from other cells are still in the dictionary, but empty.
            if (b.indices.Count == 0)
                continue;
            var g = NewGpuMesh();
            // The spans look straight into the lists' storage, so nothing may be added to them
            // until the upload returns.
            g.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b.vertices), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b.indices), BufferUsageARB.StaticDraw);
            cell.chunks.Add(new Chunk(g, material, Bounds.FromMinMax(b.min, b.max), cast, receive, layer));
        }
    }

    /// <summary>
    /// The default mask lets all layers through; the shadow pass relies on it.
    /// </summary>
    private void AddStaticChunks(Plane[] view, bool shadowPass, int cullingMask = ~0)
    {
        foreach (var cell in cells.Values)
            foreach (var c in cell.chunks)
                AddStaticChunk(c, view, shadowPass, cullingMask);
    }

    private void AddStaticChunk(Chunk c, Plane[] view, bool shadowPass, int cullingMask)
    {
        if (shadowPass && !c.castShadows || (cullingMask & (1 << c.layer)) == 0)
            return;
        if (!Camera.TestPlanesAABB(view, c.bounds))
            return;
        // The vertices are already in world space and tinted, so the instance adds nothing but the
        // shadow flag.
        var data = new InstanceData
        {
            model = Matrix4x4.Identity,
            tint = Vector4.One,
            emission = new Vector4(0, 0, 0, c.receiveShadows ? 1 : 0),
        };
        // A chunk is uploaded as a single index list, hence submesh 0.
        AddEntry(new BatchKey(c.mesh, 0, shadowPass ? null : c.material), data);
    }

    /// <summary>
    /// Disposes the chunk meshes directly, where a rebuild hands them to Retire. Clearing
    /// staticMerged as well keeps it from naming renderers whose chunks are gone.
    /// </summary>
    private void DisposeStatic()
    {
        foreach (var cell in cells.Values)
            foreach (var c in cell.chunks)
                c.mesh.Dispose();
        cells.Clear();
        staticMerged.Clear();
    }
}
