/*
 * Runs the built program with options, folders or surroundings it must refuse, and checks that it
 * fails with one readable line and leaves the disk as it was; the last test covers --help and
 * --version. The refusal tests work in a temporary folder under root, start the program through
 * DesktopProgram.Run and hand exit code and stderr to AssertOnePlainLine. Where a data folder
 * already exists, a Snapshot from before the run is compared with one from after it.
 */
using Xunit;

namespace Paydirt.Tests.Desktop;

public sealed class LaunchErrorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no two runs share this
    /// folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "paydirt-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchErrorTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    public static TheoryData<string[], string> BadOptions => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--window", "12"], "--window" },
        { ["--window", "486x"], "--window" },
        { ["--set", "noEquals"], "NAME=VALUE" },
        { ["--set", "noSuchSetting=1"], "noSuchSetting" },
        { ["--set", "interstitials=maybe"], "true or false" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_is_one_plain_line_and_a_failure_that_touches_nothing(string[] args, string mentioned)
    {
        // Not created here, so its absence after the run shows that a bad option stops the program
        // before it makes the folder.
        var data = Path.Combine(root, "data");

        var (exit, _, error) = DesktopProgram.Run([.. args, "--data-dir", data]);

        AssertOnePlainLine(exit, error, mentioned);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_one_plain_line()
    {
        // A path below a plain file cannot become a folder for any user, root included, so the
        // test needs no permissions.
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");

        var (exit, _, error) = DesktopProgram.Run(["--data-dir", Path.Combine(file, "data")]);

        AssertOnePlainLine(exit, error, "cannot be written");
    }

    [Fact]
    public void A_read_only_data_folder_with_a_game_in_it_is_refused_in_one_line_and_left_as_it_was()
    {
        var data = Path.Combine(root, "read-only");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "coreSave.gd2"), "the player's game");
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"kept\": 1}");
        var before = Snapshot(data);

        string error;
        int exit;
        // The hold must end before Dispose runs, which could not delete files from a locked
        // folder.
        using (ReadOnlyFolder.Lock(data))
            (exit, _, error) = DesktopProgram.Run(["--data-dir", data]);

        AssertOnePlainLine(exit, error, "cannot be written");
        Assert.Equal(before, Snapshot(data));
    }

    [Fact]
    public void A_data_folder_held_by_another_copy_is_refused_and_left_alone()
    {
        var data = Path.Combine(root, "held");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"kept\": 1}");
        // The other copy's hold: the same exclusive lock that a running program keeps.
        using var held = new FileStream(Path.Combine(data, "paydirt.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        // Taken after the lock file exists, so that file is in both snapshots.
        var before = Snapshot(data);

        var (exit, _, error) = DesktopProgram.Run(["--data-dir", data]);

        AssertOnePlainLine(exit, error, "another copy");
        Assert.Equal(before, Snapshot(data));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_makes_no_data_folder()
    {
        var data = Path.Combine(root, "data");

        var (exit, _, error) = DesktopProgram.Run(["--data-dir", data], info =>
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            // Limits SDL to the drivers that need a display server; otherwise it could fall back
            // to one that draws nowhere and the program would start.
            info.Environment["SDL_VIDEO_DRIVER"] = "x11,wayland";
        });

        AssertOnePlainLine(exit, error, "display");
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void Help_lists_every_setting_with_its_shipped_value_and_version_prints_the_version()
    {
        var (helpExit, help, _) = DesktopProgram.Run(["--help"]);
        var (versionExit, version, _) = DesktopProgram.Run(["--version"]);

        Assert.Equal(0, helpExit);
        Assert.Contains("--data-dir", help);
        Assert.Contains("interstitials=false", help);
        Assert.Equal(0, versionExit);
        Assert.Matches(@"^\d+\.\d+\.\d+", version.Trim());
    }

    private static void AssertOnePlainLine(int exit, string error, string mentioned)
    {
        Assert.NotEqual(0, exit);
        // Empty entries are dropped so that the closing newline does not count as a second line.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("paydirt: ", lines[0]);
        Assert.Contains(mentioned, lines[0]);
        Assert.DoesNotContain("   at ", error);
        Assert.DoesNotContain("Exception", error);
    }

    /// <summary>
    /// One line per entry, sorted because the file system promises no order: path, length and write
    /// time, so {"kept": 1} shows as length 11. Contents are not read; a rewrite of the same length
    /// shows by its time.
    /// </summary>
    private static string Snapshot(string dir) => string.Join("\n",
        Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order()
            .Select(p => p + ":" + (File.Exists(p) ? new FileInfo(p).Length + ":" + File.GetLastWriteTimeUtc(p).Ticks : "dir")));
}
