using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>The real game in the headless host, seen through the player's booster icons.</summary>
internal sealed class BoosterGame : IDisposable
{
    public readonly DiggerGame digger;

    public BoosterGame(Dictionary<string, string>? settings = null, string? dataPath = null) =>
        digger = new DiggerGame(settings, dataPath);

    public HeadlessHost host => digger.game.host;
    public RecordingServices services => digger.game.services;
    public PlayerController player => digger.player;
    public Level level => digger.level;
    public MainUI hud => In(() => MainUI.current);

    public T In<T>(Func<T> read) => digger.In(read);

    public void Do(Action act) => digger.Do(act);

    public void Seconds(float seconds) => digger.Seconds(seconds);

    public (TimerIcon.State state, float time, bool shown, string seconds) Look(TimerIcon icon) =>
        In(() => (icon.state, icon.time, icon.obj.activeSelf, icon.timeNumber?.text ?? ""));

    /// <summary>Taps the icon where it is on the screen, as a finger would.</summary>
    public void Tap(TimerIcon icon)
    {
        var at = In(() => icon.gameObject.rectTransform.ScreenRect().center);
        host.Press(at);
        host.Release(at);
        host.Frame();
    }

    public int Events(string name) => services.events.Count(e => e.name == name);

    public KeyValuePair<string, object>[] LastEvent(string name) => services.events.Last(e => e.name == name).parameters;

    public void Dispose() => digger.Dispose();
}
