/*
 * Builds the bench command, whose action measures the game on a separate thread, prints the report
 * as JSON and turns an unavailable renderer into an exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary><c>bench</c>: the game's frame against a bare scene, its worst frames, allocation, draw calls and memory.</summary>
public static class BenchVerb
{
    public static Command Command(IGame game)
    {
        var command = new Command("bench", "Measures the game through the real renderer; prints one JSON line.");
        command.SetAction(_ =>
        {
            try
            {
                // Progress goes to standard error, keeping standard output to the JSON line.
                // OnOwnThread rethrows the body's exception on this thread with its type kept, so
                // the catch below can see it.
                var report = SideBySide.OnOwnThread(() => Bench.Measure(game, line => Console.Error.WriteLine("bench: " + line)));
                Console.Out.WriteLine(JsonSerializer.Serialize(report, PlayVerb.json));
                return 0;
            }
            catch (RenderUnavailableException e)
            {
                Console.Error.WriteLine("playtest: " + e.Message);
                return GalleryVerb.cannotDraw;
            }
        });
        return command;
    }
}
