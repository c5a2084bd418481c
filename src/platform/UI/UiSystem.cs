using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// The run's canvases and the primary touch's way into them. Each frame's pointer events are handled in order:
/// a press goes to the topmost graphic that takes presses, and on to the nearest handler above it; a drag begins
/// once the touch has moved <see cref="dragThreshold"/> pixels; a release over the pressed element before the touch
/// has travelled that far is a click, even when press and release came in the same frame.
/// </summary>
public sealed partial class UiSystem
{
    private static readonly Comparison<Canvas> TopmostFirst = CompareForPresses;
    private static readonly Comparison<UiDrawList> DrawOrder = (a, b) => a.sortingOrder.CompareTo(b.sortingOrder);

    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> pressOrder = [];
    private readonly HashSet<MeshRenderer> canvasModels = new(ReferenceEqualityComparer.Instance);
    private Run? run;

    /// <summary>Game pixels the touch must travel before a press becomes a drag.</summary>
    public float dragThreshold = 20;

    public IReadOnlyList<Canvas> all => canvases;

    /// <summary>Sets every label's text; a plain built-in font until a real one is given.</summary>
    public ITextEngine textEngine
    {
        get => textEngineValue ??= new BuiltinTextEngine();
        set => textEngineValue = value;
    }

    /// <summary>The icons that &lt;sprite=N&gt; shows in labels without their own: 0 coin, 1 gem.</summary>
    public IReadOnlyList<Sprite?> textIcons = [];

    private ITextEngine? textEngineValue;

    /// <summary>The run's UI, set up on first use.</summary>
    public static UiSystem Of(Run run)
    {
        var ui = run.Local<UiSystem>();
        if (ui.run == null)
        {
            ui.run = run;
            run.InputPhase += ui.HandleInput;
            run.LayoutPhase += ui.Layout;
        }
        return ui;
    }

    /// <summary>The enabled camera marked main, if any.</summary>
    public static Camera? MainCamera(Run run)
    {
        foreach (var c in run.cameras)
            if (c.isMain)
                return c;
        return null;
    }

    /// <summary>True for a renderer that a canvas draws among its images, which the world pass leaves out.</summary>
    public bool IsDrawnByCanvas(MeshRenderer renderer) => canvasModels.Contains(renderer);

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c))
            canvases.Add(c);
        if (!run!.canvasDrawLists.Contains(c.drawList))
            run.canvasDrawLists.Add(c.drawList);
    }

    internal void Remove(Canvas c)
    {
        canvases.Remove(c);
        run!.canvasDrawLists.Remove(c.drawList);
    }

    internal void ForgetModels(List<MeshRenderer> models)
    {
        foreach (var m in models)
            canvasModels.Remove(m);
    }

    internal void RememberModels(List<MeshRenderer> models)
    {
        foreach (var m in models)
            canvasModels.Add(m);
    }

    // After late callbacks, before the host draws.
    private void Layout()
    {
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].Refresh();
        var lists = run!.canvasDrawLists;
        StableSort(lists, DrawOrder);
    }

    /// <summary>The topmost graphic under a screen point that takes presses, with its canvas.</summary>
    public (Graphic graphic, Canvas canvas)? Raycast(Vector2 screen)
    {
        OrderForPresses();
        foreach (var canvas in pressOrder)
        {
            for (var i = canvas.graphicCount - 1; i >= 0; i--)
            {
                var g = canvas.GraphicAt(i);
                if (g == null || !g.raycastTarget || !g.isActiveAndEnabled)
                    continue;
                if (!canvas.ScreenToLocal(g.rectTransform, screen, out var local) || !g.Raycast(local))
                    continue;
                if (!InsideMasks(canvas, g, screen) || !CanvasGroup.AllowsRaycasts(g.gameObject))
                    continue;
                return (g, canvas);
            }
        }
        return null;
    }

    private static bool InsideMasks(Canvas canvas, Graphic g, Vector2 screen)
    {
        for (var t = g.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Mask>() is { isActiveAndEnabled: true } m)
            {
                if (!canvas.ScreenToLocal(m.rectTransform, screen, out var local) || !m.rectTransform.rect.Contains(local))
                    return false;
            }
        }
        return true;
    }

    private void OrderForPresses()
    {
        pressOrder.Clear();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            c.pressDistance = 0;
            if (!c.isScreen && c.viewCamera is { } cam)
                c.pressDistance = Vector3.Distance(cam.transform.position, c.transform.position);
            pressOrder.Add(c);
        }
        StableSort(pressOrder, TopmostFirst);
    }

    // Higher sorting order first; at equal orders screen canvases, then the nearer world canvas.
    private static int CompareForPresses(Canvas a, Canvas b)
    {
        if (a.sortingOrder != b.sortingOrder)
            return b.sortingOrder.CompareTo(a.sortingOrder);
        if (a.isScreen != b.isScreen)
            return a.isScreen ? -1 : 1;
        return a.pressDistance.CompareTo(b.pressDistance);
    }

    // Insertion sort: keeps the order of equals, and allocates nothing.
    private static void StableSort<T>(List<T> list, Comparison<T> compare)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
