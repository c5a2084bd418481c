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

    /// <summary>The switches that the command line may set by name, with their shipped values.</summary>
    public IEnumerable<(string name, VariableBoolSO flag, bool shipped)> Switches()
    {
        yield return (nameof(useDigTreasures), useDigTreasures, true);
        yield return (nameof(useMonumentLock), useMonumentLock, true);
        yield return (nameof(minecartSystem), minecartSystem, true);
        yield return (nameof(checkInternet), checkInternet, false);
        yield return (nameof(useExtendedPets), useExtendedPets, false);
        yield return (nameof(useLadderRemover), useLadderRemover, false);
        yield return (nameof(useUpgradeShops), useUpgradeShops, false);
        yield return (nameof(use9_8Features), use9_8Features, false);
        yield return (nameof(useEarlyOptimization), useEarlyOptimization, false);
        yield return (nameof(useGiantMode), useGiantMode, false);
        yield return (nameof(useHomeTile), useHomeTile, false);
        yield return (nameof(applyIniniteCapacityOnGiantMode), applyIniniteCapacityOnGiantMode, false);
        yield return (nameof(useTilePatterns), useTilePatterns, false);
    }

    /// <summary>The editor switches, with the values the shipped scene gives them.</summary>
    public IEnumerable<(string name, VariableBoolSO flag, bool shipped)> EditorSwitches()
    {
        yield return (nameof(usePetFocus), usePetFocus, false);
        yield return (nameof(useLayerHardening), useLayerHardening, false);
    }
}
