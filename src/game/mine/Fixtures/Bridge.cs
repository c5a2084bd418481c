/*
 * Shows a bridge in one of two ways. Build plays its arrival: the bridge appears, its way marks
 * shrink to nothing, and Grow enables the collider and scales the marks up after a short delay.
 * Show sets object and collider together at once and leaves built and the marks as they are.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The bridge that joins a bought area to the one before it; its way marks grow in once it is walkable.</summary>
public sealed class Bridge : Behaviour
{
    public const float waySpriteScale = 0.7743f;
    private const float growDelay = 0.2f;
    private const float growTime = 0.2f;

    public List<Transform> tiles = [];
    public List<Transform> waySprites = [];
    public required Collider collider;
    public bool built;

    public void Build()
    {
        gameObject.SetActive(true);
        built = true;
        foreach (var sprite in waySprites)
            sprite.localScale = Vector3.Zero;
        Invoke(Grow, growDelay);
    }

    public void Enable() => Show(true);

    public void Show(bool enable)
    {
        gameObject.SetActive(enable);
        collider.enabled = enable;
    }

    public void Show() => Show(true);

    public void Hide() => Show(false);

    private void Grow()
    {
        collider.enabled = true;
        foreach (var sprite in waySprites)
            sprite.TweenLocalScale(waySpriteScale, growTime).SetEase(Ease.OutQuad);
    }
}
