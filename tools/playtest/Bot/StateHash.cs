using System.Globalization;
using System.Numerics;

namespace Paydirt.Playtest;

/// <summary>
/// A 64-bit digest of what a game shows. Positions are rounded first, so that the digest names the game's state
/// rather than the last bits of a float.
/// </summary>
public sealed class StateHash
{
    private const float positionStep = 0.01f;
    private ulong hash = 14695981039346656037UL;

    public ulong value => hash;

    public override string ToString() => hash.ToString("x16", CultureInfo.InvariantCulture);

    public void Add(ulong v)
    {
        for (var i = 0; i < 8; i++)
        {
            hash ^= (byte)(v >> (i * 8));
            hash *= 1099511628211UL;
        }
    }

    public void Add(long v) => Add((ulong)v);

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(bool v) => Add(v ? 1UL : 2UL);

    /// <summary>A number, kept to a thousandth; not-a-number and the infinities get their own values.</summary>
    public void Add(double v)
    {
        if (double.IsNaN(v))
            Add(0x7FF8_0000_0000_0001UL);
        else if (double.IsInfinity(v))
            Add(v > 0 ? 0x7FF0_0000_0000_0001UL : 0xFFF0_0000_0000_0001UL);
        else
            Add((long)Math.Round(v * 1000));
    }

    public void Add(Vector3 p)
    {
        Add(Round(p.X));
        Add(Round(p.Y));
        Add(Round(p.Z));
    }

    public void Add(string s)
    {
        Add(s.Length);
        foreach (var c in s)
            Add((int)c);
    }

    private static long Round(float v) => float.IsFinite(v) ? (long)MathF.Round(v / positionStep) : long.MinValue;
}
