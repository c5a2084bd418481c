/*
 * Runs the game without a screen and checks loading, music timing, the audio and haptics buttons,
 * haptic spacing and saving on pause. Most tests use a CoreGame, move it forward with Seconds and
 * touch the world only through In and Do. The loading test drives a HeadlessHost itself, because
 * remote configuration has to be held back before the game starts.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core;

public class StartupTests
{
    [Fact]
    public void The_loading_bar_fills_in_two_seconds_and_the_game_waits_for_remote_configuration_however_long()
    {
        using var host = new Paydirt.Playtest.HeadlessHost();
        host.services.configReady = false;
        Paydirt.Content.GameContent.game.Start(host.run);
        float Fill()
        {
            using var _ = host.run.Enter();
            // The fallback of -1 lies outside the bar's range of 0 to 1, so a missing scene or
            // component cannot pass for an empty bar.
            return host.run.scenes.Find(Paydirt.Content.LoadingScene.name)?.rootObjects[0].GetComponent<WaitForRemoteConfigReady>()?.fill ?? -1;
        }
        bool Playing()
        {
            using var _ = host.run.Enter();
            return World.levelOrNull is { isReady: true };
        }

        // One second of the two should fill about half the bar. The next 29 go far past the two
        // seconds, to show a full bar that still does not start the game.
        host.Seconds(1);
        var half = Fill();
        host.Seconds(29);
        var (full, waited) = (Fill(), !Playing());
        using (host.run.Enter())
            host.services.ConfigReady();
        host.Frame(3);

        Assert.InRange(half, 0.45f, 0.55f);
        Assert.Equal((1f, true, true), (full, waited, Playing()));
        Assert.Empty(host.faults);
    }

    [Fact]
    public void The_music_waits_three_and_a_half_seconds_and_never_plays_over_an_advert()
    {
        using var game = new CoreGame();
        bool Playing() => game.In(() => World.current.musicClip.isPlaying);

        // 3.3 seconds is just short of the delay. The extra second below passes it, so the silence
        // then is due to the advert alone.
        game.Seconds(3.3f);
        bool early = Playing();
        game.Do(() => World.current.DecideMusic(true));
        game.Seconds(1);
        bool duringAdvert = Playing();
        game.Do(() => World.current.DecideMusic(false));

        Assert.Equal((false, false, true), (early, duringAdvert, Playing()));
    }

    [Fact]
    public void Switching_the_music_off_silences_it_at_once_and_is_saved_at_once()
    {
        using var game = new CoreGame();
        // Four seconds is past the music's delay, so there is playing music to silence.
        game.Seconds(4);

        game.Do(() => World.current.ToggleMusic());

        Assert.False(game.In(() => World.current.musicClip.enabled || World.current.musicClip.isPlaying));
        Assert.False(game.SavedLevel().music);
    }

    [Fact]
    public void The_core_button_for_haptics_does_nothing_and_the_audio_button_mutes()
    {
        using var game = new CoreGame();
        var (haptics, volume) = game.In(() =>
        {
            var button = new GameObject("Button").Add(new ButtonCore { buttonID = "haptics" });
            button.OnPointerClick(new PointerEventData());
            bool before = World.haptics;
            // The same button is reused under another id. The haptics flag was read before this
            // click, so the two effects stay apart.
            button.buttonID = "audio";
            button.OnPointerClick(new PointerEventData());
            return (before, gv.core.music.volume);
        });

        Assert.Equal((true, 0f), (haptics, volume));
        Assert.False(File.Exists(game.saveFile));
    }

    [Fact]
    public void Pause_and_quit_save_once_the_game_is_loaded()
    {
        using var game = new CoreGame();

        game.host.run.SetPaused(true);

        Assert.True(File.Exists(game.saveFile));
    }

    [Fact]
    public void Haptic_pulses_are_spaced_a_tenth_of_a_second_apart()
    {
        using var game = new CoreGame();

        game.Do(() =>
        {
            // Two calls with no time between them count as one pulse; after 0.15 seconds the next
            // call counts again, making two.
            Paydirt.Game.Util.Vibrate();
            Paydirt.Game.Util.Vibrate();
        });
        int atOnce = game.services.hapticPulses;
        game.Seconds(0.15f);
        game.Do(Paydirt.Game.Util.Vibrate);

        Assert.Equal((1, 2), (atOnce, game.services.hapticPulses));
    }
}
