/*
 * Opens the Settings window from the HUD and taps its switches and links, checking the World
 * flags, the captions, the layout for long languages and the pages opened. The restart test runs
 * two games one after the other on the same data folder, so what the second one reads must have
 * been saved by the first.
 */
using Paydirt.Content;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Popups;

public sealed class SettingsTests
{
    [Fact]
    public void Music_toggled_twice_comes_back_to_where_it_was_and_each_toggle_is_saved()
    {
        using var game = new HudGame();
        game.Do(() => game.hud.Settings());
        game.Frames();
        var settings = game.In(() => (Settings)game.hud.window!);
        var before = game.In(() => (World.music, settings.music.caption.text));

        game.Tap(settings, "MusicSwitch");
        // The expected "Off" relies on a new game starting with music on.
        Assert.Equal((!before.music, "Off"), game.In(() => (World.music, settings.music.caption.text)));
        game.Tap(settings, "MusicSwitch");

        Assert.Equal(before, game.In(() => (World.music, settings.music.caption.text)));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Haptics_switched_off_stay_off_after_a_restart()
    {
        // A fresh folder name for each run keeps earlier saves from deciding the result.
        var data = Path.Combine(Path.GetTempPath(), "paydirt-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second opens the same folder. The
            // second is disposed on leaving the try, before the folder is deleted.
            using (var game = new HudGame(dataPath: data))
            {
                game.Do(() => game.hud.Settings());
                game.Frames();
                var settings = game.In(() => (Settings)game.hud.window!);
                game.Tap(settings, "HapticsSwitch");
                Assert.False(game.In(() => World.haptics));
            }
            using var again = new HudGame(dataPath: data);
            Assert.False(again.In(() => World.haptics));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Russian gets its own three font sizes, given in layout units, and no title margin. For
    /// German, null stands for the ordinary button size on all three labels, and the title gets a
    /// right margin of 25 units.
    /// </summary>
    [Theory]
    [InlineData("ru", "RU", new[] { 9f, 7f, 9f }, 0f)]
    [InlineData("de", "DE", null, 25f)]
    public void The_privacy_labels_and_the_title_make_room_for_long_words(string code, string country, float[]? units, float rightMargin)
    {
        using var game = new HudGame(language: code, country: country);
        game.Do(() => game.hud.Settings());
        game.Frames();
        var settings = game.In(() => (Settings)game.hud.window!);
        var unit = settings.layoutUnit;

        var sizes = game.In(() => new[] { settings.privacySetLoc.fontSize, settings.privacyPolLoc.fontSize, settings.TermsLoc.fontSize });
        // Sizes.buttonText is not in layout units, so it is divided by the unit to match the
        // measured sizes.
        Assert.Equal(units ?? [Sizes.buttonText / unit, Sizes.buttonText / unit, Sizes.buttonText / unit], sizes.Select(s => s / unit));
        Assert.Equal(rightMargin, game.In(() => settings.title.margins.Z) / unit);
    }

    [Fact]
    public void The_policy_links_open_the_pages_beside_the_program()
    {
        using var game = new HudGame();
        game.Do(() => game.hud.Settings());
        game.Frames();
        var settings = game.In(() => (Settings)game.hud.window!);

        game.Tap(settings, "PrivacyPolicy");
        game.Tap(settings, "Terms");

        // Only file names are compared, because the folder depends on where the program runs.
        Assert.Equal(["privacy.html", "terms.html"], game.host.services.openedUrls.Select(u => Path.GetFileName(new Uri(u).LocalPath)));
        Assert.All(game.host.services.openedUrls, u => Assert.StartsWith("file://", u));
    }
}
