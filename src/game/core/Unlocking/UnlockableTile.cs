using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// An area behind a walk-on pay pad, and perhaps behind a parent area: it becomes available when it and every
/// parent are paid, and its content rises out of the ground when its pad is paid off.
/// </summary>
public partial class UnlockableTile : Unlockable
{
    public const float emergeTime = 0.5f;
    public const float underWater = -5.7f;

    public int id;
    public UnlockableTile? parent;
    public Transform? onBoardingDestination;
    public Purchasable? purchaseable;
    public GameObject? content;
    public Bridge? bridge;
    /// <summary>The shop name for analytics.</summary>
    public string eventDesciption = "";
    public bool unlocked;

    /// <summary>Played when the bridge is built.</summary>
    public ParticleSystem[] particles = [];

    public bool isActive => content != null && content.activeInHierarchy;

    protected override void OnEnable() => Level.RegisterUnlockableTile(this);

    protected override void OnDisable() => Level.UnregisterUnlockableTile(this);

    /// <summary>Paid, and so is every area above it.</summary>
    public bool Available()
    {
        for (var area = this; area != null; area = area.parent)
            if (area.cost > area.payed)
                return false;
        return true;
    }

    public virtual void GetReady()
    {
        if (payed > cost)
            payed = cost;
        if (Available())
        {
            unlocked = true;
            if (!purchaseable.Alive())
                return;
            purchaseable.Initialize(null);
            content?.SetActive(true);
            if (bridge != null)
            {
                if (cost > 0)
                    bridge.Show(true);
                if (parent != null)
                    bridge.transform.position = parent.transform.position;
            }
            return;
        }

        var item = new UnlockableItemInfo(cost, locked: false)
        {
            payed = payed,
            available = parent == null || parent.debt == 0,
            eventDescription = eventDesciption,
            pay = Pay,
            unlocked = Unlock,
        };
        purchaseable?.Initialize(item);
        content?.SetActive(false);
        bridge?.Show(false);
    }

    public override void Unlock()
    {
        if (unlocked)
            return;
        unlocked = true;
        payed = cost;
        EnableContent();
    }

    public void EnableContent()
    {
        content?.SetActive(true);
        Unlocked();
        // An area with nothing to raise still gets its bridge.
        if (content == null)
        {
            BuildBridge();
            return;
        }
        var rising = content.transform;
        rising.localPosition = rising.localPosition with { Y = underWater };
        Tween.Float(rising, underWater, 0, emergeTime, y => rising.localPosition = rising.localPosition with { Y = y })
            .SetEase(Ease.OutBack)
            .OnComplete(BuildBridge);
    }

    public void BuildBridge()
    {
        if (bridge == null)
            return;
        bridge.Build();
        foreach (var p in particles)
            p.Play();
    }

    /// <summary>The hook run when the content comes up.</summary>
    public virtual void Unlocked() { }

    public void InitializePayed(float amount)
    {
        payed = amount;
        purchaseable?.InitializePayed(cost - amount);
        GetReady();
    }

    public void Enable(bool show) => purchaseable?.Show(show);

    /// <summary>Where the onboarding walks the player: onto the pad while there is a debt, then into the area.</summary>
    public Vector3 Destination()
    {
        if (debt > 0)
            return (purchaseable != null ? purchaseable.transform.position : transform.position) + Vector3.UnitY;
        return onBoardingDestination != null ? onBoardingDestination.position : transform.position;
    }

    public void SaveToFile(SaveWriter file) => file.Write(new DataFile { id = id, newPayed = payed }.ToSaved());

    public void RestoreFromData(DataFile record)
    {
        payed = record.payment;
        GetReady();
    }
}
