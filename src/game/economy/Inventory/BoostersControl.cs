/*
 * Holds the panel's open state apart from its visibility, so hiding the HUD's buttons does not
 * close it. SetState records and reports a real opening or closing, while EnableButton just hides
 * the panel or restores it if it was open.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The in-game booster panel: its slots come and go with the HUD's main buttons.</summary>
public sealed class BoostersControl : Behaviour
{
    private sealed class Statics
    {
        public BoostersControl? current;
    }

    private static Statics s => Run.Locals<Statics>();

    /// <summary>The HUD's booster panel, if the HUD has one.</summary>
    public static BoostersControl? current => s.current;

    public bool State;
    public GameObject? speedItem;

    protected override void Awake()
    {
        base.Awake();
        s.current = this;
    }

    protected override void Start()
    {
        MainUI.buttonEnable += EnableButton;
        // Without a player the speed slot starts hidden; OpenSpeed reveals it later.
        speedItem?.SetActive(World.levelOrNull?.player?.canUseDoubleSpeed ?? false);
    }

    protected override void OnDestroy()
    {
        MainUI.buttonEnable -= EnableButton;
        // If another panel has registered itself since, its reference must survive this one's
        // destruction.
        if (s.current == this)
            s.current = null;
    }

    public void SetState(bool on)
    {
        gameObject.SetActive(on);
        State = on;
        Core.SendEvent(on ? "inGameInventoryOpened" : "inGameInventoryClosed", InventoryData.Instance.GetEventData([]));
    }

    public void EnableButton(bool f) => gameObject.SetActive(f && State);

    public void OpenSpeed() => speedItem?.SetActive(true);
}
