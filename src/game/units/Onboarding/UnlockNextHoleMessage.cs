using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The HUD note that the next tile can be bought: it pops out big, settles, and offers its close button.</summary>
public sealed class UnlockNextHoleMessage : Behaviour
{
    public const float textSize = 2.5f;
    public const float scaleTime = 0.02f;
    public const float waitTime = 4.02f;

    public required Button closeButton;
    public required Transform message;
    public required Transform background;
    public RCOBTileGroupSO? RCOBGroup;

    /// <summary>With <paramref name="wait"/> the note settles only after the camera swing to the tile.</summary>
    public void Initialize(bool wait)
    {
        var rt = transform as RectTransform;
        var scale = MainUI.designerScale;
        transform.localScale *= scale;
        if (rt != null)
            rt.anchoredPosition *= scale;
        message.localScale = System.Numerics.Vector3.Zero;
        background.localScale = System.Numerics.Vector3.Zero;
        closeButton.gameObject.SetActive(false);
        message.TweenLocalScale(textSize, scaleTime).SetEase(Ease.OutBack);
        Invoke(ShowBackground, wait ? waitTime : scaleTime);
    }

    public void ShowBackground()
    {
        message.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutQuad);
        background.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutQuad);
        closeButton.gameObject.SetActive(true);
    }

    public void Close()
    {
        RCOBGroup?.MessageClosed();
        GameObject.Destroy(gameObject);
    }
}
