/*
 * Tests the coin and gem counters, the event raised when the main controls are switched and the
 * place of the counters on a notched screen. A changed total counts up over time, so its test
 * samples the text after each frame. An unchanged total has to be there at once, so that test
 * reads it without running a frame.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

public sealed class MainUICounterTests
{
    [Fact]
    public void A_count_up_shows_only_whole_rising_numbers_for_a_second_and_ends_on_the_new_total()
    {
        using var game = new HudGame();
        game.Do(() => game.hud.UpdateCoins(0, 10));

        var shown = new List<string>();
        for (var frame = 0; frame < 70; frame++)
        {
            game.Frames();
            shown.Add(game.In(() => game.hud.coins.text));
        }

        // Parsing as int throws on a text such as "3.5", which is what holds the counter to whole
        // numbers.
        var numbers = shown.Select(int.Parse).ToList();
        // Equal to its own sorted copy, the list never falls; repeated numbers are allowed.
        Assert.Equal(numbers.Order(), numbers);
        Assert.All(numbers, n => Assert.InRange(n, 0, 10));
        // Index 55 is the 56th of the 70 frames sampled, so 10 may not appear before then.
        Assert.True(numbers.IndexOf(10) >= 55, "the count reached its total before a second had passed");
        Assert.Equal(10, numbers[^1]);
    }

    /// <summary>
    /// A fraction is cut off, not rounded: 7.9 shows as 7.
    /// </summary>
    [Theory]
    [InlineData(7.9f, "7")]
    [InlineData(12345f, "12.3k")]
    // Past the 32-bit range the counter keeps reading the amount instead of wrapping round to a negative one.
    [InlineData(3e9f, "3.0b")]
    public void A_total_that_did_not_change_shows_at_once(float total, string text)
    {
        using var game = new HudGame();
        var told = 0;
        game.Do(() =>
        {
            MainUI.updateGemsEvent += () => told++;
            game.hud.UpdateCoins(total, total);
            game.hud.UpdateGems(total, total);
        });

        // The count of 1 shows that the gem update raises its event once and the coin update does
        // not raise it.
        Assert.Equal((text, text, 1), game.In(() => (game.hud.coins.text, game.hud.gems.text, told)));
    }

    [Fact]
    public void The_buttons_that_follow_the_main_controls_hear_each_switch()
    {
        using var game = new HudGame();
        var heard = new List<bool>();
        game.Do(() =>
        {
            MainUI.buttonEnable += heard.Add;
            game.hud.EnableShopButton(false);
            game.hud.EnableShopButton(true);
        });

        Assert.Equal([false, true], heard);
        // The player's upgrades button is not among them: it hides itself at start and stays hidden.
        var stats = game.In(() => HudGame.Find(game.hud.transform, "PlayerStats").gameObject);
        Assert.NotNull(game.In(() => stats.GetComponent<PlayerStatsButton>()));
        // Even a gain of 500 gems must not bring the button back.
        game.Do(() => game.hud.UpdateGems(0, 500));
        game.Frames();
        Assert.False(game.In(() => stats.activeSelf));
    }

    [Fact]
    public void The_counters_keep_below_a_notch()
    {
        using var plain = new HudGame();
        using var notched = new HudGame(safeArea: new Paydirt.Platform.Rect(0, 0, 1080, 2300));

        float Top(HudGame game) => game.In(() => game.hud.coins.rectTransform.ScreenRect().yMax);

        // The safe area ends at 2300 of 2400 pixels, so the counter's top edge must sit 100 lower.
        Assert.Equal(Top(plain) - 100, Top(notched), 1);
    }
}
