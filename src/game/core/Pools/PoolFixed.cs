using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Owns the ready-made children of a root and hands out a random free one, or none.</summary>
public sealed class PoolFixed<T> where T : PoolItemFixed
{
    public readonly GameObject[] pool;
    public readonly T[] cache;
    public readonly List<PoolItemFixed> list = [];
    public readonly int size;

    public PoolFixed(Transform root)
    {
        size = root.childCount;
        pool = new GameObject[size];
        cache = new T[size];
        for (var k = 0; k < size; k++)
        {
            var child = root.GetChild(k).gameObject;
            pool[k] = child;
            cache[k] = child.GetComponent<T>() ?? throw new InvalidOperationException($"{child.name} has no {typeof(T).Name}");
            list.Add(cache[k]);
            cache[k].Initialize(list, child, k);
        }
    }

    public T? Retrieve()
    {
        if (list.Count == 0)
            return null;
        // The draw leaves out the last free entry whenever there is more than one.
        var pick = Rand.Range(0, Math.Max(1, list.Count - 1));
        var item = list[pick];
        list.RemoveAt(pick);
        item.Enable();
        return cache[item.index];
    }

    public void Clear()
    {
        foreach (var o in pool)
            if (o.Alive() && o.activeSelf)
                o.SetActive(false);
    }
}
