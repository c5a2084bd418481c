using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>The rest offer at the home house, as the player walks in and answers it.</summary>
public sealed class RestOfferTests
{
    // A rest place round the player, as the home house has one.
    private static RestTrigger RestPlace(BoosterGame g) => g.In(() =>
    {
        var go = new GameObject("RestPlace");
        go.transform.position = g.player.transform.position;
        go.Add(new BoxCollider { isTrigger = true, size = new Vector3(3, 3, 3) });
        return go.Add(new RestTrigger { popup = BoosterPopups.rest });
    });

    private static RestBoost? Popup(BoosterGame g) => g.In(() => g.hud.GetComponentInChildren<RestBoost>());

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Walking_in_offers_a_rest_that_a_video_makes_three_times_as_long_and_the_claim_button_gives_once(bool video, int times)
    {
        using var g = new BoosterGame();
        RestPlace(g);
        g.host.Frame(3);
        var popup = Popup(g);
        Assert.NotNull(popup);
        var claim = g.In(() => popup!.clamButton);
        Assert.Equal(Vector3.Zero, g.In(() => claim.localScale));
        g.Seconds(3);
        Assert.Equal(Vector3.One, g.In(() => claim.localScale));

        if (video)
        {
            g.Tap(g.Find(popup!.transform, "Video")!);
            g.Do(() => g.services.FinishVideos());
            g.host.Frame();
        }
        else
            g.Tap(claim);
        Assert.True(g.In(() => g.player.restBoost > 0));
        Assert.Equal(times, g.In(() => g.hud.rest.boost));
        g.Seconds(1);
        Assert.Null(Popup(g));
        Assert.Equal(0, g.In(() => g.player.freeze));
        var (state, _, shown, seconds) = g.Look(g.hud.rest);
        Assert.Equal((TimerState.Active, true), (state, shown));
        Assert.EndsWith("s", seconds);

        // While the boost runs, the rest place offers nothing more.
        g.Seconds(times * g.In(() => g.hud.rest.activeTime) - 3);
        Assert.True(g.In(() => g.player.restBoost > 0));
        Assert.Null(Popup(g));
        g.Seconds(3);
        Assert.True(g.In(() => g.player.needToRest));
    }

    // Two taps before the first video has answered, the second in the same frame as the first.
    [Fact]
    public void A_double_tap_on_the_video_button_plays_one_video_and_rewards_once()
    {
        using var g = new BoosterGame();
        RestPlace(g);
        g.host.Frame(3);
        var popup = Popup(g);
        Assert.NotNull(popup);
        g.Seconds(3);
        var video = g.Find(popup!.transform, "Video")!;
        var at = g.In(() => video.gameObject.rectTransform.ScreenRect().center);

        for (var i = 0; i < 2; i++)
        {
            g.host.Press(at);
            g.host.Release(at);
        }
        g.host.Frame();
        g.host.Tap(at);
        g.Do(() => g.services.FinishVideos());
        g.host.Frame();

        Assert.Single(g.services.adverts, a => a.StartsWith("rewarded:", StringComparison.Ordinal));
        // Each rest granted is reported as a purchase at the home house.
        Assert.Equal((1, 1, 3), (g.Events("rvWatched"), g.Events("itemsPurchased"), g.In(() => g.hud.rest.boost)));
        Assert.Empty(g.faults);
    }
}
