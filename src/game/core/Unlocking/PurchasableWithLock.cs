namespace Paydirt.Game;

/// <summary>A pad that can stand locked behind a text and is hidden rather than removed when paid, for shops that travel.</summary>
public sealed class PurchasableWithLock : Purchasable
{
    public string eventDescription = "";

    /// <summary>Sets the pad up for a record; true when the item is already paid and its content shown.</summary>
    public bool Initialize(UnlockableItemInfo record, Paydirt.Platform.GameObject? shown, string lockText)
    {
        base.Initialize(record);
        record.content = shown;
        trigger = GetComponent<Paydirt.Platform.Collider>();
        unlocked = false;
        if (record.locked)
        {
            Lock(lockText);
            SetFill(0);
            obj.SetActive(true);
            shown?.SetActive(false);
            ResetScale();
            return false;
        }
        if (trigger != null)
            trigger.enabled = true;
        if (record.debt <= 0)
        {
            obj.SetActive(false);
            shown?.SetActive(true);
            return true;
        }
        SetFill(record.progress);
        ResetScale();
        priceContainer?.SetActive(true);
        lockContainer?.SetActive(false);
        obj.SetActive(true);
        shown?.SetActive(false);
        return false;
    }

    public override void Destroy() => obj.SetActive(false);

    public override bool Unlock()
    {
        if (item == null)
            return false;
        item.locked = false;
        if (item.cost != 0)
        {
            lockContainer?.SetActive(false);
            priceContainer?.SetActive(true);
            ResetScale();
            SetFill(0);
            if (trigger != null)
                trigger.enabled = true;
            return false;
        }
        obj.SetActive(false);
        item.content?.SetActive(true);
        return true;
    }

    private void ResetScale() => (scalable ?? transform).localScale = System.Numerics.Vector3.One;
}
