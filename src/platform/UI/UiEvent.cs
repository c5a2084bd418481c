/*
 * Keeps callbacks in a list and calls them from an array copied from it. Adding or removing
 * touches the list and sets a flag, and the next Invoke copies again only if the flag is set. The
 * generic class works alike, passing a value.
 */
namespace Paydirt.Platform;

/// <summary>Listeners called in the order they were added; one may add or remove others while it runs.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action a)
    {
        listeners.Add(a);
        changed = true;
    }

    public void RemoveListener(Action a)
    {
        // Takes out the first match only, so a listener added twice still runs once; |= keeps an
        // earlier change pending.
        changed |= listeners.Remove(a);
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }
        // A listener removed during this loop still runs in it.
        foreach (var a in snapshot)
            a();
    }
}

/// <summary>A <see cref="UiEvent"/> that carries a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> a)
    {
        listeners.Add(a);
        changed = true;
    }

    public void RemoveListener(Action<T> a)
    {
        changed |= listeners.Remove(a);
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }
        // The loop holds the array it began with, even if a nested Invoke replaces snapshot.
        foreach (var a in snapshot)
            a(value);
    }
}
