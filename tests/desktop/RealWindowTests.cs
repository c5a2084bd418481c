/*
 * Drives the built program from outside on a real X display: xdotool moves the mouse and finds the
 * window, and a signal or a window manager's close ends the run. Results are read from the data
 * folder: paydirt.log gives the touches and troubles, capture.png the picture, and analytics.jsonl
 * the moment play has begun. WaitFor polls these files, since they are how a test learns how far
 * the program has come. After the exit the tests check the exit code and, as the case needs,
 * stderr, log and save.
 */
using System.Diagnostics;
using SkiaSharp;
using Xunit;

namespace Paydirt.Tests.Desktop;

/// <summary>The real program in a real window: mouse input through X, the picture on screen, and clean exits.</summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly TimeSpan bound = TimeSpan.FromSeconds(60);
    private readonly string data = Path.Combine(Path.GetTempPath(), "paydirt-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test can fail before the program has made the folder. The program itself is gone by
        // now, as each test disposes it on leaving.
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_drag_and_an_instant_click_arrive_as_touches_the_window_shows_the_lit_scene_and_SIGTERM_exits_cleanly()
    {
        using var program = DesktopProgram.Start(["--data-dir", data, "--window", "486x1080", "--set", "traceInput=true", "--set", "capture=true"]);
        var log = Path.Combine(data, "paydirt.log");
        var capture = Path.Combine(data, "capture.png");
        // The picture shows that the program is up and drawing, so the mouse events sent from here
        // on have a receiver.
        WaitFor(() => File.Exists(capture), program, "the first picture");
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Paydirt$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

        // A drag from the lower left to the upper right, then a click that is down and up at once.
        Xdotool("mousemove", "--window", window, "100", "800", "mousedown", "1",
            "mousemove", "--window", window, "200", "600", "mousemove", "--window", window, "380", "300", "mouseup", "1");
        // Both events can fall between two frames; the list below demands that neither is lost.
        Xdotool("mousemove", "--window", window, "243", "540", "click", "1");
        // The second Up is the last line expected, so once it is there the list can be compared
        // whole.
        WaitFor(() => Touches(log).Count(t => t.StartsWith("Up", StringComparison.Ordinal)) >= 2, program, "both releases");

        var touches = Touches(log);
        // The 486 by 1080 window shows 1080 by 2400 game pixels, a factor of 2.222, with y turned
        // upward: 100, 800 becomes 100 * 2.222 = 222 and (1080 - 800) * 2.222 = 622.
        Assert.Equal(["Down 222 622", "Move 444 1067", "Move 844 1733", "Up 844 1733", "Down 540 1200", "Up 540 1200"], touches);

        var before = File.GetLastWriteTimeUtc(capture);
        WaitFor(() => File.GetLastWriteTimeUtc(capture) > before, program, "a fresh picture");
        AssertLitScene(capture);

        program.Signal(15);
        var (exit, _, error) = program.WaitForExit();
        Assert.Equal(0, exit);
        Assert.Equal("", error);
        Assert.Contains(" quit", File.ReadAllText(log));
        AssertNoTroubles(log);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_while_the_first_plays_on_and_Ctrl_C_exits_cleanly()
    {
        using var first = DesktopProgram.Start(["--data-dir", data, "--window", "243x540", "--set", "capture=true"]);
        // Without this wait the second copy could get to the folder first, and the first would be
        // the one refused.
        WaitFor(() => File.Exists(Path.Combine(data, "capture.png")), first, "the first picture");

        var (exit, _, error) = DesktopProgram.Run(["--data-dir", data, "--window", "243x540"]);
        Assert.NotEqual(0, exit);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("another copy", error);
        Assert.False(first.hasExited);

        first.Signal(2);
        Assert.Equal(0, first.WaitForExit().exit);
    }

    [Fact]
    public void Closing_the_window_as_a_window_manager_does_saves_the_game_and_exits_cleanly()
    {
        using var program = DesktopProgram.Start(["--data-dir", data, "--window", "243x540"]);
        // The first mission is under way once its analytics event is written: from then on quitting saves.
        WaitFor(() => Shared(Path.Combine(data, "analytics.jsonl")).Contains("\"missionStarted\"", StringComparison.Ordinal), program, "the first mission");
        // No save exists yet; without this check the save found below would not show that closing
        // wrote it.
        Assert.Empty(Directory.GetFiles(data, "coreSave.*"));
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Paydirt$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

        WindowManagerClose.Send(window);
        var (exit, _, error) = program.WaitForExit();

        Assert.Equal(0, exit);
        Assert.Equal("", error);
        Assert.Contains(" quit", File.ReadAllText(Path.Combine(data, "paydirt.log")));
        AssertNoTroubles(Path.Combine(data, "paydirt.log"));
        var save = Assert.Single(Directory.GetFiles(data, "coreSave.*"));
        Assert.True(new FileInfo(save).Length > 0);
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Fact]
    public void When_the_data_folder_turns_read_only_in_play_the_game_plays_on_says_once_that_it_cannot_save_and_keeps_the_last_save()
    {
        // This run is there to leave a save behind, whose bytes are compared after the second run.
        using (var first = DesktopProgram.Start(["--data-dir", data, "--window", "243x540"]))
        {
            WaitFor(() => Shared(Path.Combine(data, "analytics.jsonl")).Contains("\"missionStarted\"", StringComparison.Ordinal), first, "the first mission");
            first.Signal(15);
            Assert.Equal(0, first.WaitForExit().exit);
        }
        var save = Assert.Single(Directory.GetFiles(data, "coreSave.*"));
        var saved = File.ReadAllBytes(save);
        var logPath = Path.Combine(data, "paydirt.log");
        // The second run appends to the same log, so its own lines start at this index.
        var earlier = File.ReadAllLines(logPath).Length;

        using var second = DesktopProgram.Start(["--data-dir", data, "--window", "243x540", "--set", "capture=true"]);
        // Loading a saved game notes the player's return in the preferences: from then on quitting saves.
        var preferences = Path.Combine(data, "preferences.json");
        WaitFor(() => File.Exists(preferences) && File.Exists(Path.Combine(data, "capture.png")), second, "the saved game");
        string[] lines;
        int exit;
        string error;
        // The lock stops new names, removals and renames but not writes to a file that is already
        // there. The log therefore still takes lines, and the wait below depends on that.
        using (ReadOnlyFolder.Lock(data))
        {
            var capture = Path.Combine(data, "capture.png");
            var shot = File.GetLastWriteTimeUtc(capture);
            // The picture cannot be renewed either, and the game goes on drawing and playing.
            WaitFor(() => Shared(logPath).Contains("capture", StringComparison.Ordinal), second, "the failed picture");
            Assert.False(second.hasExited);
            Assert.Equal(shot, File.GetLastWriteTimeUtc(capture));
            // Closed and waited for inside the lock, so that the save on quitting meets the
            // read-only folder.
            WindowManagerClose.Send(Xdotool("search", "--sync", "--onlyvisible", "--name", "^Paydirt$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
            (exit, _, error) = second.WaitForExit();
            lines = File.ReadAllLines(logPath)[earlier..];
        }

        Assert.Equal(0, exit);
        Assert.Equal("", error);
        Assert.Equal(saved, File.ReadAllBytes(save));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        var troubles = lines.Where(l => !l.Contains(" info ", StringComparison.Ordinal)).ToList();
        // One line for the picture, however often it was tried, and one for the save, in that
        // order.
        Assert.Equal(2, troubles.Count);
        Assert.Contains("capture", troubles[0]);
        Assert.Contains(Path.GetFileName(save), troubles[1]);
        Assert.EndsWith(" quit", lines[^1]);
    }

    // An oddity or an error in the program's log is a fault, as it is in a headless game.
    private static void AssertNoTroubles(string log) =>
        Assert.DoesNotContain(File.ReadAllLines(log), l => !l.Contains(" info ", StringComparison.Ordinal));

    /// <summary>
    /// Returns an empty text while the file is missing, so WaitFor can poll before the program
    /// creates it. The sharing flags let the program go on writing, renaming or deleting the file
    /// while it is read.
    /// </summary>
    private static string Shared(string path)
    {
        if (!File.Exists(path))
            return "";
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(f);
        return r.ReadToEnd();
    }

    private static List<string> Touches(string log)
    {
        using var f = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(f);
        var lines = r.ReadToEnd().Split('\n');
        // The marker is nine characters long with its spaces, so the slice keeps what follows,
        // such as "Down 222 622". Lines without it become null, and OfType drops them.
        return [.. lines.Select(l => l.IndexOf(" pointer ", StringComparison.Ordinal) is var i and >= 0 ? l[(i + 9)..].Trim() : null).OfType<string>()];
    }

    /// <summary>Sky at the top, brighter and bluer; sunlit ground and shadow below; many colours in all.</summary>
    internal static void AssertLitScene(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        var top = bitmap.GetPixel(bitmap.Width / 2, 4);
        Assert.True(top.Blue > top.Red && top.Blue > 150, $"sky expected at the top, found {top}");
        var colours = new HashSet<uint>();
        // greenest is a count of green pixels. darkest and brightest start at opposite ends so
        // that the first green pixel sets both.
        int greenest = 0, darkest = 255, brightest = 0;
        // Samples one pixel in three each way, from a third to five sixths of the height, which
        // leaves out the sky at the top and the bottom edge.
        for (var y = bitmap.Height / 3; y < bitmap.Height * 5 / 6; y += 3)
            for (var x = 0; x < bitmap.Width; x += 3)
            {
                var c = bitmap.GetPixel(x, y);
                // Keeps the top six bits of red, green and blue and drops alpha: 200 and 203 both
                // become 50, so tiny differences do not count as separate colours.
                colours.Add((uint)c >> 2 & 0x3F3F3F);
                if (c.Green > c.Red && c.Green > c.Blue)
                {
                    greenest++;
                    var luma = (c.Red * 3 + c.Green * 6 + c.Blue) / 10;
                    darkest = Math.Min(darkest, luma);
                    brightest = Math.Max(brightest, luma);
                }
            }
        Assert.True(colours.Count > 60, $"a flat picture: {colours.Count} colours");
        // Comes before the shade check, which without green pixels would compute 0 - 255.
        Assert.True(greenest > 1000, "no sunlit ground in the middle of the picture");
        Assert.True(brightest - darkest > 40, $"ground without shade: {darkest}..{brightest}");
    }

    private static void WaitFor(Func<bool> condition, DesktopProgram program, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // Checked before the time limit, so a crash is reported at once with its stderr
            // instead of after a minute.
            if (program.hasExited)
                Assert.Fail($"the program ended while waiting for {what}: {program.WaitForExit().error}");
            Assert.True(clock.Elapsed < bound, $"no {what} within {bound.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(bound), "xdotool hung");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
