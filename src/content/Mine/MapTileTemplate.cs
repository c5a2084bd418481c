using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>One plot of the row: its hole, its pay pad and the content that rises when it is bought.</summary>
public static class MapTileTemplate
{
    public static readonly Template<MapTile> tile = new("MapTile", Build);

    private static MapTile Build(Transform? parent)
    {
        var root = new GameObject("Tile", parent);
        var hole = new GameObject("Hole", root.transform).Add(new DigHole());
        var content = new GameObject("Content", root.transform);
        var pad = new GameObject("Pad", root.transform).Add(new Purchasable());
        return root.Add(new MapTile { hole = hole, content = content, purchaseable = pad });
    }
}
