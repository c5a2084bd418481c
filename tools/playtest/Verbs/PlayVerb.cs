/*
 * Builds the play command, whose action checks the options in turn, hands them to Playthrough.Play
 * as one PlayOptions, then prints the returned report. A rejected option ends the run through
 * Program.Fail before any play starts, so the first bad value is the one reported.
 */
using System.CommandLine;
using System.Text.Json;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary><c>play</c>: the bot plays a game headless and prints what it reached and what went wrong.</summary>
public static class PlayVerb
{
    /// <summary>
    /// Indenting would spread the report over several lines and break the one-line output the
    /// command promises.
    /// </summary>
    public static readonly JsonSerializerOptions json = new() { WriteIndented = false };

    public static Command Command(IGame game)
    {
        var minutes = new Option<double>("--minutes") { Description = "game minutes to play", DefaultValueFactory = _ => 20 };
        var seed = new Option<ulong>("--seed") { Description = "the game's random seed", DefaultValueFactory = _ => 1 };
        var random = new Option<bool>("--random") { Description = "also wander, tap anything, double-tap, close videos early and restart" };
        var set = new Option<string[]>("--set") { Description = "NAME=VALUE, repeatable: a setting of the game or the services", AllowMultipleArgumentsPerToken = false };
        var dataDir = new Option<string?>("--data-dir") { Description = "the game's data folder (default: a fresh temporary one)" };
        var staffed = new Option<int>("--staffed-plots") { Description = "start on a row of N plots, each with its four workers and its cart (default: a new game)" };
        var command = new Command("play", "A bot plays headless by touch alone; prints one JSON line.") { minutes, seed, random, set, dataDir, staffed };
        command.SetAction(parsed =>
        {
            // A null result means the NAME=VALUE pairs could not be read, and only then is error
            // used.
            var settings = Program.ReadSettings(parsed.GetValue(set) ?? [], out var error);
            if (settings == null)
                return Program.Fail(error!);
            if (HeadlessHost.CheckSettings(game, settings) is { } why)
                return Program.Fail(why);
            var m = parsed.GetValue(minutes);
            // Written as !(m > 0) rather than m <= 0 so that NaN, which fails every comparison, is
            // rejected too; infinity passes that test and needs its own.
            if (!(m > 0) || double.IsInfinity(m))
                return Program.Fail($"--minutes takes a number above 0, not {m}");
            var plots = parsed.GetValue(staffed);
            if (plots < 0)
                return Program.Fail($"--staffed-plots takes a number of plots, 0 or more, not {plots}");
            // A relative data folder is resolved against the current directory here; null stands
            // for no folder given.
            var options = new PlayOptions
            {
                minutes = m,
                seed = parsed.GetValue(seed),
                random = parsed.GetValue(random),
                settings = settings,
                dataDir = parsed.GetValue(dataDir) is { } d ? Path.GetFullPath(d) : null,
                staffedPlots = plots,
            };
            // Progress goes to standard error, leaving standard output to the JSON line.
            var report = SideBySide.OnOwnThread(() => Playthrough.Play(game, options, line => Console.Error.WriteLine("play: " + line)));
            Console.Out.WriteLine(JsonSerializer.Serialize(report, json));
            // The report is already printed by now, so a run with problems differs only in its
            // exit code.
            return report.problems.Count > 0 ? Program.problemsFound : 0;
        });
        return command;
    }
}
