namespace Paydirt.Platform;

/// <summary>A switch that flips on each tap; <see cref="onValueChanged"/> hears each real change once.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool isOnValue;

    public readonly UiEvent<bool> onValueChanged = new();
    public bool interactable = true;
    /// <summary>Shown while on, such as a check mark.</summary>
    public Graphic? graphic;

    public bool isOn
    {
        get => isOnValue;
        set
        {
            if (isOnValue == value)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOnValue = value;
        if (graphic != null)
            graphic.enabled = value;
    }

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void Awake() => SetIsOnWithoutNotify(isOnValue);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            isOn = !isOn;
    }
}
