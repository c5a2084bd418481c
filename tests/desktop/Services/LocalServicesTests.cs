/*
 * Checks the desktop build's local services, its rotating file and its reading of locale names,
 * without a window or a real clock. The Services helper builds services over a temporary folder
 * with a clock that reads the `now` field, so a test moves time by assigning `now` and then
 * ticking or asking again. xUnit makes a new instance for each test case, so neither the folder
 * nor the clock carries over. Files are read back from the same folder, which Dispose deletes with
 * its contents.
 */
using System.Text.Json;
using Paydirt.Desktop;
using Xunit;

namespace Paydirt.Tests.Desktop.Services;

public sealed class LocalServicesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "paydirt-services-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Seconds on the services' clock. The lambda in Services captures this field, so services
    /// already built see a later assignment.
    /// </summary>
    private double now;

    public LocalServicesTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private LocalServices Services(params (string, string)[] settings) =>
        new(dir, settings.ToDictionary(s => s.Item1, s => s.Item2), () => now, new LocalDevice(sdlReady: false));

    [Fact]
    public void A_rewarded_video_rewards_after_three_seconds_of_real_time_with_the_music_paused_around_it()
    {
        using var services = Services();
        var music = new List<bool>();
        services.PauseMusic += music.Add;
        bool? rewarded = null;

        services.ShowRewarded("shop", r => rewarded = r);
        // 2.9 is just short of the limit and 3.0 exactly on it, so the reward has to come at three
        // seconds and not after them.
        now = 2.9;
        services.Tick();
        Assert.Null(rewarded);
        now = 3.0;
        services.Tick();

        Assert.True(rewarded);
        Assert.Equal([true, false], music);
        Assert.False(services.videoPlaying);
    }

    [Fact]
    public void Interstitials_show_only_when_set_and_at_most_once_a_minute()
    {
        using var off = Services();
        Assert.False(off.ShowInterstitial("level", () => { }));

        using var on = Services(("interstitials", "true"));
        var continued = 0;
        Assert.True(on.ShowInterstitial("level", () => continued++));
        // The first was shown at 0, so 59 is inside the minute and 61 outside it. With no cards
        // attached, a shown interstitial has run its callback by the time the call returns; the
        // refused one must not run it, so three calls count 2.
        now = 59;
        Assert.False(on.ShowInterstitial("level", () => continued++));
        now = 61;
        Assert.True(on.ShowInterstitial("level", () => continued++));
        Assert.Equal(2, continued);
    }

    [Fact]
    public void Remote_configuration_is_the_shipped_default_unless_the_command_line_set_it()
    {
        using var services = Services(("inventory", "12"), ("useHomeTile", "true"), ("ratio", "0.5"));

        Assert.Equal(12, services.GetInt("inventory", 3));
        Assert.True(services.GetBool("useHomeTile", false));
        Assert.Equal(0.5f, services.GetFloat("ratio", 1));
        Assert.Equal("x", services.GetString("unset", "x"));
        Assert.Equal(3, services.state);
    }

    [Fact]
    public void Analytics_are_one_json_object_a_line_and_the_file_rotates_at_its_size()
    {
        // The block disposes the services before the file is read, so the check does not depend on
        // when lines reach the disk.
        using (var services = Services())
        {
            services.analytics.Send("sale", [new("coins", 120), new("where", "stall \"one\""), new("ratio", 0.25f)]);
            services.analytics.Send("start", []);
        }
        var lines = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("sale", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(120, first.RootElement.GetProperty("coins").GetInt32());
        Assert.Equal("stall \"one\"", first.RootElement.GetProperty("where").GetString());

        var path = Path.Combine(dir, "rotating.log");
        using (var file = new RotatingFile(path, maxBytes: 100))
            for (var i = 0; i < 30; i++)
                file.AppendLine($"line {i:00}");
        // Each line is seven characters and a line end, so thirty come to at least 240 bytes and
        // the 100-byte limit is passed more than once.
        Assert.True(new FileInfo(path).Length <= 100);
        Assert.True(File.Exists(Path.Combine(dir, "rotating.1.log")));
        Assert.Equal("line 29", File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void A_file_that_cannot_move_aside_grows_on_without_throwing_says_so_once_and_rotates_again_later()
    {
        var path = Path.Combine(dir, "rotating.log");
        var reports = new List<string>();
        using var file = new RotatingFile(path, maxBytes: 100, reports.Add);
        file.AppendLine("first");

        // While the folder is locked, "first" and the thirty lines stay in one file, 31 in all and
        // far over the limit. The first append after the lock moves them aside together, so the
        // file then holds "after" alone.
        using (ReadOnlyFolder.Lock(dir))
            for (var i = 0; i < 30; i++)
                file.AppendLine($"line {i:00}");

        Assert.Single(reports);
        Assert.False(File.Exists(file.asidePath));
        Assert.Equal(31, File.ReadAllLines(path).Length);
        file.AppendLine("after");
        Assert.True(File.Exists(file.asidePath));
        Assert.Equal(["after"], File.ReadAllLines(path));
        Assert.Single(reports);
    }

    /// <summary>
    /// An encoding suffix is dropped and a missing country stays empty. "C", an empty name and a
    /// path fall back to "en" with no country.
    /// </summary>
    [Theory]
    [InlineData("de_AT.UTF-8", "de", "AT")]
    [InlineData("pt_BR", "pt", "BR")]
    [InlineData("ja", "ja", "")]
    [InlineData("C.UTF-8", "en", "")]
    [InlineData("", "en", "")]
    [InlineData("../../etc", "en", "")]
    public void The_language_and_country_come_from_the_locale_name(string lang, string language, string country) =>
        Assert.Equal((language, country), LocalDevice.FromEnvironment(lang));
}
