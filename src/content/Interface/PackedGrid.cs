using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// Lays the switched-on children of a list out in rows from the top, in their sibling order, each row centred, so
/// that the ones a player has stand side by side without holes for the ones switched off.
/// </summary>
public sealed class PackedGrid : Behaviour
{
    public int columns = 4;
    public Vector2 cell = new(100);
    public float gap;
    private static readonly Vector2 top = new(0.5f, 1);

    protected override void LateUpdate()
    {
        var rt = gameObject.rectTransform;
        var shown = 0;
        for (var i = 0; i < rt.childCount; i++)
            if (rt.GetChild(i).gameObject.activeSelf)
                shown++;
        var at = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            var child = rt.GetChild(i).gameObject;
            if (!child.activeSelf)
                continue;
            var row = at / columns;
            var inRow = Math.Min(columns, shown - row * columns);
            var x = (at % columns - (inRow - 1) / 2f) * (cell.X + gap);
            var place = new Vector2(x, -row * (cell.Y + gap));
            // Moved only when its place changes, so that a settled grid leaves its canvas alone.
            var c = child.rectTransform;
            if (c.anchorMin != top || c.anchorMax != top || c.pivot != top || c.sizeDelta != cell)
                c.Place(top, cell, place);
            else if (Vector2.DistanceSquared(c.anchoredPosition, place) > 0.01f)
                c.anchoredPosition = place;
            at++;
        }
    }
}
