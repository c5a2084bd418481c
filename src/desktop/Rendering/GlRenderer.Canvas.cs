/*
 * Draws the run's UI draw lists through OpenGL, either over the finished picture in game pixels or
 * inside the scene with the camera's matrix. Both entry points filter and sort the lists into the
 * shared canvasOrder, then DrawCanvas uploads a list if it changed and walks its batches, joining
 * neighbours into as few draws as it can. Models inside a canvas leave that path and go through
 * the lit shader and the shared instance buffer. GPU buffers are cached per draw list and stamped
 * with the frame of their last use, which SweepCanvases reads to delete those left idle.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

// The canvases: screen canvases over the world in sorting order, world canvases among the scenery.
internal sealed partial class GlRenderer
{
    /// <summary>
    /// The counts start at -1, which no list's count can equal, so a new entry is uploaded on its
    /// first use whatever the list's version is.
    /// </summary>
    private sealed class GpuCanvas
    {
        public uint vao;
        public uint vbo;
        public uint ebo;
        public int version = -1;
        public int vertexCount = -1;
        public int indexCount = -1;
        public int lastUsed;
    }

    /// <summary>A canvas vertex as the GPU holds it: the list's vertex and how it is drawn.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct CanvasVertex
    {
        /// <summary>
        /// Must stay 36 bytes of floats (position 3, texture coordinates 2, colour 4), because
        /// UploadCanvas gives the attributes fixed byte offsets and expects mode at 36.
        /// </summary>
        public UiVertex vertex;
        public float mode;
    }

    private CanvasVertex[] canvasScratch = new CanvasVertex[1024];
    /// <summary>
    /// Keyed by identity, so two lists with the same content keep separate buffers and a list that
    /// changes still finds its own.
    /// </summary>
    private readonly Dictionary<UiDrawList, GpuCanvas> canvases = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiDrawList> canvasOrder = [];
    private readonly List<UiDrawList> canvasSweep = [];

    private void DrawScreenCanvases(Run run, (int x, int y, int width, int height) box)
    {
        canvasOrder.Clear();
        foreach (var list in run.canvasDrawLists)
            if (!list.worldSpace)
                InsertSorted(list);
        if (canvasOrder.Count == 0)
            return;
        float w = run.screen.width, h = run.screen.height;
        // Maps game pixels to clip space, with the offset in the last row because vectors multiply
        // from the left. On a screen 320 wide, x = 0 gives -1, x = 160 gives 0 and x = 320 gives
        // 1. Z is only divided by the height.
        var projection = new Matrix4x4(
            2 / w, 0, 0, 0,
            0, 2 / h, 0, 0,
            0, 0, 1 / h, 0,
            -1, -1, 0, 1);
        foreach (var list in canvasOrder)
            DrawCanvas(run, list, projection, box, depthTested: false);
        // The last batch's clip may still be on and would cut whatever is drawn next.
        gl.Disable(EnableCap.ScissorTest);
        RestoreState();
    }

    /// <summary>
    /// Draws either the lists that the scenery can hide or, with onTop, those that ignore depth.
    /// World lists are never scissored, so the box is passed only to satisfy DrawCanvas.
    /// </summary>
    private void DrawWorldCanvases(Run run, bool onTop)
    {
        canvasOrder.Clear();
        foreach (var list in run.canvasDrawLists)
            if (list.worldSpace && list.alwaysOnTop == onTop)
                InsertSorted(list);
        if (canvasOrder.Count == 0)
            return;
        var box = (0, 0, run.screen.width, run.screen.height);
        foreach (var list in canvasOrder)
            DrawCanvas(run, list, viewProjection, box, depthTested: !onTop);
        lit.Use();
        RestoreState();
    }

    // Stable: equal sorting orders keep the order of the run's list.
    private void InsertSorted(UiDrawList list)
    {
        // Walks back from the end past strictly greater orders only. With 0 and 5 already in the
        // list, another 0 stops at index 1, behind the first 0.
        var i = canvasOrder.Count;
        while (i > 0 && canvasOrder[i - 1].sortingOrder > list.sortingOrder)
            i--;
        canvasOrder.Insert(i, list);
    }

    /// <summary>The texture unit that holds the glyph atlas, beside the images' texture on unit 0.</summary>
    private const int glyphUnit = 2;

    // Neighbouring runs of images and text under the same clip draw together: the images' texture and the glyph atlas
    // are bound side by side and each vertex says which one it reads, so a run breaks only where a second texture,
    // another outline, a clip or a model comes.
    private unsafe void DrawCanvas(Run run, UiDrawList list, in Matrix4x4 projection, (int x, int y, int width, int height) box, bool depthTested)
    {
        if (list.batches.Count == 0)
            return;
        var g = UploadCanvas(list);
        // UploadCanvas leaves an index count of 0 for a list with an index out of range, so the
        // mismatch here skips the whole list.
        if (g.indexCount != list.indices.Count)
            return;
        var batches = CollectionsMarshal.AsSpan(list.batches);
        var i = 0;
        while (i < batches.Length)
        {
            ref readonly var batch = ref batches[i];
            if (batch.kind == UiDrawKind.Model)
            {
                if (!list.worldSpace)
                    Clip(batch.clip, box, run.screen.width, run.screen.height);
                DrawCanvasModel(run, batch, projection, list.worldSpace);
                i++;
                continue;
            }
            if (!Drawable(batch, list))
            {
                i++;
                continue;
            }
            // The run begins with what its first batch needs. A texture that is still null, or an
            // outline not yet set by text, is open: the first later batch that needs one fills it
            // in, and from then on others must match.
            Platform.Texture? image = batch.kind == UiDrawKind.Text ? null : batch.texture;
            Platform.Texture? glyphs = batch.kind == UiDrawKind.Text ? batch.texture : null;
            var outlined = batch.kind == UiDrawKind.Text;
            var outlineColor = batch.outlineColor;
            var outlineWidth = batch.outlineWidth;
            var first = batch.firstIndex;
            var end = batch.firstIndex + batch.indexCount;
            var j = i + 1;
            // Extends the run while the index ranges touch, since one draw call covers a single
            // unbroken range. An image at indices 0 to 5 followed by text at 6 to 29 becomes one
            // draw of 30 indices; a gap, or a batch out of order, ends the run. A batch with no
            // texture adds no condition of its own.
            for (; j < batches.Length; j++)
            {
                ref readonly var next = ref batches[j];
                if (next.kind == UiDrawKind.Model || next.firstIndex != end || !Drawable(next, list) || !SameClip(next.clip, batch.clip))
                    break;
                if (next.kind == UiDrawKind.Text)
                {
                    // The atlas and the outline are set once per draw, so text that differs in
                    // either must start a new run.
                    if ((glyphs != null && next.texture != glyphs)
                        || (outlined && (next.outlineWidth != outlineWidth || next.outlineColor != outlineColor)))
                        break;
                    glyphs = next.texture;
                    outlined = true;
                    outlineColor = next.outlineColor;
                    outlineWidth = next.outlineWidth;
                }
                else if (next.texture != null)
                {
                    if (image != null && next.texture != image)
                        break;
                    image = next.texture;
                }
                end = next.firstIndex + next.indexCount;
            }
            // Continues at the batch that broke the run. Since j starts at i + 1, the loop moves
            // on by at least one batch.
            i = j;

            if (!list.worldSpace)
                Clip(batch.clip, box, run.screen.width, run.screen.height);
            canvas.Use();
            // The state is set again for each run, because a model drawn in between switches to
            // the lit shader and restores other state.
            SetMatrix(canvas["uViewProjection"], projection);
            gl.Disable(EnableCap.CullFace);
            if (depthTested)
                gl.Enable(EnableCap.DepthTest);
            else
                gl.Disable(EnableCap.DepthTest);
            gl.DepthMask(false);
            gl.Enable(EnableCap.Blend);
            // The source is added unscaled, so colours must reach the blend already multiplied by
            // their alpha.
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            if (glyphs != null)
            {
                // Unit 0 is made active again straight away, so that the image bound next does not
                // replace the atlas.
                gl.ActiveTexture(TextureUnit.Texture0 + glyphUnit);
                BindTexture(glyphs);
                gl.ActiveTexture(TextureUnit.Texture0);
            }
            if (image != null)
                BindTexture(image);
            gl.Uniform4(canvas["uOutlineColor"], outlineColor.r, outlineColor.g, outlineColor.b, outlineColor.a);
            gl.Uniform1(canvas["uOutlineWidth"], Math.Clamp(outlineWidth, 0f, 0.49f));
            gl.BindVertexArray(g.vao);
            // The last argument is a byte offset into the index buffer, at 4 bytes an index: a run
            // starting at index 6 begins at byte 24.
            gl.DrawElements(PrimitiveType.Triangles, (uint)(end - first), DrawElementsType.UnsignedInt, (void*)(first * 4L));
            stats.drawCalls++;
        }
    }

    // Text without its atlas draws nothing, and a batch must lie within the list's indices.
    private static bool Drawable(in UiBatch batch, UiDrawList list) =>
        batch.indexCount > 0 && batch.firstIndex >= 0 && batch.firstIndex + batch.indexCount <= list.indices.Count
        && (batch.kind != UiDrawKind.Text || batch.texture is { released: false });

    private static bool SameClip(Rect? a, Rect? b) => a.HasValue == b.HasValue && (!a.HasValue || a.Value == b!.Value);

    /// <summary>
    /// Turns a clip in game pixels into a scissor box in frame pixels, both counted from the bottom
    /// left. No clip means no scissor at all.
    /// </summary>
    private void Clip(Rect? clip, (int x, int y, int width, int height) box, float w, float h)
    {
        if (clip is not { } c)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        var sx = box.width / w;
        var sy = box.height / h;
        // The clip is cut to the screen, scaled and rounded outwards, so a partly covered pixel is
        // kept. With a screen 320 wide in a box 960 wide at x = 100, a clip from 10.5 to 20.2 runs
        // from floor(131.5) = 131 to ceil(160.6) = 161.
        var x0 = (int)MathF.Floor(box.x + MathF.Max(0, c.xMin) * sx);
        var y0 = (int)MathF.Floor(box.y + MathF.Max(0, c.yMin) * sy);
        var x1 = (int)MathF.Ceiling(box.x + MathF.Min(w, c.xMax) * sx);
        var y1 = (int)MathF.Ceiling(box.y + MathF.Min(h, c.yMax) * sy);
        gl.Enable(EnableCap.ScissorTest);
        // A clip wholly off the screen gives x1 below x0; without the floor of 0 the negative size
        // would turn into a huge unsigned one instead of hiding everything.
        gl.Scissor(x0, y0, (uint)Math.Max(0, x1 - x0), (uint)Math.Max(0, y1 - y0));
    }

    private void DrawCanvasModel(Run run, in UiBatch batch, in Matrix4x4 projection, bool worldSpace)
    {
        var r = batch.model;
        if (r == null || !r.Alive() || r.materials.Length == 0)
            return;
        var g = Gpu(r.mesh);
        if (g == null)
            return;
        lit.Use();
        SetMatrix(lit["uViewProjection"], projection);
        var sun = Sun(run);
        if (worldSpace)
            SetLighting(run.atmosphere, sun, false, cameraPosition);
        else
        {
            // Screen space: the model faces the player under a fixed key light from the upper left, with no haze, so
            // that a pet in a window looks the same whatever the scene's sun does.
            SetLighting(run.atmosphere, sun, false, new Vector3(run.screen.width / 2f, run.screen.height / 2f, -100000f));
            var key = Vector3.Normalize(new Vector3(0.35f, -0.55f, 0.75f));
            gl.Uniform3(lit["uSunDirection"], key.X, key.Y, key.Z);
            gl.Uniform3(lit["uSunColor"], 1.15f, 1.1f, 1.02f);
            gl.Uniform2(lit["uHaze"], 1e9f, 2e9f);
            // A clear obeys the depth mask, which earlier canvas draws turned off, so writing must
            // be on first. The clear lets the model sort only against itself, and it also discards
            // the scene's depth inside the current scissor, so nothing that tests against the
            // world can follow.
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        // The model takes the next free slot of the shared instance buffer; only the part from
        // that slot on is uploaded, and each submesh draws that one instance.
        var first = instanceCount;
        AddInstance(Instance(batch.modelMatrix, r.tint, r.emission, false));
        UploadInstances(first);
        for (var s = 0; s < g.submeshStart.Length; s++)
        {
            // Submeshes beyond the last material reuse it: three submeshes with two materials take
            // 0, 1 and 1.
            var m = r.materials[Math.Min(s, r.materials.Length - 1)];
            if (m == null)
                continue;
            SetMaterial(m);
            DrawInstanced(g, s, first, 1);
        }
        RestoreState();
    }

    private unsafe GpuCanvas UploadCanvas(UiDrawList list)
    {
        if (!canvases.TryGetValue(list, out var g))
        {
            g = new GpuCanvas { vao = gl.GenVertexArray(), vbo = gl.GenBuffer(), ebo = gl.GenBuffer() };
            // The vertex array records the attribute layout and the index buffer binding, so both
            // must be set while it is bound.
            gl.BindVertexArray(g.vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, g.vbo);
            var stride = (uint)Marshal.SizeOf<CanvasVertex>();
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)12);
            gl.EnableVertexAttribArray(2);
            gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)20);
            gl.EnableVertexAttribArray(3);
            gl.VertexAttribPointer(3, 1, VertexAttribPointerType.Float, false, stride, (void*)36);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, g.ebo);
            gl.BindVertexArray(0);
            canvases[list] = g;
        }
        g.lastUsed = frame;
        if (g.version == list.version && g.vertexCount == list.vertices.Count && g.indexCount == list.indices.Count)
            return g;
        g.version = list.version;
        g.vertexCount = list.vertices.Count;
        g.indexCount = list.indices.Count;
        // The index buffer is reached through this binding; without it the index upload below
        // would land in another vertex array's buffer.
        gl.BindVertexArray(g.vao);
        var v = CollectionsMarshal.AsSpan(list.vertices);
        var i = CollectionsMarshal.AsSpan(list.indices);
        var n = v.Length;
        // An index past the vertices would read foreign memory on some drivers: such a list draws nothing.
        foreach (var index in i)
            if ((uint)index >= (uint)n)
            {
                // Zero differs from the list's real count, so DrawCanvas skips the list and the
                // next call checks it again, even at the same version.
                g.indexCount = 0;
                gl.BindVertexArray(0);
                return g;
            }
        if (canvasScratch.Length < n)
            canvasScratch = new CanvasVertex[Math.Max(n, canvasScratch.Length * 2)];
        // Each vertex is written afresh with mode 0, so no mode from the list that last used the
        // scratch array survives.
        for (var k = 0; k < n; k++)
            canvasScratch[k] = new CanvasVertex { vertex = v[k] };
        foreach (var batch in list.batches)
        {
            if (batch.kind == UiDrawKind.Model || batch.firstIndex < 0 || batch.firstIndex + batch.indexCount > i.Length)
                continue;
            // 3 is text, 0 has no texture, 2 is an image with premultiplied colours and 1 any
            // other image. The mode is stored per vertex, so where two batches share a vertex, the
            // later batch decides.
            float mode = batch.kind == UiDrawKind.Text ? 3 : batch.texture == null ? 0 : batch.texture.premultiplied ? 2 : 1;
            foreach (var index in i.Slice(batch.firstIndex, batch.indexCount))
                canvasScratch[index].mode = mode;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, g.vbo);
        fixed (CanvasVertex* p = canvasScratch)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(n * Marshal.SizeOf<CanvasVertex>()), p, BufferUsageARB.DynamicDraw);
        fixed (int* p = i)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(i.Length * 4), p, BufferUsageARB.DynamicDraw);
        gl.BindVertexArray(0);
        stats.uploads++;
        return g;
    }

    /// <summary>
    /// Frees the buffers of lists not drawn for sweepInterval frames. Idle lists are collected
    /// first, so the dictionary is not changed while it is being enumerated. A list that returns
    /// later is simply uploaded anew.
    /// </summary>
    private void SweepCanvases()
    {
        canvasSweep.Clear();
        foreach (var (list, g) in canvases)
            if (frame - g.lastUsed >= sweepInterval)
                canvasSweep.Add(list);
        foreach (var list in canvasSweep)
        {
            canvases.Remove(list, out var g);
            DeleteCanvas(g!);
        }
    }

    private void DeleteCanvas(GpuCanvas g)
    {
        gl.DeleteVertexArray(g.vao);
        gl.DeleteBuffer(g.vbo);
        gl.DeleteBuffer(g.ebo);
    }

    private void DisposeCanvas()
    {
        foreach (var g in canvases.Values)
            DeleteCanvas(g);
        canvases.Clear();
    }
}
