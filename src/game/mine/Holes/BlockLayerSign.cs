using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The marker beside the pit at the top of a run of gem or gold block layers.</summary>
public sealed class BlockLayerSign : Behaviour
{
    public GameObject? gemMark;
    public GameObject? goldMark;

    public void Show(BlockLayerType type, float y)
    {
        transform.localPosition = transform.localPosition with { Y = y };
        gemMark?.SetActive(type == BlockLayerType.Gem);
        goldMark?.SetActive(type == BlockLayerType.Gold);
    }
}
