namespace Paydirt.Game;

public static class BlockLayerTypeExtension
{
    /// <summary>Gem and gold layers are the ones that workers cannot dig without help.</summary>
    public static bool IsSpecial(this BlockLayerType pType) => pType is BlockLayerType.Gem or BlockLayerType.Gold;

    /// <summary>The layer type as the analytics events name it.</summary>
    public static string EventTypeName(this BlockLayerType pType) => pType switch
    {
        BlockLayerType.Normal => "normal",
        BlockLayerType.Gem => "gems",
        BlockLayerType.Gold => "gold",
        _ => "none",
    };
}
