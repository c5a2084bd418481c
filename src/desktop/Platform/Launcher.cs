/*
 * Takes the program from arguments to exit code. Run acquires the options, the data folder's lock,
 * SDL video and the window in that order; if video or the window fails, it abandons the folder
 * again. Play then builds the log, services, renderer, run and audio, starts the game and stays in
 * DesktopHost.Loop until quit or a fault. Cleanup goes in reverse, so the folder's lock is
 * released last.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Paydirt.Platform;
using static SDL.SDL3;

namespace Paydirt.Desktop;

/// <summary>
/// Starts the program: options, data folder, display and OpenGL, then the run. Anything that stops it before the
/// game starts is one plain line on standard error and a non-zero exit, and leaves the disk as it was.
/// </summary>
internal static class Launcher
{
    public const int badOption = 2;
    public const int cannotStart = 3;
    public const int crashed = 70;

    /// <summary>
    /// Drops build metadata: "1.2.0+abc" gives "1.2.0". Without the attribute it is "0".
    /// </summary>
    public static string version =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    public static int Run(string[] args, IGame game)
    {
        var options = LaunchOptions.Parse(args, game, Console.Out, Console.Error, out var exit);
        // Null also covers help and version, where exit is 0.
        if (options == null)
            return exit;

        using var folder = DataFolder.Open(options.dataDir, out var folderError);
        if (folder == null)
            return Fail(folderError!);

        if (!SdlWindow.InitVideo(out var videoError))
        {
            folder.Abandon();
            return Fail(videoError!);
        }
        try
        {
            var (w, h) = options.window ?? DefaultWindow();
            using var window = SdlWindow.Open("Paydirt", w, h, hidden: false, out var windowError);
            if (window == null)
            {
                folder.Abandon();
                return Fail(windowError!);
            }
            // From here Abandon does nothing, so the folder stays even if Play fails.
            folder.KeepChanges();
            return Play(options, game, window, folder.path);
        }
        finally
        {
            // The window is declared inside the try, so it is disposed before SDL shuts down.
            SDL_Quit();
        }
    }

    private static int Play(LaunchOptions options, IGame game, SdlWindow window, string dataDir)
    {
        using var log = new FileLog(dataDir);
        // Catches faults on other threads, which the catch block below cannot see.
        UnhandledExceptionEventHandler onCrash = (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
                log.Fatal(ex);
        };
        AppDomain.CurrentDomain.UnhandledException += onCrash;
        var clock = new RealClock();
        using var services = new LocalServices(dataDir, options.settings, () => clock.now, new LocalDevice(sdlReady: true),
            line => log.Write(LogLevel.Oddity, line));
        using var renderer = new Rendering.GlRenderer(window.gl);
        log.Info($"paydirt {version} on {renderer.description}");
        var run = new Run(new RunOptions
        {
            clock = clock,
            services = services.AsServices(),
            seed = (ulong)DateTime.UtcNow.Ticks,
            dataPath = dataDir,
            preferencesPath = Path.Combine(dataDir, "preferences.json"),
            settings = options.settings,
            debugTools = options.debugTools,
            logSink = log.Write,
        });
        // Set afterwards because the cards need the run, while the run needs the services when it
        // is built.
        services.cards = new ServiceCards(run);
        using var audio = new AudioOutput(log.Info);
        var host = new DesktopHost(run, window, renderer, services, log, dataDir, new SceneAudio(run, audio));
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        try
        {
            using (run.Enter())
                game.Start(run);
            host.Loop(clock);
            log.Info("quit");
            return 0;
        }
        catch (Exception e)
        {
            // Reported, not swallowed: the log keeps the whole fault and the exit code says the program failed.
            log.Fatal(e);
            Console.Error.WriteLine($"paydirt: stopped by a fault, written to {log.path}");
            return crashed;
        }
        finally
        {
            // Runs before the using declarations unwind, so the run is disposed while audio,
            // renderer and services still exist, and the crash handler is detached before its log
            // closes.
            run.Dispose();
            AppDomain.CurrentDomain.UnhandledException -= onCrash;
        }

        void Quit(PosixSignalContext context)
        {
            // Cancelling the default action keeps the process alive, so the loop can end normally
            // and Play returns 0.
            context.Cancel = true;
            host.SignalQuit();
        }
    }

    private static (int, int) DefaultWindow()
    {
        // With no display size known, the height passed on is 720 * 0.94, cut to 676.
        var usable = SdlWindow.UsableDisplay() ?? (1280, 720);
        // A little under the usable height leaves room for the window's title bar.
        return Letterbox.TallestWindow(usable.width, (int)(usable.height * 0.94f), 1080, 2400);
    }

    private static int Fail(string line)
    {
        Console.Error.WriteLine("paydirt: " + line.ReplaceLineEndings(" "));
        return cannotStart;
    }
}
