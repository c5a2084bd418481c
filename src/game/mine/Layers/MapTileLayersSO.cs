using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The layer manager of a tile profile: materials, the hardening rule and the special layer kinds.</summary>
public sealed class MapTileLayersSO
{
    public Material? surfaceMaterial;
    public Material? defaultMaterial;
    public bool useHardeningSystem;
    public int hardeningLayersPerLevel = 10;
    public float hardnessFactor = 1f;
    public Texture? defaultTexture;
    public List<Texture> hardenTextures = [];
    public List<MapLayerType> specialLayers = [];
    public VariableBoolSO? useTilePatterns;

    private bool patterns => useTilePatterns is { value: true };

    /// <summary>The hardness of the blocks of a layer; the texture is only handed back, never applied.</summary>
    public Texture? HardnessLevel(int tile, int layer, out float hardness, out int hardl)
    {
        if (!useHardeningSystem && !patterns)
        {
            hardness = 0;
            hardl = 0;
            return defaultTexture;
        }
        var level = layer / hardeningLayersPerLevel;
        var texture = hardenTextures.Count > 0 ? hardenTextures[level % hardenTextures.Count] : defaultTexture;
        if (useHardeningSystem)
        {
            hardness = hardnessFactor * level;
            hardl = level;
        }
        else
        {
            hardness = 0;
            hardl = 0;
        }
        return texture;
    }

    /// <summary>The extra seconds that a simulated worker spends on one block of a hardened layer.</summary>
    public float ExtratimePerBlock(int tile, int layer, int shovelLevel)
    {
        if (layer == 0 || !useHardeningSystem)
            return 0;
        var v = tile + layer / hardeningLayersPerLevel - shovelLevel - 1;
        return v >= 1 ? hardnessFactor * v : 0;
    }

    public int ShovelPower(int level) => level + 1;
}
