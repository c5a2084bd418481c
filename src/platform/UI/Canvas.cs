using System.Numerics;

namespace Paydirt.Platform;

public enum CanvasMode
{
    /// <summary>Over the world, in game pixels of the screen, origin bottom left.</summary>
    Screen,
    /// <summary>Standing in the world where its transform puts it; taps come through the camera.</summary>
    World,
}

/// <summary>
/// The root of a tree of UI elements and what it draws. A screen canvas covers the game screen and draws over the
/// world, higher <see cref="sortingOrder"/> on top; a world canvas stands in the world at
/// <see cref="pixelsPerUnit"/> canvas units a metre. The draw list is rebuilt only when something under the canvas
/// changed; an idle frame costs a walk of the tree and allocates nothing. A canvas under another one draws on its
/// own, in the space of the outermost one.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    public CanvasMode mode = CanvasMode.Screen;
    /// <summary>Higher draws later, and takes presses first.</summary>
    public int sortingOrder;
    /// <summary>World canvases: canvas units in one world unit.</summary>
    public float pixelsPerUnit = 100;
    /// <summary>World canvases: drawn over scenery, as vendor windows are.</summary>
    public bool alwaysOnTop;
    /// <summary>World canvases: the camera taps come through; the main camera when none.</summary>
    public Camera? worldCamera;

    /// <summary>What the renderer draws for this canvas.</summary>
    public readonly UiDrawList drawList = new();

    private readonly List<Entry> entries = [];
    private readonly List<MeshRenderer> models = [];
    private readonly UiMesh mesh;
    private ulong drawnState;
    private bool built;
    private UiSystem? system;
    internal float pressDistance;

    public Canvas() => mesh = new UiMesh(drawList);

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>The outermost enabled canvas this one sits in, or itself.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } c)
                    root = c;
            return root;
        }
    }

    public bool isScreen => rootCanvas.mode == CanvasMode.Screen;

    /// <summary>How many times the draw list has been rebuilt.</summary>
    public int rebuildCount { get; private set; }

    protected internal override void OnEnable()
    {
        system = UiSystem.Of(gameObject.run);
        system.Add(this);
        built = false;
    }

    protected internal override void OnDisable()
    {
        system?.Remove(this);
        system?.ForgetModels(models);
        models.Clear();
    }

    /// <summary>The camera that shows a world canvas: its own, else the main one.</summary>
    public Camera? viewCamera => worldCamera.Alive() && worldCamera.isActiveAndEnabled ? worldCamera : UiSystem.MainCamera(gameObject.run);

    /// <summary>From an element's space to where the canvas draws: screen pixels, or world units.</summary>
    public Matrix4x4 DrawMatrix(Transform element)
    {
        var root = rootCanvas;
        var toRoot = element.localToWorldMatrix * root.transform.worldToLocalMatrix;
        if (root.mode == CanvasMode.Screen)
        {
            var min = root.rectTransform.rect.min;
            return toRoot * Matrix4x4.CreateTranslation(-min.X, -min.Y, 0);
        }
        var k = root.pixelsPerUnit > 0 ? 1 / root.pixelsPerUnit : 1;
        return toRoot * Matrix4x4.CreateScale(k) * root.transform.localToWorldMatrix;
    }

    /// <summary>
    /// The point of an element's plane under a screen point, in the element's space: straight through for screen
    /// canvases, along the camera's ray for world canvases. False when the plane is edge-on or behind the camera.
    /// </summary>
    public bool ScreenToLocal(RectTransform element, Vector2 screen, out Vector2 local)
    {
        local = default;
        Vector3 origin, direction;
        if (isScreen)
        {
            origin = new Vector3(screen, 0);
            direction = Vector3.UnitZ;
        }
        else
        {
            if (viewCamera is not { } cam)
                return false;
            (origin, direction) = cam.ScreenPointToRay(screen);
        }
        if (!Matrix4x4.Invert(DrawMatrix(element), out var inverse))
            return false;
        var o = Vector3.Transform(origin, inverse);
        var d = Vector3.TransformNormal(direction, inverse);
        if (MathF.Abs(d.Z) < 1e-9f)
        {
            if (!isScreen)
                return false;
            local = new Vector2(o.X, o.Y);
            return true;
        }
        var t = -o.Z / d.Z;
        if (!isScreen && t < 0)
            return false;
        var p = o + d * t;
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>The box around an element on the screen in pixels; empty when a world canvas has no camera.</summary>
    public Rect ScreenRect(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetLocalCorners(corners);
        var m = DrawMatrix(element);
        var cam = isScreen ? null : viewCamera;
        if (!isScreen && cam == null)
            return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, m);
            var s = cam == null ? new Vector2(p.X, p.Y) : Xy(cam.WorldToScreenPoint(p));
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Builds the draw list now if anything changed; the UI does this every frame before drawing.</summary>
    public void Refresh()
    {
        Collect();
        if (built && drawnState == state)
            return;
        Rebuild();
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
