using System.Numerics;

namespace Paydirt.Game;

/// <summary>Orders statue cells by a key that weighs height most, then depth, then the position across.</summary>
public sealed class ByPosition(float xcen, float ycen, float zcen, float ymul, float zmul) : IComparer<Vector3>
{
    public readonly float xcen = xcen;
    public readonly float ycen = ycen;
    public readonly float zcen = zcen;
    public readonly float ymul = ymul;
    public readonly float zmul = zmul;

    float Key(Vector3 v) => (v.Y + ycen) * ymul + (v.Z + zcen) * zmul + (v.X + xcen);

    public int Compare(Vector3 va, Vector3 vb)
    {
        float a = Key(va), b = Key(vb);
        return a > b ? 1 : a < b ? -1 : 0;
    }
}
