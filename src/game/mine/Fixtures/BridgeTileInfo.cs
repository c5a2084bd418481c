using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One plank of a bridge that rises and flashes on its own, for a bridge that builds plank by plank.</summary>
public sealed class BridgeTileInfo
{
    public readonly Transform tile;
    public readonly MeshRenderer? rend;
    public readonly int mcount;

    public BridgeTileInfo(Transform t, Vector3 localPosition)
    {
        tile = t;
        rend = t.GetComponent<MeshRenderer>();
        mcount = rend?.materials.Length ?? 0;
        t.localPosition = localPosition;
    }

    public void Raise(float tm, float delay) =>
        Tween.Float(tile, tile.localPosition.Y, 0, tm, y => tile.localPosition = tile.localPosition with { Y = y })
            .SetDelay(delay).SetEase(Ease.InOutQuad);

    public void Flash(float tm, float delay)
    {
        if (rend == null)
            return;
        var r = rend;
        Tween.Colour(r, Color.white, Color.black, tm, c => r.emission = c).SetDelay(delay);
    }
}
