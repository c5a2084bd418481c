/*
 * Follows the jackhammer vendor from the moment a plot's special layer is found until its offers
 * are taken. SpecialLayerFound brings it out, AdSpotTests moves the player on and off its spot,
 * and the buttons there set the plot's two ownership flags. The first plot gives both jackhammers
 * free, while the second asks for a finished video for each. The fake video service is steered by
 * videoReady and watchVideosToEnd, which must be set before the step or tap they are meant to
 * affect.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

/// <summary>The jackhammer vendor of the travelling sets, met on the first plot and on the second.</summary>
public sealed class JackhammerVendorTests
{
    /// <summary>
    /// Without this setting the game starts with the vendor switched off, which the first test uses
    /// as its case.
    /// </summary>
    private static readonly Dictionary<string, string> jackhammers = new() { ["jackhammer"] = "true" };

    /// <summary>
    /// Each plot met here has its own travelling set: the tests ask for set 0 on the first plot and
    /// set 1 on the second.
    /// </summary>
    private static JackhammerVendor Vendor(WorkerGame g, int set) => g.In(() => World.level.travelingSets[set].jackhammerVendor!);

    // The plot's workers meet their first gem or gold layer.
    private static void SpecialLayerFound(WorkerGame g, int tile) => g.Do(() =>
    {
        // The flag is set before the level is told, so that whoever answers the call already finds
        // the plot marked.
        g.tile(tile).specialLayerFound = true;
        World.level.OnBlockLayerFound();
    });

    /// <summary>
    /// A missing object counts as not shown. Only the object's own switch is read, so it may be
    /// true while a parent is hidden.
    /// </summary>
    private static bool Shown(WorkerGame g, GameObject? o) => g.In(() => o != null && o.activeSelf);

    [Fact]
    public void With_the_switch_off_the_vendor_never_shows()
    {
        using var g = new WorkerGame(coins: 0);
        SpecialLayerFound(g, 0);
        g.Seconds(1);
        Assert.False(g.In(() => Vendor(g, 0).gameObject.activeSelf));
    }

    [Fact]
    public void On_the_first_plot_both_jackhammers_are_free_and_once_both_are_won_the_vendor_leaves_the_plot_for_good()
    {
        using var g = new WorkerGame(coins: 0, settings: jackhammers);
        var vendor = Vendor(g, 0);
        var tile = g.tile(0);
        Assert.False(g.In(() => vendor.gameObject.activeSelf), "not before the plot has met a special layer");
        SpecialLayerFound(g, 0);
        g.Seconds(0.5f);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        // The vendor must hang under the container of this very plot, so it stands at the plot
        // that found the layer.
        Assert.Same(g.In(() => tile.jackhammerVendorContainer), g.In(() => vendor.transform.parent));

        var spot = g.In(() => vendor.adTrigger);
        var at = g.In(() => spot.transform.position);
        // No video is ready for the whole of this test, so whatever is handed out on the first
        // plot can't have depended on one.
        g.services.videoReady = false;
        AdSpotTests.StandOn(g, at);
        g.Seconds(0.3f);
        Assert.True(Shown(g, spot.gemRvUi) && Shown(g, spot.goldRvUi));
        Assert.True(Shown(g, spot.gemFree) && Shown(g, spot.goldFree));
        Assert.False(Shown(g, spot.gemLoading) || Shown(g, spot.goldLoading));
        Assert.True(g.In(() => spot.gemButtonEnable!.interactable && spot.goldButtonEnable!.interactable), "free needs no video");

        g.Tap(g.In(() => spot.gemButtonEnable!.transform));
        Assert.True(g.In(() => tile.ownGemJackhammer));
        Assert.False(g.In(() => tile.ownGoldJackhammer));
        // No rewarded video may even have been asked for; checking ownership alone would miss a
        // needless advert.
        Assert.DoesNotContain(g.services.adverts, a => a.StartsWith("rewarded:", StringComparison.Ordinal));
        Assert.False(Shown(g, spot.gemRvUi));
        Assert.True(Shown(g, spot.goldRvUi));
        g.ClosePopups();

        // Next time only the gold one is offered.
        AdSpotTests.StepOff(g, at);
        // Stepping off has to hide both offers. Coming back then builds the choice anew from what
        // the plot owns, which shows the gem offer is gone for good and not just hidden by the
        // tap.
        g.Seconds(0.5f);
        Assert.False(Shown(g, spot.gemRvUi) || Shown(g, spot.goldRvUi));
        AdSpotTests.StandOn(g, at);
        g.Seconds(0.3f);
        Assert.False(Shown(g, spot.gemRvUi));
        Assert.True(Shown(g, spot.goldRvUi));

        g.Tap(g.In(() => spot.goldButtonEnable!.transform));
        Assert.True(g.In(() => tile.ownGoldJackhammer));
        g.Seconds(0.5f);
        Assert.False(g.In(() => vendor.gameObject.activeSelf));
        g.ClosePopups();
        // The layer is reported again on the same plot, the very signal that first brought the
        // vendor, and with both jackhammers owned it must have no effect.
        SpecialLayerFound(g, 0);
        g.Seconds(0.5f);
        Assert.False(g.In(() => vendor.gameObject.activeSelf), "it never comes back to this plot");
    }

    [Fact]
    public void On_the_second_plot_each_jackhammer_costs_a_video_watched_to_the_end_and_its_button_waits_for_one()
    {
        using var g = new WorkerGame(coins: 100_000, settings: jackhammers);
        g.GoToSecondPlot();
        SpecialLayerFound(g, 1);
        g.Seconds(0.5f);
        var vendor = Vendor(g, 1);
        var tile = g.tile(1);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        Assert.Same(g.In(() => tile.jackhammerVendorContainer), g.In(() => vendor.transform.parent));

        var spot = g.In(() => vendor.adTrigger);
        g.services.videoReady = false;
        AdSpotTests.StandOn(g, g.In(() => spot.transform.position));
        g.Seconds(0.3f);
        Assert.False(Shown(g, spot.gemFree) || Shown(g, spot.goldFree));
        Assert.True(Shown(g, spot.gemLoading) && Shown(g, spot.goldLoading));
        Assert.False(g.In(() => spot.gemButtonEnable!.interactable || spot.goldButtonEnable!.interactable));

        g.services.videoReady = true;
        // Setting the flag tells nobody, so the ready event is raised as well. The buttons must
        // answer it while the player stays on the spot.
        g.Do(g.services.RaiseRewardedReady);
        Assert.False(Shown(g, spot.gemLoading) || Shown(g, spot.goldLoading));
        Assert.True(g.In(() => spot.gemButtonEnable!.interactable && spot.goldButtonEnable!.interactable));

        // The first video is closed early, so the tap and the finish go through the same steps as
        // a full view and only the reward is missing. The offer must stay up for another try.
        g.services.watchVideosToEnd = false;
        g.Tap(g.In(() => spot.gemButtonEnable!.transform));
        g.Do(g.services.FinishVideos);
        // One frame runs after the video finishes so that its outcome has reached the plot before
        // ownership is read.
        g.digger.Frames(1);
        Assert.False(g.In(() => tile.ownGemJackhammer), "a video closed early gives nothing");
        Assert.True(Shown(g, spot.gemRvUi));

        g.services.watchVideosToEnd = true;
        g.Tap(g.In(() => spot.gemButtonEnable!.transform));
        g.Do(g.services.FinishVideos);
        g.digger.Frames(1);
        Assert.True(g.In(() => tile.ownGemJackhammer));
        Assert.False(g.In(() => tile.ownGoldJackhammer));
        // Two requests are counted for the gem location: the video closed early and the one
        // watched to the end. The gold offer needs its own, so the vendor stays.
        Assert.Equal(2, g.services.adverts.Count(a => a == "rewarded:" + GroundAdTrigger_Jackhammer.gemLocation));
        Assert.True(g.In(() => vendor.gameObject.activeSelf), "the gold one is still for sale");
        g.ClosePopups();
    }
}
