namespace Paydirt.Platform;

/// <summary>
/// Fades, switches off and lets presses through a whole branch of the UI at once. Groups under groups multiply
/// their alphas and need all of them interactable, unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1;
    /// <summary>Off: buttons and toggles under it ignore presses.</summary>
    public bool interactable = true;
    /// <summary>Off: presses pass through its graphics to whatever lies under them.</summary>
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>Tweens the alpha to a value over the seconds given.</summary>
    public Tween Fade(float to, float seconds) => Tween.Float(this, alpha, to, seconds, a => alpha = a);

    /// <summary>Whether presses reach an element under this object: every group above agrees.</summary>
    public static bool AllowsRaycasts(GameObject element) => Walk(element, g => g.blocksRaycasts);

    /// <summary>Whether controls under this object take presses: every group above is interactable.</summary>
    public static bool AllowsInteraction(GameObject element) => Walk(element, g => g.interactable);

    private static bool Walk(GameObject element, Func<CanvasGroup, bool> allows)
    {
        for (var t = element.transform; t != null; t = t.parent)
        {
            var list = t.gameObject.allComponents;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not CanvasGroup { isActiveAndEnabled: true } g)
                    continue;
                if (!allows(g))
                    return false;
                if (g.ignoreParentGroups)
                    return true;
            }
        }
        return true;
    }
}
