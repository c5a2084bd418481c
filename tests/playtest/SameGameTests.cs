using System.Diagnostics;
using Paydirt.Content;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>Equal seeds and touches give equal games: in other processes, and side by side in this one.</summary>
public sealed class SameGameTests
{
    private static PlayOptions Options(ulong seed) => new() { minutes = 1, seed = seed };

    private static string Alone(ulong seed) => SideBySide.OnOwnThread(() => Playthrough.Play(GameContent.game, Options(seed))).stateHash;

    [Fact]
    public void Two_processes_with_the_same_seed_end_in_the_same_state()
    {
        var first = PlayInProcess(seed: 7);
        var second = PlayInProcess(seed: 7);
        Assert.Equal(first, second);

        // The same game in a process with a history: after another game, and with the physics library's own id
        // counter moved on, as after any number of earlier worlds.
        Assert.Equal(first, Alone(7));
        Alone(8);
        Jitter2.World.RequestId(12_345);
        Assert.Equal(first, Alone(7));

        // Past the first worker, where the game has more going on: two processes at once.
        var later = SideBySide.All([() => PlayInProcess(seed: 2, minutes: 3), () => PlayInProcess(seed: 2, minutes: 3)]);
        Assert.Equal(later[0], later[1]);
    }

    [Fact]
    public void Games_side_by_side_in_one_process_do_not_touch_each_other()
    {
        var alone = (seven: Alone(7), eight: Alone(8));

        var together = SideBySide.All([.. new ulong[] { 7, 8, 7, 8 }.Select(seed => (Func<string>)(() =>
            Playthrough.Play(GameContent.game, Options(seed)).stateHash))]);

        Assert.Equal([alone.seven, alone.eight, alone.seven, alone.eight], together);
        Assert.NotEqual(alone.seven, alone.eight);
    }

    // The playtest program as a developer runs it, in a process of its own; its last line is the report.
    private static string PlayInProcess(ulong seed, int minutes = 1)
    {
        var tool = typeof(Paydirt.Playtest.Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { tool, "play", "--minutes", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"play exited {process.ExitCode}: {output} {errors.Result}");
        var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        using var json = System.Text.Json.JsonDocument.Parse(last);
        return json.RootElement.GetProperty("stateHash").GetString()!;
    }
}
