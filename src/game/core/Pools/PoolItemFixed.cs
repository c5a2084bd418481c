using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>An item of a <see cref="PoolFixed{T}"/>: it goes back to the free list whenever it is switched off.</summary>
public abstract class PoolItemFixed : Behaviour
{
    public GameObject obj = null!;
    public List<PoolItemFixed> list = null!;
    public int index;

    public virtual void Initialize(List<PoolItemFixed> list, GameObject obj, int index)
    {
        this.list = list;
        this.obj = obj;
        this.index = index;
    }

    public virtual int Enable()
    {
        obj.SetActive(true);
        return index;
    }

    protected virtual void Disabled()
    {
        if (obj.activeSelf)
            obj.SetActive(false);
        list.Add(this);
    }

    protected sealed override void OnDisable()
    {
        if (list != null && !gameObject.destroying)
            Disabled();
    }
}
