using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A screen that darkens while its text lands; nothing in the game opens it.</summary>
public sealed class FailScreen : Behaviour
{
    public const float darkenTime = 0.5f;
    public const float darkest = 0.7f;
    public const float landTime = 1f;
    public const float textStartScale = 2f;

    public required Image bkgd;
    public required Label txt;

    public void Open()
    {
        gameObject.SetActive(true);
        txt.gameObject.SetActive(true);
        Tween.Float(bkgd, 0, darkest, darkenTime, a => bkgd.color = Util.GetColor("000000", a));
        txt.transform.localScale = new System.Numerics.Vector3(textStartScale);
        txt.transform.TweenLocalScale(1, landTime).SetEase(Ease.InOutQuad);
    }
}

/// <summary>Left in the scenes without any behaviour.</summary>
public sealed class FBook : Behaviour;

/// <summary>Left in the scenes without any behaviour; the application object holds one.</summary>
public sealed class GoogReview : Behaviour;
