using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The zone in front of a shop that opens its window, behind the shop's pay pad.</summary>
public sealed class ShopWindowTrigger : TriggerReceiver
{
    public string title = "";
    public UnlockableItemInfo? item;
    public string lockText = "";
    public Transform? target;

    public Vector3 targetPoint => target != null ? target.position : transform.position;

    public void Initialize(string shopTitle, UnlockableItemInfo record, string locked)
    {
        title = shopTitle;
        item = record;
        lockText = locked;
    }

    public void Unlock()
    {
        if (item != null)
            item.locked = false;
    }
}
