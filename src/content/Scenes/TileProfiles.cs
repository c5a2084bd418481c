using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The eight tile palettes, their trees and monuments, and the four sets of worker names.</summary>
public static class TileProfiles
{
    public static MapTileSO[] all =>
    [
        Palette("Meadow", new Color(0.95f, 0.8f, 0.2f)),
        Palette("Desert", new Color(0.2f, 0.55f, 0.95f)),
        Palette("Snow", new Color(0.9f, 0.25f, 0.3f)),
        Palette("Jungle", new Color(0.95f, 0.5f, 0.15f)),
        Palette("Canyon", new Color(0.3f, 0.85f, 0.9f)),
        Palette("Candy", new Color(0.35f, 0.8f, 0.35f)),
        Palette("Volcano", new Color(0.95f, 0.9f, 0.4f)),
        Palette("Moon", new Color(0.8f, 0.4f, 0.95f)),
    ];

    public static EnvironmentSO[] trees => [.. all.Select(_ => new EnvironmentSO())];

    public static MonumentSO[] monuments => [.. all.Select(p => new MonumentSO { statueName = p.pitName })];

    public static NameSetSO[] nameSets =>
    [
        new() { names = ["Dusty", "Pebble", "Rocky", "Nugget"] },
        new() { names = ["Clay", "Flint", "Slate", "Cobble"] },
        new() { names = ["Ruby", "Jasper", "Opal", "Amber"] },
        new() { names = ["Digby", "Shovel", "Grit", "Bolder"] },
    ];

    private static MapTileSO Palette(string pit, Color ball) => new() { pitName = pit, nuggetColor = ball };
}
