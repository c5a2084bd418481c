using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Plavisk;

/// <summary>
/// A planar reflection: for each camera about to draw the mirror's object, a reflection camera of its own renders the
/// scene mirrored in the object's plane into <see cref="reflectionTexture"/>. Its view is the camera's view through
/// the plane's reflection, and its near plane is the mirror's plane, so that nothing behind the mirror shows.
/// Reflection cameras never set off a mirror themselves, so two mirrors never render inside each other's pass.
/// The materials of the mirror's renderer that are mapped to the screen show the picture: it is drawn with the
/// camera's own projection, so it lines up with the glass.
/// </summary>
public sealed partial class Mirror : Behaviour
{
    private const int IgnoredLayer = 4;
    private const int FramesToResume = 3;

    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;
    public bool m_IsFlatMirror = true;
    public int m_ReflectLayers = ~0;

    private readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];
    private RenderTexture? m_ReflectionTexture;
    private int m_OldReflectionTextureSize;
    private MeshRenderer? m_MirrorRenderer;
    private Material[]? mirrorShareMaterial;
    private bool m_IsRenderPaused;
    private bool m_IsRenderResuming;
    private int id;
    private readonly Action prepare;

    /// <summary>The picture in the mirror, for the materials that show it.</summary>
    public RenderTexture? reflectionTexture => m_ReflectionTexture;

    /// <summary>The reflection cameras by the camera they mirror.</summary>
    public IReadOnlyDictionary<Camera, Camera> reflectionCameras => m_ReflectionCameras;

    /// <summary>The mirrored view and the projection clipped at the mirror, as last set up for a camera.</summary>
    public bool TryGetReflection(Camera cam, out Matrix4x4 view, out Matrix4x4 projection)
    {
        if (!m_ReflectionCameras.TryGetValue(cam, out var reflection))
        {
            (view, projection) = (Matrix4x4.Identity, Matrix4x4.Identity);
            return false;
        }
        (view, projection) = (reflection.viewMatrix, reflection.projectionMatrix);
        return true;
    }

    public Mirror() => prepare = Prepare;

    protected override void Awake() => id = MirrorRendering.Of(gameObject.run).NextId();

    // Once every late callback has placed the cameras, just before the frame is drawn.
    protected override void OnEnable() => gameObject.run.LayoutPhase += prepare;

    // Every camera that draws to the screen and sees the mirror asks for its reflection.
    private void Prepare()
    {
        try
        {
            foreach (var reflection in m_ReflectionCameras.Values)
                reflection.enabled = false;
            var cameras = gameObject.run.cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                if (cam.targetTexture == null && !MirrorRendering.Of(gameObject.run).IsReflection(cam) && Sees(cam))
                    OnWillRenderObject(cam);
            }
        }
        catch (Exception e)
        {
            gameObject.run.log.Exception(e);
        }
    }

    protected override void OnDisable()
    {
        gameObject.run.LayoutPhase -= prepare;
        // Materials let go of the picture before it is released, so that nothing draws a freed texture.
        foreach (var material in mirrorShareMaterial ?? [])
            if (material.renderTexture == m_ReflectionTexture)
                material.renderTexture = null;
        m_ReflectionTexture?.Release();
        m_ReflectionTexture = null;
        var shared = MirrorRendering.Of(gameObject.run);
        foreach (var reflection in m_ReflectionCameras.Values)
        {
            shared.Forget(reflection);
            GameObject.Destroy(reflection.gameObject);
        }
        m_ReflectionCameras.Clear();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            m_IsRenderPaused = true;
            return;
        }
        m_IsRenderPaused = false;
        m_IsRenderResuming = true;
        StartRoutine(Resume());
    }

    private IEnumerator Resume()
    {
        for (var i = 0; i < FramesToResume; i++)
            yield return Wait.endOfFrame;
        if (!m_IsRenderPaused)
            m_IsRenderResuming = false;
    }

    private bool Sees(Camera cam)
    {
        m_MirrorRenderer ??= GetComponent<MeshRenderer>();
        if (m_MirrorRenderer == null || (cam.cullingMask & 1 << gameObject.layer) == 0)
            return false;
        Span<Plane> planes = stackalloc Plane[6];
        cam.GetFrustumPlanes(planes);
        return Camera.TestPlanesAABB(planes, m_MirrorRenderer.worldBounds);
    }

    /// <summary>Sets up the reflection of this mirror for a camera that is about to draw it.</summary>
    public void OnWillRenderObject(Camera cam)
    {
        var shared = MirrorRendering.Of(gameObject.run);
        if (m_IsRenderPaused || m_IsRenderResuming || !isActiveAndEnabled || shared.s_InsideRendering)
            return;
        m_MirrorRenderer ??= GetComponent<MeshRenderer>();
        if (m_MirrorRenderer is not { isActiveAndEnabled: true } || m_MirrorRenderer.materials.Length == 0)
            return;
        mirrorShareMaterial ??= [.. m_MirrorRenderer.materials.Where(m => m is { screenMapped: true })];
        if (mirrorShareMaterial.Length == 0)
            return;
        shared.s_InsideRendering = true;
        try
        {
            CreateMirrorObjects(cam, out var reflection);

            var pos = transform.position;
            var normal = m_IsFlatMirror ? transform.up : Vector3.Normalize(pos - cam.transform.position);
            var d = -Vector3.Dot(normal, pos) - m_ClipPlaneOffset;
            var plane = new Vector4(normal, d);

            UpdateCameraModes(cam, reflection);
            var reflect = CalculateReflectionMatrix(plane);
            var view = reflect * cam.viewMatrix;
            var clip = CameraSpacePlane(view, pos, normal, 1);
            reflection.viewMatrix = view;
            reflection.projectionMatrix = CalculateObliqueMatrix(cam.projectionMatrix, clip);

            reflection.cullingMask = m_ReflectLayers & ~(1 << IgnoredLayer);
            reflection.targetTexture = m_ReflectionTexture;
            reflection.transform.position = Vector3.Transform(cam.transform.position, reflect);
            var euler = cam.transform.eulerAngles;
            reflection.transform.eulerAngles = new Vector3(0, euler.Y, euler.Z);
            reflection.enabled = true;

            foreach (var material in mirrorShareMaterial)
                material.renderTexture = m_ReflectionTexture;
        }
        finally
        {
            shared.s_InsideRendering = false;
        }
    }
}
