/*
 * Gathers the palettes, trees, monuments and worker names that LevelTemplate copies into a Level.
 * Each property is evaluated again on every read, so its source is asked anew each time.
 */
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The eight tile palettes, their trees and monuments, and the four sets of worker names.</summary>
public static class TileProfiles
{
    public static MapTileSO[] all => MinePalettes.all;

    public static EnvironmentSO[] trees => PaletteTrees.All();

    public static MonumentSO[] monuments => Statues.Profiles();

    /// <summary>
    /// Every read creates a new array with new name sets, so keep the result if the same instances
    /// are needed later.
    /// </summary>
    public static NameSetSO[] nameSets =>
    [
        new()
        {
            // The two arrays run in parallel: index 2 joins "Rocky" to "Digs like the rock owes
            // him money". Add, remove or reorder entries in both together.
            names = ["Dusty", "Pebble", "Rocky", "Nugget"],
            descriptions = ["Never met a block he liked", "Small, quick and always humming", "Digs like the rock owes him money", "Sniffs out balls from a mile off"],
        },
        new()
        {
            names = ["Clay", "Flint", "Slate", "Cobble"],
            descriptions = ["Keeps his hat on in the bath", "Sparks fly when she gets going", "Clean lines, tidy rows", "Carries more than he should"],
        },
        new()
        {
            names = ["Ruby", "Jasper", "Opal", "Amber"],
            descriptions = ["Sees a gem in every stone", "First in, last out", "Sings to the blocks, and they listen", "Warm smile, hard shovel"],
        },
        new()
        {
            names = ["Digby", "Shovel", "Grit", "Bolder"],
            descriptions = ["Born in a hole, proud of it", "Named for the only thing he loves", "Never gives up on a block", "Takes the big ones first"],
        },
    ];

}
