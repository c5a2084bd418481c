using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The figure digging on a rival's plot during the countdown, in the colours of the rival it stands for.</summary>
public sealed class RivalFigure : Behaviour
{
    public GameObject[] looks = [];

    public void Show(int rival)
    {
        gameObject.SetActive(true);
        for (int i = 0; i < looks.Length; i++)
            looks[i].SetActive(i == rival);
    }
}
