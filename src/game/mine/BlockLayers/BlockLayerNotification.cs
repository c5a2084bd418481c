/*
 * Fills and resets one reusable card about a tile's special top layer. Init sets everything the
 * card shows from the worker's tile and the notification type, and Disabled empties it again for
 * the pool. A hold-block card also has a button that leads the player to the hole, and a timer in
 * Update that makes it blink once. The manager reads Type and BlockType to decide whether a card
 * still fits its tile.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One card of the block-layer panel: which hole holds gems or gold, and whether its workers get through.</summary>
public sealed class BlockLayerNotification : PoolItem
{
    public const string blinkTrigger = "blink";
    /// <summary>How long a hold-block card waits before it blinks once to catch the eye.</summary>
    public const float blinkDelay = 45f;
    private const float throughTextsY = -15f;

    public required Label title;
    public required Label content;
    public required GameObject gem;
    public required GameObject gold;
    public required Button button;
    public required Transform texts;
    public Animator? animator;

    // When a hold-block card blinks, in game seconds; below 0 while none is due.
    private float blinkAt = -1;

    public AIUnit? AIUnit { get; private set; }
    public BlockLayerNotifType Type { get; private set; }
    public BlockLayerType BlockType { get; private set; }

    /// <summary>
    /// Hooked up once per object; in Init each reuse from the pool would add another listener.
    /// </summary>
    protected override void Awake() => button.onClick.AddListener(OnButtonClick);

    public void Init(AIUnit pUnit, BlockLayerNotifType pType)
    {
        AIUnit = pUnit;
        Type = pType;
        var tile = pUnit.tile;
        BlockType = tile?.hole.TopLayerBlockType ?? BlockLayerType.None;
        // A worker without a tile or a tile without a special layer is logged, and the card is
        // still filled, with hole number 0 if there is no tile.
        if (!BlockType.IsSpecial())
            Log.Break("BlockLayerNotification Init Error: BlockType is not special!");
        var mineral = LocalizationManager.GetLocalizedValue(BlockType == BlockLayerType.Gem ? "gems" : "gold");
        var hole = (tile?.id ?? 0).ToString(CultureInfo.InvariantCulture);
        blinkAt = -1;
        if (pType == BlockLayerNotifType.HoldBlock)
        {
            title.text = Format("{0} found in hole {1}!", mineral, hole);
            content.text = LocalizationManager.GetLocalizedValue("your diggers can't through it!");
            button.gameObject.SetActive(true);
            // A card shown at 100 seconds of game time blinks at 145.
            blinkAt = Time.time + blinkDelay;
        }
        else
        {
            title.text = Format("{0} in hole {1}! ", mineral, hole);
            content.text = Format("{0} is on it!", pUnit.gameObject.name);
            button.gameObject.SetActive(false);
        }
        gem.SetActive(BlockType == BlockLayerType.Gem);
        gold.SetActive(BlockType != BlockLayerType.Gem);
        // A dig-through card has no button, so its texts sit 15 units lower; the other type sets
        // them back to 0, because a reused card keeps its last position.
        texts.localPosition = texts.localPosition with { Y = pType == BlockLayerNotifType.HoldBlock ? 0 : throughTextsY };
    }

    /// <summary>
    /// The key is translated before the values go in, so a translation may place {0} and {1} in its
    /// own order.
    /// </summary>
    private static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue(key), values);

    protected override void Update()
    {
        if (blinkAt < 0 || Time.time < blinkAt)
            return;
        // Disarmed before the trigger, so the card blinks once and not on each later frame.
        blinkAt = -1;
        animator?.SetTrigger(blinkTrigger);
    }

    /// <summary>The show-me button of a hold-block card: points the player to the bottom of the blocked hole.</summary>
    public void OnButtonClick()
    {
        // Only a blocked hole has something to show, and the worker may have left its tile since
        // the card was made.
        if (Type != BlockLayerNotifType.HoldBlock || AIUnit?.tile is not { } tile)
            return;
        BlockLayerShowMeEvent(tile);
        World.level.player.GuideBlockHold(tile);
        // The panel is slid away so that the player can see the way; the card itself stays listed.
        World.MainManager?.blockLayerNotifManager?.HidePanel();
    }

    public static void BlockLayerShowMeEvent(MapTile pTile)
    {
        var top = pTile.hole.TopLayerBlockType;
        // The layer may have been dug away while the card was still up; then no event is sent.
        if (!top.IsSpecial())
            return;
        Core.SendEvent("blockLayerShowMePress",
        [
            new("missionID", Level.tileCount - 1),
            new("blockedHoleID", pTile.sequence + 1),
            new("layerNumber", pTile.layerCount - 3),
            new("layerType", top.EventTypeName()),
        ]);
    }

    protected override void Disabled()
    {
        base.Disabled();
        // Lets go of the worker, and sets the type to None, by which the manager's HideCheck knows
        // a card at rest and passes over it.
        AIUnit = null;
        Type = BlockLayerNotifType.None;
        blinkAt = -1;
    }
}
