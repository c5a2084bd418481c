/*
 * Holds the settings and state that setup, signs, treasure and unlocks share, and the values
 * derived from them. layerCount is the main counter: dugDepth, the unlock tests and the block
 * types of the top layers are all computed from it, so restoring it restores them as well.
 * Initialize has to run before the layer references are used. The virtual methods are hooks with
 * plain defaults; the home hole overrides some of the hole's behaviour, such as how a ball gets
 * its value.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A tile's hole: an endless stack of 0.3-thick block layers dug one at a time. Three layer objects serve it; when
/// the top one is cleared they rotate and the freed one is prepared again beneath. The hole keeps the depth, deepens
/// its meshes, moves its ladder and elevator down and unlocks gems, the elevator and the portal on the way.
/// </summary>
public partial class DigHole : Behaviour
{
    /// <summary>A hole that was never dug has this many layers.</summary>
    public const int freshLayers = 3;
    public const float layerThickness = 0.3f;
    public const int signInterval = 50;
    public const int sellBoost = 10;

    public int gemsUnlockLevel = 10;
    public float specialLayerProbabilityAll = 0.03f;
    public float specialLayerProbability9_8 = 0.05f;
    public int maxOridinaryLayers = 20;
    /// <summary>
    /// Layers dug without a treasure before StepTreasure buries one for certain.
    /// </summary>
    public int maxTreaseStep = 40;

    public required MapLayer surface;
    public required MapLayer firstLayer;
    public required MapLayer twoLayer;
    public required Transform layerRoot;
    public required Transform runTimeObjects;
    public required Transform nuggetContainer;
    public required Ladder ladder;
    public required Elevator elevator;
    public required MineshaftSO pitProfile;
    public TreasureListSO? treasureList;
    public VariableBoolSO useLadderRemover = new();
    public VariableBoolSO useDigTreasures = new();
    public VariableBoolSO use9_8Features = new();
    public VariableBoolSO useEarlyOptimization = new();

    /// <summary>
    /// Counts the three prepared layers as well as the dug ones, so 3 means untouched and 13 means
    /// ten layers dug.
    /// </summary>
    public int layerCount = freshLayers;
    /// <summary>
    /// Local height of the lowest prepared layer, zero or negative: -0.6 once Initialize is done.
    /// </summary>
    public float depth;
    /// <summary>
    /// The upper layer, the one being dug; currentLayer lies under it and nextlayer under that. All
    /// three are null until Initialize assigns them.
    /// </summary>
    public MapLayer previousLayer = null!;
    public MapLayer currentLayer = null!;
    public MapLayer nextlayer = null!;
    public int sequence;
    public MapTileSO mapData = new();
    /// <summary>
    /// Not constant in the home hole, where GetNuggetValue overwrites this and nuggetColor for each
    /// ball.
    /// </summary>
    public int nuggetValue;
    public Color nuggetColor = Color.white;
    public bool sellBoostEnabled;
    public int shovelLevel;
    public int ballCountLevel;
    public int specialLayerLevel;
    public bool sleeping;
    public bool loading;
    public int sleepLayer;
    /// <summary>
    /// Permission to show the ladder, while ladderActive tells whether the ladder still exists.
    /// </summary>
    public bool enableLadder;
    public bool ladderActive;
    /// <summary>
    /// Records that the elevator was switched on, unlike elevatorUnlocked, which only compares
    /// depths.
    /// </summary>
    public bool elevatorEnabled;
    public bool portalEnabled;
    public Material? currentMaterial;
    public Material? defaultMaterial;
    public int currentNuggetType = (int)NuggetType.Ball;
    public List<MapLayerType> specialLayers = [];
    public int specialLayerCount;
    public MapLayerType? specialLayer;
    public int specialLayerIndex;
    public int remainingSpecialLayers;
    public int pityCountSpecial;
    public float specialLayerProbability;
    /// <summary>
    /// Both the number for the next sign and the layerCount at which CheckSign posts it.
    /// </summary>
    public int nextSign = signInterval;
    public Vector3 portPosition;
    public float ladderExitDistance;
    public float containerX;
    public float containerZ;
    public MapTile? InitializeMapTile;

    /// <summary>Layers dug so far.</summary>
    public int dugDepth => layerCount - freshLayers;

    public bool gemsUnlocked => dugDepth >= gemsUnlockLevel;
    public bool isNew => layerCount == freshLayers;
    public float pitFloor => depth;
    public Color digColor => mapData.digColor;
    public Color gemColor => mapData.gemColor;
    /// <summary>
    /// A nugget worth 7 sells for 70 while the boost is on; NuggetBoostedPrice gives the 70 whether
    /// it is on or not.
    /// </summary>
    public int NuggetSellPrice => sellBoostEnabled ? nuggetValue * sellBoost : nuggetValue;
    public int NuggetBoostedPrice => nuggetValue * sellBoost;
    public float rightBorder => pitProfile.rightBorder;

    /// <summary>
    /// half_layers is tested first, so it wins if both flags are set. The portal level below
    /// follows the same order and is always ten times this one.
    /// </summary>
    public static int elevatorUnlockLevel => GameABTest.half_layers ? 50 : GameABTest.quareter_layers ? 25 : 100;
    public static int portalUnlockLevel => GameABTest.half_layers ? 500 : GameABTest.quareter_layers ? 250 : 1000;

    public bool elevatorUnlocked => dugDepth >= elevatorUnlockLevel;
    public bool portalUnlocked => dugDepth >= portalUnlockLevel;

    /// <summary>
    /// The block type comes from the number of the top layer, layerCount - 4: at layerCount 20 that
    /// is layer 16. Below 5 there is no such layer yet, so the type is Normal.
    /// </summary>
    public BlockLayerType TopLayerBlockType =>
        layerCount < 5 ? BlockLayerType.Normal : BlockLayers.GetBlockLayerType(sequence, layerCount - 4);

    /// <summary>
    /// What TopLayerBlockType gave one layer earlier, 15 at layerCount 20. PoseBlockLayerSign
    /// compares the two to find where a run begins.
    /// </summary>
    public BlockLayerType LastTopLayerBlockType =>
        layerCount < 6 ? BlockLayerType.Normal : BlockLayers.GetBlockLayerType(sequence, layerCount - 5);

    /// <summary>
    /// With curr false the search is in the layer being dug, not the one beneath it.
    /// </summary>
    public MapDestructable? FindDestructable(int id, bool curr) =>
        (curr ? currentLayer : previousLayer).FindDestructable(id);

    public bool IsCurrentLayer(MapLayer layer) => layer == currentLayer;

    public float ElevatorTripTime(float dist) => elevator.TripTime(dist);

    /// <summary>
    /// Blocks call this before setting up each nugget and ignore the result; the call matters
    /// because an override may change nuggetValue and nuggetColor for that ball.
    /// </summary>
    public virtual int GetNuggetValue() => nuggetValue;

    public virtual bool IsPlayerDigging() => true;

    /// <summary>
    /// EnableElevator asks this before it takes away the ladder; false keeps the ladder in place.
    /// </summary>
    public virtual bool CanRemoveElevator() => true;

    public virtual void DigNotification() { }

    public virtual void CheckBlockLayerTutorial3() { }

    public virtual bool CheckSomeAiCanDigSpecialTopLayer() => false;

    /// <summary>Where a ray straight down from the port meets the blocks or the ground.</summary>
    public Vector3 PortBottom() =>
        Physics.Raycast(portPosition, -Vector3.UnitY, out var hit, float.PositiveInfinity, World.landMask) ? hit.point : portPosition;

    /// <summary>
    /// Shows the ladder only if permission was given. Unlocked gives that permission but does not
    /// show the ladder itself.
    /// </summary>
    public void EnableLadder()
    {
        if (enableLadder)
            ShowLadder();
    }

    public void Unlocked()
    {
        enableLadder = true;
        Level.lastUnlockedTile = sequence;
    }
}
