using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// A fat button: a face over a darker lip. Pressed, the face sinks onto the lip; released over it, the button
/// clicks. Not interactable (or under a group that is not), it ignores presses and turns to its unavailable colours.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactableValue = true;
    private bool sunk;
    private Vector2 faceRest;

    public readonly UiEvent onClick = new();
    /// <summary>The part that sinks, with the caption on it; none keeps the button still.</summary>
    public RectTransform? face;
    /// <summary>Canvas units the face sinks when pressed.</summary>
    public float sinkDepth = 12;
    public Graphic? faceGraphic;
    public Graphic? lipGraphic;
    public Color faceColor = Color.white;
    public Color lipColor = Color.gray;
    public Color unavailableFaceColor = new(0.72f, 0.72f, 0.72f);
    public Color unavailableLipColor = new(0.5f, 0.5f, 0.5f);

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            Paint();
            if (!value)
                Rise();
        }
    }

    /// <summary>Interactable, and every group above agrees.</summary>
    public bool IsInteractable() => interactableValue && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    public bool isPressed => sunk;

    protected internal override void Awake() => Paint();

    protected internal override void OnDisable() => Rise();

    /// <summary>Applies the colours for the current state: after changing them, or the graphics.</summary>
    public void Paint()
    {
        if (faceGraphic != null)
            faceGraphic.color = interactableValue ? faceColor : unavailableFaceColor;
        if (lipGraphic != null)
            lipGraphic.color = interactableValue ? lipColor : unavailableLipColor;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable() || face == null || sunk)
            return;
        sunk = true;
        faceRest = face.anchoredPosition;
        face.anchoredPosition = faceRest - new Vector2(0, sinkDepth);
    }

    public void OnPointerUp(PointerEventData e) => Rise();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            onClick.Invoke();
    }

    private void Rise()
    {
        if (!sunk)
            return;
        sunk = false;
        if (face.Alive())
            face.anchoredPosition = faceRest;
    }
}
