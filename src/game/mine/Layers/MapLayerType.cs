using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A special kind of layer: its own material, colours and nugget kind, for a run of a few layers.</summary>
public sealed class MapLayerType
{
    /// <summary>Shown to the player when the layer is struck; looked up lower-cased.</summary>
    public string description = "";
    public NuggetType type = NuggetType.Gem;
    public Material? material;
    public Color evenColor = Color.white;
    public Color oddColor = Color.white;

    /// <summary>A run lasts from this many layers up to, but not including, <see cref="maxLayers"/>.</summary>
    public int minLayers = 2;
    public int maxLayers = 4;
}
