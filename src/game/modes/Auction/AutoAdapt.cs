using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Lifts its element clear of the banner advert along the bottom of the screen.</summary>
public sealed class AutoAdapt : Behaviour
{
    protected override void Start() => gameObject.rectTransform.anchoredPosition = new Vector2(0, GetHeight());

    public static float GetHeight() => 125;
}
