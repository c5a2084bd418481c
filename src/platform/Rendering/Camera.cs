using System.Numerics;

namespace Paydirt.Platform;

/// <summary>A perspective camera looking along its +z. The main camera draws to the screen; others into a texture.</summary>
public sealed class Camera : Component
{
    protected internal override void OnEnable() => gameObject.run.cameras.Add(this);

    protected internal override void OnDisable() => gameObject.run.cameras.Remove(this);

    public float fieldOfView = 60f;
    public float nearClip = 0.3f;
    public float farClip = 200f;
    public Color clearColor = new(0.55f, 0.78f, 0.95f);
    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;
    /// <summary>Layers drawn, as a bit mask.</summary>
    public int cullingMask = ~0;
    public bool isMain;
    /// <summary>Lower draws first.</summary>
    public int depth;

    public float aspect => targetTexture != null ? (float)targetTexture.width / targetTexture.height
        : (float)gameObject.run.screen.width / gameObject.run.screen.height;

    private Matrix4x4? viewOverride;
    private Matrix4x4? projectionOverride;

    /// <summary>
    /// World to camera space: the inverse of the transform, unless set. A view set by hand (a mirror's reflection)
    /// stays until <see cref="ResetViewMatrix"/>.
    /// </summary>
    public Matrix4x4 viewMatrix
    {
        get => viewOverride ?? transform.worldToLocalMatrix;
        set => viewOverride = value;
    }

    public void ResetViewMatrix() => viewOverride = null;

    /// <summary>
    /// Left-handed projection: view z in [near, far] maps to depth in [-1, 1]; unless set, as for a near plane slanted
    /// to lie in a mirror. A projection set by hand stays until <see cref="ResetProjectionMatrix"/>.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (projectionOverride is { } set)
                return set;
            var f = 1f / MathF.Tan(fieldOfView * Rotations.Deg2Rad / 2);
            var n = nearClip;
            var fa = farClip;
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (fa + n) / (fa - n), 1,
                0, 0, -2 * fa * n / (fa - n), 0);
        }
        set => projectionOverride = value;
    }

    public void ResetProjectionMatrix() => projectionOverride = null;

    public Matrix4x4 viewProjection => viewMatrix * projectionMatrix;

    /// <summary>
    /// Whether the view turns space inside out, as a reflection does: what winds clockwise in the world then winds
    /// anticlockwise on screen, so front faces must be taken the other way round.
    /// </summary>
    public bool mirrored => viewMatrix.GetDeterminant() < 0;

    /// <summary>Where the view is seen from: the camera's position, or the eye of a view set by hand.</summary>
    public Vector3 eyePosition => viewOverride is { } v && Matrix4x4.Invert(v, out var inverse) ? inverse.Translation : transform.position;

    /// <summary>Turns camera space into world space without moving: what faces the viewer, for billboards.</summary>
    public Matrix4x4 facing
    {
        get
        {
            if (viewOverride is not { } v || !Matrix4x4.Invert(v, out var inverse))
                return Matrix4x4.CreateFromQuaternion(transform.rotation);
            inverse.Translation = Vector3.Zero;
            return inverse;
        }
    }

    /// <summary>A world point in screen pixels (origin bottom left) and its distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var size = ScreenSize();
        return new Vector3((clip.X / w * 0.5f + 0.5f) * size.X, (clip.Y / w * 0.5f + 0.5f) * size.Y, clip.W);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize();
        var ndc = new Vector2(screen.X / size.X * 2 - 1, screen.Y / size.Y * 2 - 1);
        var f = MathF.Tan(fieldOfView * Rotations.Deg2Rad / 2);
        var local = new Vector3(ndc.X * f * aspect, ndc.Y * f, 1);
        var dir = Vector3.Normalize(transform.TransformDirection(local));
        return (transform.position, dir);
    }

    /// <summary>The six planes of the view volume, normals pointing inwards (x, y, z = normal, w = distance).</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        var m = viewProjection;
        planes[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Plane.Normalize(new Plane(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43));
        planes[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>Whether a box lies at least partly inside the planes.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, Bounds b)
    {
        foreach (var p in planes)
        {
            var n = p.Normal;
            var r = b.extents.X * MathF.Abs(n.X) + b.extents.Y * MathF.Abs(n.Y) + b.extents.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, b.center) + p.D + r < 0)
                return false;
        }
        return true;
    }

    private Vector2 ScreenSize() => targetTexture != null
        ? new Vector2(targetTexture.width, targetTexture.height)
        : gameObject.run.screen.size;
}

/// <summary>A texture that a camera draws into, for mirrors and portraits.</summary>
public sealed class RenderTexture(int width, int height)
{
    public readonly int width = width;
    public readonly int height = height;
    public string name = "";
    public bool released { get; private set; }

    public void Release() => released = true;
}
