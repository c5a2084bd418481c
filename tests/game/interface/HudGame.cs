/*
 * Starts the game's content on a headless host and lets the interface tests step it and look into
 * it. The constructor runs three frames before a test gets the object. Reads and changes go
 * through In and Do, which enter the run for the length of one call, while Frames, Seconds and Tap
 * move the host from outside. Disposing it disposes the host.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;

namespace Paydirt.Tests.Game.Interface;

/// <summary>The real game, started headless, with what the interface tests look at.</summary>
internal sealed class HudGame : IDisposable
{
    public readonly HeadlessHost host;

    public HudGame(int screenWidth = 1080, int screenHeight = 2400, string language = "en", string country = "US", string? dataPath = null,
        Rect? safeArea = null)
    {
        host = new HeadlessHost(dataPath: dataPath, screenWidth: screenWidth, screenHeight: screenHeight, safeArea: safeArea);
        // Both are set before the content starts, so whatever reads them while starting sees the
        // test's values.
        host.services.language = language;
        host.services.country = country;
        new GameContent().Start(host.run);
        host.Frame(3);
    }

    /// <summary>
    /// Looked up anew at each use through In. Used inside Do or In, it enters a run that is already
    /// entered.
    /// </summary>
    public MainUI hud => In(() => MainUI.current);

    public PlayerController player => In(() => World.level.player);

    public int freeze => In(() => World.level.player.freeze);

    public T In<T>(Func<T> read)
    {
        // The run is left when the method returns, so a lazy sequence returned by read would be
        // evaluated outside it; callers turn theirs into arrays first.
        using var _ = host.run.Enter();
        return read();
    }

    public void Do(Action act)
    {
        using var _ = host.run.Enter();
        act();
    }

    public void Frames(int count = 1) => host.Frame(count);

    public void Seconds(float seconds) => host.Seconds(seconds);

    /// <summary>Taps the middle of a named element under <paramref name="under"/>, as a finger would.</summary>
    public void Tap(Component under, string name, int taps = 1)
    {
        // The point is read once, so further taps land on the same spot even if the first one
        // moves the element.
        var at = In(() => Find(under.transform, name).gameObject.rectTransform.ScreenRect().center);
        for (var i = 0; i < taps; i++)
        {
            host.Press(at);
            host.Release(at);
        }
        host.Frame();
    }

    /// <summary>The first element of that name, depth first.</summary>
    public static Transform Find(Transform root, string name) =>
        TryFind(root, name) ?? throw new InvalidOperationException($"no {name} under {root.gameObject.name}");

    /// <summary>
    /// Tries root itself, then each child's whole subtree before the next sibling. Null means that
    /// nothing matched, which Find turns into an exception.
    /// </summary>
    private static Transform? TryFind(Transform root, string name)
    {
        if (root.gameObject.name == name)
            return root;
        for (var i = 0; i < root.childCount; i++)
            if (TryFind(root.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    public IEnumerable<string> faults => host.faults;

    public void Dispose() => host.Dispose();
}
