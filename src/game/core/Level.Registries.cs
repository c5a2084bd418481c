/*
 * Empties the run's registries when a level wakes, and tracks minecarts on the level instance
 * itself. The registries live in Statics, shared through the run, so they would otherwise outlast
 * a level.
 */
namespace Paydirt.Game;

public sealed partial class Level
{
    private sealed partial class Statics
    {
        /// <summary>A new level starts from empty registries, whatever a level before it left behind.</summary>
        public void ResetRegistries()
        {
            // The nugget radius, new-game flag, last unlocked tile and pet selection are left as
            // they were.
            tiles = [];
            tileCount = 0;
            unlockable = [];
            nuggets = [];
            units = [];
            unitCount = 0;
            monuments = [];
            monumentCount = 0;
            pets = [];
            petCount = 0;
            currentVendor = null;
            currentUpgrader = null;
        }
    }

    public static void RegisterMinecart(Minecart mc)
    {
        var level = World.level;
        // With no presence test, a cart registered twice is listed twice.
        level.minecarts.Add(mc);
        level.minecartsCount = level.minecarts.Count;
    }

    public static void UnregisterMinecart(Minecart mc)
    {
        var level = World.level;
        level.minecarts.Remove(mc);
        level.minecartsCount = level.minecarts.Count;
    }
}
