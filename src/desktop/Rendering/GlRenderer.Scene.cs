/*
 * Draws what one camera sees into a framebuffer rectangle. RenderCamera picks the target and calls
 * DrawView, which sorts the visible renderers into opaque batches and a transparent list, then
 * draws batches, sky, canvases, transparent things and effects in that order. A pass over the
 * opaque things runs BeginBatches, AddEntry, FinishBatches and DrawBatches; the shadow pass uses
 * the same arrays, so one pass must end before the next begins. Instance data is appended to one
 * shared array, and a draw finds its own by slot number. CollectCanvasModels has to run before the
 * passes that skip those models.
 */
using System.Numerics;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

// One camera's view: sky, opaque batches drawn instanced, world canvases, transparent things back to front, effects.
internal sealed partial class GlRenderer
{
    /// <summary>
    /// Names what can share one instanced draw: the same submesh of the same mesh under the same
    /// material. The shadow pass leaves the material null, so there renderers with different
    /// materials fall into one batch.
    /// </summary>
    private struct BatchKey(GpuMesh mesh, int submesh, Material? material) : IEquatable<BatchKey>
    {
        public readonly GpuMesh mesh = mesh;
        public readonly int submesh = submesh;
        public readonly Material? material = material;

        /// <summary>
        /// Compares by identity: two material objects with equal settings still make two batches.
        /// </summary>
        public readonly bool Equals(BatchKey o) => ReferenceEquals(mesh, o.mesh) && submesh == o.submesh && ReferenceEquals(material, o.material);
        public override readonly bool Equals(object? obj) => obj is BatchKey k && Equals(k);
        /// <summary>
        /// Uses identity hashes to agree with Equals, whatever the classes themselves override; a
        /// null material counts as 0.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mesh), submesh,
            material == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material));
    }

    /// <summary>
    /// A run of instances that one draw covers. FinishBatches gives an unmerged batch its start,
    /// and cursor then walks from start to start + count as the data is copied in. A merged batch
    /// gets no slots here and DrawBatches passes over it.
    /// </summary>
    private struct Batch
    {
        public BatchKey key;
        public int count;
        public int start;
        public int cursor;
        /// <summary>
        /// Starts true and is ANDed with each added instance, so a single unfit one rules out the
        /// whole batch.
        /// </summary>
        public bool mergeable;
        public bool merged;
    }

    /// <summary>
    /// An instance in order of arrival, tagged with its batch's index; FinishBatches later scatters
    /// these into contiguous runs.
    /// </summary>
    private struct Entry
    {
        public int batch;
        public InstanceData data;
    }

    private struct TransparentItem
    {
        public GpuMesh mesh;
        public int submesh;
        public Material material;
        public InstanceData data;
        /// <summary>
        /// Squared distance from the eye to the centre of the renderer's bounds. Only the order
        /// matters, so the square root is spared.
        /// </summary>
        public float distance;
    }

    private sealed class FarthestFirst : IComparer<TransparentItem>
    {
        /// <summary>
        /// The operands are swapped to sort descending. Equal distances, as between submeshes of
        /// one renderer, come out in no promised order.
        /// </summary>
        public int Compare(TransparentItem a, TransparentItem b) => b.distance.CompareTo(a.distance);
    }

    private readonly Dictionary<BatchKey, int> batchIndex = [];
    /// <summary>
    /// The arrays here only grow and are reused from pass to pass; the count beside each says how
    /// much is live, and what lies beyond it is stale.
    /// </summary>
    private Batch[] batches = new Batch[256];
    private int batchCount;
    private Entry[] entries = new Entry[1024];
    private int entryCount;
    private TransparentItem[] transparent = new TransparentItem[128];
    private int transparentCount;
    private readonly FarthestFirst farthestFirst = new();
    private readonly Plane[] planes = new Plane[6];
    /// <summary>
    /// Models that a canvas draws itself. The camera pass, the shadow pass and the static merge
    /// leave them out, or they would appear in the scene as well.
    /// </summary>
    private readonly HashSet<MeshRenderer> canvasModels = new(ReferenceEqualityComparer.Instance);

    private Vector3 cameraPosition;
    /// <summary>
    /// Set at the start of DrawView; DrawSky inverts it, so it must still hold this camera's matrix
    /// by then.
    /// </summary>
    private Matrix4x4 viewProjection;

    private void RenderCamera(Run run, Camera camera, int width, int height, uint target, int x, int y, bool shadows, Light? sun)
    {
        var into = target;
        int ox = x, oy = y;
        // With multisampling the view is drawn at the origin of a separate buffer and copied to
        // its place afterwards; without it, straight into the target at x, y.
        if (samples > 0)
        {
            into = Multisampled(width, height);
            ox = 0;
            oy = 0;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, into);
        gl.Viewport(ox, oy, (uint)width, (uint)height);
        // A clear ignores the viewport but obeys the scissor box. Without it, DrawView's clear
        // would wipe the parts of the target outside this view.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(ox, oy, (uint)width, (uint)height);
        DrawView(run, camera, shadows, sun, new Rect(ox, oy, width, height));
        // Must come before the blit, which the scissor box would also clip, and that box is still
        // placed for the drawing buffer.
        gl.Disable(EnableCap.ScissorTest);

        if (into != target)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, into);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
            // Resolves the samples. Source and destination must be the same size for that: 800 by
            // 600 at (100, 50) goes from 0..800, 0..600 to 100..900, 50..650. Depth is not copied.
            gl.BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        }
    }

    /// <summary>Draws a camera's view into the bound framebuffer and viewport, which covers the given pixels.</summary>
    private void DrawView(Run run, Camera camera, bool shadows, Light? sun, Rect viewport)
    {
        var env = run.atmosphere;
        viewProjection = camera.viewProjection;
        cameraPosition = camera.eyePosition;
        camera.GetFrustumPlanes(planes);
        // A mirrored view turns every triangle's winding round; front faces stay front faces.
        var mirrored = camera.mirrored;
        if (mirrored)
            gl.FrontFace(FrontFaceDirection.Ccw);

        gl.ClearColor(camera.clearColor.r, camera.clearColor.g, camera.clearColor.b, 1);
        // The depth clear obeys the write mask, so writing has to be on first.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        lit.Use();
        SetMatrix(lit["uViewProjection"], viewProjection);
        gl.Uniform4(lit["uViewport"], viewport.x, viewport.y, viewport.width, viewport.height);
        SetLighting(env, sun, shadows, cameraPosition);

        BeginBatches();
        transparentCount = 0;
        var mask = camera.cullingMask;
        foreach (var r in run.renderers)
        {
            // The mask holds one bit per layer, so layer 5 needs bit 32 set. Static renderers
            // already merged are drawn through their chunks, and drawing them here too would
            // double them.
            if ((mask & (1 << (r.gameObject.layer & 31))) == 0 || (r.isStatic && staticMerged.Contains(r)) || canvasModels.Contains(r))
                continue;
            var mesh = r.mesh;
            if (mesh == null || mesh.released || r.materials.Length == 0)
                continue;
            if (!Camera.TestPlanesAABB(planes, r.worldBounds))
            {
                // Counts only what the frustum test rejects, not what the layer mask or a missing
                // mesh leaves out.
                stats.culled++;
                continue;
            }
            var g = Gpu(mesh);
            if (g == null)
                continue;
            var model = r.transform.localToWorldMatrix;
            for (var s = 0; s < g.submeshStart.Length; s++)
            {
                // With fewer materials than submeshes the last one repeats: three submeshes and
                // two materials use 0, 1, 1.
                var m = r.materials[Math.Min(s, r.materials.Length - 1)];
                if (m == null)
                    continue;
                var data = Instance(model, r.tint, r.emission, r.receiveShadows);
                // A tint alpha below 0.999 sends even an opaque material to the sorted list, since
                // it has to blend with what is behind it.
                if (m.blending != Blending.Opaque || r.tint.a < 0.999f)
                    AddTransparent(g, s, m, data, Vector3.DistanceSquared(r.worldBounds.center, cameraPosition));
                else
                    AddEntry(new BatchKey(g, s, m), data);
            }
        }
        // Chunks have to join before FinishBatches, which fixes the slots of the batches.
        AddStaticChunks(planes, shadowPass: false, mask);
        FinishBatches(shadowPass: false);
        DrawBatches(shadowPass: false);
        // After the opaque things, at the far plane: a software rasteriser then shades only the uncovered pixels.
        DrawSky(env);
        // DrawSky switched programs. Uniform values stay with the program object, so the lighting
        // set above still holds.
        lit.Use();

        DrawWorldCanvases(run, onTop: false);
        // Blended surfaces leave no depth behind, so they must follow the sky, which would
        // otherwise pass the depth test and paint over them.
        DrawTransparent();
        DrawEffects(run, camera);
        DrawWorldCanvases(run, onTop: true);
        RestoreState();
        // Clockwise is the front face outside mirrored views. RestoreState does not touch it, so
        // it is put back here.
        if (mirrored)
            gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>
    /// Packs the receive-shadows flag into emission.w as 1 or 0, beside the three colour parts.
    /// </summary>
    private static InstanceData Instance(in Matrix4x4 model, Color tint, Color emission, bool receiveShadows) => new()
    {
        model = model,
        tint = tint.ToVector4(),
        emission = new Vector4(emission.r, emission.g, emission.b, receiveShadows ? 1 : 0),
    };

    /// <summary>
    /// Forgets the last pass's batches but leaves instanceCount alone, so instance data appended
    /// earlier keeps its slots.
    /// </summary>
    private void BeginBatches()
    {
        batchIndex.Clear();
        batchCount = 0;
        entryCount = 0;
    }

    /// <summary>
    /// Only counts and records; the instance's final slot is unknown until the counts of the
    /// batches are complete.
    /// </summary>
    private void AddEntry(BatchKey key, in InstanceData data)
    {
        if (!batchIndex.TryGetValue(key, out var b))
        {
            if (batchCount == batches.Length)
                Array.Resize(ref batches, batches.Length * 2);
            b = batchCount++;
            batches[b] = new Batch { key = key, mergeable = true };
            batchIndex[key] = b;
        }
        batches[b].count++;
        batches[b].mergeable &= Mergeable(data);
        if (entryCount == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        entries[entryCount].batch = b;
        entries[entryCount].data = data;
        entryCount++;
    }

    private void AddTransparent(GpuMesh g, int submesh, Material m, in InstanceData data, float distance)
    {
        if (transparentCount == transparent.Length)
            Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem { mesh = g, submesh = submesh, material = m, data = data, distance = distance };
    }

    /// <summary>
    /// Lays the entries out batch by batch in the instance array, merges the few-of-a-kind small ones, and
    /// uploads them.
    /// </summary>
    private void FinishBatches(bool shadowPass)
    {
        // Taken before BuildMerged, so that any slots it appends fall inside the range handed to
        // the upload.
        var first = instanceCount;
        BuildMerged(shadowPass);
        var at = instanceCount;
        // A counting sort by batch. If slots begin at 10 and two batches hold 3 and 2 instances,
        // they start at 10 and 13, and the next free slot is 15. Arrivals A, B, A, B, A then land
        // in 10, 13, 11, 14, 12.
        for (var b = 0; b < batchCount; b++)
        {
            if (batches[b].merged)
                continue;
            batches[b].start = at;
            batches[b].cursor = at;
            at += batches[b].count;
        }
        while (instances.Length < at)
            Array.Resize(ref instances, instances.Length * 2);
        for (var e = 0; e < entryCount; e++)
        {
            // Taken by reference: on a copy the cursor would not advance, and a batch's instances
            // would overwrite one another in its first slot.
            ref var b = ref batches[entries[e].batch];
            if (!b.merged)
                instances[b.cursor++] = entries[e].data;
        }
        instanceCount = at;
        UploadInstances(first);
    }

    private void DrawBatches(bool shadowPass)
    {
        for (var b = 0; b < batchCount; b++)
        {
            ref var batch = ref batches[b];
            if (batch.merged)
                continue;
            var g = batch.key.mesh;
            // Shadow keys carry a null material, and depth needs none. In the camera pass DrawView
            // has already skipped null materials.
            if (!shadowPass)
                SetMaterial(batch.key.material!);
            DrawInstanced(g, batch.key.submesh, batch.start, batch.count);
        }
        DrawMerged(shadowPass);
    }

    private unsafe void DrawInstanced(GpuMesh g, int submesh, int start, int count)
    {
        var n = g.submeshCount[submesh];
        if (n == 0 || count == 0)
            return;
        gl.BindVertexArray(g.vao);
        // The instance attributes are bound at the byte offset of the first slot, so instance 0 of
        // the draw reads slot start. The cast to long keeps the product from overflowing an int.
        Instances.Bind(gl, instanceBuffer, (long)start * InstanceData.size);
        // Indices are four bytes each, so a submesh starting at index 300 begins at byte 1200.
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)n, DrawElementsType.UnsignedInt, (void*)(g.submeshStart[submesh] * 4L), (uint)count);
        stats.drawCalls++;
        stats.instancesDrawn += count;
    }

    /// <summary>
    /// Draws one item at a time, because batching by material would break the order from far to
    /// near.
    /// </summary>
    private void DrawTransparent()
    {
        if (transparentCount == 0)
            return;
        // Sorting comes before the copy below, so that item i of the sorted list sits in slot
        // first + i. The range stops at transparentCount to keep stale items out.
        Array.Sort(transparent, 0, transparentCount, farthestFirst);
        var first = instanceCount;
        for (var i = 0; i < transparentCount; i++)
            AddInstance(transparent[i].data);
        UploadInstances(first);
        lit.Use();
        for (var i = 0; i < transparentCount; i++)
        {
            ref var t = ref transparent[i];
            SetMaterial(t.material);
            // An opaque surface faded by its renderer's tint blends like a transparent one.
            if (t.material.blending == Blending.Opaque)
            {
                // Has to follow SetMaterial, which has just switched blending off for this
                // material. The next item's SetMaterial sets blending and depth writing anew.
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                gl.DepthMask(false);
            }
            DrawInstanced(t.mesh, t.submesh, first + i, 1);
        }
    }

    private void AddInstance(in InstanceData data)
    {
        if (instanceCount == instances.Length)
            Array.Resize(ref instances, instances.Length * 2);
        instances[instanceCount++] = data;
    }

    /// <summary>
    /// Sets the full state a material depends on, on or off, since the previous draw may have left
    /// either. The lit program must be in use. The state stays as set until the next material or
    /// RestoreState.
    /// </summary>
    private void SetMaterial(Material m)
    {
        var c = m.color;
        gl.Uniform4(lit["uColor"], c.r, c.g, c.b, c.a);
        gl.Uniform3(lit["uEmission"], m.emission.r, m.emission.g, m.emission.b);
        gl.Uniform1(lit["uGloss"], Math.Clamp(m.gloss, 0f, 1f));
        gl.Uniform1(lit["uLit"], m.shading == Shading.Lit ? 1 : 0);
        var textured = BindMaterialTexture(m, out var premultiplied);
        gl.Uniform1(lit["uTextured"], textured ? 1 : 0);
        // Needs a bound texture that comes from a render texture; the flag on the material alone
        // is not enough.
        gl.Uniform1(lit["uScreenMapped"], textured && m.screenMapped && m.renderTexture != null ? 1 : 0);
        gl.Uniform1(lit["uPremultiplied"], premultiplied ? 1 : 0);
        if (m.doubleSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        if (m.depthTest)
            gl.Enable(EnableCap.DepthTest);
        else
            gl.Disable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Blended surfaces never write depth: what lies behind them, drawn later, would vanish.
        gl.DepthMask(m.depthWrite && m.blending == Blending.Opaque);
        switch (m.blending)
        {
            case Blending.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case Blending.Transparent:
                gl.Enable(EnableCap.Blend);
                // Alpha has factors of its own so that an opaque target stays opaque: 0.5 over 1
                // gives 0.5 + 1 * 0.5 = 1, where SrcAlpha would give 0.25 + 0.5 = 0.75.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case Blending.Additive:
                gl.Enable(EnableCap.Blend);
                // Adds light to the colour and leaves the target's alpha as it was.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
        }
    }

    /// <summary>
    /// Undoes what materials may have changed, for the passes that follow. The depth and blend
    /// functions stay as last set.
    /// </summary>
    private void RestoreState()
    {
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.DepthMask(true);
    }

    private void SetLighting(Atmosphere env, Light? sun, bool shadows, Vector3 eye)
    {
        gl.Uniform3(lit["uCameraPosition"], eye.X, eye.Y, eye.Z);
        // Without a sun the direction only has to be a valid unit vector, as the sun's colour is
        // then black.
        var dir = sun != null ? Vector3.Normalize(sun.direction) : Vector3.Normalize(new Vector3(0.3f, -1, 0.5f));
        gl.Uniform3(lit["uSunDirection"], dir.X, dir.Y, dir.Z);
        var sc = sun != null ? sun.color * sun.intensity : Color.black;
        gl.Uniform3(lit["uSunColor"], sc.r, sc.g, sc.b);
        gl.Uniform3(lit["uAmbientSky"], env.ambientSky.r, env.ambientSky.g, env.ambientSky.b);
        gl.Uniform3(lit["uAmbientGround"], env.ambientGround.r, env.ambientGround.g, env.ambientGround.b);
        gl.Uniform4(lit["uRim"], env.rim.r, env.rim.g, env.rim.b, env.rim.a);
        gl.Uniform3(lit["uHazeColor"], env.hazeColor.r, env.hazeColor.g, env.hazeColor.b);
        gl.Uniform2(lit["uHaze"], env.hazeStart, env.hazeEnd);
        gl.Uniform1(lit["uShadows"], shadows ? 1 : 0);
        gl.Uniform1(lit["uShadowStrength"], sun?.shadowStrength ?? 0);
        gl.Uniform1(lit["uShadowTexel"], 1f / shadowMapSize);
        gl.Uniform1(lit["uNormalBias"], shadowNormalBias);
        // The matrix left by the last RenderShadowMap, so the shadow pass must run before the view
        // that reads it.
        SetMatrix(lit["uShadowMatrix"], shadowMatrix);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        // Unit 0 is made active again, or a later texture bind would replace the shadow map on
        // unit 1.
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private unsafe void DrawSky(Atmosphere env)
    {
        // A matrix that cannot be inverted gives no view rays; the clear colour then stays as the
        // background.
        if (!Matrix4x4.Invert(viewProjection, out var inverse))
            return;
        sky.Use();
        SetMatrix(sky["uInverseViewProjection"], inverse);
        gl.Uniform3(sky["uSkyTop"], env.skyTop.r, env.skyTop.g, env.skyTop.b);
        gl.Uniform3(sky["uSkyHorizon"], env.skyHorizon.r, env.skyHorizon.g, env.skyHorizon.b);
        gl.Uniform3(sky["uHazeColor"], env.hazeColor.r, env.hazeColor.g, env.hazeColor.b);
        gl.Enable(EnableCap.DepthTest);
        // The sky lies at the far plane, the very depth the clear left, so a strict less-than
        // would reject it.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(emptyVao);
        // A single triangle covers the view.
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        stats.drawCalls++;
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.DepthMask(true);
    }

    private unsafe void SetMatrix(int location, in Matrix4x4 m)
    {
        // Passed untransposed: System.Numerics stores rows for row vectors, and GL reads the same
        // memory as columns for column vectors, so the two conventions cancel out.
        fixed (Matrix4x4* p = &m)
            gl.UniformMatrix4(location, 1, false, (float*)p);
    }

    /// <summary>
    /// Picks the light with the highest intensity. The first one wins a tie, and a scene without
    /// lights gives null.
    /// </summary>
    private static Light? Sun(Run run)
    {
        Light? best = null;
        foreach (var l in run.lights)
            if (best == null || l.intensity > best.intensity)
                best = l;
        return best;
    }

    /// <summary>
    /// Rebuilt from the current draw lists, so a model that has left its canvas returns to the
    /// ordinary passes.
    /// </summary>
    private void CollectCanvasModels(Run run)
    {
        canvasModels.Clear();
        foreach (var list in run.canvasDrawLists)
            foreach (var b in list.batches)
                if (b.kind == UiDrawKind.Model && b.model != null)
                    canvasModels.Add(b.model);
    }
}
