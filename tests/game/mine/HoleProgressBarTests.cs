using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class HoleProgressBarTests
{
    // A worker finishes a layer while the settings are open: the bar of the hole's way to its next unlock stays
    // away until the popup is closed, rather than coming up over its title.
    [Fact]
    public void A_layer_dug_while_a_popup_is_open_brings_the_holes_bar_back_only_when_it_closes()
    {
        using var g = new MineGame();
        var hud = g.In(() => MainUI.current);
        g.Seconds(1);
        Assert.True(g.In(() => hud.progressBar.activeSelf));

        var settings = g.In(() => hud.settingsContainer.transform.GetChild(0).gameObject.rectTransform.ScreenRect().center);
        g.digger.game.host.Tap(settings);
        g.Seconds(0.5f);
        Assert.True(g.In(() => g.player.frozen && hud.window is Settings && !hud.progressBar.activeSelf));

        g.DigLayers(2);
        g.Seconds(1);
        var whileOpen = g.In(() => hud.progressBar.activeSelf);
        g.Do(() => ((Settings)hud.window!).Close());
        g.Seconds(1);

        Assert.False(whileOpen);
        Assert.True(g.In(() => hud.progressBar.activeSelf));
        Assert.Equal("2/10", g.In(() => hud.fillTxt.text));
        Assert.Empty(g.faults);
    }
}
