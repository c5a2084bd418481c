using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class UnlockableItemInfo
{
    /// <summary>When set, the pad is paid by watching a rewarded video at this location instead of with coins.</summary>
    public string rvLocation = "";
    /// <summary>The pad may be shown.</summary>
    public bool available;
    /// <summary>The shop name sent with the unlock event.</summary>
    public string eventDescription = "";
    public GameObject? content;
    public UnlockPay? pay;
    public Action? unlocked;
    public Action? notify;

    public float debt => cost - payed;

    /// <summary>How much of the cost is paid, from 0 to 1; a free item counts as paid.</summary>
    public float progress => cost > 0 ? Math.Clamp(payed / cost, 0f, 1f) : 1f;

    /// <summary>Adds a payment; one that covers the debt settles it exactly.</summary>
    public void Pay(float amount) => payed = amount >= debt ? cost : payed + amount;
}
