using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>At the end of a flight: true keeps the nugget where it landed, false destroys it.</summary>
public delegate bool KeepNugget(Nugget nugget);

/// <summary>The base of the sinks that balls are dropped into: piles, monuments and home-area buildings.</summary>
public abstract class NuggetConsumer : Behaviour
{
    public int nuggetValue;
    public int capacity;
    public int filled;
    public new Vector3 position;
    public Label? progress;
    public Action? complete;
    public bool unlimited;

    public int fillAmount => filled;
    public string progressText => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", filled, capacity);
    public bool started => filled > 0;
    public int missing => unlimited ? int.MaxValue : capacity - filled;
    public bool incomplete => filled < capacity;

    public virtual void DirectFill(List<Nugget> list) { }

    /// <summary>Starts the nugget's flight into the sink; null when the sink refuses it.</summary>
    public abstract DropNugget? Drop(Nugget nug, float atm);
}
