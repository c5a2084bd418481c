using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Shows one set of objects and hides another as its toggle turns on, and the other way round as it turns off.</summary>
public sealed class ToggleTool : Behaviour
{
    public required Toggle toggle;
    public List<GameObject> onOpen = [];
    public List<GameObject> offOpen = [];
    /// <summary>Raised once for each object of <see cref="onOpen"/> shown.</summary>
    public readonly UiEvent onEvent = new();

    protected override void Start()
    {
        toggle.onValueChanged.AddListener(Apply);
        Apply(toggle.isOn);
    }

    protected override void OnDestroy() => toggle.onValueChanged.RemoveListener(Apply);

    private void Apply(bool on)
    {
        if (on)
        {
            foreach (var go in onOpen)
            {
                go.SetActive(true);
                onEvent.Invoke();
            }
            foreach (var go in offOpen)
                go.SetActive(false);
            return;
        }
        foreach (var go in onOpen)
            go.SetActive(false);
        foreach (var go in offOpen)
            go.SetActive(true);
    }
}
