/*
 * Awake, Start, the end of the first frame and Update each offer a refresh, and the bits of the
 * refresh mode decide which offer is taken. A taken refresh finds the panel, compares the safe
 * area and fit mode with the last ones applied, and rewrites the anchors only on a difference.
 * Regaining focus skips both the mode and the comparison. SafeAreaChildAntiFitter reads
 * AlreadyRefreshed and Panel to follow the result.
 */
using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Plavisk;

/// <summary>
/// Shrinks a panel's anchors to the device's safe area on the chosen sides, at the moment its refresh mode names,
/// and again whenever the application regains focus.
/// </summary>
public sealed class SafeAreaFitter : Behaviour
{
    public RefreshMode _refreshMode = RefreshMode.OnStart;
    [EnumFlag("Fit")]
    public FitMode _fitMode = FitMode.FIT_MODE_ALL;

    /// <summary>
    /// Stays true once set; it ends the refreshing in the one-time modes and lets child
    /// anti-fitters start.
    /// </summary>
    private bool _alreadyRefreshed;
    private bool _recordedAnchors;
    private FitMode _lastFitMode;
    private Vector2 _originalAnchorMin;
    private Vector2 _originalAnchorMax;
    private RectTransform? _panel;
    private Rect _lastSafeArea;

    public bool RefreshIsContinuous => MatchRefreshFlag(RefreshFlag.Continuous);
    public bool AlreadyRefreshed => _alreadyRefreshed;
    public RectTransform? Panel => _panel;

    protected override void Awake() => Refresh(RefreshFlag.OnAwake);

    protected override void Start()
    {
        Refresh(RefreshFlag.OnStart);
        if (_refreshMode == RefreshMode.AfterStart)
            StartRoutine(AfterFirstFrame());
    }

    protected override void Update() => Refresh(RefreshFlag.OnUpdate);

    protected override void OnApplicationFocus(bool focused)
    {
        // The panel is null until a first refresh has run, so gaining focus earlier does not fit
        // ahead of the chosen moment.
        if (!focused || _panel == null)
            return;
        var area = SafeAreaBinding.SafeArea;
        FitSafeArea(area);
        _lastSafeArea = area;
        _lastFitMode = _fitMode;
    }

    private IEnumerator AfterFirstFrame()
    {
        yield return Wait.endOfFrame;
        Refresh(RefreshFlag.AfterStart);
    }

    public void Refresh(RefreshFlag point)
    {
        if (!ShouldRefresh(point))
            return;
        // A one-time mode such as OnUpdateOnce (2048) is offered every frame but stops here after
        // its first success; OnUpdateContinuously (2049) carries the extra bit and goes on
        // checking.
        if (RefreshIsContinuous || !_alreadyRefreshed)
            _alreadyRefreshed |= RefreshSafeArea();
    }

    /// <summary>
    /// Returns true whenever there is a panel, even if nothing had to change; false leaves the
    /// refresh open for a later try.
    /// </summary>
    public bool RefreshSafeArea()
    {
        _panel ??= gameObject.transform as RectTransform;
        if (_panel == null)
            return false;
        var area = SafeAreaBinding.SafeArea;
        if (NeedFitSafeArea(area))
        {
            FitSafeArea(area);
            _lastSafeArea = area;
            _lastFitMode = _fitMode;
        }
        return true;
    }

    public bool NeedFitSafeArea(Rect area) =>
        area.x != _lastSafeArea.x || area.y != _lastSafeArea.y || area.width != _lastSafeArea.width
        || area.height != _lastSafeArea.height || _fitMode != _lastFitMode;

    public void FitSafeArea(Rect area)
    {
        if (_panel == null)
            return;
        // Must happen before the anchors are overwritten, and once only: a later recording would
        // take fitted anchors for the original ones.
        if (!_alreadyRefreshed && !_recordedAnchors)
            RecordOriginalAnchors();
        float w = Screen.width, h = Screen.height;
        // Pixels become fractions of the screen. On a screen 1000 wide, an area from x 50 with
        // width 900 gives anchors 0.05 and 0.95; a side not chosen keeps its recorded anchor.
        var min = new Vector2(
            MatchFitMode(FitMode.Left) ? area.x / w : _originalAnchorMin.X,
            MatchFitMode(FitMode.Bottom) ? area.y / h : _originalAnchorMin.Y);
        var max = new Vector2(
            MatchFitMode(FitMode.Right) ? (area.x + area.width) / w : _originalAnchorMax.X,
            MatchFitMode(FitMode.Top) ? (area.y + area.height) / h : _originalAnchorMax.Y);
        _panel.anchorMin = min;
        _panel.anchorMax = max;
    }

    public void RecordOriginalAnchors()
    {
        if (_panel == null)
            return;
        _originalAnchorMin = _panel.anchorMin;
        _originalAnchorMax = _panel.anchorMax;
        _recordedAnchors = true;
    }

    public bool MatchFitMode(FitMode m) => (_fitMode & m) == m;

    /// <summary>
    /// Tests that all bits of the flag are set, so Once, being 0, matches every mode.
    /// </summary>
    public bool MatchRefreshFlag(RefreshFlag f) => ((int)_refreshMode & (int)f) == (int)f;

    public bool ShouldRefresh(RefreshFlag point) => MatchRefreshFlag(point);
}
