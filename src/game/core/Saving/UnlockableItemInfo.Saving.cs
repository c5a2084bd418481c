namespace Paydirt.Game;

/// <summary>The pay record of an item: what it costs, what has been paid, and whether it is still locked.</summary>
public sealed partial class UnlockableItemInfo(float cost, bool locked)
{
    public const string className = "UnlockableItemInfo";

    public float cost = cost;
    public float payed;
    public bool locked = locked;

    /// <summary>Only the three pay members are stored; everything else belongs to the run.</summary>
    public SavedObject ToSaved() => new SavedObject(className)
        .Float(nameof(cost), cost)
        .Float(nameof(payed), payed)
        .Bool(nameof(locked), locked);

    /// <summary>The stored record; an amount that is not a number or below zero can only come from damage.</summary>
    public static UnlockableItemInfo From(SavedRecord r)
    {
        var info = new UnlockableItemInfo(r.Float(nameof(cost)), r.Bool(nameof(locked))) { payed = r.Float(nameof(payed)) };
        if (!(float.IsFinite(info.cost) && info.cost >= 0 && float.IsFinite(info.payed) && info.payed >= 0))
            throw new SaveFormatException($"a pay record of {info.payed} towards {info.cost}");
        return info;
    }

    public static UnlockableItemInfo? From(SavedRecord owner, string member) =>
        owner.Object(member, className) is { } r ? From(r) : null;
}
