/*
 * Holds the colours and materials that the hole, the scenery and the tile palettes share, so an
 * edit here reaches several builders. Static fields initialise from top to bottom and the ledge
 * reads a soil colour, so the colours must stay above the materials.
 */
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The materials of a plot: grass, the soil band under it, the striped pit walls, blocks, wood and steel.</summary>
public static class MineLook
{
    /// <summary>
    /// The Meadow palette in MinePalettes spells out this same hex as its even shade, so a change
    /// here does not reach it.
    /// </summary>
    public static readonly Color soil = Color.Hex("B9814A");
    public static readonly Color soilDark = Color.Hex("8C5A30");
    public static readonly Color soilLight = Color.Hex("D9A46A");
    public static readonly Color pebble = Color.Hex("9A948A");
    public static readonly Color path = Color.Hex("D8B07A");

    /// <summary>
    /// Its colour is also read by itself, as the tint of a plot's tufts and as the tile's neutral
    /// surface colour.
    /// </summary>
    public static readonly Material grass = new() { name = "grass", color = Palette.grass, gloss = 0.05f };
    /// <summary>The ledge between the cut face and the pit, which comes down with the floor.</summary>
    public static readonly Material ledge = new() { name = "ledge", color = soilDark, gloss = 0.05f };
    public static readonly Material meadow = new() { name = "meadow", color = Palette.grassDark, gloss = 0.05f };
    public static readonly Material band = new() { name = "soil band", color = Color.white, texture = StrataTexture.band, gloss = 0.05f };
    /// <summary>
    /// Third material of the pit and second of the meadow, so a change shows on both.
    /// </summary>
    public static readonly Material wall = new() { name = "pit wall", color = Color.white, texture = StrataTexture.wall, gloss = 0.05f };
    public static readonly Material cutFace = new() { name = "cut face", color = Color.white, texture = StrataTexture.cutFace, gloss = 0.05f };
    public static readonly Material block = new() { name = "block", color = Color.white, gloss = 0.1f };
    public static readonly Material surfaceBlock = new() { name = "turf block", color = Color.white, gloss = 0.05f };
    public static readonly Material wood = new() { name = "wood", color = Palette.wood, gloss = 0.15f };
    public static readonly Material steel = new() { name = "steel", color = Palette.steel, gloss = 0.6f };
    public static readonly Material steelDark = new() { name = "steel dark", color = Palette.steelDark, gloss = 0.5f };
    public static readonly Material painted = new() { name = "painted", color = Color.white, gloss = 0.2f };
    /// <summary>
    /// White here; the gem layer's two blues are the even and odd colours MinePalettes sets beside
    /// it.
    /// </summary>
    public static readonly Material gemLayer = new() { name = "gem layer", color = Color.white, gloss = 0.5f };
    public static readonly Material goldLayer = new() { name = "gold layer", color = Color.white, gloss = 0.6f };
}
