/*
 * Builds the level's object tree and then one Level component that holds references into it.
 * Create wraps Build in a template, so the tree is made when the template runs its builder. Build
 * first makes the containers, debris, environment, home and player, then fills Level with those
 * transforms and with the profiles, popups and smaller templates it works from.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The level: the row of tiles with the player, the travelling shop sets, the pools and every profile.</summary>
public static class LevelTemplate
{
    public const string name = "Level";
    private const int debrisSets = 6;

    /// <summary>The place where the home area lies, left of the first plot.</summary>
    private static readonly Vector3 homePosition = new(-12.75f, -0.01f, 3.75f);
    private static readonly Vector3 arenaPosition = new(0, 0, -46);

    /// <summary>
    /// The lambda captures the flags object itself, the same one MainScene gives to the HUD and
    /// Core. Build reads minecartSystem and useExtendedPets from it when the builder runs, so
    /// values set between Create and that moment count.
    /// </summary>
    public static Template<Level> Create(GameFlags flags) => new(name, parent => Build(parent, flags));

    private static Level Build(Transform? parent, GameFlags flags)
    {
        var root = new GameObject(name, parent);
        var runtime = new GameObject("RuntimeObjects", root.transform);
        var shattered = new GameObject("ShatteredBlocks", root.transform);
        // Makes Debris0 to Debris5 side by side under ShatteredBlocks, whose transform Level
        // receives as shatteredBlocks.
        for (int i = 0; i < debrisSets; i++)
        {
            var set = new GameObject("Debris" + i, shattered.transform);
            DebrisTemplate.Fill(set);
        }
        new GameObject("Storage_Fragments", root.transform);
        var tiles = new GameObject("Tiles", root.transform);
        var environment = new GameObject("Environment", root.transform);
        environment.Add(new MeshRenderer { materials = [MineLook.meadow, MineLook.wall], isStatic = true });
        // The depth comes from the same HoleTemplate.Profile() that supplies pitProfile below, so
        // the meadow and the pit follow one setting.
        PlotScenery.LowerMeadow(environment.transform, HoleTemplate.Profile().environmentDepth);
        var home = new GameObject("HomeTile", root.transform);
        home.transform.localPosition = homePosition;
        var player = PlayerTemplate.player.Instantiate(root.transform);
        // The race's arena lies in front of the row, out of sight of it.
        var arena = new GameObject("CompetitionRoot", root.transform);
        arena.transform.localPosition = arenaPosition;

        // The initialiser runs in full before Add is called, so the component is attached with its
        // fields already filled. The two travelling sets and the home area are also built during
        // it, under the root and the home object.
        return root.Add(new Level
        {
            runtimeObjects = runtime.transform,
            shatteredBlocks = shattered.transform,
            tileRoot = tiles.transform,
            player = player,
            travelingSets = [TravelingShops.Build(root.transform, 0, flags.minecartSystem), TravelingShops.Build(root.transform, 1, flags.minecartSystem)],
            environment = environment.transform,
            homeTile = HomeAreaTemplate.Build(home, new VariableHomeTileSO()),
            competitionRoot = arena.transform,
            nuggetTemplate = NuggetTemplate.nugget,
            mapTileTemplate = MapTileTemplate.tile,
            shineTemplate = Effects.shine,
            rateAppPopup = HudPopups.rateUs,
            pitProfile = HoleTemplate.Profile(),
            priceFormulae = PriceFormulaeSO.WithDefaults(),
            eggBoostModel = PetCatalog.Model(flags.useExtendedPets),
            tileProfileList = TileProfiles.all,
            treeInfo = TileProfiles.trees,
            monumentProfiles = TileProfiles.monuments,
            nameSets = TileProfiles.nameSets,
            treasureList = Treasures.List(),
            cashWelcomeBackPopup = RewardPopups.welcomeBackCash,
            giantWelcomeBackPopup = RewardPopups.welcomeBackGiant,
            upgradeShops = new VariableTeleportShopsSO(),
            flags = flags,
        });
    }
}
