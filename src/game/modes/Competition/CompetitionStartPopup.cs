using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The offer of a race: free after a plot's purchase, or paid with a video from the HUD's play button. The first
/// race is always a depth race and the second a ball race; from the third on the player chooses.
/// </summary>
public sealed class CompetitionStartPopup : PopupWindow
{
    public const string onlyHoleName = "onlyHole";
    public const string onlyBallName = "onlyBall";
    private static readonly Vector2 choicePosition = new(0, -80);
    private static readonly Vector2 choiceSize = new(840, 1270);

    /// <summary>The panel of a race whose kind is fixed, with the children "onlyHole" and "onlyBall".</summary>
    public required GameObject onlyPanel;
    /// <summary>The panel with the choice of kind.</summary>
    public required GameObject choosePanel;
    /// <summary>Marks the chosen kind on the choice panel, digging first.</summary>
    public GameObject[] choiceMarks = [];
    public bool isRv;

    private CompetitionManager? manager => CompetitionManager.Instance;

    protected override void Start()
    {
        Show(false);
        var number = CompetitionManager.CompetitionNumber;
        var kind = CompetitionType.digging;
        if (number == 1 || number == 2)
        {
            onlyPanel.SetActive(true);
            choosePanel.SetActive(false);
            onlyPanel.transform.Find(onlyHoleName)?.gameObject.SetActive(number == 1);
            onlyPanel.transform.Find(onlyBallName)?.gameObject.SetActive(number == 2);
            if (number == 2)
                kind = CompetitionType.balls;
        }
        else
        {
            onlyPanel.SetActive(false);
            choosePanel.SetActive(true);
            if (window is RectTransform rt)
            {
                rt.anchoredPosition = choicePosition;
                rt.sizeDelta = choiceSize;
            }
        }
        if (manager != null)
            manager.gameType = kind;
        MarkChoice(kind);
    }

    public void Init(bool flag) => isRv = flag;

    /// <summary>A choice button: the kind whose name is exactly the one given.</summary>
    public void SetType(string _type)
    {
        if (!Enum.TryParse<CompetitionType>(_type, ignoreCase: false, out var kind) || !Enum.IsDefined(kind)
            || kind.ToString() != _type)
            return;
        if (manager != null)
            manager.gameType = kind;
        MarkChoice(kind);
    }

    /// <summary>The play button.</summary>
    public void StartCompetition()
    {
        if (closing)
            return;
        CompetitionManager.competitionFree = false;
        manager?.StartCompetition(isRv);
        Hide();
    }

    /// <summary>The close button: no race, and a rating prompt that waited for the offer comes now.</summary>
    public void Close()
    {
        if (closing)
            return;
        Hide();
        if (manager is { isRateApp: true } m)
        {
            World.level.RateApp(false, 0);
            m.isRateApp = false;
        }
    }

    private void MarkChoice(CompetitionType kind)
    {
        for (int i = 0; i < choiceMarks.Length; i++)
            choiceMarks[i].SetActive(i == (int)kind);
    }
}
