using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The timed race against two rivals on an arena of its own: a depth race or a ball race. The rivals are not units;
/// their scores follow from the time gone and their pace. The main game pauses some of its own rules while one runs.
/// </summary>
public sealed partial class CompetitionManager : Behaviour
{
    public const string templateName = "CompetitionManager";
    public const string competitionNumberKey = "CompetitionNumber";
    public const string competitionFreeKey = "CompetitionFree";
    public const string endRankTemplate = "CompetitionEndRank";
    public const string ballRankingTemplate = "BallRanking";
    public const string depthRankingTemplate = "DepthRanking";
    public const string playerName = "You";
    /// <summary>The player's plot on the arena reads this.</summary>
    public static string playerLabel => playerName;

    private sealed class Statics
    {
        public CompetitionManager? instance;
        public bool isCompetition;
        public bool isCountDown;
    }

    private static Statics s => Run.Locals<Statics>();

    /// <summary>The manager, once it has started; none while both races are switched off.</summary>
    public static CompetitionManager? Instance
    {
        get => s.instance;
        private set => s.instance = value;
    }

    /// <summary>A race is under way, from its start to its end.</summary>
    public static bool IsCompetition
    {
        get => s.isCompetition;
        set => s.isCompetition = value;
    }

    /// <summary>The player's touches are ignored: the countdown before a race, and the result window after it.</summary>
    public static bool isCountDown
    {
        get => s.isCountDown;
        set => s.isCountDown = value;
    }

    /// <summary>The race HUD, shown instead of the main HUD while a race runs.</summary>
    public required GameObject mainUI;
    /// <summary>The big countdown over the arena.</summary>
    public required GameObject countDownGo;
    public required Label timeText;
    /// <summary>The rivals' names as the ranking shows them.</summary>
    public string rival1Name = "Rival 1";
    public string rival2Name = "Rival 2";

    public CompetitionType gameType;
    public bool isRateApp;
    public string source = "";
    public Camera? _camera;
    public GamingRank? _gamingRank;
    public CompetitionInfo you;
    public CompetitionInfo rival1;
    public CompetitionInfo rival2;
    public float ai1Speed;
    public float ai2Speed;
    public float diggingTime = 60;
    public float ballTime = 30;
    /// <summary>Seconds a layer for each rival in depth races after the second, drawn between min and max.</summary>
    public (float min, float max) diggingai1Speed = (9, 13);
    public (float min, float max) diggingai2Speed = (11, 16);
    /// <summary>The same for the ball races after the second.</summary>
    public (float min, float max) ballai1Speed = (0.8f, 1.3f);
    public (float min, float max) ballai2Speed = (1.1f, 1.7f);

    private Routine? running;

    protected override void Start()
    {
        Instance = this;
        _camera = gv.coreOrNull?.mainCamera;
        you = new CompetitionInfo(playerName, 0, true);
        rival1 = new CompetitionInfo(rival1Name, 0, false);
        rival2 = new CompetitionInfo(rival2Name, 0, false);
        mainUI.SetActive(false);
        countDownGo.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        IsCompetition = false;
        isCountDown = false;
    }

    /// <summary>The number of the next race, from 1.</summary>
    public static int CompetitionNumber => Prefs.GetInt(competitionNumberKey, 1);

    /// <summary>A race is over: the next one has the next number, kept at once.</summary>
    public static void AddCompetitionNumber()
    {
        Prefs.SetInt(competitionNumberKey, CompetitionNumber + 1);
        Prefs.Save();
    }

    /// <summary>Whether the offer that follows a plot's purchase is still waiting to be taken.</summary>
    public static bool competitionFree
    {
        get => Prefs.GetInt(competitionFreeKey) != 0;
        set
        {
            Prefs.SetInt(competitionFreeKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    public float DiggingTime
    {
        get => diggingTime;
        set => diggingTime = value;
    }

    public float BallTime
    {
        get => ballTime;
        set => ballTime = value;
    }

    /// <summary>The rivals' dug layers after <paramref name="time"/> seconds of a depth race.</summary>
    public (int rival1, int rival2) AIDiggingCount(float time) => ((int)(time / ai1Speed), (int)(time / ai2Speed));

    /// <summary>
    /// The rivals' balls after <paramref name="time"/> seconds of a ball race. They stand still for the first five
    /// seconds; then each has the time less five paces' worth, within 0 and 100.
    /// </summary>
    public void AIBallCount(float time)
    {
        if (time <= 5)
            return;
        rival1.count = (int)Math.Clamp(time - 5 / ai1Speed, 0, 100);
        rival2.count = (int)Math.Clamp(time - 5 / ai2Speed, 0, 100);
    }

    /// <summary>The three scores, best first; on equal counts the order the three exchanges leave them in.</summary>
    public static CompetitionInfo[] Sorted(CompetitionInfo player, CompetitionInfo first, CompetitionInfo second)
    {
        CompetitionInfo[] infos = [player, first, second];
        Exchange(infos, 0, 1);
        Exchange(infos, 0, 2);
        Exchange(infos, 1, 2);
        return infos;
    }

    private static void Exchange(CompetitionInfo[] infos, int a, int b)
    {
        if (infos[b].count > infos[a].count)
            (infos[a], infos[b]) = (infos[b], infos[a]);
    }

    private CompetitionInfo[] SortedScores() => Sorted(you, rival1, rival2);

    // The rivals' paces: fixed for the first two races, so that the player learns each kind, then drawn.
    private void SetPace()
    {
        var number = CompetitionNumber;
        var depth = gameType == CompetitionType.digging;
        if (number == 1)
            (ai1Speed, ai2Speed) = depth ? (15f, 20f) : (1.5f, 2.0f);
        else if (number == 2)
            (ai1Speed, ai2Speed) = depth ? (12f, 15f) : (1.0f, 1.5f);
        else
        {
            var random = gameObject.run.random;
            var (one, two) = depth ? (diggingai1Speed, diggingai2Speed) : (ballai1Speed, ballai2Speed);
            ai1Speed = random.Range(Math.Min(one.min, one.max), Math.Max(one.min, one.max));
            ai2Speed = random.Range(Math.Min(two.min, two.max), Math.Max(two.min, two.max));
        }
        ai1Speed = Math.Max(ai1Speed, leastPace);
        ai2Speed = Math.Max(ai2Speed, leastPace);
    }
}
