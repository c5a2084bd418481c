/*
 * Runs the end panels, the fail screen, the toggle tool and the idle advert tip inside a HudGame
 * that each test creates and disposes for itself. Objects are built and changed through game.Do or
 * game.In, and time is moved on with Frames and Seconds between the steps. An assertion therefore
 * sees a chosen moment of an animation, and its expected value depends on the time added up so
 * far.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Popups;

public sealed class DormantScreenTests
{
    private static float Scale(HudGame game, Transform t) => game.In(() => t.localScale.X);

    [Theory]
    [InlineData("LevelComplete")]
    [InlineData("GameOver")]
    public void An_end_panel_throbs_its_button_every_second_and_a_half_and_a_close_stops_it_at_rest(string which)
    {
        using var game = new HudGame();
        // The explicit type argument gives both branches one type, so the two panels go through
        // the same steps below.
        var panel = game.In<PulsingPanel>(() => which == "GameOver"
            ? DormantScreens.gameOver.Instantiate(game.hud.trans)
            : DormantScreens.levelComplete.Instantiate(game.hud.trans));
        Assert.False(game.In(() => panel.gameObject.activeSelf));
        // With a period of 1.5 s, the checks fall at 0.1 s (swollen), 0.3 s (back at rest) and 1.6
        // s, which is 0.1 s into the second throb.
        game.Do(panel.Open);
        game.Seconds(0.1f);
        Assert.InRange(Scale(game, panel.btn), 1.05f, 1.1f);
        game.Seconds(0.2f);
        Assert.Equal(1, Scale(game, panel.btn), 3);
        game.Seconds(1.3f);
        Assert.InRange(Scale(game, panel.btn), 1.01f, 1.1f);

        game.Do(panel.Close);
        // Three seconds is two whole periods, long enough for a pulse still scheduled after the
        // close to show itself.
        game.Seconds(3);
        Assert.Equal(1, Scale(game, panel.btn));
        Assert.False(game.In(() => panel.gameObject.activeSelf || Tween.IsTweening(panel.btn) || panel.IsInvoking(panel.Pulse)));
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_fail_screen_darkens_to_seven_tenths_black_while_its_text_lands()
    {
        using var game = new HudGame();
        var screen = game.In(() => DormantScreens.failScreen.Instantiate(game.hud.trans));
        game.Do(screen.Open);
        game.Frames();
        // Compared to one decimal place, because the text has already begun to shrink from double
        // size when the first frames have run.
        Assert.Equal(2, game.In(() => screen.txt.transform.localScale.X), 1);
        game.Seconds(1.1f);
        var (colour, scale, shown) = game.In(() => (screen.bkgd.color, screen.txt.transform.localScale.X, screen.txt.gameObject.activeInHierarchy));
        // Alpha is rounded because the fade ends on a float near 0.7, while the tuple comparison
        // is exact.
        Assert.Equal((0f, 0f, 0f, 0.7f), (colour.r, colour.g, colour.b, MathF.Round(colour.a, 3)));
        Assert.Equal((1f, true), (scale, shown));
    }

    /// <summary>
    /// Only objects in onOpen raise the event. Three of them with the toggle on give 3, none give
    /// 0, and with the toggle off the one "off" object appears without raising anything.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(0, true, 0)]
    [InlineData(3, false, 0)]
    public void A_toggle_tool_shows_one_set_and_hides_the_other_and_raises_its_event_once_per_shown_object(int onCount, bool on, int events)
    {
        using var game = new HudGame();
        var (tool, onOpen, offOpen) = game.In(() =>
        {
            var root = new GameObject("ToggleTool", game.hud.trans, ui: true);
            var toggle = root.Add(new Toggle());
            toggle.SetIsOnWithoutNotify(on);
            List<GameObject> shown = [.. Enumerable.Range(0, onCount).Select(i => new GameObject("on " + i, root.transform, ui: true))];
            List<GameObject> hidden = [new GameObject("off", root.transform, ui: true)];
            return (root.Add(new ToggleTool { toggle = toggle, onOpen = shown, offOpen = hidden }), shown, hidden);
        });
        var raised = 0;
        // The listener is added after the tool, so the expected count relies on the tool raising
        // its events in the frames that follow.
        game.Do(() => tool.onEvent.AddListener(() => raised++));
        game.Frames(2);
        Assert.Equal(events, raised);
        Assert.All(onOpen, go => Assert.Equal(on, game.In(() => go.activeSelf)));
        Assert.All(offOpen, go => Assert.Equal(!on, game.In(() => go.activeSelf)));

        game.Do(() => tool.toggle.isOn = !on);
        // Switching off adds nothing to the count, while switching on raises one event for each
        // object in onOpen.
        Assert.Equal(on ? events : onCount, raised);
        Assert.All(offOpen, go => Assert.Equal(on, game.In(() => go.activeSelf)));
    }

    [Fact]
    public void The_idle_advert_tip_grows_open_without_freezing_comes_once_at_a_time_and_reports_its_close()
    {
        using var game = new HudGame();
        var closed = 0;
        game.Do(() => game.hud.ShowIdleInterstitialTip(() => closed++));
        // The second callback adds 10, so a final count of exactly 1 shows that the first ran once
        // and this one did not run.
        game.Do(() => game.hud.ShowIdleInterstitialTip(() => closed += 10));
        game.Seconds(0.3f);
        var tips = game.In(() => game.hud.trans.gameObject.GetComponentsInChildren<IdleInterstitialTipPopup>());
        var tip = Assert.Single(tips);
        Assert.Equal(game.In(() => MainUI.designerScale), game.In(() => tip.root.localScale.X), 3);
        Assert.Equal(0, game.freeze);

        game.Tap(tip, "Continue");
        game.Frames();
        Assert.Equal(1, closed);
        Assert.True(game.In(() => tip.destroyed));
        Assert.False(game.In(() => game.hud.isIdleInterstitialTipShowing));

        // The flag was just seen to be false, so it is the missing video, not a tip still showing,
        // that keeps this one away.
        game.host.services.videoReady = false;
        game.Do(() => game.hud.ShowIdleInterstitialTip(() => closed++));
        game.Frames();
        Assert.Empty(game.In(() => game.hud.trans.gameObject.GetComponentsInChildren<IdleInterstitialTipPopup>()));
        Assert.Empty(game.faults);
    }
}
