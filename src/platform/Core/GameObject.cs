/*
 * Ties a transform and other components to a node in a scene and leaves life-cycle work to the run
 * it was created in. The constructor takes that run from Run.Current, so a run must be current
 * first. Adding a component or switching the object on or off changes local state and then
 * notifies the run. Lookups scan the component list in the order of adding and walk the transform
 * tree for parents and children. Destroying only marks through the run, so lookups keep finding a
 * component until its destroyed flag is set.
 */
namespace Paydirt.Platform;

/// <summary>
/// A node of a scene: a transform, a tag, a physics layer and a list of components. Created active, under the
/// given parent or at the root of the scene being loaded, else of the active one.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelfValue = true;
    /// <summary>
    /// Cached result for the whole parent chain, unlike activeSelfValue, which is this object's own
    /// switch. The constructor sets it directly only for an object without a parent.
    /// </summary>
    internal bool activeInHierarchyValue;
    internal Scene scene;

    public readonly Run run;
    public Transform transform { get; }
    public string tag = "Untagged";
    public int layer;

    public GameObject(string name = "GameObject", Transform? parent = null, bool ui = false)
    {
        run = Run.Current;
        this.name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.gameObject = this;
        transform.name = name;
        components.Add(transform);
        scene = parent?.gameObject.scene ?? run.scenes.target;
        scene.roots.Add(this);
        if (parent != null)
            transform.SetParent(parent, false);
        else
            activeInHierarchyValue = true;
    }

    public bool activeSelf => activeSelfValue;
    public bool activeInHierarchy => activeInHierarchyValue;
    public Scene sceneOf => scene;
    public RectTransform rectTransform => transform as RectTransform ?? throw new InvalidOperationException($"{name} is not a UI object");
    public IReadOnlyList<Component> allComponents => components;

    public void SetActive(bool value)
    {
        // An object that is merely marked for destruction can still be switched, as destroyed
        // turns true only at the end of the frame.
        if (activeSelfValue == value || destroyed)
            return;
        activeSelfValue = value;
        run.RefreshActive(this);
    }

    /// <summary>Attaches a component whose fields are already set. Outside a template build, it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        // A component belongs to one object for life, so an instance cannot be shared or moved.
        if (component.gameObject != null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.gameObject.name}");
        // Owner and list entry are set before the run is told, so callbacks it triggers can
        // already use gameObject and find the component.
        component.gameObject = this;
        component.name = name;
        components.Add(component);
        run.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface, as the match is by type test. With several matches the earliest
        // added wins, and the transform is always first.
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGet<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole tree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores whether objects are active.
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Depth first, own components before children: with children A and B, a match deep under A
        // beats one on B itself.
        if ((includeInactive || activeInHierarchy) && GetComponent<T>() is { } own)
            return own;
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // An inactive object ends the walk for its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(into);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// Only takes the component off the list; it runs no callbacks and sets no flags.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public static void Destroy(EngineObject? o) => Run.Current.MarkDestroyed(o);

    /// <summary>Destroys the object after the delay in game seconds.</summary>
    public static void Destroy(GameObject o, float delay) => Run.Current.timers.Schedule(o.transform, () => Destroy(o), delay, -1f);
}
