/*
 * Creates GPU textures on demand and caches them against the platform objects they mirror, using
 * the frame counter to tell which have fallen idle. A material bind goes through
 * BindMaterialTexture, which prefers a render texture's picture and otherwise lets BindTexture
 * upload pixels whose version has changed. Render runs RenderTextureCameras before the main view,
 * so those pictures exist by the time materials sample them. SweepTextures later frees released or
 * idle entries, and DisposeTextures frees the rest when the renderer is disposed.
 */
using Paydirt.Platform;
using Silk.NET.OpenGL;
using Texture = Paydirt.Platform.Texture;

namespace Paydirt.Desktop.Rendering;

// Textures, and the framebuffers of render textures, multisampling and offscreen images.
internal sealed partial class GlRenderer
{
    private sealed class GpuTexture
    {
        public uint id;
        /// <summary>
        /// Starts at -1 so that the first bind sees a version mismatch and uploads; this relies on
        /// texture versions not being -1.
        /// </summary>
        public int version = -1;
        public int lastUsed;
    }

    /// <summary>
    /// The colour attachment is a texture because materials sample it, while depth is only tested
    /// against and can be a renderbuffer. Width and height are those the storage was allocated
    /// with, and the viewport follows them.
    /// </summary>
    private sealed class Target
    {
        public uint fbo;
        public uint color;
        public uint depth;
        public int width;
        public int height;
        public int lastUsed;
    }

    /// <summary>
    /// Keyed by object identity, so two textures with equal contents still get separate GPU copies.
    /// </summary>
    private readonly Dictionary<Texture, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> textureSweep = [];
    private readonly Dictionary<RenderTexture, Target> renderTargets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> targetSweep = [];
    /// <summary>
    /// Set only while a camera draws into a render texture, and null for the main view, where any
    /// picture may be sampled.
    /// </summary>
    private Target? drawingInto;
    private uint msaaFbo;
    private uint msaaColor;
    private uint msaaDepth;
    private int msaaWidth;
    private int msaaHeight;

    /// <summary>Binds a material's texture to unit 0; false when it has none.</summary>
    private bool BindMaterialTexture(Material m, out bool premultiplied)
    {
        premultiplied = false;
        // A render texture that is released, or that no camera has drawn into yet, has no usable
        // target here, so the material falls back to its ordinary texture.
        if (m.renderTexture is { released: false } rt && renderTargets.TryGetValue(rt, out var target))
        {
            // A picture never samples itself while it is being drawn, as a mirror seen in its own reflection would.
            if (target == drawingInto)
                return false;
            gl.BindTexture(TextureTarget.Texture2D, target.color);
            // Sampling counts as use, so a picture whose camera has stopped drawing survives the
            // sweep for as long as something shows it.
            target.lastUsed = frame;
            return true;
        }
        if (m.texture == null)
            return false;
        premultiplied = m.texture.premultiplied;
        return BindTexture(m.texture);
    }

    /// <summary>
    /// Binds to whichever texture unit is active, so the caller must have selected the right one.
    /// False means the caller should draw untextured.
    /// </summary>
    private unsafe bool BindTexture(Texture t)
    {
        if (t.released)
        {
            // Frees the copy at once instead of leaving it to the next sweep.
            if (textures.Remove(t, out var gone))
                gl.DeleteTexture(gone.id);
            return false;
        }
        if (!textures.TryGetValue(t, out var g))
        {
            g = new GpuTexture { id = gl.GenTexture() };
            textures[t] = g;
        }
        gl.BindTexture(TextureTarget.Texture2D, g.id);
        g.lastUsed = frame;
        // Filter, wrap and mipmap settings are applied only along with an upload, so changing one
        // on a texture takes effect only when its version changes too.
        if (g.version == t.version)
            return true;
        g.version = t.version;
        var r8 = t.format == TextureFormat.R8;
        // GL reads from a bare pointer and knows no array length, so a short array passed on would
        // be read past its end.
        if (t.pixels.Length < t.width * t.height * t.bytesPerPixel)
            return false;
        // GL's default alignment of 4 pads rows: an R8 image 5 pixels wide would be read as 8
        // bytes per row and come out skewed. Rows here are tightly packed.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = t.pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, r8 ? InternalFormat.R8 : InternalFormat.Rgba8, (uint)t.width, (uint)t.height, 0,
                r8 ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, p);
        if (r8)
        {
            // One channel reads as white with that much alpha: a mask for images, a field for text (its alpha).
            ReadOnlySpan<int> swizzle = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, swizzle);
        }
        var linear = t.filter == TextureFilter.Linear;
        // Must follow the upload, since the smaller levels are computed from level 0.
        if (t.mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter,
            (int)(t.mipmaps ? (linear ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.NearestMipmapNearest) : (linear ? TextureMinFilter.Linear : TextureMinFilter.Nearest)));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(linear ? TextureMagFilter.Linear : TextureMagFilter.Nearest));
        var wrap = (int)(t.wrap == TextureWrap.Repeat ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        stats.uploads++;
        return true;
    }

    /// <summary>Each camera that draws into a texture draws first, so that materials can show its picture.</summary>
    private void RenderTextureCameras(Run run, bool shadows, Light? sun)
    {
        // Cameras draw in list order. One that shows another's picture sees this frame's image if
        // the other comes earlier in the list, and the previous one if it comes later.
        foreach (var camera in run.cameras)
        {
            var rt = camera.targetTexture;
            if (rt == null || rt.released || rt.width <= 0 || rt.height <= 0)
                continue;
            var t = TargetFor(rt);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, t.fbo);
            gl.Viewport(0, 0, (uint)t.width, (uint)t.height);
            // The viewport does not limit a clear, but the scissor box does, so it is set to the
            // target's whole area.
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(0, 0, (uint)t.width, (uint)t.height);
            drawingInto = t;
            DrawView(run, camera, shadows, sun, new Rect(0, 0, t.width, t.height));
            drawingInto = null;
            gl.Disable(EnableCap.ScissorTest);
        }
    }

    private unsafe Target TargetFor(RenderTexture rt)
    {
        if (!renderTargets.TryGetValue(rt, out var t))
        {
            t = new Target { width = rt.width, height = rt.height, fbo = gl.GenFramebuffer(), color = gl.GenTexture(), depth = gl.GenRenderbuffer() };
            gl.BindTexture(TextureTarget.Texture2D, t.color);
            // Null pixels allocate storage without filling it; the camera's drawing supplies the
            // contents.
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)t.width, (uint)t.height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            // The default minifying filter expects mipmaps. This texture has none, so without this
            // line it would be incomplete and sample as black.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, t.depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)t.width, (uint)t.height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, t.fbo);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, t.color, 0);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, t.depth);
            renderTargets[rt] = t;
        }
        // Creating a target leaves its framebuffer bound but a cache hit binds nothing, so the
        // caller binds it either way.
        t.lastUsed = frame;
        return t;
    }

    private uint Multisampled(int width, int height)
    {
        // One size is kept at a time: asking for 800 by 600, then 400 by 300, then 800 by 600
        // again rebuilds the buffers each time. As with TargetFor, a hit does not bind the
        // framebuffer.
        if (msaaFbo != 0 && msaaWidth == width && msaaHeight == height)
            return msaaFbo;
        DisposeMultisampled();
        msaaWidth = width;
        msaaHeight = height;
        msaaFbo = gl.GenFramebuffer();
        msaaColor = gl.GenRenderbuffer();
        msaaDepth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, msaaColor);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, msaaDepth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaaFbo);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, msaaColor);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, msaaDepth);
        return msaaFbo;
    }

    private void DisposeMultisampled()
    {
        if (msaaFbo == 0)
            return;
        gl.DeleteFramebuffer(msaaFbo);
        gl.DeleteRenderbuffer(msaaColor);
        gl.DeleteRenderbuffer(msaaDepth);
        // Zero marks the buffers as gone, which makes a repeated call harmless and forces the next
        // Multisampled call to rebuild even at the same size.
        msaaFbo = 0;
    }

    /// <summary>
    /// Runs on frames divisible by sweepInterval, so an idle copy lasts between 120 and 239 frames.
    /// One last used in frame 120 goes at 240, but one last used in frame 121 is only 119 frames
    /// old then and goes at 360. A swept texture that is needed again is simply uploaded afresh.
    /// </summary>
    private void SweepTextures()
    {
        textureSweep.Clear();
        foreach (var (t, g) in textures)
            if (t.released || frame - g.lastUsed >= sweepInterval)
                textureSweep.Add(t);
        // Keys are collected first and removed in a second loop, so the dictionary is not changed
        // while it is being enumerated.
        foreach (var t in textureSweep)
        {
            textures.Remove(t, out var g);
            gl.DeleteTexture(g!.id);
            stats.freed++;
        }
        targetSweep.Clear();
        foreach (var (rt, t) in renderTargets)
            if (rt.released || frame - t.lastUsed >= sweepInterval)
                targetSweep.Add(rt);
        foreach (var rt in targetSweep)
        {
            renderTargets.Remove(rt, out var t);
            DeleteTarget(t!);
        }
    }

    /// <summary>
    /// Deletes only the GL objects; callers also drop the entry from renderTargets, or a later
    /// lookup would return dead names.
    /// </summary>
    private void DeleteTarget(Target t)
    {
        gl.DeleteFramebuffer(t.fbo);
        gl.DeleteTexture(t.color);
        gl.DeleteRenderbuffer(t.depth);
    }

    /// <summary>
    /// Needs the GL context to be current still. Clearing the dictionaries keeps deleted names from
    /// being found or deleted again.
    /// </summary>
    private void DisposeTextures()
    {
        foreach (var g in textures.Values)
            gl.DeleteTexture(g.id);
        textures.Clear();
        foreach (var t in renderTargets.Values)
            DeleteTarget(t);
        renderTargets.Clear();
        DisposeMultisampled();
    }
}
