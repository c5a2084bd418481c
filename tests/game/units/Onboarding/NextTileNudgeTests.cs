/*
 * Checks the nudge towards the next tile in its two groups: in group 1 CanBuyNextTile answers true
 * and onboarding leads the arrow to the pad, in group 0 it answers false and puts up a note
 * instead. Ready builds the shared starting state, and the tests then move level.playerTile and
 * call CanBuyNextTile again, since that call is what shows or removes the note. A last test covers
 * the wrapping lookup in NameSetSO.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units;
using Xunit;
using Step = Paydirt.Game.Onboarding;

namespace Paydirt.Tests.Game.Units.Onboarding;

public sealed class NextTileNudgeTests
{
    // Three tiles, the newest for sale, the player with the coins on the one before it.
    private static DiggerGame Ready(int group)
    {
        var d = new DiggerGame();
        d.Frames(2);
        d.Do(() =>
        {
            // Adds the third tile, so that Level.tiles[2] is the one for sale and tiles[1] can be
            // the one the player stands on. The caller disposes the game returned here.
            d.level.TileWasUnlocked();
            d.level.flags.RCOBGroup.group = group;
            d.level.GetRewardCoins(1_000_000, false);
            d.level.playerTile = Level.tiles[1];
        });
        return d;
    }

    /// <summary>
    /// Skips notes already marked destroyed, so one on its way out is not counted.
    /// </summary>
    private static int Messages(DiggerGame d) => d.In(() => MainUI.current.trans.gameObject.GetComponentsInChildren<UnlockNextHoleMessage>().Count(m => !m.destroyed));

    [Fact]
    public void The_guide_group_only_answers_and_leads_the_arrow_to_the_next_pad()
    {
        using var d = Ready(1);
        var nudge = d.In(() => d.level.flags.RCOBGroup);
        Assert.True(d.In(nudge.CanBuyNextTile));
        // The coins stay the same; standing one tile further back is enough to turn the answer to
        // false.
        d.Do(() => d.level.playerTile = Level.tiles[0]);
        Assert.False(d.In(nudge.CanBuyNextTile));
        d.Do(() =>
        {
            d.level.playerTile = Level.tiles[1];
            d.player.OnboardingWait();
        });
        d.Frames(2);

        Assert.Equal(Step.BuyNextTile, d.In(() => d.player.onboarding));
        Assert.Equal(0, Messages(d));
        var pad = d.In(() => Level.tiles[2].buyPosition);
        var goal = d.In(() => d.player.arrowPath!.route[^1]);
        Assert.Equal((pad.X, pad.Z), (goal.X, goal.Z));
    }

    [Fact]
    public void The_message_group_shows_its_note_once_and_a_closed_note_stays_away_for_that_tile()
    {
        using var d = Ready(0);
        var nudge = d.In(() => d.level.flags.RCOBGroup);
        Assert.False(d.In(nudge.CanBuyNextTile));
        // Asked twice on purpose: a repeated call must leave the count at one note.
        Assert.False(d.In(nudge.CanBuyNextTile));
        Assert.Equal((1, true), (Messages(d), d.In(() => nudge.focused)));

        d.Do(() => d.level.playerTile = Level.tiles[0]);
        // The note goes when the nudge is asked again after the move, and the frame lets its
        // removal finish.
        d.In(nudge.CanBuyNextTile);
        d.Frames(1);
        Assert.Equal(0, Messages(d));

        d.Do(() => d.level.playerTile = Level.tiles[1]);
        // The player walked away without closing the note, so coming back shows it again. After
        // Close below, the same walk away and back shows nothing.
        d.In(nudge.CanBuyNextTile);
        d.Frames(1);
        Assert.Equal(1, Messages(d));
        d.Do(() => MainUI.current.trans.gameObject.GetComponentInChildren<UnlockNextHoleMessage>()!.Close());
        d.Frames(1);
        d.Do(() => d.level.playerTile = Level.tiles[0]);
        d.In(nudge.CanBuyNextTile);
        d.Do(() => d.level.playerTile = Level.tiles[1]);
        d.In(nudge.CanBuyNextTile);
        d.Frames(1);
        Assert.Equal(0, Messages(d));
    }

    [Fact]
    public void With_only_the_second_tile_for_sale_the_nudge_stays_off()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        var answer = d.In(() =>
        {
            // TileWasUnlocked is not called here, so despite the guide group and ample coins the
            // second tile is the newest one and the answer is false.
            d.level.flags.RCOBGroup.group = 1;
            d.level.GetRewardCoins(1_000_000, false);
            return d.level.flags.RCOBGroup.CanBuyNextTile();
        });
        Assert.False(answer);
    }

    [Fact]
    public void A_name_set_starts_again_for_a_worker_past_its_end()
    {
        var set = new NameSetSO { names = ["Dusty", "Pebble"], descriptions = ["Never met a block he liked", "Small and quick"] };
        // Index 2 is past the two names and wraps to 2 % 2 = 0, giving Dusty with its matching
        // description.
        Assert.Equal(["Dusty", "Pebble", "Dusty"], [.. Enumerable.Range(0, 3).Select(i => set.Get(i)!.name)]);
        Assert.Equal("Never met a block he liked", set.Get(2)!.description);
    }
}
