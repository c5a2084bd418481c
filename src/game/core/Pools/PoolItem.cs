using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>An item of a <see cref="Pool{T}"/>: it goes back to its pool's queue whenever it is switched off.</summary>
public abstract class PoolItem : Behaviour
{
    public GameObject obj = null!;
    public Queue<PoolItem> queue = null!;
    public int qindex;

    public virtual void Initialize(Queue<PoolItem> queue, GameObject obj, int index)
    {
        this.queue = queue;
        this.obj = obj;
        qindex = index;
    }

    public virtual int Enable()
    {
        obj.SetActive(true);
        return qindex;
    }

    public int GetIx() => qindex;

    /// <summary>The switch-off hook: a returning item drops its own timed calls and tweens.</summary>
    protected virtual void Disabled()
    {
        if (obj.activeSelf)
            obj.SetActive(false);
        CancelInvoke();
        Tween.Kill(this);
        Tween.Kill(transform);
        queue.Enqueue(this);
    }

    protected sealed override void OnDisable()
    {
        if (queue != null && !gameObject.destroying)
            Disabled();
    }
}
