using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One treasure of the list: what lies in the pit, what the popup shows, and whether it spins there.</summary>
public sealed class TreasureItem
{
    public required Template<Treasure> template;
    public Template<Treasure>? popupModel;
    public bool rotate;
}

/// <summary>
/// The treasures in the order the game hands them out, over and over; the cursor is saved with the level.
/// A cursor or index from a save that no longer fits the list is brought back into it.
/// </summary>
public sealed class TreasureListSO
{
    public TreasureItem[] treasures = [];
    public int count;
    private int cursor;

    public int current
    {
        get => cursor;
        set => cursor = Wrap(value);
    }

    public void Initialize(int cur)
    {
        count = treasures.Length;
        current = cur;
    }

    /// <summary>The next treasure to sink into a hole; the cursor moves on and wraps at the end.</summary>
    public Template<Treasure>? Get(out int ix)
    {
        count = treasures.Length;
        ix = current;
        if (count == 0)
            return null;
        current = ix + 1;
        return treasures[ix].template;
    }

    /// <summary>The treasure a saved hole had.</summary>
    public Template<Treasure>? Get(int ix) => count == 0 ? null : treasures[Wrap(ix)].template;

    /// <summary>What the popup shows for a treasure: its own model, or the one from the pit.</summary>
    public Template<Treasure>? PopupModel(int ix, out bool rotate)
    {
        rotate = false;
        if (count == 0)
            return null;
        var item = treasures[Wrap(ix)];
        rotate = item.rotate;
        return item.popupModel ?? item.template;
    }

    /// <summary>An index brought back into the list, counting round from its start.</summary>
    public int Wrap(int ix) => count <= 0 ? 0 : ((ix % count) + count) % count;
}
