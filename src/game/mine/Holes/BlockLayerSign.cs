using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The board in the pit wall where a run of gem or gold block layers begins.</summary>
public sealed class BlockLayerSign : Behaviour
{
    public required Canvas canvas;
    public required Label level;
    public GameObject? gemMark;
    public GameObject? goldMark;

    /// <summary>Its x and z give the sign's place in the wall.</summary>
    public new Vector3 position;

    public void Initialize(BlockLayerType type, float y)
    {
        canvas.worldCamera = gv.coreOrNull?.mainCamera;
        var message = type == BlockLayerType.Gem ? BlockLayerDefine.GemSignMessage : BlockLayerDefine.GoldSignMessage;
        level.text = LocalizationManager.GetLocalizedValue(message.ToLowerInvariant());
        gemMark?.SetActive(type == BlockLayerType.Gem);
        goldMark?.SetActive(type != BlockLayerType.Gem);
        transform.localPosition = new Vector3(position.X, y, position.Z);
    }
}
