/*
 * Follows one tile's gem jackhammer through buying, taking up and putting back, with the
 * jackhammer setting on and off.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class JackhammerCartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bought_jackhammer_lies_in_its_cart_until_a_worker_takes_it_up(bool jackhammers)
    {
        using var game = new MineGame(new() { ["jackhammer"] = jackhammers ? "true" : "false" });
        var tile = game.tile;
        (bool cart, bool tool) Gem() => game.In(() => (tile.gemJackhammerCar!.activeSelf, tile.gemJackhammer!.activeSelf));
        var before = Gem();

        game.Do(() => tile.ownGemJackhammer = true);
        // Buying the gem jackhammer must leave the gold cart hidden.
        var bought = (Gem(), game.In(() => tile.goldJackhammerCar!.activeSelf));
        var taken = game.In(() => tile.AttachJackhammer(BlockLayerType.Gem));
        var held = Gem();
        game.Do(() => tile.ReleaseJackhammer(BlockLayerType.Gem));

        Assert.Equal((false, false), before);
        Assert.Equal(((jackhammers, jackhammers), false), bought);
        // Taking the tool leaves its cart standing, and releasing it shows the tool again. With
        // the setting off, AttachJackhammer returns false and nothing ever shows.
        Assert.Equal((jackhammers, (jackhammers, false), (jackhammers, jackhammers)), (taken, held, Gem()));
        Assert.Empty(game.faults);
    }
}
