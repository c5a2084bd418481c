using System.Collections;
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// A race from the offer to the result: the arena, the countdown sweep, the race itself and the way back.
public sealed partial class CompetitionManager
{
    public const string rvSource = "RV";
    public const string screenSource = "Competition Screen";
    public const float sweepTime = 4;
    /// <summary>The countdown's last word, "GO" in English.</summary>
    public const string go = "go";
    public const float ballTick = 0.1f;
    /// <summary>The shortest pace the rivals take, so that a pace set to nothing on the debug page cannot divide by 0.</summary>
    public const float leastPace = 0.1f;
    private const float countPop = 1.35f;
    private const float countPopTime = 0.3f;

    private static readonly Vector3 sweepStart = new(0, -13, -20);
    private static readonly Vector3 sweepEnd = new(0, 0, -2.35f);

    /// <summary>The player took the offer: the arena comes up, the player moves onto it and the countdown begins.</summary>
    public void StartCompetition(bool isRv)
    {
        var level = World.level;
        var player = level.player;
        level.CreatCompetitionTile();
        IsCompetition = true;
        player.SellAllNugget();
        player.ChangePlayerStatus();
        player.EnableUnlimitedCapacity(true);
        MainUI.currentOrNull?.ShowMainHud(false);
        mainUI.SetActive(true);
        source = isRv ? rvSource : screenSource;
        var parameters = RaceParameters();
        Analytics.Custom("competitionStarted", parameters);
        Log.Info(Text("*** competitionStarted({0})", Listed(parameters)));
        you.count = rival1.count = rival2.count = 0;
        StopRoutine(running);
        running = StartRoutine(CountDown());
        StartRoutine(StandOnArena(player));
    }

    // The player arrives over the arena's pit and stands on its blocks once the physics has them, as the countdown
    // holds its steps.
    private static IEnumerator StandOnArena(PlayerController player)
    {
        yield return Wait.fixedStep;
        player.Ground();
    }

    private IEnumerator CountDown()
    {
        countDownGo.SetActive(true);
        // The camera starts low and far behind the rivals' plots and sweeps over them to its place behind the player.
        var follow = World.level.player.camFollower;
        Tween.Kill(follow);
        follow.sweep = follow.SweepFor(sweepStart, sweepEnd);
        follow.Snap();
        isCountDown = true;
        Count("5");
        yield return Wait.Seconds(1);
        Count("4");
        var from = follow.sweep;
        Tween.Float(follow, 1, 0, sweepTime, t => follow.sweep = from * t).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(1);
        foreach (var n in new[] { "3", "2", "1" })
        {
            Count(n);
            yield return Wait.Seconds(1);
        }
        Count(LocalizationManager.GetLocalizedValue(go));
        yield return Wait.Seconds(0.5f);

        isCountDown = false;
        timeText.text = "";
        World.level.CloseAITile();
        countDownGo.SetActive(false);
        var depth = gameType == CompetitionType.digging;
        var template = depth ? depthRankingTemplate : ballRankingTemplate;
        _gamingRank = gameObject.run.templates.Instantiate<GamingRank>(template, mainUI.transform);
        running = StartRoutine(depth ? DepthRace() : BallRace());
        SetPace();
    }

    // Each number of the countdown springs up from large.
    private void Count(string text)
    {
        timeText.text = text;
        var shown = countDownGo.transform;
        Tween.Kill(shown);
        shown.localScale = new Vector3(countPop);
        shown.TweenLocalScale(1f, countPopTime).SetEase(Ease.OutBack);
    }

    private IEnumerator DepthRace()
    {
        var r = diggingTime;
        Show(r, sorted: false);
        var arena = World.level.competitionTile;
        while (r >= 0)
        {
            yield return Wait.Seconds(1);
            r -= 1;
            var e = diggingTime - r;
            (rival1.count, rival2.count) = AIDiggingCount(e);
            you.count = arena != null ? arena.layerCount - DigHole.freshLayers : 0;
            if (r >= 0)
                Show(r, sorted: true);
        }
        Finish();
    }

    private IEnumerator BallRace()
    {
        var ticks = 0;
        var r = ballTime;
        Show(r, sorted: false);
        var player = World.level.player;
        while (r > 0)
        {
            yield return Wait.Seconds(ballTick);
            ticks++;
            // Counted in ticks, so that a long race does not drift from the clock by adding tenths.
            r = ballTime - ticks * ballTick;
            AIBallCount(ballTime - r);
            you.count = player.collected;
            Show(Math.Max(r, 0), sorted: true);
        }
        Finish();
    }

    private void Show(float r, bool sorted)
    {
        CompetitionInfo[] infos = sorted ? SortedScores() : [you, rival1, rival2];
        _gamingRank?.SetMessage(infos, r);
    }

    private void Finish()
    {
        running = null;
        TimeEnd();
        if (_gamingRank.Alive())
            GameObject.Destroy(_gamingRank.gameObject);
        _gamingRank = null;
    }

    /// <summary>Time is up: the scores are ranked and the result window comes up over the race HUD.</summary>
    public void TimeEnd()
    {
        var infos = SortedScores();
        var window = gameObject.run.templates.Instantiate<CompetitionEndPopup>(endRankTemplate, mainUI.transform);
        window.Init(infos, gameType);
    }

    /// <summary>The result was taken: the arena goes, the player is back where it was, and the race is counted.</summary>
    public void EndCompetition(int winningPlace, bool didDoubleReward, int gemsReward)
    {
        var level = World.level;
        var player = level.player;
        isCountDown = false;
        level.EndCompetitionTile();
        IsCompetition = false;
        player.EmptyPack();
        mainUI.SetActive(false);
        MainUI.currentOrNull?.ShowMainHud(true);
        player.camFollower.sweep = Vector3.Zero;
        player.camFollower.Snap();

        var tile = level.TileUnderPlayer();
        tile.WakeUp(true);
        level.TileAwoke(tile);
        player.ChangePlayerStatus();
        player.EnableUnlimitedCapacity(false);

        List<KeyValuePair<string, object>> parameters =
        [
            .. RaceParameters(),
            new("winningPlace", winningPlace),
            new("didDoubleReward", didDoubleReward),
            new("gemsReward", gemsReward),
        ];
        Analytics.Custom("competitionComplete", parameters);
        Log.Info(Text("*** competitionComplete({0})", Listed(parameters)));
        AddCompetitionNumber();

        if (isRateApp)
        {
            level.RateApp(false, 0);
            isRateApp = false;
        }
        else
        {
            player.YieldFocus(null);
            player.Defrost();
        }
    }

    private List<KeyValuePair<string, object>> RaceParameters()
    {
        var level = World.level;
        return
        [
            new("missionID", Level.tileCount - 1),
            new("coins", level.earnedCoins),
            new("avatar_level", World.playerLevel),
            new("diamonds", level.earnedGems),
            new("source", source),
            new("comptitionType", gameType.ToString()),
        ];
    }

    private static string Listed(IEnumerable<KeyValuePair<string, object>> parameters) =>
        string.Join(",", parameters.Select(p => string.Format(CultureInfo.InvariantCulture, "{0}={1}", p.Key, p.Value)));

    private static string Text(string format, object arg) => string.Format(CultureInfo.InvariantCulture, format, arg);
}
