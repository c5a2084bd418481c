namespace Paydirt.Game;

/// <summary>An owned pet: which egg of which tile it came from, and whether it sits in a slot.</summary>
public sealed class PetTag : IComparable<PetTag>
{
    public PetTemplate? template;
    public PetKind kind = PetKind.Undefined;
    public int tile;
    public int index;
    public bool selected;
    public int loop;
    public float multiplier = 1f;

    public float strength => (template?.boost ?? 0) * multiplier;

    /// <summary>The stronger pet comes first.</summary>
    public int CompareTo(PetTag? other)
    {
        if (other == null)
            return -1;
        var a = strength;
        var b = other.strength;
        return a > b ? -1 : a < b ? 1 : 0;
    }
}
