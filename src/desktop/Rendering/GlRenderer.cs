using System.Numerics;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

/// <summary>
/// Draws a run with OpenGL 3.3 core. It reads the run's registries and never writes game state; GPU copies of
/// meshes and textures follow their versions and are freed once released or no longer held.
/// </summary>
internal sealed partial class GlRenderer : IDisposable
{
    public const int shadowMapSize = 1024;
    /// <summary>Meshes and textures unused for this many frames lose their GPU copies.</summary>
    public const int sweepInterval = 120;

    private readonly GL gl;
    private readonly ShaderProgram lit;
    private readonly ShaderProgram depth;
    private readonly ShaderProgram sky;
    private readonly ShaderProgram canvas;
    private readonly uint emptyVao;
    private readonly uint instanceBuffer;
    private InstanceData[] instances = new InstanceData[1024];
    private int instanceCount;
    private nuint instanceCapacityBytes;
    private GpuVertex[] vertexScratch = new GpuVertex[1024];
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> meshSweep = [];
    // GPU meshes given up by the sweep, kept for the next new mesh: a pooled object that comes back into view, or
    // a fresh mesh of a layer, then costs an upload but no new buffers or arrays.
    private readonly Stack<GpuMesh> spareMeshes = new();
    private const int maxSpareMeshes = 64;
    private int frame;

    /// <summary>The soft margin colour around the game's screen.</summary>
    public Color marginColor = new(0.09f, 0.1f, 0.13f);

    public readonly bool software;
    public readonly int samples;
    public readonly string description;
    public readonly FrameStats stats = new();

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        var vendor = gl.GetStringS(StringName.Vendor) ?? "";
        var renderer = gl.GetStringS(StringName.Renderer) ?? "";
        var version = gl.GetStringS(StringName.Version) ?? "";
        description = $"{renderer} ({vendor}, OpenGL {version})";
        software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);
        // Multisampling costs a software rasteriser more than the whole scene; a real GPU shrugs it off.
        samples = software ? 0 : 4;

        lit = new ShaderProgram(gl, Shaders.litVertex, Shaders.litFragment);
        depth = new ShaderProgram(gl, Shaders.depthVertex, Shaders.depthFragment);
        sky = new ShaderProgram(gl, Shaders.skyVertex, Shaders.skyFragment);
        canvas = new ShaderProgram(gl, Shaders.canvasVertex, Shaders.canvasFragment);
        lit.Use();
        gl.Uniform1(lit["uTexture"], 0);
        gl.Uniform1(lit["uShadowMap"], 1);
        canvas.Use();
        gl.Uniform1(canvas["uTexture"], 0);
        gl.Uniform1(canvas["uGlyphs"], glyphUnit);
        emptyVao = gl.GenVertexArray();
        instanceBuffer = gl.GenBuffer();
        InitShadows();
        InitEffects();
        InitMerging();
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
    }

    /// <summary>
    /// Draws the run's frame into the given framebuffer of the given size: the main camera's view fitted to the
    /// game's shape with margins, the canvases over it.
    /// </summary>
    public void Render(Run run, int width, int height, uint target)
    {
        using var entered = run.Enter();
        frame++;
        stats.BeginFrame();
        instanceCount = 0;
        // Instance 0 is the identity, for things the renderer builds in world space itself.
        AddInstance(Matrix4x4.Identity, Color.white, Color.black, receiveShadows: true);
        UploadInstances(0);
        CollectCanvasModels(run);
        UpdateStatic(run);

        // The sun's shadow map follows the main camera and serves every view of the frame, mirrored ones included.
        var main = MainCamera(run);
        var sun = Sun(run);
        var shadows = main != null && sun != null && sun.shadows && RenderShadowMap(run, main, sun);

        RenderTextureCameras(run, shadows, sun);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(marginColor.r, marginColor.g, marginColor.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        var box = Letterbox.Fit(width, height, run.screen.width, run.screen.height).pixels;
        // The box is measured from the top in window terms; GL counts rows from the bottom, which for a centred box
        // is the same.
        if (main != null)
            RenderCamera(run, main, box.width, box.height, target, box.x, box.y, shadows, sun);
        else
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(box.x, box.y, (uint)box.width, (uint)box.height);
            gl.ClearColor(run.atmosphere.skyHorizon.r, run.atmosphere.skyHorizon.g, run.atmosphere.skyHorizon.b, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.Disable(EnableCap.ScissorTest);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(box.x, box.y, (uint)box.width, (uint)box.height);
        DrawScreenCanvases(run, box);

        if (frame % sweepInterval == 0)
            Sweep(run);
    }

    private static Camera? MainCamera(Run run)
    {
        Camera? best = null;
        foreach (var c in run.cameras)
        {
            if (c.targetTexture != null)
                continue;
            if (best == null || (c.isMain && !best.isMain) || (c.isMain == best.isMain && c.depth > best.depth))
                best = c;
        }
        return best;
    }

    private GpuMesh? Gpu(Mesh? mesh)
    {
        if (mesh == null)
            return null;
        if (mesh.released)
        {
            if (meshes.Remove(mesh, out var gone))
                Retire(gone);
            return null;
        }
        if (!meshes.TryGetValue(mesh, out var g))
        {
            g = NewGpuMesh();
            meshes[mesh] = g;
        }
        if (g.version != mesh.version)
        {
            g.Upload(mesh, ref vertexScratch);
            stats.uploads++;
        }
        g.lastUsed = frame;
        return g;
    }

    private int AddInstance(in Matrix4x4 model, Color tint, Color emission, bool receiveShadows)
    {
        if (instanceCount == instances.Length)
            Array.Resize(ref instances, instances.Length * 2);
        ref var i = ref instances[instanceCount];
        i.model = model;
        i.tint = tint.ToVector4();
        i.emission = new Vector4(emission.r, emission.g, emission.b, receiveShadows ? 1 : 0);
        return instanceCount++;
    }

    /// <summary>Sends the instances written since <paramref name="from"/>; the data lands at the same index.</summary>
    private unsafe void UploadInstances(int from)
    {
        var needed = (nuint)(instanceCount * InstanceData.size);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        if (needed > instanceCapacityBytes)
        {
            // A bigger buffer starts empty, so everything written this frame goes up again.
            instanceCapacityBytes = Math.Max(needed, instanceCapacityBytes * 2);
            gl.BufferData(BufferTargetARB.ArrayBuffer, instanceCapacityBytes, null, BufferUsageARB.StreamDraw);
            from = 0;
        }
        var count = instanceCount - from;
        if (count <= 0)
            return;
        fixed (InstanceData* p = &instances[from])
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, from * InstanceData.size, (nuint)(count * InstanceData.size), p);
    }

    private void Sweep(Run run)
    {
        foreach (var r in run.renderers)
            if (r.mesh != null && meshes.TryGetValue(r.mesh, out var g))
                g.lastUsed = frame;
        meshSweep.Clear();
        foreach (var (mesh, g) in meshes)
            if (mesh.released || frame - g.lastUsed >= sweepInterval)
                meshSweep.Add(mesh);
        foreach (var mesh in meshSweep)
        {
            meshes.Remove(mesh, out var g);
            Retire(g!);
            stats.freed++;
        }
        SweepTextures();
        SweepCanvases();
    }

    public int gpuMeshCount => meshes.Count;

    private GpuMesh NewGpuMesh() => spareMeshes.Count > 0 ? spareMeshes.Pop() : new GpuMesh(gl, instanceBuffer);

    private void Retire(GpuMesh g)
    {
        if (spareMeshes.Count < maxSpareMeshes)
        {
            g.Reset();
            spareMeshes.Push(g);
        }
        else
            g.Dispose();
    }

    public void Dispose()
    {
        foreach (var g in meshes.Values)
            g.Dispose();
        meshes.Clear();
        foreach (var g in spareMeshes)
            g.Dispose();
        spareMeshes.Clear();
        DisposeTextures();
        DisposeShadows();
        DisposeEffects();
        DisposeMerging();
        DisposeStatic();
        DisposeCanvas();
        lit.Dispose();
        depth.Dispose();
        sky.Dispose();
        canvas.Dispose();
        gl.DeleteVertexArray(emptyVao);
        gl.DeleteBuffer(instanceBuffer);
    }
}

/// <summary>What the last frame cost, for the benchmark and the tests.</summary>
internal sealed class FrameStats
{
    public int drawCalls;
    public int instancesDrawn;
    public int uploads;
    public int freed;
    public int culled;
    public int staticRebuilds;

    public void BeginFrame()
    {
        drawCalls = 0;
        instancesDrawn = 0;
        culled = 0;
    }
}
