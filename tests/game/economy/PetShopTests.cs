/*
 * Runs a plot's pet shop in a WorkerGame: the digger walks onto the purchase pad, the shop is
 * paid, its egg window opens, and an egg bought or earned by a video hatches a pet. Game state is
 * read and changed through g.In and g.Do, with g.Seconds letting payment, hatching and closing run
 * their course. Other tests cover the draw that picks a pet, the eggs on show, the digger's
 * release when the window closes, and the speech bubble.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

public sealed class PetShopTests
{
    /// <summary>
    /// Each band includes its lower bound: 0.2499 still gives pet 0, while 0.25 gives pet 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2499f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.74f, 2)]
    [InlineData(0.8499f, 3)]
    [InlineData(0.85f, 4)]
    [InlineData(0.95f, 5)]
    public void The_hatched_pet_follows_the_draw(float r, int pet) => Assert.Equal(pet, VendorWindowPets.PetIndex(r));

    [Fact]
    public void Each_pet_shop_shows_two_of_its_plots_eggs()
    {
        using var g = new WorkerGame(coins: 0);

        var shown = g.In(() => Enumerable.Range(0, 2).Select(i =>
        {
            var tile = Level.GetTile(i);
            // Both egg stands are searched together, so the count of two covers the shop as a
            // whole. The names are then matched with the plot's own egg model.
            var eggs = new[] { tile.shopEgg1!, tile.shopEgg2! }.SelectMany(s => s.gameObject.GetComponentsInChildren<Egg>(true)).ToList();
            return (eggs.Count, eggs.All(e => e.gameObject.name == tile.egg!.model!.name));
        }).ToList());

        Assert.Equal([(2, true), (2, true)], shown);
    }

    [Fact]
    public void The_first_visit_tops_the_gems_up_to_an_egg_and_buying_it_hatches_a_pet_of_the_plot()
    {
        using var g = new WorkerGame(coins: 1000);
        var shop = g.In(() => (ShopTilePets)g.tile(0).petShop!);
        var vendor = shop.vendor;
        var price = g.In(() => vendor.eggPrice);
        Assert.True(price > 0);
        var pad = g.In(() => shop.purchaseable!.transform.position);
        g.digger.WalkTo(pad.X, pad.Z, 12);
        g.Seconds(1.5f);
        // If the window is not open after the first walk, the digger steps two units off the pad
        // and back on, which enters it afresh.
        if (!g.In(() => vendor.active))
        {
            g.digger.WalkTo(pad.X, pad.Z - 2, 4);
            g.digger.WalkTo(pad.X, pad.Z + 0.2f, 4);
            g.Seconds(0.5f);
        }
        Assert.True(g.In(() => vendor.active), "the egg window opens in front of the paid shop");
        // The gems must equal the price exactly, so the purchase below brings them to 0.
        Assert.Equal(price, g.In(() => World.level.earnedGems));
        g.Do(vendor.Buy);
        Assert.Equal(0, g.In(() => World.level.earnedGems));
        // Hatching and spawning follow one another, so both times are waited out, with half a
        // second to spare.
        g.Seconds(VendorWindowPets.hatchingTime + VendorWindowPets.spawnTime + 0.5f);
        Assert.Equal(1, g.In(() => g.tile(0).petsBoughtCount));
        // The hatched pet's panel, or the main view again when the plot's egg holds no pets.
        var hasPets = g.In(() => vendor.pets.Length) > 0;
        Assert.True(g.In(() => hasPets ? vendor.eggWnd.gameObject.activeSelf : vendor.mainWindow.activeSelf));

        // The hatched pet's panel offers another egg for a video, which hatches one when watched to the end.
        var video = g.In(() => vendor.eggWnd.videoReward);
        Assert.NotNull(video);
        // Starting the video is not enough: the services have to finish it before the reward egg
        // hatches. The owned pets then come to two, one bought and one from the video.
        g.Do(video!.WatchVideo);
        g.Do(g.digger.game.host.services.FinishVideos);
        g.Seconds(VendorWindowPets.hatchingTime + VendorWindowPets.spawnTime + 0.5f);
        Assert.Equal(2, g.In(() => World.level.ownedPets));
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }

    // Short of gems, the egg window is as open as any: a second entry (the shop rising round the digger) does not
    // open it again, and one close gives the digger back.
    [Fact]
    public void An_egg_window_without_the_gems_for_an_egg_opens_once_and_its_close_frees_the_digger()
    {
        using var g = new WorkerGame(coins: 1000);
        var shop = g.In(() => (ShopTilePets)g.tile(0).petShop!);
        var vendor = shop.vendor;
        // Marking the shop as visited beforehand uses up the first visit's gift of gems, so the
        // window opens with a balance of 0.
        g.Do(() => World.level.PetShopVisited());
        var pad = g.In(() => shop.purchaseable!.transform.position);
        g.digger.WalkTo(pad.X, pad.Z, 12);
        g.Seconds(1.5f);
        if (!g.In(() => vendor.active))
        {
            g.digger.WalkTo(pad.X, pad.Z - 2, 4);
            g.digger.WalkTo(pad.X, pad.Z + 0.2f, 4);
            g.Seconds(0.5f);
        }
        Assert.True(g.In(() => vendor.active), "the egg window opens");
        Assert.Equal(0, g.In(() => World.level.earnedGems));

        // Passes the player's own collider to Trigger while the window is open, acting out a
        // second entry.
        g.Do(() => vendor.Trigger(g.digger.player.GetComponentInChildren<Collider>()!));
        g.Do(vendor.Close);
        g.Seconds(1);

        // A single Close must bring freeze back to 0 even after two entries. Anything left over
        // would keep the digger from moving.
        Assert.Equal(0, g.In(() => g.digger.player.freeze));
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }

    [Fact]
    public void A_later_plots_pet_shop_praises_its_eggs_when_bought_and_the_first_plots_says_nothing()
    {
        using var g = new WorkerGame(coins: 100000);
        SpeechBubble Bubble(int tile) => g.In(() => ((ShopTilePets)g.tile(tile).petShop!).speechBubble!);
        // Walks onto a plot's pad, waits until the debt is gone, then closes the egg window.
        // Closing matters for the next step, because an open window holds the digger.
        void BuyPetShop(int tile)
        {
            var pad = g.In(() => g.tile(tile).petShop!.purchaseable!.transform.position);
            g.digger.WalkTo(pad.X, pad.Z, 12);
            g.Seconds(1.5f);
            Assert.True(g.In(() => g.tile(tile).petShop!.debt == 0), "the pet shop of plot " + tile + " was paid");
            // The egg window opens in front of the paid hut and is closed again.
            var vendor = g.In(() => ((ShopTilePets)g.tile(tile).petShop!).vendor);
            g.Do(vendor.Close);
            g.Seconds(0.5f);
            Assert.False(g.In(() => vendor.active));
        }

        BuyPetShop(0);
        Assert.Null(g.In(() => Bubble(0).lastText));

        // The digger has to be on the second plot before its pad can be walked to, so this comes
        // between the two purchases.
        g.GoToSecondPlot();
        BuyPetShop(1);
        Assert.Equal("Better Pets!", g.In(() => Bubble(1).lastText));
        // The text alone does not show that the bubble is visible; a scale above 0 does, even
        // after the egg window has closed.
        Assert.True(g.In(() => Bubble(1).bubble.localScale.X > 0), "the bubble is open");
        Assert.Empty(g.digger.faults);
    }
}
