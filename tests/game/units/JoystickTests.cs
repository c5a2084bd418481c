/*
 * Checks the on-screen pad with real touches in the headless game: where it appears, where its
 * knob points, and how it vanishes on release or while the player is frozen. The host supplies the
 * finger, and a frame after each step lets the game read it before the pad is inspected.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Units;

public sealed class JoystickTests
{
    private static readonly Vector2 press = new(300, 700);

    [Fact]
    public void The_pad_comes_where_the_finger_goes_down_its_knob_points_along_the_drag_and_it_fades_when_lifted()
    {
        using var d = new DiggerGame();
        var pad = d.player.inputPad!;
        var host = d.game.host;

        host.Press(press);
        d.Frames(1);
        var shownAt = (pad.pad.activeSelf, pad.joystick.anchoredPosition);
        // This first move only starts the drag and sets its anchor. The next one ends 120 pixels
        // straight above that anchor, so the knob has no sideways part.
        host.MoveTo(press + new Vector2(40, 0));
        d.Frames(1);
        host.MoveTo(press + new Vector2(40, 120));
        d.Frames(1);
        var knob = pad.stick.anchoredPosition;
        host.Release(press + new Vector2(40, 120));
        d.Seconds(0.3f);

        Assert.True(shownAt.activeSelf);
        // The anchored position counts from the screen centre, so a press at (300, 700) gives
        // (-240, -500).
        Assert.Equal(press - new Vector2(540, 1200), shownAt.anchoredPosition);
        // The drag began at the first move, so the knob points from there: straight up the screen.
        Assert.True(Vector2.Distance(new Vector2(0, pad.radius), knob) < 0.01f, $"knob at {knob}");
        Assert.False(pad.pad.activeSelf);
        Assert.False(d.player.touch);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void While_the_player_is_frozen_the_pad_takes_no_touch_and_comes_back_with_the_release()
    {
        using var d = new DiggerGame();
        var start = d.position;
        d.Do(d.player.Freeze);

        d.Walk(new Vector2(0, -1), 0.5f);
        var whileFrozen = (d.position, d.player.inputPad!.gameObject.activeSelf);
        d.Do(d.player.Defrost);
        // The same drag as before the release now has to move the digger by more than one unit, so
        // the earlier standstill came from the freeze.
        d.Walk(new Vector2(0, -1), 0.5f);

        Assert.Equal((start, false), whileFrozen);
        Assert.True(d.player.inputPad.gameObject.activeSelf);
        Assert.True(d.position.Z < start.Z - 1, $"at {d.position}");
    }
}
