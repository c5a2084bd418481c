namespace Paydirt.Platform;

/// <summary>The enabled components of one kind, in the order they were enabled; O(1) add and remove.</summary>
public sealed class Registry<T> where T : Component
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;
    public T this[int i] => items[i];
    public IReadOnlyList<T> all => items;

    public void Add(T item)
    {
        if (slots.ContainsKey(item))
            return;
        slots[item] = items.Count;
        items.Add(item);
    }

    /// <summary>Removes by swapping in the last item, so the order changes.</summary>
    public void Remove(T item)
    {
        if (!slots.Remove(item, out var i))
            return;
        var last = items.Count - 1;
        if (i != last)
        {
            items[i] = items[last];
            slots[items[i]] = i;
        }
        items.RemoveAt(last);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
