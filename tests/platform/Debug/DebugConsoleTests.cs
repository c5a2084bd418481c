/*
 * Checks the debug console, where a game registers named integer options, and the panel that lists
 * them with buttons to step them. The first test builds a canvas and panel in a headless host and
 * taps the buttons at their screen positions, so touch input, the setter and the label are tested
 * together. The second keeps two hosts alive and enters their runs in turn to show that
 * DebugConsole.current belongs to the entered run.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Debug;

public sealed class DebugConsoleTests
{
    /// <summary>
    /// Gives the point to tap in screen space. The component's object must have a RectTransform, as
    /// those made with ui: true do.
    /// </summary>
    private static Vector2 Centre(Component c) => c.GetComponent<RectTransform>()!.ScreenRect().center;

    [Fact]
    public void Options_the_game_registers_show_on_the_panel_and_its_buttons_step_them_by_touch()
    {
        using var host = new HeadlessHost(debugTools: true);
        using var _ = host.run.Enter();
        Assert.True(DebugConsole.enabled);
        var level = 3;
        // The setter stops at zero, so six taps down from 4 end at 0 and the label shows the value
        // kept, not the one asked for.
        DebugConsole.current.Register("playLevel", () => level, v => level = Math.Max(0, v));

        var canvas = new GameObject("debug", null, ui: true).Add(new Canvas { sortingOrder = 50 });
        var page = new GameObject("options", canvas.transform, ui: true).rectTransform;
        page.Place(new Vector2(0.5f), new Vector2(700, 800));
        var panel = page.gameObject.Add(new DebugOptionsPanel());
        host.Frame();
        var row = Assert.Single(panel.shown);
        Assert.Equal("playLevel 3", row.label.text);

        host.Tap(Centre(row.up));
        Assert.Equal((4, "playLevel 4"), (level, row.label.text));
        for (var i = 0; i < 6; i++)
            host.Tap(Centre(row.down));
        Assert.Equal((0, "playLevel 0"), (level, row.label.text));

        // A later option gets a row below; one registered again keeps its place.
        var races = 7;
        DebugConsole.current.Register("competitionNumber", () => races, v => races = v);
        // Registering the name again swaps in the new getter and setter but adds no row.
        DebugConsole.current.Register("playLevel", () => level * 10, v => level = v / 10);
        host.Frame();
        Assert.Equal(["playLevel 0", "competitionNumber 7"], panel.shown.Select(r => r.label.text));
        // Screen y grows upwards, so the lower row has the smaller y.
        Assert.True(Centre(panel.shown[1].up).Y < Centre(panel.shown[0].up).Y);
        host.Tap(Centre(panel.shown[1].up));
        Assert.Equal(8, races);

        // Closed, the panel reads the values afresh when it opens again.
        page.gameObject.SetActive(false);
        races = 20;
        page.gameObject.SetActive(true);
        Assert.Equal("competitionNumber 20", panel.shown[1].label.text);
        // Set reports whether the name is known, and the label follows without another frame.
        Assert.True(DebugConsole.current.Set("competitionNumber", 2));
        Assert.False(DebugConsole.current.Set("nothing", 2));
        Assert.Equal("competitionNumber 2", panel.shown[1].label.text);
        Assert.Empty(host.faults);
    }

    [Fact]
    public void Each_run_has_its_own_console_and_only_a_run_with_debug_tools_offers_it()
    {
        using var plain = new HeadlessHost();
        using var tools = new HeadlessHost(debugTools: true);
        // Leaving the run doesn't drop its options: they are still there when it is entered again
        // below.
        using (tools.run.Enter())
            DebugConsole.current.Register("playLevel", () => 1, _ => { });
        using (plain.run.Enter())
        {
            Assert.False(DebugConsole.enabled);
            Assert.Empty(DebugConsole.current.options);
            // A blank name is refused.
            Assert.Throws<ArgumentException>(() => DebugConsole.current.Register(" ", () => 0, _ => { }));
        }
        using (tools.run.Enter())
            Assert.Equal("playLevel", Assert.Single(DebugConsole.current.options).name);
    }
}
