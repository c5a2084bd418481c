/*
 * Carries one tile profile's look as plain data: a name, a set of colours and a layer manager,
 * with no logic of its own.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The colours of one tile profile and its layer manager.</summary>
public sealed class MapTileSO
{
    public string pitName = "";
    /// <summary>
    /// Each colour starts white, so a profile that leaves one unset keeps white.
    /// </summary>
    public Color nuggetColor = Color.white;
    public Color surfaceColor = Color.white;
    public Color topLayerColor = Color.white;
    public Color wayColor = Color.white;
    public Color progressBackColor = Color.white;
    public Color progressFillColor = Color.white;
    public Color gemColor = Color.white;
    public Color digColor = Color.white;
    public Color evenColor = Color.white;
    public Color oddColor = Color.white;
    public Color depthLabelColor = Color.white;
    public MapTileLayersSO layerManager = new();
}
