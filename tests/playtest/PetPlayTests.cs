using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>Pets in the variants that change how a player comes by them.</summary>
public sealed class PetPlayTests
{
    // The first egg hatched, the spotlight falls on the pet button; the bot taps it, waits out the speech, taps the
    // pet's card and closes the window, and walks on with its pet behind it.
    [Fact]
    public void With_the_pet_focus_the_bot_puts_its_first_pet_out_through_the_window_and_walks_on_free()
    {
        var (hatchedIdle, outAndFree, windowSeen) = SideBySide.OnOwnThread(() =>
        {
            using var stage = new Stage(GameContent.game, seed: 1, settings: new Dictionary<string, string> { ["usePetFocus"] = "true" });
            var windowSeen = false;
            Assert.True(stage.UntilPlaying(30), "the game came up");
            Assert.True(stage.PlayUntil(_ => World.level.ownedPets > 0, 240), "an egg was bought");
            // With the focus on, the hatched pet is not put out by itself.
            var hatchedIdle = Level.petCount == 0;
            var outAndFree = stage.PlayUntil(_ => Level.petCount > 0 && !World.level.player.frozen, 120, s =>
                windowSeen |= MainUI.current.GetComponentInChildren<SelectPets>() != null);
            Assert.Empty(stage.host.faults);
            return (hatchedIdle, outAndFree, windowSeen);
        });

        Assert.True(hatchedIdle, "the first pet stayed in until the window put it out");
        Assert.True(windowSeen, "the pet window opened");
        Assert.True(outAndFree, "the pet went out and the player was free again");
    }

    // The early variant keeps the first plot's pet shop back until the second plot's is bought, and its arrow leads
    // to workers only: a player who buys what shows and can be paid for still comes by a pet.
    [Fact]
    public void In_the_early_variant_the_bot_buys_the_second_plots_pet_shop_which_opens_the_first_plots_and_hatches_a_pet()
    {
        var (secondShop, pet) = SideBySide.OnOwnThread(() =>
        {
            using var stage = new Stage(GameContent.game, seed: 1, settings: new Dictionary<string, string> { ["useEarlyOptimization"] = "true" });
            Assert.True(stage.UntilPlaying(30), "the game came up");
            var pet = stage.PlayUntil(_ => World.level.ownedPets > 0, 720);
            Assert.Empty(stage.host.faults);
            return (Level.GetTile(1).petShop!.debt, pet);
        });

        Assert.True(pet, "a pet was hatched");
        Assert.Equal(0, secondShop);
    }
}
