using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The note before an idle advert: it grows open and, closed, lets the advert go ahead. It does not freeze the player.</summary>
public sealed class IdleInterstitialTipPopup : Behaviour
{
    public const string templateName = "IdleInterstitialTipPopup";
    public const float growTime = 0.2f;

    public required Transform root;
    public Action? onClose;

    protected override void Awake()
    {
        root.localScale = System.Numerics.Vector3.Zero;
        root.TweenLocalScale(MainUI.designerScale, growTime).SetEase(Ease.OutQuad);
    }

    public void Close()
    {
        if (destroyed)
            return;
        GameObject.Destroy(gameObject);
        onClose?.Invoke();
    }
}
