using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The eight tile palettes, their trees and monuments, and the four sets of worker names.</summary>
public static class TileProfiles
{
    public static MapTileSO[] all => MinePalettes.all;

    public static EnvironmentSO[] trees => [.. all.Select(_ => new EnvironmentSO())];

    public static MonumentSO[] monuments => [.. all.Select(p => new MonumentSO { statueName = p.pitName })];

    public static NameSetSO[] nameSets =>
    [
        new() { names = ["Dusty", "Pebble", "Rocky", "Nugget"] },
        new() { names = ["Clay", "Flint", "Slate", "Cobble"] },
        new() { names = ["Ruby", "Jasper", "Opal", "Amber"] },
        new() { names = ["Digby", "Shovel", "Grit", "Bolder"] },
    ];

}
