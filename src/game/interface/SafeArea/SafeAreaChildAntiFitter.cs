/*
 * Start records the child's own anchors and finds the fitter above it, then a routine waits until
 * that fitter has refreshed and stretches the child over the margins it took. The routine ends
 * after one pass unless the fitter refreshes continuously, in which case it repeats each frame.
 * Each pass starts from the recorded anchors, so results do not build up.
 */
using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Plavisk;

/// <summary>
/// Lets a child of a safe-area panel reach the whole screen again on the chosen sides, such as a backdrop behind a
/// notch, by stretching its anchors over what the parent gave up.
/// </summary>
public sealed class SafeAreaChildAntiFitter : Behaviour
{
    [EnumFlag("Anti-fit")]
    public FitMode _antiFitMode = FitMode.FIT_MODE_ALL;

    private RectTransform? _trans;
    private SafeAreaFitter? _parentFitter;
    private Vector2 _originalAnchorMin;
    private Vector2 _originalAnchorMax;

    protected override void Start()
    {
        Init();
        if (_trans == null || _parentFitter == null)
            return;
        StartRoutine(Follow());
    }

    public void Init()
    {
        _trans = gameObject.transform as RectTransform;
        _parentFitter = GetComponentInParent<SafeAreaFitter>();
        if (_trans == null)
            return;
        _originalAnchorMin = _trans.anchorMin;
        _originalAnchorMax = _trans.anchorMax;
    }

    private IEnumerator Follow()
    {
        do
        {
            // Before the first refresh the panel's anchors are not yet the fitted ones, and Panel
            // may still be null.
            while (!_parentFitter!.AlreadyRefreshed)
                yield return Wait.fixedStep;
            AntiFit();
            yield return Wait.endOfFrame;
        }
        while (_parentFitter.RefreshIsContinuous);
    }

    public void AntiFit()
    {
        if (_trans == null || _parentFitter?.Panel is not { } panel)
            return;
        var pmin = panel.anchorMin;
        var pmax = panel.anchorMax;
        var w = pmax.X - pmin.X;
        var h = pmax.Y - pmin.Y;
        var min = _originalAnchorMin;
        var max = _originalAnchorMax;
        // Child anchors are fractions of the panel, so the margin is divided by the panel's span.
        // With panel anchors 0.1 to 0.9 the span is 0.8, giving -0.125 on the left and 1.125 on
        // the right. A span of zero keeps the recorded anchor and avoids the division.
        if (ShouldAntiFit(FitMode.Left) && w > 0)
            min.X = -pmin.X / w;
        if (ShouldAntiFit(FitMode.Right) && w > 0)
            max.X = (1 - pmax.X) / w + 1;
        if (ShouldAntiFit(FitMode.Bottom) && h > 0)
            min.Y = -pmin.Y / h;
        if (ShouldAntiFit(FitMode.Top) && h > 0)
            max.Y = (1 - pmax.Y) / h + 1;
        _trans.anchorMin = min;
        _trans.anchorMax = max;
    }

    public bool MatchAntiFitMode(FitMode m) => (_antiFitMode & m) == m;

    public bool ShouldAntiFit(FitMode m) => MatchAntiFitMode(m) && _parentFitter != null && _parentFitter.MatchFitMode(m);
}
