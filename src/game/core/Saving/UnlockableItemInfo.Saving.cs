namespace Paydirt.Game;

/// <summary>The pay record of an item: what it costs, what has been paid, and whether it is still locked.</summary>
public sealed partial class UnlockableItemInfo(float cost, bool locked)
{
    public const string className = "UnlockableItemInfo";

    public float cost = cost;
    public float payed;
    public bool locked = locked;

    public float debt => cost - payed;
    public float progress => payed / cost;

    /// <summary>Only the three pay members are stored; everything else belongs to the run.</summary>
    public SavedObject ToSaved() => new SavedObject(className)
        .Float(nameof(cost), cost)
        .Float(nameof(payed), payed)
        .Bool(nameof(locked), locked);

    public static UnlockableItemInfo From(SavedRecord r) =>
        new(r.Float(nameof(cost)), r.Bool(nameof(locked))) { payed = r.Float(nameof(payed)) };

    public static UnlockableItemInfo? From(SavedRecord owner, string member) =>
        owner.Object(member, className) is { } r ? From(r) : null;
}
