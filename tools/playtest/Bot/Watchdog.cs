using System.Numerics;

namespace Paydirt.Playtest;

/// <summary>
/// Watches a game for what a player would call broken: faults in the log, a wallet that is negative or not a
/// number, a player who cannot move while nothing on screen explains it, and units off the ground or stuck.
/// </summary>
public sealed class Watchdog
{
    public const double stuckSeconds = 60;
    private const float stillDistance = 0.02f;
    // A steered player who has not got this far from where it stood a minute ago is getting nowhere, however it
    // shuffles on the spot.
    private const float playerProgress = 3f;
    private const int maxProblems = 50;

    private readonly List<string> problems = [];
    private readonly HashSet<string> reported = [];
    private readonly Dictionary<int, (Vector3 position, double since)> unitsStill = [];
    private int faultsSeen;
    private Vector3 playerStillAt;
    private double playerStillSince = double.NaN;

    public IReadOnlyList<string> all => problems;

    /// <summary>Hears each fault of the log whole, stack included, while the report keeps its first line.</summary>
    public Action<string>? faultSeen { get; init; }

    /// <summary>Reads the log lines that came since the last look; every fault is a problem.</summary>
    public void ReadLog(HeadlessHost host)
    {
        var faults = host.faults.ToList();
        for (var i = faultsSeen; i < faults.Count; i++)
        {
            faultSeen?.Invoke(faults[i]);
            Report("log:" + FirstLine(faults[i]), FirstLine(faults[i]));
        }
        faultsSeen = faults.Count;
    }

    /// <summary>A new game starts with a fresh log and fresh units.</summary>
    public void GameRestarted()
    {
        faultsSeen = 0;
        unitsStill.Clear();
        playerStillSince = double.NaN;
    }

    public void Look(IGameView view, double now, bool steering, bool anythingToTap)
    {
        if (!view.playing)
            return;
        CheckWallet(view.coins, "coins");
        CheckWallet(view.gems, "gems");
        CheckPlayer(view, now, steering, anythingToTap);
        CheckUnits(view, now);
    }

    private void CheckWallet(double amount, string what)
    {
        if (double.IsNaN(amount) || double.IsInfinity(amount))
            Report("wallet-" + what, $"the wallet's {what} read {amount}");
        else if (amount < 0)
            Report("wallet-" + what, $"the wallet's {what} fell below 0: {amount}");
    }

    // Frozen means steered for a minute without getting anywhere while no popup, window or button says why, or
    // held by the game for a minute with nothing on screen to answer. On a ladder or a lift the player is carried,
    // and a minute without moving there is as stuck.
    private void CheckPlayer(IGameView view, double now, bool steering, bool anythingToTap)
    {
        if (view.player is not { } p)
            return;
        var excused = anythingToTap || (!steering && !view.playerBusy && !view.modalOpen);
        var reach = view.playerBusy ? stillDistance : playerProgress;
        if (excused || double.IsNaN(playerStillSince) || Vector3.Distance(p, playerStillAt) > reach)
        {
            playerStillAt = p;
            playerStillSince = now;
            return;
        }
        if (now - playerStillSince < stuckSeconds)
            return;
        if (view.playerBusy)
            Report("player-stuck", $"the player was stuck on a ladder or lift at {Show(p)} for {stuckSeconds} s");
        else if (view.modalOpen)
            Report("player-held", $"the player was held at {Show(p)} for {stuckSeconds} s with nothing on screen to answer");
        else
            Report("player-frozen", $"the player stood frozen at {Show(p)} for {stuckSeconds} s with nothing on screen");
    }

    private void CheckUnits(IGameView view, double now)
    {
        foreach (var u in view.units)
        {
            var p = u.position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || !view.OnGround(p))
            {
                Report("off-ground-" + u.kind + u.id, $"{u.kind} {u.id} left the ground at {Show(p)}");
                continue;
            }
            if (!u.busy || !unitsStill.TryGetValue(u.id, out var still) || Vector3.Distance(still.position, p) > stillDistance)
            {
                unitsStill[u.id] = (p, now);
                continue;
            }
            if (now - still.since >= stuckSeconds)
                Report("stuck-" + u.kind + u.id, $"{u.kind} {u.id} was stuck at {Show(p)} for {stuckSeconds} s");
        }
    }

    private void Report(string key, string line)
    {
        if (problems.Count >= maxProblems || !reported.Add(key))
            return;
        problems.Add(line);
    }

    private static string FirstLine(string s)
    {
        var end = s.IndexOf('\n');
        return (end < 0 ? s : s[..end]).TrimEnd('\r');
    }

    private static string Show(Vector3 p) => FormattableString.Invariant($"({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})");
}
