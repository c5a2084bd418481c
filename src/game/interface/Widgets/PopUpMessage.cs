using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A floating text over a world point: it pops up, rises two units and goes back to its pool. It sits on the HUD
/// and follows its world point through the camera, so that it keeps its size on screen.
/// </summary>
public sealed class PopUpMessage : PoolItem
{
    public const float defaultScale = 0.5f;
    public const float lifeTime = 1.2f;
    public const float moveDistance = 2f;
    public const float scaleTime = 0.1f;

    public Transform trans = null!;
    public Label value = null!;
    private Vector3 worldPosition;

    public override void Initialize(Queue<PoolItem> queue, GameObject obj, int index)
    {
        base.Initialize(queue, obj, index);
        trans = transform;
        value = GetComponent<Label>() ?? throw new InvalidOperationException($"{obj.name} has no label");
    }

    /// <summary>Shows <paramref name="val"/> at a world point; the colour is the template's.</summary>
    public void SetValue(Vector3 pos, string val, Color color, float scl)
    {
        worldPosition = pos;
        value.text = val;
        Follow();
        trans.localScale = Vector3.Zero;
        trans.TweenLocalScale(scl, scaleTime).SetEase(Ease.OutBack);
        Tween.Float(this, pos.Y, pos.Y + moveDistance, lifeTime, y => worldPosition.Y = y).SetEase(Ease.OutQuad).OnComplete(Off);
    }

    public void Off() => obj.SetActive(false);

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (MainUI.currentOrNull is { } hud)
            trans.localPosition = hud.WorldToUI(worldPosition);
    }
}
