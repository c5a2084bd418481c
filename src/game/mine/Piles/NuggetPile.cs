using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The heap a minecart carries or a loader keeps. A limited pile stacks real balls in a grid up to its capacity and
/// reports once when it is full; an unlimited pile only counts what it receives, per tile, so that its loader can
/// make those balls again.
/// </summary>
public sealed class NuggetPile : NuggetConsumer
{
    public const string progressFormat = "{0}/{1}";
    public const string full = "FULL";

    public readonly int width;
    public readonly int length;
    public readonly int layer;
    public readonly Transform pile;
    public readonly List<Nugget> load;
    public readonly List<int> index = [];
    public readonly List<int> ncount = [];
    public readonly Action? increased;

    public int count => filled;

    public NuggetPile(Transform pl, List<Nugget>? ld, int cap, int w, int l, Action? compl, Label? pro, bool ulmtd, Action? incr)
    {
        pile = pl;
        load = ld ?? [];
        capacity = cap;
        width = Math.Max(1, w);
        length = Math.Max(1, l);
        layer = width * length;
        complete = compl;
        progress = pro;
        unlimited = ulmtd;
        increased = incr;
        nuggetValue = -1;
        filled = 0;
        if (unlimited)
            ShowCount();
        else
            ShowProgress();
    }

    public override DropNugget? Drop(Nugget nug, float atm)
    {
        if (unlimited)
        {
            var flight = new DropNugget(nug, pile.position, atm);
            filled += 1;
            ShowCount();
            Count(nug.value);
            increased?.Invoke();
            return flight;
        }
        if (filled >= capacity)
            return null;
        var place = NextPlace(2 * nug.radius);
        var toPile = new DropNugget(nug, pile, place, atm);
        load.Add(nug);
        filled = Math.Min(capacity, filled + 1);
        TakenOne();
        return toPile;
    }

    public override void DirectFill(List<Nugget> list)
    {
        foreach (var nug in list)
        {
            if (unlimited)
            {
                filled += 1;
                Count(nug.value);
                nug.Destroy();
                ShowCount();
                continue;
            }
            var place = NextPlace(2 * nug.radius);
            nug.collected = false;
            nug.trans.SetParent(pile);
            nug.trans.position = place;
            load.Add(nug);
            filled += 1;
            TakenOne();
        }
    }

    /// <summary>Balls a loader has taken away; the count never goes below 0.</summary>
    public void ReduceStock(int amount)
    {
        filled = Math.Max(0, filled - amount);
        ShowCount();
    }

    // Every tile with balls on the pile is equally likely, however many it has: a loader mixes its pile.
    public MapTile GetNuggetTile()
    {
        var i = pile.gameObject.run.random.Range(0, index.Count);
        var tile = Level.GetTile(index[i] - 1);
        ncount[i] -= 1;
        if (ncount[i] <= 0)
        {
            index.RemoveAt(i);
            ncount.RemoveAt(i);
        }
        return tile;
    }

    public void UpgradeCapacity(int cap)
    {
        capacity = cap;
        ShowProgress();
    }

    // Rows of `width` fill from +z towards -z, then the next layer goes on top.
    private Vector3 NextPlace(float r)
    {
        var f = filled;
        var p = pile.position;
        return new Vector3(
            p.X + ((f % width) - 0.5f * (width - 1)) * r,
            p.Y + (f / layer) * r,
            p.Z + (0.5f * (length - 1) - ((f / width) % length)) * r);
    }

    private void TakenOne()
    {
        if (filled < capacity)
        {
            ShowProgress();
            return;
        }
        ShowText(LocalizationManager.Tr(full));
        complete?.Invoke();
    }

    private void Count(int value)
    {
        var i = index.IndexOf(value);
        if (i >= 0)
            ncount[i] += 1;
        else
        {
            index.Add(value);
            ncount.Add(1);
        }
    }

    private void ShowCount() => ShowText(filled.ToString(CultureInfo.InvariantCulture));

    private void ShowProgress() => ShowText(string.Format(CultureInfo.InvariantCulture, progressFormat, filled, capacity));

    private void ShowText(string text)
    {
        if (progress != null)
            progress.text = text;
    }
}
