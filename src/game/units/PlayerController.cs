/*
 * Holds the player's tuning values, the state its other methods share, and its start and end.
 * Awake registers the instance as current, saves the starting level and basket figures and binds
 * the labels, so it must run before StartWorking, which rebuilds the grown figures from the saved
 * ones. Play then settles a level already earned and starts the pad, boosters and onboarding.
 * Steering, riding and level-up code work on the same fields, such as onPitFloor.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The pack status that steers the guide and the pack-full notice.</summary>
public enum Status
{
    Empty = 0,
    Mining = 1,
    Full = 2,
}

/// <summary>
/// The touch-steered digger. It walks where the finger drags, digs the pit floor it stands on, levels up as it
/// breaks blocks and carries a basket that grows with its level.
/// </summary>
public sealed partial class PlayerController : UnitController
{
    public const float belowGround = -0.1f;
    public const float scooterMountTime = 0.2f;
    public const float scaleTime = 0.2f;
    public const float focusOnMoveTime = 0.5f;
    public const float focusOnTime = 3f;
    public const float elevatorZoomDist = 60f;
    public const float zoomDistance = 5f;
    public const float elevatorDisableTime = 2f;
    public const float rotateTime = 0.2f;
    /// <summary>
    /// Compared with the Z of a unit direction: 0.7071 is about cos 45°, so going up needs steering
    /// within 45 degrees of straight up, while the 0.5 below allows 60 degrees for going down.
    /// </summary>
    public const float ladderEnterAngleUp = 0.7071f;
    public const float ladderEnterAngleDown = 0.5f;

    /// <summary>
    /// Marks that no drag has an anchor yet: Steer replaces it with the first touch position, and
    /// TouchOff puts it back.
    /// </summary>
    private static readonly Vector2 noAnchor = new(-1, -1);

    private sealed class Statics
    {
        public PlayerController? current;
    }

    private static Statics s => Run.Locals<Statics>();

    /// <summary>The player of the loaded level, if any.</summary>
    public static PlayerController? current => s.current;

    public int levelUpBlocks = 250;
    public float levelUpBlockIncrease = 0.1f;
    public int levelUpBalls = 3;
    public int speedBoostPerLevel = 1;
    public float bigSize = 1.5f;
    public Vector3 followOffsetSurface = new(0, 8, -11);
    public Vector3 followOffsetPit = new(0, 7.5f, -10.5f);
    public required Transform pivot;
    public required CameraFollow camFollower;
    public PriceFormulaSO? upgradePriceFormula;
    public NuggetCollector? nuggetCollector;
    public ParticleSystem? particles;
    public ParticleSystem? upgradeParticles;

    public DigHole? currentHole;
    public Camera? mainCamera;
    public Vector2 screenPosition;
    public bool hasDestination;
    public Status status;
    /// <summary>
    /// Negative infinity lets the first ride pass the two-second wait in CanEnterElevator.
    /// </summary>
    public double elevatorExited = double.NegativeInfinity;
    public Vector2 anchor = noAnchor;
    public bool onPitFloor;
    public bool normalSpeed = true;
    public bool isGiant;
    public float restBoost;
    public bool ballsIntoGemsEnabled;
    public bool canUseDoubleSpeed;
    /// <summary>
    /// Ungrown values from which StartWorking replays the levels; growing the current figures again
    /// would count levels twice.
    /// </summary>
    private float baseLevelUpBlocks;
    private int baseMaxNuggets;

    /// <summary>
    /// Doubles for a giant without touching maxNuggets, so a basket of 10 holds 20 and falls back
    /// to 10 afterwards.
    /// </summary>
    public int MaxNuggets => isGiant ? maxNuggets * 2 : maxNuggets;

    public override float WalkSpeed => isGiant ? walkSpeed * 1.3f : walkSpeed;

    public float speed => WalkSpeed;
    public bool unlimited => keepDigging;
    public bool isBelowGround => trans.position.Y < belowGround;
    public bool PlayerInHole => isBelowGround;
    public bool inPit => isBelowGround;
    public bool isDigging => onPitFloor;
    public bool needToRest => restBoost == 0;
    public bool isFirstUpgrade => speedLevel == 0 && pickupLevel == 0 && luckLevel == 0 && shovelLevel == 0;
    public int firstUpgradePrice => (int)MathF.Floor(upgradePriceFormula?.basePrice ?? 0);

    protected override void Awake()
    {
        base.Awake();
        s.current = this;
        baseLevelUpBlocks = levelUpBlocks;
        baseMaxNuggets = maxNuggets;
        camFollower.Prepare(pivot, followOffsetSurface);
        working = true;
        anchor = noAnchor;
        mainCamera = gv.core.mainCamera;
        BindLabels(mainCamera);
    }

    protected override void OnDestroy()
    {
        // A newer player may have registered already, so the entry is cleared only if it is still
        // this one.
        if (s.current == this)
            s.current = null;
    }

    /// <summary>Starts the player once the level is set up.</summary>
    public void Play()
    {
        // Raises one level at most, without the popup, since EndLevelUp sets the progress back to
        // 0.
        if (levelProgress >= levelUpBlocks)
            EndLevelUp(false);
        normalSpeed = true;
        BindPad();
        BindBoosters();
        StartOnboarding();
    }

    public override void Unlock() { }

    public override void AttachJackhammer(BlockLayerType pType, MapTile pMapTile) { }

    public override void ReleaseJackhammer(MapTile pMapTile) { }

    /// <summary>The player may dig every block layer, with or without a jackhammer.</summary>
    public new bool CanDigBlockLayer(BlockLayerType pType, bool pUseTool, bool pPossibility) => true;

    /// <summary>
    /// Adds the position only; the player's rotation and scale do not count.
    /// </summary>
    public Vector3 LocalToWorld(Vector3 pos) => trans.position + pos;
}
