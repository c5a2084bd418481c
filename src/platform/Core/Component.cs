using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// A part of a game object. Life-cycle callbacks arrive in this order: <see cref="Awake"/> once, when the object is
/// first active; <see cref="OnEnable"/> and <see cref="OnDisable"/> as it and the component switch on and off;
/// <see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabledSelf = true;
    internal bool awoken;
    internal bool enabledCalled;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string tag => gameObject.tag;

    /// <summary>Whether the component takes part when its object is active. Transforms are always enabled.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            gameObject?.run.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && gameObject is { activeInHierarchy: true } && !destroyed;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGet<T>(out T? component) where T : class => gameObject.TryGet(out component);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string t) => gameObject.tag == t;

    public Vector3 position => transform.position;
}
