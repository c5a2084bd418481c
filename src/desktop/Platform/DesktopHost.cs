using System.Globalization;
using System.Numerics;
using Paydirt.Platform;
using SDL;
using static SDL.SDL3;

namespace Paydirt.Desktop;

/// <summary>
/// Drives a run in the window: SDL's queued events become pointer events, the run takes a frame, the renderer
/// draws it and the frame is paced to the target rate by sleeping.
/// </summary>
internal sealed unsafe class DesktopHost(Run run, SdlWindow window, Rendering.GlRenderer renderer, LocalServices services, FileLog log, string dataDir, SceneAudio audio)
{
    public const double targetFrameSeconds = 1.0 / 60;

    private readonly bool traceInput = LocalSettings.Flag(run.options.settings, LocalSettings.traceInput);
    private readonly bool capture = LocalSettings.Flag(run.options.settings, LocalSettings.capture);
    private bool pressed;
    private bool minimized;
    private double nextCapture = 1;
    private bool captureFailed;
    private volatile bool quitSignalled;

    /// <summary>Asks the loop to end after the current frame; safe from a signal handler's thread.</summary>
    public void SignalQuit() => quitSignalled = true;

    public void Loop(RealClock clock)
    {
        run.DrawPhase += () => Draw(clock);
        var next = clock.now;
        while (true)
        {
            PumpEvents();
            if (quitSignalled)
                break;
            // The services' callbacks are the game's, so they run inside its run.
            using (run.Enter())
                services.Tick();
            run.Frame();
            audio.Sync();
            if (run.quitRequested)
                break;
            if (!minimized)
                window.Swap();

            next += targetFrameSeconds;
            var wait = next - clock.now;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            else if (wait < -0.25)
                next = clock.now;
        }
        run.Quit();
    }

    // Drawing happens inside the frame, after the late callbacks and before end-of-frame routines and destruction.
    private void Draw(RealClock clock)
    {
        if (minimized)
            return;
        var (pw, ph) = window.pixelSize;
        renderer.Render(run, pw, ph, 0);
        if (capture && clock.now >= nextCapture)
        {
            nextCapture = clock.now + 1;
            try
            {
                renderer.SaveFramebuffer(Path.Combine(dataDir, "capture.png"), pw, ph);
                captureFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Said once for each run of failures; the game plays on and the next capture tries again.
                if (!captureFailed)
                    log.Write(LogLevel.Oddity, "capture not saved: " + e.Message);
                captureFailed = true;
            }
        }
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quitSignalled = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    minimized = true;
                    run.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    if (minimized)
                    {
                        minimized = false;
                        run.SetPaused(false);
                    }
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    run.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    run.SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                    Press(new Vector2(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                    Release(new Vector2(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when pressed:
                    Push(PointerPhase.Move, Fit().ToGame(new Vector2(e.motion.x, e.motion.y)));
                    break;
            }
        }
    }

    private Letterbox Fit()
    {
        var (w, h) = window.pointSize;
        return Letterbox.Fit(w, h, run.screen.width, run.screen.height);
    }

    private void Press(Vector2 at)
    {
        var box = Fit();
        // A press on the margin is not on the game's screen.
        if (pressed || !box.Contains(at))
            return;
        pressed = true;
        window.CaptureMouse(true);
        Push(PointerPhase.Down, box.ToGame(at));
    }

    private void Release(Vector2 at)
    {
        if (!pressed)
            return;
        pressed = false;
        window.CaptureMouse(false);
        Push(PointerPhase.Up, Fit().ToGame(at));
    }

    private void Push(PointerPhase phase, Vector2 game)
    {
        run.input.Push(phase, game);
        if (traceInput)
            log.Info(string.Create(CultureInfo.InvariantCulture, $"pointer {phase} {game.X:0} {game.Y:0}"));
    }
}
