/*
 * Refresh runs Collect each time, and Rebuild only when the fingerprint Collect leaves in `state`
 * differs from `drawnState`. Collect walks the tree depth first, filling `entries` with what is
 * visible and hashing what it passes on the way. Rebuild turns those same entries into the draw
 * list, so it must follow a Collect. A nested canvas ends the walk of the one around it and runs
 * its own.
 */
using System.Numerics;

namespace Paydirt.Platform;

// The walk over the canvas's tree that finds what it draws in order, and the rebuild of its draw list.
public sealed partial class Canvas
{
    /// <summary>
    /// Holds either a graphic or a model, with the alpha and masking in force where the walk met
    /// it; a null clip means unclipped.
    /// </summary>
    private readonly struct Entry(Graphic? graphic, MeshRenderer? model, float alpha, Rect? clip, RectTransform? cut)
    {
        public readonly Graphic? graphic = graphic;
        public readonly MeshRenderer? model = model;
        public readonly float alpha = alpha;
        public readonly Rect? clip = clip;
        /// <summary>On world canvases: the innermost mask, which cuts the triangles.</summary>
        public readonly RectTransform? cut = cut;
    }

    private ulong state;

    /// <summary>The graphics in draw order, last on top, as of the last walk.</summary>
    internal int graphicCount => entries.Count;

    /// <summary>
    /// Null where the entry is a model, since models share the list and its count.
    /// </summary>
    internal Graphic? GraphicAt(int i) => entries[i].graphic;

    /// <summary>Finds what the canvas shows now, in order, and fingerprints it.</summary>
    internal void Collect()
    {
        entries.Clear();
        var s = new UiState();
        var root = rootCanvas;
        // Done before anything is hashed, so the fingerprint and the matrices see the fitted
        // rectangle.
        if (root == this && mode == CanvasMode.Screen)
            FitScreen();
        // DrawMatrix places each element through the root, so a nested canvas must hash the root's
        // settings too: its own walk starts below them.
        s.Add((int)root.mode);
        s.Add(root.pixelsPerUnit);
        s.Add(root.rectTransform.rect.min);
        s.Add(root.transform.changeCount);
        Walk(transform, 1, root == this ? null : OuterClip(), null, ref s);
        state = s.value;
        // Copied on each Collect, so a new sorting order reaches the draw list without a rebuild.
        drawList.sortingOrder = sortingOrder;
        drawList.worldSpace = root.mode == CanvasMode.World;
        drawList.alwaysOnTop = root.alwaysOnTop;
    }

    // A canvas inside another is clipped by the masks around it too.
    private Rect? OuterClip()
    {
        if (!isScreen)
            return null;
        Rect? clip = null;
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Mask>() is { isActiveAndEnabled: true } && t is RectTransform rt)
            {
                var r = ScreenRect(rt);
                clip = clip is { } inner ? Intersect(inner, r) : r;
            }
        return clip;
    }

    private void FitScreen()
    {
        var screen = gameObject.run.screen.size;
        var rt = rectTransform;
        if (rt.sizeDelta != screen || rt.anchorMin != rt.anchorMax)
        {
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.sizeDelta = screen;
        }
    }

    /// <summary>
    /// Alpha, clip and cut go down by value, so a branch cannot affect its siblings; only the
    /// fingerprint is shared.
    /// </summary>
    private void Walk(Transform t, float alpha, Rect? clip, RectTransform? cut, ref UiState s)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || go.destroying)
            return;
        var list = go.allComponents;
        var hideOwnGraphic = false;
        // Groups and masks are read in a pass of their own, so they also apply to a graphic listed
        // before them on the same object.
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case Canvas nested when nested != this && nested.isActiveAndEnabled:
                    return;
                case CanvasGroup { isActiveAndEnabled: true } group:
                    // Two groups at 0.5 give 0.25; if the inner one ignores its parents, 0.5.
                    alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
                    break;
                // Screen masks narrow the clip box together, while on a world canvas the innermost
                // mask replaces the outer one.
                case Mask { isActiveAndEnabled: true } mask when t is RectTransform mrt:
                    if (isScreen)
                    {
                        var r = ScreenRect(mrt);
                        clip = clip is { } outer ? Intersect(outer, r) : r;
                    }
                    else
                        cut = mrt;
                    hideOwnGraphic |= !mask.showMaskGraphic;
                    break;
            }
        }
        s.Add(t.changeCount);
        s.Add(alpha);
        if (t is RectTransform rt)
            s.Add(rt.rectVersion);
        // A nested canvas can get a new clip from a mask outside its own tree, which nothing else
        // hashed here would show.
        if (clip is { } c)
        {
            s.Add(c.min);
            s.Add(c.size);
        }
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is Graphic { isActiveAndEnabled: true } g && !hideOwnGraphic)
            {
                entries.Add(new Entry(g, null, alpha, clip, cut));
                s.Add((object)g);
                g.AddState(ref s);
            }
            else if (component is MeshRenderer { isActiveAndEnabled: true } r)
            {
                entries.Add(new Entry(null, r, alpha, clip, null));
                s.Add((object)r);
                s.Add((object?)r.mesh);
                // The version catches a mesh edited in place, whose identity stays the same.
                s.Add(r.mesh?.version ?? 0);
            }
        }
        for (var i = 0; i < t.childCount; i++)
            Walk(t.GetChild(i), alpha, clip, cut, ref s);
    }

    private void Rebuild()
    {
        drawList.Clear();
        // Both system calls read this one list, so the old models are forgotten before it is
        // cleared and the new ones remembered once it is filled.
        system?.ForgetModels(models);
        models.Clear();
        foreach (var e in entries)
        {
            if (e.graphic is { } g)
            {
                (Matrix4x4, Rect)? cut = null;
                // The inverse takes drawn points into the mask's own space, where its rectangle is
                // upright even if the mask is rotated.
                if (e.cut is { } mask && Matrix4x4.Invert(DrawMatrix(mask), out var toMask))
                    cut = (toMask, mask.rect);
                mesh.Begin(DrawMatrix(g.transform), e.alpha, e.clip, cut);
                try
                {
                    g.OnPopulateMesh(mesh);
                }
                catch (Exception ex)
                {
                    mesh.Clear();
                    gameObject.run.log.Exception(ex);
                }
            }
            else if (e.model is { } r)
            {
                mesh.Begin(Matrix4x4.Identity, e.alpha, e.clip);
                mesh.AddModel(r, DrawMatrix(r.transform));
                models.Add(r);
            }
        }
        system?.RememberModels(models);
        // Recorded even if a graphic threw, so a failing one is not tried again until the
        // fingerprint changes or the canvas is enabled anew.
        drawnState = state;
        built = true;
        drawList.version++;
        rebuildCount++;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.min, b.min);
        // Raising max to min keeps the size from going negative: spans 0 to 10 and 20 to 30 give
        // an empty one at 20.
        var max = Vector2.Max(Vector2.Min(a.max, b.max), min);
        return Rect.FromMinMax(min, max);
    }
}
