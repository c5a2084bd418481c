namespace Paydirt.Game;

/// <summary>The shared switch assets. The core fixes them at start-up, before the level exists; readers hold the same instances.</summary>
public sealed class GameFlags
{
    public readonly VariableBoolSO useDigTreasures = new();
    public readonly VariableBoolSO useMonumentLock = new();
    public readonly VariableBoolSO minecartSystem = new();
    public readonly VariableFloatSO minecartMode = new();
    public required RCMinecartPriceGroupsSO minecartPriceGroup;
    public required RCOBTileGroupSO RCOBGroup;
    public readonly VariableBoolSO checkInternet = new();
    public readonly VariableBoolSO useExtendedPets = new();
    public readonly VariableBoolSO useLadderRemover = new();
    public readonly VariableBoolSO useUpgradeShops = new();
    public readonly VariableBoolSO use9_8Features = new();
    public readonly VariableBoolSO useEarlyOptimization = new();
    public readonly VariableBoolSO useGiantMode = new();
    public readonly VariableBoolSO useHomeTile = new();
    public readonly VariableBoolSO applyIniniteCapacityOnGiantMode = new();
    public readonly VariableBoolSO useTilePatterns = new();

    /// <summary>Editor switches: the scene sets them and the core leaves them alone.</summary>
    public readonly VariableBoolSO usePetFocus = new();
    public readonly VariableBoolSO useLayerHardening = new();

    /// <summary>Every switch that the command line may set by name, with its shipped value; the last two are the scene's.</summary>
    public static readonly IReadOnlyList<(string name, bool shipped)> shippedSwitches =
    [
        (nameof(useDigTreasures), true),
        (nameof(useMonumentLock), true),
        (nameof(minecartSystem), true),
        (nameof(checkInternet), false),
        (nameof(useExtendedPets), false),
        (nameof(useLadderRemover), false),
        (nameof(useUpgradeShops), false),
        (nameof(use9_8Features), false),
        (nameof(useEarlyOptimization), false),
        (nameof(useGiantMode), false),
        (nameof(useHomeTile), false),
        (nameof(applyIniniteCapacityOnGiantMode), false),
        (nameof(useTilePatterns), false),
        (nameof(usePetFocus), false),
        (nameof(useLayerHardening), false),
    ];

    /// <summary>The switches that the core fixes at start-up, with their shipped values.</summary>
    public IEnumerable<(string name, VariableBoolSO flag, bool shipped)> Switches()
    {
        foreach (var (name, shipped) in shippedSwitches)
            if (name is not (nameof(usePetFocus) or nameof(useLayerHardening)))
                yield return (name, Flag(name), shipped);
    }

    /// <summary>The editor switches: the scene sets them, and only the command line overrides them.</summary>
    public IEnumerable<(string name, VariableBoolSO flag, bool shipped)> EditorSwitches()
    {
        yield return (nameof(usePetFocus), usePetFocus, false);
        yield return (nameof(useLayerHardening), useLayerHardening, false);
    }

    private VariableBoolSO Flag(string name) => name switch
    {
        nameof(useDigTreasures) => useDigTreasures,
        nameof(useMonumentLock) => useMonumentLock,
        nameof(minecartSystem) => minecartSystem,
        nameof(checkInternet) => checkInternet,
        nameof(useExtendedPets) => useExtendedPets,
        nameof(useLadderRemover) => useLadderRemover,
        nameof(useUpgradeShops) => useUpgradeShops,
        nameof(use9_8Features) => use9_8Features,
        nameof(useEarlyOptimization) => useEarlyOptimization,
        nameof(useGiantMode) => useGiantMode,
        nameof(useHomeTile) => useHomeTile,
        nameof(applyIniniteCapacityOnGiantMode) => applyIniniteCapacityOnGiantMode,
        nameof(useTilePatterns) => useTilePatterns,
        nameof(usePetFocus) => usePetFocus,
        nameof(useLayerHardening) => useLayerHardening,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such switch"),
    };
}
