/*
 * Drives the block-layer notification panel through a running game whose first hole has stopped at
 * its gem layer. Blocked builds that state and returns the game to the test, which owns and
 * disposes it. From there the tests press the panel's switch, let frames pass, or turn the panel's
 * object off and on, and read back its position, animation and cards. Blocked must answer the
 * second guide first, because the card comes only once that guide is read.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Mine.BlockLayers;

/// <summary>The notification panel around one blocked hole: its switch, its glitter, its blink and coming back on.</summary>
public sealed class BlockLayerPanelTests
{
    // The first plot's workers asleep before its gem layer, the second guide read: the hole's card is up.
    private static BlockLayerGame Blocked()
    {
        // Top layer 12 leaves three plain layers (12 to 14) for the workers to dig before the gem
        // layer at 15 stops them.
        var b = new BlockLayerGame();
        b.DigToTopLayer(12);
        b.g.GoToSecondPlot();
        for (var s = 0; s < 120 && b.guide == null; s++)
            b.Seconds(1);
        // AnswerGuide gives 0 when no guide is shown, so a wait that ran out fails here and not
        // later as a missing card.
        if (b.AnswerGuide() != 2)
            throw new InvalidOperationException("no second guide came");
        b.Seconds(1);
        return b;
    }

    private static void Tap(BlockLayerGame b, Component c)
    {
        // The centre is read at the moment of the tap, since the switch moves with the panel; the
        // 0.7 seconds afterwards let the slide finish before a test compares exact positions.
        var at = b.In(() => c.gameObject.rectTransform.ScreenRect().center);
        b.g.digger.game.host.Press(at);
        b.g.digger.game.host.Release(at);
        b.Seconds(0.7f);
    }

    [Fact]
    public void The_switch_slides_the_panel_out_and_in_and_while_out_it_glitters_for_the_blocked_hole()
    {
        using var b = Blocked();
        var p = b.panel;
        var (show, hide) = b.In(() => (p.panelShowX, p.panelHideX));
        Assert.Equal((PanelState.Show, show), b.In(() => (p.panelState, p.panel.localPosition.X)));
        Assert.Equal(p.scrollItemHeight, b.In(() => p.scrollRect!.content.sizeDelta.Y));
        Assert.Equal(new Vector3(-1, 1, 1), b.In(() => p.switchButtonArrow.localScale));

        Tap(b, b.In(() => p.switchButton));
        Assert.Equal((PanelState.Hide, hide), b.In(() => (p.panelState, p.panel.localPosition.X)));
        Assert.Equal(Vector3.One, b.In(() => p.switchButtonArrow.localScale));
        // Collects the distinct states over 90 frames; finding both false and true proves the
        // glitter turns on and off and does not merely stay lit.
        var lit = new HashSet<bool>();
        for (var f = 0; f < 90; f++)
        {
            b.g.digger.Frames(1);
            lit.Add(b.In(() => p.buttonGlitter.activeSelf));
        }
        Assert.Equal([false, true], lit.Order());

        Tap(b, b.In(() => p.switchButton));
        Assert.Equal((PanelState.Show, show), b.In(() => (p.panelState, p.panel.localPosition.X)));
        b.Seconds(1);
        Assert.False(b.In(() => p.buttonGlitter.activeSelf));
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Do(() => p.SwitchState(PanelState.None)));
        Assert.Empty(b.faults);
    }

    [Fact]
    public void A_card_left_unanswered_blinks_once_after_45_seconds()
    {
        using var b = Blocked();
        var card = b.In(() => b.panel.NotificationsDic.Values.Single());
        var animator = b.In(() => card.animator!);

        // Blocked has already spent about a second and a half since the guide was answered, so
        // this stops shortly before the blink is due.
        b.Seconds(BlockLayerNotification.blinkDelay - 3);
        Assert.Equal("Idle", b.In(() => animator.CurrentState()));
        var states = new List<string>();
        for (var f = 0; f < 60 * 8; f++)
        {
            b.g.digger.Frames(1);
            var now = b.In(() => animator.CurrentState());
            // Notes a state only when it differs from the last, so a blink lasting many frames is
            // one entry and a second blink would lengthen the list.
            if (states.Count == 0 || states[^1] != now)
                states.Add(now);
        }
        Assert.Equal(["Idle", BlockLayerNotification.blinkTrigger, "Idle"], states);
        Assert.Empty(b.faults);
    }

    [Fact]
    public void Switched_off_and_on_again_the_panel_shows_each_hole_once_from_what_it_kept()
    {
        using var b = Blocked();
        var p = b.panel;
        var before = b.cards;

        b.Do(() => p.gameObject.SetActive(false));
        Assert.Empty(b.cards);
        b.Do(() => p.gameObject.SetActive(true));
        b.Seconds(1);
        // Off and on with no time between, so the panel is enabled again before it has run a
        // frame; one active pooled card and one cached entry show that nothing was doubled.
        b.Do(() => p.gameObject.SetActive(false));
        b.Do(() => p.gameObject.SetActive(true));
        b.Seconds(1.5f);

        Assert.Equal(before, b.cards);
        Assert.Equal(1, b.In(() => p.pool.pool.Count(o => o.activeSelf)));
        Assert.Single(b.In(() => p.tEnableCache.ToList()));
        Assert.Empty(b.faults);
    }
}
