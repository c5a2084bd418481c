using System.Diagnostics;
using System.Numerics;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>The figures of one bench run; a figure that cannot be measured is null, with the reason in <see cref="unmeasured"/>.</summary>
public sealed record BenchReport(
    double? frameOverBareScene,
    double? worstOverMedianFrame,
    double? deepOverShallow,
    double? longRowOverShortRow,
    double? bytesPerFrame,
    int? drawCalls,
    double? peakMegabytes,
    IReadOnlyDictionary<string, string> unmeasured,
    string renderer,
    string busyScene);

/// <summary>
/// Measures frames through the real renderer in a phone-shaped window: the game after the bot has played a while
/// (the busy scene), against a bare scene of 300 lit boxes with a shadow drawn the same way.
/// </summary>
public static class Bench
{
    public const int width = 486;
    public const int height = 1080;
    private const int sampleFrames = 240;
    private const double warmUpSeconds = 150;
    private const double minuteOfFrames = 60;
    private const int bareBoxes = 300;

    public static BenchReport Measure(IGame game, Action<string>? progress = null)
    {
        using var image = Pictures.Open();
        var unmeasured = new Dictionary<string, string>(StringComparer.Ordinal);

        progress?.Invoke("bare scene");
        var bare = BareSceneFrame(image);

        progress?.Invoke($"busy scene: the bot plays {warmUpSeconds} game seconds");
        using var stage = new Stage(game, seed: 1);
        stage.UntilPlaying(30);
        stage.PlayUntil(_ => false, warmUpSeconds);
        var scene = Describe(stage.view);

        progress?.Invoke("a minute of frames");
        var frames = new List<double>();
        long bytes = 0;
        var drawn = 0;
        var maxDrawCalls = 0;
        var timer = new Stopwatch();
        var end = stage.now + minuteOfFrames;
        var nextThought = stage.host.frames;
        while (stage.now < end)
        {
            if (stage.host.frames >= nextThought)
            {
                nextThought = stage.host.frames + Bot.framesPerThought;
                stage.bot.Think(stage.view, stage.now);
            }
            timer.Restart();
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.host.Frame();
            image.Draw(stage.run, width, height);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            WaitForPicture(image);
            timer.Stop();
            drawn++;
            frames.Add(timer.Elapsed.TotalMilliseconds);
            maxDrawCalls = Math.Max(maxDrawCalls, image.stats.drawCalls);
        }
        var median = Median(frames);
        var worst = frames.Max();

        unmeasured["deepOverShallow"] = "the game has no setting that starts a pit thousands of layers deep, and the bot digs a few dozen in a bench's time";
        unmeasured["longRowOverShortRow"] = "the game has no setting that starts a row of twenty staffed plots, and the bot buys a few in a bench's time";
        if (!stage.view.playing)
            unmeasured["busyScene"] = "the game never became playable, so the busy scene is its first screen";

        return new BenchReport(
            frameOverBareScene: Math.Round(median / bare, 2),
            worstOverMedianFrame: Math.Round(worst / median, 2),
            deepOverShallow: null,
            longRowOverShortRow: null,
            bytesPerFrame: Math.Round(bytes / (double)drawn),
            drawCalls: maxDrawCalls,
            peakMegabytes: Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)),
            unmeasured: unmeasured,
            renderer: image.description,
            busyScene: scene);
    }

    // 300 bevelled boxes on a ground under a sun with shadows, seen as the game's camera sees a plot.
    private static double BareSceneFrame(RenderToImage image)
    {
        using var host = new HeadlessHost(seed: 1);
        using (host.run.Enter())
        {
            host.run.Build(() =>
            {
                var camera = new GameObject("camera");
                camera.transform.position = new Vector3(0, 8, -11);
                camera.transform.LookAt(new Vector3(0, 0, 2));
                camera.Add(new Camera { isMain = true, fieldOfView = 60 });
                var sun = new GameObject("sun");
                sun.transform.rotation = Rotations.Euler(52, -38, 0);
                sun.Add(new Light { shadows = true });
                var box = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f), Color.white, bevel: 0.08f).ToMesh("box");
                var ground = MeshBuilder.Box(new Vector3(20, 0.5f, 30), Color.white).ToMesh("ground");
                Place(ground, new Material { name = "ground", color = new Color(0.4f, 0.7f, 0.3f) }, new Vector3(0, -0.25f, 8));
                var material = new Material { name = "box", color = new Color(0.8f, 0.55f, 0.3f) };
                for (var i = 0; i < bareBoxes; i++)
                    Place(box, material, new Vector3(-7 + (i % 15), 0.3f + (i / 150), -2 + (i / 15 % 10) * 1.2f));
            });
        }
        var times = new List<double>();
        var timer = new Stopwatch();
        for (var i = 0; i < sampleFrames; i++)
        {
            timer.Restart();
            host.Frame();
            image.Draw(host.run, width, height);
            WaitForPicture(image);
            timer.Stop();
            times.Add(timer.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    // Reading a pixel back waits until the picture is finished, so a frame's time includes its drawing.
    private static void WaitForPicture(RenderToImage image) => image.renderer.ReadPixels(1, 1);

    private static void Place(Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(mesh.name);
        go.transform.position = at;
        go.Add(new MeshRenderer { material = material }).mesh = mesh;
    }

    private static string Describe(IGameView view) => view.playing
        ? FormattableString.Invariant($"{view.tilesOwned} plots, {view.workers} workers, {view.pets} pets, {view.minecarts} carts, the player {(view.playerInPit ? "in the pit" : "on the surface")}")
        : "the game's first screen";

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }
}
