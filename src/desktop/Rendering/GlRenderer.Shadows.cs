/*
 * Renders scene depth as the sun sees it, for the lit shader to compare against. InitShadows makes
 * the depth texture and its framebuffer once; RenderShadowMap then fits a box ahead of the camera,
 * gathers opaque casters through the shared batch arrays and draws them with the depth program. It
 * leaves shadowMatrix and shadowNormalBias for SetLighting, so it must run before the camera's
 * view is drawn. It also leaves its own framebuffer and viewport bound, and RenderCamera sets its
 * own.
 */
using System.Numerics;
using Paydirt.Platform;
using Silk.NET.OpenGL;

namespace Paydirt.Desktop.Rendering;

// The sun's shadow map: one depth texture over a box fitted around where the main camera looks.
internal sealed partial class GlRenderer
{
    private uint shadowFbo;
    private uint shadowTexture;
    private Matrix4x4 shadowMatrix = Matrix4x4.Identity;
    private float shadowNormalBias;
    private readonly Plane[] lightPlanes = new Plane[6];

    private unsafe void InitShadows()
    {
        shadowTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, shadowMapSize, shadowMapSize, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        // Sampling returns the result of a depth comparison instead of the depth, and linear
        // filtering can blend neighbouring results into a softer edge.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        shadowFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, shadowTexture, 0);
        // There is no colour attachment, so drawing and reading colour are turned off; some GL
        // versions count the framebuffer as incomplete otherwise.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Draws the casters into the shadow map; false when nothing could be fitted.</summary>
    private bool RenderShadowMap(Run run, Camera camera, Light sun)
    {
        // At least 1, as the texel size and the projection below divide by it or scale with it.
        var range = MathF.Max(1f, sun.shadowRange);
        var dir = Vector3.Normalize(sun.direction);
        var focus = Focus(camera);
        // The up vector must not be parallel to the view direction. Within about 8 degrees of
        // vertical, Z takes over from Y.
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Rotations.LookRotation(dir, up);
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        // Snapping the box to whole texels keeps shadow edges still while the camera glides.
        var texel = 2 * range / shadowMapSize;
        var f = Vector3.Transform(focus, toLight);
        // Rounds in light space, where the map's axes lie along X and Y: with a texel of 0.02,
        // 1.013 becomes 1.02. Z only shifts depth and needs no snapping.
        f = new Vector3(MathF.Round(f.X / texel) * texel, MathF.Round(f.Y / texel) * texel, f.Z);
        var depthRange = range * 4;
        var view = toLight * Matrix4x4.CreateTranslation(-f);
        // An orthographic box centred on the focus: range to either side maps to -1..1, and so
        // does depthRange along the light. A range of 20 covers 40 across and 160 in depth, which
        // takes in casters well outside the visible area.
        var projection = new Matrix4x4(
            1 / range, 0, 0, 0,
            0, 1 / range, 0, 0,
            0, 0, 1 / depthRange, 0,
            0, 0, 0, 1);
        var lightViewProjection = view * projection;
        // Kept in clip space, -1..1; no shift to the 0..1 of texture coordinates is included.
        shadowMatrix = lightViewProjection;
        // One and a half texels in world units, so the bias grows with the shadow range.
        shadowNormalBias = texel * 1.5f;
        Planes(lightViewProjection, lightPlanes);

        BeginBatches();
        foreach (var r in run.renderers)
        {
            // No camera layer mask applies here, so a caster on a layer the camera hides still
            // throws its shadow.
            if (!r.castShadows || (r.isStatic && staticMerged.Contains(r)) || canvasModels.Contains(r))
                continue;
            var mesh = r.mesh;
            if (mesh == null || mesh.released || r.materials.Length == 0 || !Camera.TestPlanesAABB(lightPlanes, r.worldBounds))
                continue;
            var g = Gpu(mesh);
            if (g == null)
                continue;
            var model = r.transform.localToWorldMatrix;
            for (var s = 0; s < g.submeshStart.Length; s++)
            {
                var m = r.materials[Math.Min(s, r.materials.Length - 1)];
                if (m == null || m.blending != Blending.Opaque)
                    continue;
                // A null material lets renderers of the same submesh share one draw, whatever they
                // are painted with.
                AddEntry(new BatchKey(g, s, null), new InstanceData { model = model, tint = Vector4.One });
            }
        }
        AddStaticChunks(lightPlanes, shadowPass: true);
        FinishBatches(shadowPass: true);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFbo);
        gl.Viewport(0, 0, shadowMapSize, shadowMapSize);
        // A scissor box left on would limit the clear and the drawing to part of the map.
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        // Both sides of a surface cast, so open or thin meshes leave no holes. The polygon offset
        // below pushes the stored depth back, to keep lit surfaces from shadowing themselves.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3f);
        depth.Use();
        SetMatrix(depth["uViewProjection"], lightViewProjection);
        DrawBatches(shadowPass: true);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Enable(EnableCap.CullFace);
        return true;
    }

    /// <summary>
    /// How far ahead of the camera the shadowed box is centred: about where the player stands under the game's
    /// camera offsets. Measured along the view, not to a ground plane, so that it holds at any depth of the pit.
    /// </summary>
    public const float shadowFocusDistance = 13.5f;

    /// <summary>
    /// A camera at height 10 looking straight down focuses at height -3.5.
    /// </summary>
    private static Vector3 Focus(Camera camera) => camera.transform.position + camera.transform.forward * shadowFocusDistance;

    /// <summary>The six planes of a view-projection, normals inwards.</summary>
    private static void Planes(in Matrix4x4 m, Plane[] planes)
    {
        // With row vectors a clip coordinate is the point times a matrix column, so -w <= x
        // becomes column 4 plus column 1 >= 0. The pairs bound x, y and z in turn; the z pair
        // assumes a depth of -1..1, as the projection above gives.
        planes[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Plane.Normalize(new Plane(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43));
        planes[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    private void DisposeShadows()
    {
        gl.DeleteFramebuffer(shadowFbo);
        gl.DeleteTexture(shadowTexture);
    }
}
