/*
 * Lets the bot play a seeded stage with both race settings on until a competitionComplete event
 * appears, then plays on to see that the main game continues.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionBotTests
{
    [Fact]
    public void With_the_races_on_the_bot_takes_the_offer_after_a_purchase_digs_the_race_and_plays_on()
    {
        var settings = new Dictionary<string, string> { ["digging_depth"] = "true", ["digging_ball"] = "true" };
        using var stage = new Stage(GameContent.game, seed: 3, settings: settings);
        bool Completed(IGameView _) => stage.host.services.events.Any(e => e.name == "competitionComplete");

        var raced = stage.PlayUntil(Completed, 900);
        // Read before playing on, so that the score belongs to the finished race and the tile
        // count is a baseline.
        var dug = CompetitionManager.Instance!.you.count;
        var tiles = Level.tileCount;
        // The condition never holds, so the bot plays out the whole limit.
        stage.PlayUntil(_ => false, 60);

        Assert.True(raced, "the bot finished a race");
        Assert.True(dug > 0, "the bot dug on the arena");
        Assert.False(CompetitionManager.IsCompetition);
        Assert.True(Level.tileCount >= tiles);
        Assert.Empty(stage.host.faults);
    }
}
