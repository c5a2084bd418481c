/*
 * Draws each particle system as one instanced draw and each trail as a ribbon rebuilt on the CPU
 * every time it is drawn. InitEffects must run first, as it creates the quad for systems without a
 * mesh and the one mesh that the trails share. DrawEffects appends a system's particles to the
 * shared instance buffer, uploads that stretch and draws it, then passes the visible trails to
 * DrawTrail and restores the state at the end. Systems and trails without a material fall back to
 * the defaults held here.
 */
using System.Numerics;
using Paydirt.Platform;
using Silk.NET.OpenGL;
using Texture = Paydirt.Platform.Texture;

namespace Paydirt.Desktop.Rendering;

// Particles, drawn instanced as meshes or camera-facing soft quads, and trails as camera-facing ribbons.
internal sealed partial class GlRenderer
{
    private GpuMesh quad = null!;
    private GpuMesh trailMesh = null!;
    private readonly Texture softDisc = SoftDisc(32);
    private readonly Material defaultParticle = new() { name = "particle", shading = Shading.Unlit, blending = Blending.Transparent, depthWrite = false };
    private readonly Material defaultDebris = new() { name = "debris" };
    private readonly Material defaultTrail = new() { name = "trail", shading = Shading.Unlit, blending = Blending.Transparent, depthWrite = false };
    private GpuVertex[] trailVertices = new GpuVertex[256];
    private int[] trailIndices = new int[384];

    private void InitEffects()
    {
        quad = new GpuMesh(gl, instanceBuffer);
        var n = -Vector3.UnitZ;
        var white = GpuVertex.Pack(Color.white);
        ReadOnlySpan<GpuVertex> v =
        [
            new() { position = new(-0.5f, -0.5f, 0), normal = n, uv = new(0, 0), color = white },
            new() { position = new(-0.5f, 0.5f, 0), normal = n, uv = new(0, 1), color = white },
            new() { position = new(0.5f, 0.5f, 0), normal = n, uv = new(1, 1), color = white },
            new() { position = new(0.5f, -0.5f, 0), normal = n, uv = new(1, 0), color = white },
        ];
        quad.Upload(v, [0, 1, 2, 0, 2, 3], BufferUsageARB.StaticDraw);
        trailMesh = new GpuMesh(gl, instanceBuffer);
    }

    private void DrawEffects(Run run, Camera camera)
    {
        var facing = camera.facing;
        var mask = camera.cullingMask;
        foreach (var ps in run.particleSystems)
        {
            // The layer is wrapped into 0 to 31 to pick one bit of the camera's mask: layer 3
            // tests bit 8.
            if (ps.particleCount == 0 || (mask & (1 << (ps.gameObject.layer & 31))) == 0)
                continue;
            var g = ps.mesh != null ? Gpu(ps.mesh) : quad;
            if (g == null)
                continue;
            var first = instanceCount;
            foreach (ref readonly var p in ps.particles)
            {
                var size = ps.SizeOf(p);
                var at = ps.WorldPosition(p);
                var spin = Matrix4x4.CreateRotationZ(p.angle * Rotations.Deg2Rad);
                // Matrices apply from left to right, so the quad is scaled and spun in its own
                // plane before facing turns it to the camera; spinning later would tilt it. Meshes
                // tumble on two axes instead: an angle of 90 gives a yaw of 90 and a pitch of 63
                // degrees.
                var model = ps.mesh != null
                    ? Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(p.angle * Rotations.Deg2Rad, p.angle * 0.7f * Rotations.Deg2Rad, 0) * Matrix4x4.CreateTranslation(at)
                    : Matrix4x4.CreateScale(size) * spin * facing * Matrix4x4.CreateTranslation(at);
                AddInstance(Instance(model, ps.ColorOf(p), Color.black, receiveShadows: false));
            }
            UploadInstances(first);
            lit.Use();
            var m = ps.material ?? (ps.mesh != null ? defaultDebris : defaultParticle);
            SetMaterial(m);
            // Must follow SetMaterial, whose texture settings these calls replace for a quad that
            // has no image of its own.
            if (ps.mesh == null && m.texture == null && m.renderTexture == null)
            {
                BindTexture(softDisc);
                gl.Uniform1(lit["uTextured"], 1);
                gl.Uniform1(lit["uPremultiplied"], 0);
            }
            if (ps.mesh == null)
                gl.Disable(EnableCap.CullFace);
            DrawInstanced(g, 0, first, instanceCount - first);
        }
        foreach (var trail in run.trails)
            if ((mask & (1 << (trail.gameObject.layer & 31))) != 0)
                DrawTrail(trail);
        RestoreState();
    }

    private void DrawTrail(TrailRenderer trail)
    {
        // The extra point is the trail's present position, which joins the ribbon to the moving
        // object. With no stored point there is only that one, and no ribbon.
        var count = trail.pointCount + 1;
        if (count < 2)
            return;
        // Grows to twice the need, so a lengthening trail does not allocate each frame: 200 points
        // need 400 vertices and get 800. The old content is not kept, since the loop below
        // rewrites it.
        if (trailVertices.Length < count * 2)
            trailVertices = new GpuVertex[count * 4];
        if (trailIndices.Length < (count - 1) * 6)
            trailIndices = new int[count * 12];
        var head = trail.transform.position;
        for (var i = 0; i < count; i++)
        {
            // Index 0 is the head; the tail is the oldest point.
            var p = i == 0 ? head : trail.GetPoint(trail.pointCount - i).position;
            // The direction at a point runs from its newer to its older neighbour; the two ends,
            // which have only one, use themselves for the other. Stored points count from the
            // oldest, so with three of them i = 1 reads point 2 and i = 3 reads point 0.
            var next = i == 0 ? trail.GetPoint(trail.pointCount - 1).position : (i + 1 < count ? trail.GetPoint(trail.pointCount - i - 1).position : p);
            var prev = i == 0 ? head : (i == 1 ? head : trail.GetPoint(trail.pointCount - i + 1).position);
            var along = next - prev;
            // Neighbours that coincide give no direction, so the line from the head stands in. At
            // the head itself that is zero too, and the side then falls back to the X axis below
            // instead of dividing by zero.
            if (along.LengthSquared() < 1e-10f)
                along = p - head;
            var side = Vector3.Cross(along, cameraPosition - p);
            var len = side.Length();
            side = len > 1e-8f ? side / len : Vector3.UnitX;
            // Runs from 0 at the head to 1 at the tail. With widths 0.4 and 0, the middle has t =
            // 0.5, width 0.2 and half 0.1.
            var t = i / (float)(count - 1);
            var half = (trail.startWidth + (trail.endWidth - trail.startWidth) * t) * 0.5f;
            var c = GpuVertex.Pack(Color.Lerp(trail.startColor, trail.endColor, t));
            var n = Vector3.Normalize(cameraPosition - p);
            trailVertices[i * 2] = new GpuVertex { position = p - side * half, normal = n, uv = new(t, 0), color = c };
            trailVertices[i * 2 + 1] = new GpuVertex { position = p + side * half, normal = n, uv = new(t, 1), color = c };
        }
        for (var i = 0; i < count - 1; i++)
        {
            // Each stretch joins two vertex pairs with two triangles: for i = 1 they are 2, 3, 5
            // and 2, 5, 4.
            var a = i * 2;
            trailIndices[i * 6] = a;
            trailIndices[i * 6 + 1] = a + 1;
            trailIndices[i * 6 + 2] = a + 3;
            trailIndices[i * 6 + 3] = a;
            trailIndices[i * 6 + 4] = a + 3;
            trailIndices[i * 6 + 5] = a + 2;
        }
        // Each trail overwrites the same mesh, so it has to be drawn before the next one is
        // uploaded.
        trailMesh.Upload(trailVertices.AsSpan(0, count * 2), trailIndices.AsSpan(0, (count - 1) * 6), BufferUsageARB.StreamDraw);
        lit.Use();
        SetMaterial(trail.material ?? defaultTrail);
        gl.Disable(EnableCap.CullFace);
        DrawInstanced(trailMesh, 0, 0, 1);
    }

    private static Texture SoftDisc(int size)
    {
        var t = new Texture(size, size) { name = "soft disc" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                // Opacity falls from the centre to 0 at the rim, and the clamp keeps the corners
                // beyond it at 0. Squaring softens the edge: at size 32, pixel (16, 16) lies 0.044
                // from the centre, so a is 0.956 and the byte 232.
                var a = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * size + x) * 4;
                t.pixels[i] = t.pixels[i + 1] = t.pixels[i + 2] = 255;
                t.pixels[i + 3] = (byte)(a * a * 255);
            }
        t.Changed();
        return t;
    }

    private void DisposeEffects()
    {
        quad.Dispose();
        trailMesh.Dispose();
    }
}
