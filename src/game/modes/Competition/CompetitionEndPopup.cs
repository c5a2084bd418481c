using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The result of a race: the three places with their scores and the gems each pays, the player's place marked. The
/// player takes the gems, or plays a video for twice as many; either way the race ends.
/// </summary>
public sealed class CompetitionEndPopup : Behaviour
{
    public const string continueLocation = "competitionScreenContinue";
    public const string windowName = "Window";
    private static readonly System.Numerics.Vector2 windowSize = new(840, 1050);
    private static readonly int[] placeGems = [50, 30, 15];

    /// <summary>The heading of each place, one shown.</summary>
    public required GameObject[] rankText;
    public required GameObject[] depthIcons;
    public required GameObject[] ballIcons;
    public required RankingItem[] items;
    public required Label textBox;
    public required VideoRewardButton rvButton;
    public required Button noNeed;
    public int playRank;
    public int getGems;
    public bool doubleReward;

    private bool ended;

    protected override void Start()
    {
        noNeed.onClick.AddListener(() =>
        {
            if (ended)
                return;
            noNeed.interactable = false;
            RewardedAds.Interstitial(_ => GetAndEnd(), continueLocation, false);
        });
        rvButton.Initialize(Double);
        CompetitionManager.isCountDown = true;
    }

    public void Init(IReadOnlyList<CompetitionInfo> infos, CompetitionType type)
    {
        foreach (var icon in ballIcons)
            icon.SetActive(type == CompetitionType.balls);
        foreach (var icon in depthIcons)
            icon.SetActive(type == CompetitionType.digging);
        GetAward(infos);
    }

    public void GetAward(IReadOnlyList<CompetitionInfo> infos)
    {
        playRank = 3;
        for (int i = 0; i < items.Length && i < infos.Count; i++)
        {
            items[i].Init(GamingRank.DisplayName(infos[i]), infos[i].count, infos[i].isPlayer, placeGems[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (infos[i].isPlayer)
                playRank = i + 1;
        }
        for (int i = 0; i < rankText.Length; i++)
            rankText[i].SetActive(i == playRank - 1);
        textBox.gameObject.SetActive(false);
        if (transform.Find(windowName) is RectTransform window)
            window.sizeDelta = windowSize;
        getGems = placeGems[playRank - 1];
        if (rvButton.title != null)
            rvButton.title.text = (getGems * 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>After the double video: twice the gems when it rewarded, else the window stays as it was.</summary>
    public void Double(bool success)
    {
        if (!success || ended)
            return;
        doubleReward = true;
        getGems *= 2;
        GetAndEnd();
    }

    public void GetAndEnd()
    {
        if (ended)
            return;
        ended = true;
        World.level.GetRewardGems(getGems);
        CompetitionManager.Instance?.EndCompetition(playRank, doubleReward, getGems);
        GameObject.Destroy(gameObject);
    }
}
