using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionButtonTests
{
    [Fact]
    public void With_both_races_off_there_is_no_manager_no_offer_and_no_race_button()
    {
        using var g = new RaceGame("");
        g.BuyNextPlot();

        Assert.Null(g.In(() => CompetitionManager.Instance));
        Assert.Null(g.Find("Play"));
        Assert.Null(g.Find("RaceButton"));
        Assert.Equal(3, g.In(() => Level.tileCount));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_race_button_tips_with_two_plots_hides_its_video_while_a_race_is_owed_and_plays_one_for_a_video()
    {
        using var g = new RaceGame();
        var shown = g.Find("RaceButton") != null;
        g.Tap("RaceButton");
        var tip = g.In(() => g.Find("RaceButton")!.gameObject.GetComponent<CompetitionPlayButton>()!.Tip.activeSelf);
        g.Seconds(3.5f);
        var tipGone = !g.In(() => g.Find("RaceButton")!.gameObject.GetComponent<CompetitionPlayButton>()!.Tip.activeSelf);
        var noOffer = g.Find("Play") == null;

        g.BuyNextPlot();
        g.Tap("Close");
        g.Seconds(1);
        g.Tap("Close");
        g.Seconds(1);
        float VideoScale() => g.In(() => g.Find("RaceVideo")!.localScale.X);
        var owed = (g.In(() => CompetitionManager.competitionFree), VideoScale());
        g.Do(() => CompetitionManager.competitionFree = false);
        g.Do(() => MainUI.current.EnableShopButton(false));
        g.Do(() => MainUI.current.EnableShopButton(true));
        var offeredForVideo = VideoScale();
        g.Tap("RaceVideo");
        g.Do(g.services.FinishVideos);
        g.Seconds(1);
        var paid = g.In(() => MainUI.current.root.gameObject.GetComponentInChildren<CompetitionStartPopup>()?.isRv);

        Assert.True(shown);
        Assert.True(tip && tipGone && noOffer);
        Assert.Equal((true, 0f), owed);
        Assert.Equal(0.33f, offeredForVideo, 3);
        Assert.True(paid);
        Assert.Empty(g.faults);
    }
}
