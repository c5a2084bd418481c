/*
 * Checks the components that fit panels to a screen's safe area, the test for insets, and the
 * counter move for certain phone models. Each test starts a HeadlessHost, enters its run before
 * creating objects, and then reads anchors or positions. The expected fractions come from a screen
 * of 1080 by 2400, with y measured from the bottom. Apart from the focus and phone model tests, a
 * change to a panel is read after at least one frame.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Plavisk;
using Xunit;

namespace Paydirt.Tests.Game.Interface.SafeArea;

public sealed class SafeAreaTests
{
    /// <summary>
    /// A zero sizeDelta leaves the anchors alone to decide the rectangle, so expected pixels are
    /// just anchor times parent size.
    /// </summary>
    private static RectTransform Panel(Transform canvas, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = new GameObject("panel", canvas, ui: true).rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    [Fact]
    public void A_fitter_on_the_top_side_moves_only_the_top_anchor_below_the_notch()
    {
        using var host = new HeadlessHost(safeArea: new Rect(0, 0, 1080, 2300));
        // Disposed before the host, since using declarations are released in reverse order.
        using var _ = host.run.Enter();
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        var panel = Panel(canvas.transform, new Vector2(0.1f, 0.2f), new Vector2(0.9f, 1f));
        panel.gameObject.Add(new SafeAreaFitter { _fitMode = FitMode.Top });
        host.Frame();

        Assert.Equal(new Vector2(0.1f, 0.2f), panel.anchorMin);
        Assert.Equal(new Vector2(0.9f, 2300 / 2400f), panel.anchorMax);
        // Left is 0.1 * 1080 = 108, bottom 0.2 * 2400 = 480 and width 0.8 * 1080 = 864. The top
        // edge sits at 2300, where the safe area ends.
        Assert.Equal(new Rect(108, 480, 864, 2300 - 480), Round(canvas.ScreenRect(panel)));
    }

    [Fact]
    public void Fitted_at_start_a_panel_takes_a_later_safe_area_only_when_focus_returns()
    {
        using var host = new HeadlessHost(safeArea: new Rect(0, 100, 1080, 2200));
        using var _ = host.run.Enter();
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        var panel = Panel(canvas.transform, Vector2.Zero, Vector2.One);
        var fitter = panel.gameObject.Add(new SafeAreaFitter());
        host.Frame();
        // The safe area runs from 100 to 100 + 2200 = 2300, and both ends are divided by the
        // height of 2400.
        Assert.Equal((new Vector2(0, 100 / 2400f), new Vector2(1, 2300 / 2400f)), (panel.anchorMin, panel.anchorMax));
        Assert.True(fitter.AlreadyRefreshed);

        host.run.screen.safeArea = new Rect(60, 0, 960, 2400);
        // Frames alone must not refit the panel in the default refresh mode, so the old anchor is
        // expected to remain.
        host.Frame(3);
        Assert.Equal(new Vector2(0, 100 / 2400f), panel.anchorMin);

        host.run.SetFocus(true);
        // No frame runs after the focus change, so the refit happens within SetFocus. The right
        // edge is 60 + 960 = 1020.
        Assert.Equal((new Vector2(60 / 1080f, 0), new Vector2(1020 / 1080f, 1)), (panel.anchorMin, panel.anchorMax));
    }

    [Fact]
    public void A_continuous_fitter_follows_the_safe_area_every_frame()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        var panel = Panel(canvas.transform, Vector2.Zero, Vector2.One);
        panel.gameObject.Add(new SafeAreaFitter { _refreshMode = RefreshMode.OnUpdateContinuously, _fitMode = FitMode.Bottom });
        host.Frame();
        host.run.screen.safeArea = new Rect(0, 240, 1080, 2160);
        host.Frame();
        // The bottom inset is 240 / 2400 = 0.1, picked up one frame after the area changed.
        Assert.Equal(0.1f, panel.anchorMin.Y, 5);
    }

    [Fact]
    public void A_child_anti_fitter_stretches_back_over_what_its_panel_gave_up()
    {
        using var host = new HeadlessHost(safeArea: new Rect(0, 120, 1080, 2160));
        using var _ = host.run.Enter();
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        var panel = Panel(canvas.transform, Vector2.Zero, Vector2.One);
        panel.gameObject.Add(new SafeAreaFitter { _fitMode = FitMode.Top | FitMode.Bottom });
        var backdrop = Panel(panel, new Vector2(0.2f, 0), new Vector2(0.8f, 1));
        backdrop.gameObject.Add(new SafeAreaChildAntiFitter());
        host.Frame(3);

        Assert.Equal((0.05f, 0.95f), (panel.anchorMin.Y, panel.anchorMax.Y));
        // The panel keeps 0.9 of the height and gave up 0.05 at each end. In the panel's own
        // measure that is 0.05 / 0.9 = 0.0556, so the child reaches from -0.0556 to 1.0556 and
        // covers the full 2400 again.
        Assert.Equal(-0.0556f, backdrop.anchorMin.Y, 4);
        Assert.Equal(1.0556f, backdrop.anchorMax.Y, 4);
        Assert.Equal((0.2f, 0.8f), (backdrop.anchorMin.X, backdrop.anchorMax.X));
        Assert.Equal(new Rect(216, 0, 648, 2400), Round(canvas.ScreenRect(backdrop)));
    }

    /// <summary>
    /// Whole pixels remove the float error left by anchors such as 2300 / 2400, so rectangles can
    /// be compared exactly.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height));

    /// <summary>
    /// The third case is wider than the screen by a single float step, which must still count as
    /// the whole screen, so the comparison needs a tolerance.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1080, 2400, false)]
    [InlineData(0, 0, 1080, 2300, true)]
    [InlineData(0, 0, 1080.0001f, 2400, false)]
    [InlineData(30, 0, 1050, 2400, true)]
    public void Insets_are_reported_when_the_safe_area_is_not_the_whole_screen(float x, float y, float w, float h, bool inserts)
    {
        using var host = new HeadlessHost(safeArea: new Rect(x, y, w, h));
        using var _ = host.run.Enter();
        Assert.Equal(inserts, SafeAreaBinding.IsSafeAreaInserts);
    }

    /// <summary>
    /// Two different model names match, so the rule cannot be equality with one of them.
    /// </summary>
    [Theory]
    [InlineData("SM-G9750", true)]
    [InlineData("SM-G973F", true)]
    [InlineData("Pixel 7", false)]
    public void One_phone_family_gets_its_counters_moved(string model, bool moved)
    {
        using var host = new HeadlessHost();
        // The model is set before the component is added, and the positions are read with no frame
        // in between, so the move happens during Add.
        host.services.deviceModel = model;
        using var _ = host.run.Enter();
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        var gem = Panel(canvas.transform, Vector2.One, Vector2.One);
        var cash = Panel(canvas.transform, Vector2.One, Vector2.One);
        canvas.gameObject.Add(new GameAdaptSMG9750 { m_Gem = gem, m_Cash = cash, m_GemPos = new Vector2(-50, -80), m_CashPos = new Vector2(-300, -80) });
        Assert.Equal(moved ? new Vector2(-300, -80) : Vector2.Zero, cash.anchoredPosition);
        Assert.Equal(moved ? new Vector2(-50, -80) : Vector2.Zero, gem.anchoredPosition);
    }
}
