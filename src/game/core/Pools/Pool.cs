/*
 * Reuses switched-off items before building new ones. Retrieve takes the oldest queued item or
 * instantiates another, and a PoolItem queues itself again when it is disabled, so callers return
 * an item simply by switching it off.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Grows on demand from a template and hands out switched-off items in the order they came back.</summary>
public sealed class Pool<T> where T : PoolItem
{
    public readonly string name;
    public readonly Template<T> template;
    public readonly Transform? root;
    public readonly List<GameObject> pool = [];
    public readonly List<T> cache = [];
    public readonly Queue<PoolItem> queue = new();
    public int size;

    public Pool(string name, Template<T> template, Transform? root)
    {
        this.name = name;
        this.template = template;
        this.root = root;
    }

    public T Retrieve()
    {
        if (queue.Count > 0)
        {
            var item = queue.Dequeue();
            // An item's qindex is its place in both pool and cache, so neither list may be
            // reordered or shortened.
            var o = pool[item.qindex];
            if (o != item.obj)
                Log.Break($"{o.name}!={item.obj.name}");
            if (o.activeSelf)
                Log.Break("Active object in pool: " + o.name);
            item.Enable();
            return cache[item.qindex];
        }
        var made = template.Instantiate(root);
        made.gameObject.SetActive(true);
        made.gameObject.name = $"{name}-{size}";
        pool.Add(made.gameObject);
        cache.Add(made);
        // Passed before size grows, so the first item gets index 0. Until this call the item has
        // no queue to return to.
        made.Initialize(queue, made.gameObject, size);
        size++;
        return made;
    }

    /// <summary>Switches every item off; each returns itself to the queue.</summary>
    public void Clear()
    {
        foreach (var o in pool)
            if (o.Alive() && o.activeSelf)
                o.SetActive(false);
    }
}
