using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The HUD's race button: a free race while one is owed, otherwise a race for a video once the row has three plots.
/// With only two plots it shows a tip instead.
/// </summary>
public sealed class CompetitionPlayButton : Behaviour
{
    public const float tipTime = 3;
    private const float videoScale = 0.33f;

    public required VideoRewardButton rvButton;
    public required GameObject Tip;
    public Button? _button;

    private bool subscribed;

    protected override void Awake() => rvButton.result = RvCallBack;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        MainUI.buttonEnable += EnableButton;
        subscribed = true;
        Tip.SetActive(false);
        // Hidden until the main controls come up; when the game already plays, they are up.
        gameObject.SetActive(World.levelOrNull is { isReady: true } && !CompetitionManager.IsCompetition);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            MainUI.buttonEnable -= EnableButton;
        subscribed = false;
    }

    protected override void OnEnable()
    {
        var hidden = CompetitionManager.competitionFree || Level.tileCount < 3;
        rvButton.transform.localScale = new Vector3(hidden ? 0 : videoScale);
        if (!hidden)
            rvButton.Initialize(RvCallBack);
    }

    public void OnClick()
    {
        // A digger on a ladder or a lift finishes the ride first: the race would take it off in mid-air.
        if (World.levelOrNull?.player is { portTransition: true })
            return;
        if (Level.tileCount != 2)
        {
            MainUI.current.CompetitionStartPopup(false, null);
            return;
        }
        if (Tip.activeSelf)
            return;
        Tip.SetActive(true);
        Invoke(() => Tip.SetActive(false), tipTime);
    }

    public void RvCallBack(bool success)
    {
        if (success)
            MainUI.current.CompetitionStartPopup(true, null);
    }

    public void EnableButton(bool flag) => gameObject.SetActive(flag && !CompetitionManager.IsCompetition);
}
