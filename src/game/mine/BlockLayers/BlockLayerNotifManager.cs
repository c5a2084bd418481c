/*
 * Keeps at most one listed card per tile, keyed by tile id, and moves the panel that holds them.
 * Workers' reports enter through the Raise methods, pass the filters of the two Show handlers and
 * end in ShowNotification, which takes a card from the pool. HideCheck runs once a second, clears
 * cards whose reason is gone and closes the panel after the last one. A separate cache of shown
 * cards outlives a disable, and OnEnable rebuilds the list from it.
 */
using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The side panel of block-layer notifications: one card per plot whose sleeping workers stand before a gem or gold
/// layer they cannot dig, or dig through one. It slides in when a card comes, slides out once the last is gone,
/// and a switch on its edge opens and closes it. Nothing shows while block layers are off.
/// </summary>
public sealed class BlockLayerNotifManager : Behaviour
{
    public const string notificationEnableKey = "BlockLayerNotificationEnable";
    public const string tutorial2FinishedKey = "BlockLayerTutorial2Finished";
    private const float scrollTime = 0.3f;
    private const float glitterTime = 0.5f;
    private const float hideCheckInterval = 1f;

    /// <summary>A worker stands before a special layer that nobody on its tile can dig.</summary>
    public event Action<AIUnit>? HoldBlockNotification;

    /// <summary>A worker digs through a special layer.</summary>
    public event Action<AIUnit>? HoldThroughNotification;

    public required Template<BlockLayerNotification> itemTemplate;
    public required Transform poolRoot;
    public ScrollRect? scrollRect;
    public float scrollItemHeight = 200f;
    public required Button switchButton;
    public required Transform switchButtonArrow;
    public required GameObject buttonGlitter;
    public required Transform panel;
    public float panelHideX;
    public float panelShowX;
    public float panleAnimTime = 0.5f;

    public Pool<BlockLayerNotification> pool = null!;
    public Dictionary<int, BlockLayerNotification> NotificationsDic = null!;
    public PanelState panelState = PanelState.None;
    /// <summary>
    /// The cards to show again after a disable. ShowNotification adds to it and ClearNotification
    /// takes the tile's entries out, so a settled card does not come back.
    /// </summary>
    public readonly List<EnableCache> tEnableCache = [];

    private Routine? hideRoutine;
    /// <summary>
    /// Set when a card was cleared since the last check. It lets HideCheck tell a panel that has
    /// just run empty, which it closes, from an empty one the player opened, which it leaves open.
    /// </summary>
    private bool cleared;
    private Tween? scrollTween;
    private Tween? glitterTween;

    private static bool on => GameABTest.BlockLayerEnable;

    public bool hasHoldBlockNotification => NotificationsDic.Values.Any(n => n.Type == BlockLayerNotifType.HoldBlock);

    protected override void Awake()
    {
        pool = new Pool<BlockLayerNotification>("Notification", itemTemplate, poolRoot);
        NotificationsDic = [];
        HoldBlockNotification += ShowHoldBlockNotification;
        HoldThroughNotification += ShowHoldThroughNotification;
        switchButton.onClick.AddListener(OnSwitchButton);
        // The presence of the key counts, not its value: the switch button stays hidden until a
        // first notification has been shown, and is there from then on in later sessions.
        SetButtonEnable(Prefs.HasKey(notificationEnableKey));
    }

    protected override void OnEnable()
    {
        // Showing a card adds it to the cache again, so the loop needs a copy and an emptied
        // cache; otherwise the list would change under the loop and entries would double.
        var again = tEnableCache.ToList();
        tEnableCache.Clear();
        foreach (var c in again)
            if (c.aiUnit.Alive())
                ReplaceNotification(c.aiUnit, c.type);
        if (on)
            hideRoutine = StartRoutine(HideCheck());
    }

    protected override void Start()
    {
        // Leaves the None state, so that the panel starts at its hidden position and the first
        // card slides it in.
        panelState = PanelState.Hide;
        PanelAnim(false);
    }

    protected override void OnDisable()
    {
        // Only the list goes; tEnableCache is kept for the next OnEnable.
        NotificationsDic.Clear();
        StopRoutine(hideRoutine);
        hideRoutine = null;
    }

    protected override void OnDestroy()
    {
        HoldBlockNotification -= ShowHoldBlockNotification;
        HoldThroughNotification -= ShowHoldThroughNotification;
        switchButton.onClick.RemoveListener(OnSwitchButton);
        StopAllRoutines();
        // The tweens write to the scroll list and the glitter object, so they must not outlive the
        // panel.
        scrollTween?.Kill();
        glitterTween?.Kill();
    }

    /// <summary>
    /// An event can only be invoked by the class that declares it, so other classes report through
    /// this method and the next.
    /// </summary>
    public void RaiseHoldBlock(AIUnit unit) => HoldBlockNotification?.Invoke(unit);

    public void RaiseHoldThrough(AIUnit unit) => HoldThroughNotification?.Invoke(unit);

    public void ShowHoldBlockNotification(AIUnit pUnit)
    {
        if (pUnit.sleeping)
            ShowHoldBlockNotification1(pUnit);
    }

    /// <summary>
    /// Does not ask whether the worker sleeps; that test is in ShowHoldBlockNotification. It needs
    /// a worker with a tile and a finished second tutorial, stored as 1.
    /// </summary>
    public void ShowHoldBlockNotification1(AIUnit? pUnit)
    {
        if (!on || pUnit?.tile is not { } tile || Prefs.GetInt(tutorial2FinishedKey) != 1)
            return;
        if (NotificationsDic.TryGetValue(tile.id, out var shown))
        {
            // Repeated reports keep the present card; a new one would restart its blink delay and
            // scroll the list again.
            if (shown.Type == BlockLayerNotifType.HoldBlock)
                return;
            ClearNotification(tile.id);
        }
        ShowNotification(pUnit, BlockLayerNotifType.HoldBlock);
    }

    public void ShowHoldThroughNotification(AIUnit pUnit)
    {
        if (!on || !pUnit.sleeping || pUnit.tile is not { } tile)
            return;
        var top = tile.hole.TopLayerBlockType;
        if (!top.IsSpecial())
            return;
        if (NotificationsDic.TryGetValue(tile.id, out var shown))
        {
            if (shown.Type == BlockLayerNotifType.None)
                return;
            // The same kind of layer keeps its card, but a worker who goes from gems to gold gets
            // a new one, since the card's text and icon are set only in Init.
            if (shown.Type == BlockLayerNotifType.HoldThrough && shown.BlockType == top)
                return;
            ClearNotification(tile.id);
        }
        ShowNotification(pUnit, BlockLayerNotifType.HoldThrough);
    }

    /// <summary>
    /// Overwrites the tile's entry without hiding an older card, so callers must clear or replace
    /// that one first.
    /// </summary>
    public void ShowNotification(AIUnit pUnit, BlockLayerNotifType pType)
    {
        if (!on || pUnit.tile is not { } tile)
            return;
        var item = pool.Retrieve();
        NotificationsDic[tile.id] = item;
        item.Init(pUnit, pType);
        // The newest card goes to the bottom, which is where SetContestHeight scrolls to.
        item.transform.SetAsLastSibling();
        SetContestHeight();
        if (panelState != PanelState.Show)
        {
            panelState = PanelState.Show;
            PanelAnim(true);
        }
        Prefs.SetInt(notificationEnableKey, 1);
        SetButtonEnable(true);
        tEnableCache.Add(new EnableCache(pUnit, pType));
    }

    // A cached card shown again replaces whatever its tile still holds, so that each tile keeps one card.
    private void ReplaceNotification(AIUnit pUnit, BlockLayerNotifType pType)
    {
        // Does not go through ClearNotification, which would also delete the tile's cache entries
        // and mark the list as cleared.
        if (pUnit.tile is { } tile && NotificationsDic.Remove(tile.id, out var old) && old.gameObject.activeSelf)
            old.gameObject.SetActive(false);
        ShowNotification(pUnit, pType);
    }

    /// <summary>
    /// Does nothing while block layers are off or when the tile has no card, so it may be called
    /// without a check.
    /// </summary>
    public void ClearNotification(int tileId)
    {
        if (!on || !NotificationsDic.Remove(tileId, out var item))
            return;
        item.gameObject.SetActive(false);
        SetContestHeight();
        // The glitter calls attention to blocked holes, so it stops with the last hold-block card
        // even if other cards remain.
        if (!hasHoldBlockNotification)
            PlayButtonGlitterAnim(false);
        tEnableCache.RemoveAll(c => !c.aiUnit.Alive() || c.aiUnit.tile?.id == tileId);
        cleared = true;
    }

    /// <summary>Sizes the list to its cards and scrolls to the newest, at the bottom.</summary>
    public void SetContestHeight()
    {
        if (scrollRect == null)
            return;
        var content = scrollRect.content;
        // Three cards of the default height of 200 make the content 600 high; the width is
        // untouched.
        content.sizeDelta = content.sizeDelta with { Y = scrollItemHeight * NotificationsDic.Count };
        TweenVerticalNormalizedPosition();
    }

    public void TweenVerticalNormalizedPosition()
    {
        if (scrollRect == null)
            return;
        // Cards can come faster than the scroll ends; the older tween would keep writing the same
        // position.
        scrollTween?.Kill();
        var list = scrollRect;
        scrollTween = Tween.Float(this, list.verticalNormalizedPosition, 0f, scrollTime, v => list.verticalNormalizedPosition = v);
    }

    private IEnumerator HideCheck()
    {
        yield return Wait.Seconds(hideCheckInterval);
        while (true)
        {
            // A copy of the keys, since ClearNotification removes entries during the loop.
            foreach (var id in NotificationsDic.Keys.ToList())
            {
                if (!NotificationsDic.TryGetValue(id, out var item) || item.Type == BlockLayerNotifType.None)
                    continue;
                var tile = Level.FindTile(id);
                // Either kind of card goes when its tile, its worker hole or the special top layer
                // is gone. A hold-block card also goes once some worker can dig the layer or the
                // player is in the hole.
                if (tile?.hole is not DigHoleWithWorkers hole || !hole.TopLayerBlockType.IsSpecial())
                    ClearNotification(id);
                else if (item.Type == BlockLayerNotifType.HoldBlock
                    && (hole.CheckSomeAiCanDigSpecialTopLayer() || World.level.IsPlayerInHole(tile)))
                    ClearNotification(id);
            }
            if (NotificationsDic.Count == 0 && panelState == PanelState.Show && cleared)
            {
                panelState = PanelState.Hide;
                PanelAnim(false);
            }
            // Reset after the test, so that a clearing counts for one check only, including one
            // made between two checks.
            cleared = false;
            yield return Wait.Seconds(hideCheckInterval);
        }
    }

    public void HidePanel()
    {
        if (panelState != PanelState.Hide)
            SwitchState(PanelState.Hide);
    }

    /// <summary>
    /// Any state other than Show opens the panel, None included.
    /// </summary>
    public void OnSwitchButton() => SwitchState(panelState == PanelState.Show ? PanelState.Hide : PanelState.Show);

    public void SwitchState(PanelState pState)
    {
        if (pState == panelState)
            return;
        if (pState is not (PanelState.Hide or PanelState.Show))
            throw new ArgumentOutOfRangeException(nameof(pState), pState, "the panel is only hidden or shown");
        // The state changes at once and the slide follows, so a second press during the slide
        // already turns it back.
        panelState = pState;
        PanelAnim(pState == PanelState.Show);
    }

    public void SetButtonEnable(bool pEnable) => switchButton.gameObject.SetActive(pEnable);

    public void PanelAnim(bool pShow)
    {
        // A slide still under way is stopped, and the new one starts from where the panel stands.
        // Only X changes.
        Tween.Kill(panel);
        var to = panel.localPosition with { X = pShow ? panelShowX : panelHideX };
        panel.TweenLocalPosition(to, panleAnimTime).SetEase(Ease.OutQuart).OnComplete(() =>
            switchButtonArrow.localScale = pShow ? new Vector3(-1, 1, 1) : Vector3.One);
        // The glitter belongs to a closed panel with a blocked hole in it: opening stops it, and
        // closing starts it only if a hold-block card is listed.
        if (pShow)
            PlayButtonGlitterAnim(false);
        else if (hasHoldBlockNotification)
            PlayButtonGlitterAnim(true);
    }

    public void PlayButtonGlitterAnim(bool pOn)
    {
        if (pOn)
        {
            // A running glitter is left alone, so repeated calls do not stack endless tweens.
            if (glitterTween is { isActive: true })
                return;
            var glitter = buttonGlitter;
            // The value runs from 0 to 1 and back without end, and the glitter shows while it is
            // above 0.5.
            glitterTween = Tween.Float(this, 0f, 1f, glitterTime, v => glitter.SetActive(v > 0.5f)).SetLoops(-1, yoyo: true);
        }
        else if (glitterTween is { isActive: true })
        {
            // The tween may be stopped while the glitter is lit, so it is put out explicitly.
            buttonGlitter.SetActive(false);
            glitterTween.Kill();
            glitterTween = null;
        }
    }
}
