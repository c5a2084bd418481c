using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    public int freeze;
    public readonly List<PopupInfo> popupQueue = [];
    public readonly List<PopupInfo> directQueue = [];

    public bool frozen => freeze > 0;

    /// <summary>Something holds the screen; the first holder puts the controls away.</summary>
    public void Freeze()
    {
        freeze += 1;
        if (freeze != 1)
            return;
        EnablePad(false);
        FingerLifted();
        HideLabels();
        HideGuideWhileFrozen();
        if (!climb)
            BeginTeleport();
        HideTimerIcons();
        MainUI.current.DisableProgressBar();
        MainUI.current.ShowSettingsButton(false);
    }

    /// <summary>A holder lets go; the last one brings the controls back and shows the next waiting popup.</summary>
    public void Defrost()
    {
        if (freeze == 0)
        {
            Log.Break("Unexpected call to Defrost()");
            return;
        }
        if (freeze > 1)
        {
            freeze -= 1;
            return;
        }

        freeze = 0;
        EnablePad(true);
        ShowLabels();
        ShowRunningBoosters();
        if (!climb)
            EndTeleport();
        ShowTimerIcons();
        if (!World.level.isPlayerHome)
            currentHole?.ResetProgressBar();

        if (popupQueue.Count > 0)
        {
            // A race keeps its popups for later; the settings and the guide stay away until it is over.
            if (CompetitionManager.IsCompetition)
                return;
            var next = popupQueue[0];
            popupQueue.RemoveAt(0);
            Show(next);
        }
        MainUI.current.ShowSettingsButton(true);
        CheckOnboarding();
    }

    /// <summary>
    /// Shows the popup now, or queues it while the player is frozen. At most one replaceable popup waits, at the end of
    /// the queue; must-see popups are never dropped.
    /// </summary>
    public void InjectPopup<T>(Template<T> template, ShowPopup show, bool mustSee, Transform? parent) where T : PopupWindow
    {
        if (mustSee)
            FingerLifted();
        var info = new PopupInfo { template = Builder(template), show = show, mustSee = mustSee, parent = parent };
        if (!frozen)
        {
            Show(info);
            return;
        }
        if (popupQueue.Count > 0 && !popupQueue[^1].mustSee)
            popupQueue[^1] = info;
        else
            popupQueue.Add(info);
    }

    public void AddPopup<T>(Template<T> template, bool mustSee, ShowPopup show) where T : PopupWindow =>
        InjectPopup(template, show, mustSee, null);

    private static Func<Transform?, GameObject> Builder<T>(Template<T> template) where T : PopupWindow =>
        parent => template.Instantiate(parent).gameObject;

    /// <summary>The power-up offers come one after the other, whatever else holds the screen.</summary>
    public void InjectPopupDirect<T>(Template<T> template, ShowPopup show) where T : PopupWindow
    {
        directQueue.Add(new PopupInfo { template = Builder(template), show = show });
        if (directQueue.Count == 1)
            Show(directQueue[0]);
    }

    public void CloseDirectPopUp()
    {
        if (directQueue.Count == 0)
            return;
        directQueue.RemoveAt(0);
        if (directQueue.Count > 0)
            Show(directQueue[0]);
    }

    /// <summary>Drops the waiting offers; a popup the player must see is never lost and comes up after all.</summary>
    public void ClearPopupQueue() => popupQueue.RemoveAll(p => !p.mustSee);

    private void Show(PopupInfo info)
    {
        GameObject? go = null;
        InjectOnCanvas(info, ref go);
        info.show(go ?? info.template(MainUI.current.root));
    }

    /// <summary>A window takes the screen; with a transform given the camera goes to look at it.</summary>
    public void YieldFocus(Transform? tr)
    {
        Freeze();
        Stop();
        if (tr == null)
            return;
        pivot.SetParent(tr, true);
        pivot.TweenLocalPosition(Vector3.Zero, 0);
    }

    /// <summary>The camera comes back to the player, and the freeze is given back one tween update later.</summary>
    public void RecoverFocus()
    {
        pivot.SetParent(trans, true);
        pivot.localRotation = Quaternion.Identity;
        pivot.TweenLocalPosition(Vector3.Zero, 0).SetEase(Ease.InOutQuad).OnComplete(Defrost);
    }

    /// <summary>A short camera visit of a point, with the controls put away meanwhile.</summary>
    public void FocusOn(Vector3 point)
    {
        Freeze();
        MainUI.current.ShowEscentials(false);
        pivot.SetParent(null, true);
        pivot.TweenPosition(point, focusOnMoveTime).SetEase(Ease.InOutQuad).OnComplete(() => Invoke(ComeBack, focusOnTime));
    }

    private void ComeBack()
    {
        pivot.SetParent(trans, true);
        pivot.localRotation = Quaternion.Identity;
        pivot.TweenLocalPosition(Vector3.Zero, focusOnMoveTime).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            MainUI.current.ShowEscentials(true);
            Defrost();
        });
    }
}
