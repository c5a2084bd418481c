using System.Numerics;
using Paydirt.Platform;

namespace Plavisk;

// The mirror's texture and reflection cameras, and the plane arithmetic behind the reflected view.
public sealed partial class Mirror
{
    private void CreateMirrorObjects(Camera current, out Camera reflection)
    {
        if (m_ReflectionTexture == null || m_OldReflectionTextureSize != m_TextureSize)
        {
            m_ReflectionTexture?.Release();
            var size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, m_TextureSize));
            m_ReflectionTexture = new RenderTexture(size, size) { name = "__MirrorReflection" + id };
            m_OldReflectionTextureSize = m_TextureSize;
            foreach (var r in m_ReflectionCameras.Values)
                r.targetTexture = m_ReflectionTexture;
        }
        if (m_ReflectionCameras.TryGetValue(current, out var found) && found.Alive())
        {
            reflection = found;
            return;
        }
        var shared = MirrorRendering.Of(gameObject.run);
        var go = new GameObject("Mirror Refl Camera id" + id + " for " + shared.IdOf(current));
        go.transform.SetPositionAndRotation(transform.position, transform.rotation);
        reflection = go.Add(new Camera { targetTexture = m_ReflectionTexture, depth = current.depth - 1 });
        shared.Remember(reflection);
        m_ReflectionCameras[current] = reflection;
    }

    private static void UpdateCameraModes(Camera src, Camera dest)
    {
        dest.clearColor = src.clearColor;
        dest.farClip = src.farClip;
        dest.nearClip = src.nearClip;
        dest.fieldOfView = src.fieldOfView;
    }

    /// <summary>
    /// The reflection through the plane (normal x y z, distance w) for points multiplied on the left, as the
    /// engine's matrices take them.
    /// </summary>
    public static Matrix4x4 CalculateReflectionMatrix(Vector4 plane)
    {
        float x = plane.X, y = plane.Y, z = plane.Z, d = plane.W;
        return new Matrix4x4(
            1 - 2 * x * x, -2 * x * y, -2 * x * z, 0,
            -2 * y * x, 1 - 2 * y * y, -2 * y * z, 0,
            -2 * z * x, -2 * z * y, 1 - 2 * z * z, 0,
            -2 * d * x, -2 * d * y, -2 * d * z, 1);
    }

    /// <summary>The plane through a point with a normal, in the space a view matrix maps into, facing the side given.</summary>
    public Vector4 CameraSpacePlane(Matrix4x4 view, Vector3 pos, Vector3 normal, float sideSign)
    {
        var offsetPos = pos + normal * m_ClipPlaneOffset;
        var cpos = Vector3.Transform(offsetPos, view);
        var cnormal = Vector3.Normalize(Vector3.TransformNormal(normal, view)) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }

    /// <summary>The projection with its near plane replaced by a view-space plane.</summary>
    public static Matrix4x4 CalculateObliqueMatrix(Matrix4x4 projection, Vector4 clipPlane)
    {
        // The engine's matrices take points on the left: their columns are the rows of the usual form.
        var p = Matrix4x4.Transpose(projection);
        Matrix4x4.Invert(p, out var inverse);
        var q = Vector4.Transform(new Vector4(sgn(clipPlane.X), sgn(clipPlane.Y), 1, 1), Matrix4x4.Transpose(inverse));
        var c = clipPlane * (2 / Vector4.Dot(clipPlane, q));
        p.M31 = c.X - p.M41;
        p.M32 = c.Y - p.M42;
        p.M33 = c.Z - p.M43;
        p.M34 = c.W - p.M44;
        return Matrix4x4.Transpose(p);
    }

    public static float sgn(float a) => a > 0 ? 1 : a < 0 ? -1 : 0;
}

/// <summary>What the run's mirrors share: ids, their reflection cameras, and whether one is rendering.</summary>
internal sealed class MirrorRendering
{
    private readonly HashSet<Camera> reflections = [];
    private readonly Dictionary<Camera, int> cameraIds = [];
    private int nextId;

    public bool s_InsideRendering;

    public static MirrorRendering Of(Run run) => run.Local<MirrorRendering>();

    public int NextId() => ++nextId;

    public int IdOf(Camera cam)
    {
        if (!cameraIds.TryGetValue(cam, out var n))
            cameraIds[cam] = n = NextId();
        return n;
    }

    public bool IsReflection(Camera cam) => reflections.Contains(cam);

    public void Remember(Camera cam) => reflections.Add(cam);

    public void Forget(Camera cam) => reflections.Remove(cam);
}
