using System.Diagnostics;
using System.Numerics;
using Paydirt.Desktop.Rendering;
using Paydirt.Game;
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
    private const double warmUpSeconds = 30;
    private const double minuteOfFrames = 60;
    private const int bareBoxes = 300;
    private const int shallowLayers = 20;
    private const int deepLayers = 3000;
    private const int shortRowPlots = 2;
    private const int longRowPlots = 20;
    private const double settleSeconds = 10;

    private sealed record FrameRecord(List<double> times, long bytes, int maxDrawCalls, int looseBalls, int saves, int plotsBought);

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "paydirt-bench-" + Guid.NewGuid().ToString("N"));

    private static int Layers()
    {
        var n = 0;
        for (var k = 0; k < Level.tileCount; k++)
            n += Level.GetTile(k).hole.layerCount;
        return n;
    }

    // Balls out in the world, in no unit's basket: lying in the pit, rolling, in the blocks and on the piles.
    private static int LooseBalls()
    {
        var n = 0;
        foreach (var nugget in World.level.nuggetPool.cache)
            if (nugget.gameObject.activeInHierarchy && nugget.ballRenderer.enabled && nugget.unit == null)
                n++;
        return n;
    }

    // The bot plays while every frame is drawn and timed, for the game seconds given. The renderer has drawn the
    // game once before, as a window has by the time anyone plays, so the first timed frame does not upload the world.
    private static FrameRecord Frames(Stage stage, RenderToImage image, double seconds)
    {
        image.Draw(stage.run, width, height);
        WaitForPicture(image);
        var times = new List<double>();
        long bytes = 0;
        var maxDrawCalls = 0;
        var timer = new Stopwatch();
        var end = stage.now + seconds;
        var nextThought = stage.host.frames;
        int looseBalls = 0, saves = 0;
        var plotsBefore = Level.tileCount;
        while (stage.now < end)
        {
            var saveClock = World.level.saveTime;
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
            times.Add(timer.Elapsed.TotalMilliseconds);
            maxDrawCalls = Math.Max(maxDrawCalls, image.stats.drawCalls);
            if (World.level.saveTime < saveClock)
                saves++;
            looseBalls = Math.Max(looseBalls, LooseBalls());
        }
        return new FrameRecord(times, bytes, maxDrawCalls, looseBalls, saves, Level.tileCount - plotsBefore);
    }

    // A saved game of the plots and depth given, loaded by the real game: the mean frame of a minute of the bot's play.
    private static double SavedGameMinute(IGame game, RenderToImage image, int plots, int layers)
    {
        var folder = NewFolder();
        try
        {
            BenchGames.Write(game, folder, plots, layers);
            using var stage = new Stage(game, seed: 1, dataPath: folder);
            if (!stage.UntilPlaying(30))
                throw new InvalidOperationException("the saved game never became playable");
            if (Level.tileCount < plots || Level.GetTile(0).hole.layerCount < layers)
                throw new InvalidOperationException($"the saved game came back with {Level.tileCount} plots and {Level.GetTile(0).hole.layerCount} layers");
            stage.PlayUntil(_ => false, settleSeconds);
            var minute = Frames(stage, image, minuteOfFrames);
            return minute.times.Average();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The busy scene: the saved game of two staffed plots, loaded by the real game, with the bot digging on the
    // second beside its cart while three pets follow it; a minute of its frames after a short warm-up.
    private static (FrameRecord busy, string scene, bool playing) BusyMinute(IGame game, RenderToImage image)
    {
        var folder = NewFolder();
        try
        {
            BenchGames.WriteBusy(game, folder);
            using var stage = new Stage(game, seed: 1, dataPath: folder);
            stage.UntilPlaying(30);
            stage.PlayUntil(_ => false, warmUpSeconds);
            var layersBefore = Layers();
            var busy = Frames(stage, image, minuteOfFrames);
            var scene = Describe(stage.view) + FormattableString.Invariant(
                $"; over the minute: {busy.looseBalls} balls out of baskets at most, {Layers() - layersBefore} layers finished, {busy.saves} saves, {busy.plotsBought} plots bought");
            return (busy, scene, stage.view.playing);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static BenchReport Measure(IGame game, Action<string>? progress = null)
    {
        using var image = Pictures.Open();
        var unmeasured = new Dictionary<string, string>(StringComparer.Ordinal);

        progress?.Invoke("bare scene");
        var bare = BareSceneFrame(image);

        progress?.Invoke($"busy scene: a saved game of two staffed plots, a cart and three pets; the bot plays {warmUpSeconds} game seconds, then a minute of frames");
        var (busy, scene, playing) = BusyMinute(game, image);
        var median = Median(busy.times);
        var worst = busy.times.Max();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;

        progress?.Invoke("a minute of digging at 20 layers and one at 3,000");
        var shallow = SavedGameMinute(game, image, plots: 1, layers: shallowLayers);
        var deep = SavedGameMinute(game, image, plots: 1, layers: deepLayers);
        progress?.Invoke("a minute with 2 staffed plots and one with 20");
        var shortRow = SavedGameMinute(game, image, plots: shortRowPlots, layers: shallowLayers);
        var longRow = SavedGameMinute(game, image, plots: longRowPlots, layers: shallowLayers);

        if (!playing)
            unmeasured["busyScene"] = "the game never became playable, so the busy scene is its first screen";

        return new BenchReport(
            frameOverBareScene: Math.Round(median / bare, 2),
            worstOverMedianFrame: Math.Round(worst / median, 2),
            deepOverShallow: Math.Round(deep / shallow, 2),
            longRowOverShortRow: Math.Round(longRow / shortRow, 2),
            bytesPerFrame: Math.Round(busy.bytes / (double)busy.times.Count),
            drawCalls: busy.maxDrawCalls,
            peakMegabytes: Math.Round(peak / (1024.0 * 1024.0)),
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
        ? FormattableString.Invariant($"{view.tilesOwned} plots, {view.workers} workers, {view.pets} pets, {CartsBought()} carts bought, the player {(view.playerInPit ? "in the pit" : "on the surface")} of plot {view.plot + 1}")
        : "the game's first screen";

    private static int CartsBought()
    {
        var n = 0;
        for (var k = 0; k < Level.tileCount; k++)
            if (Level.GetTile(k).minecartZone is { unlocked: true })
                n++;
        return n;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }
}
