using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Everything that walks and digs: the player and the hired workers. It is bought like any unlockable, walks on the
/// ground and the pit floor with a probe that looks one step ahead, climbs ladders, rides elevators and carries the
/// nuggets it picks up in a basket on its back.
/// </summary>
public abstract partial class UnitController : Unlockable
{
    public const float playerFallDistance = 0.91f;
    public const float climbAnimSpeed = 4f;
    public const float normalAnimSpeed = 1f;
    public const float ladderEngageTime = 0.2f;
    public const float ladderMaxWaitTime = 0.25f;
    public const float collectTime = 0.2f;
    public const float collectTimeMagnet = 0.5f;
    public const float walkShovelTime = 0.25f;
    public const float minLadderUpAngle = 0.9f;
    public const float minLadderDnAngle = 0.25f;
    public const float climbStopTime = 0.5f;
    public const float elevatorBrakeDist = 10f;
    public const float soldNuggetMsgScale = 0.2f;
    public const float sellExtraDelay = 0.02f;

    private const float noDirection = 1e-5f;

    private sealed class Statics
    {
        public float boostValue = 1f;
    }

    private static Statics shared => Run.Locals<Statics>();

    /// <summary>The pets' sale multiplier, applied to every unit's sales.</summary>
    public static float boostValue => shared.boostValue;

    public int id;
    public bool keepShovelVisible;
    public bool hideBasket;
    public bool dropNuggets;
    public float walkSpeed = 2f;
    public float climbSpeed = 2f;
    public int maxNuggets = 20;
    public bool keepDigging;
    public Vector3 detectorPosition;
    public float detectorRadius = 0.15f;
    public int collectorGridX = 3;
    public int collectorGridZ = 2;
    public ShovelLevelsSO? shovelLevels;
    public Animator? animator;
    public required Transform detectorBase;
    public required Transform collector;
    public required Transform collectPoint;
    public GameObject? shovel;
    public GameObject? basket;
    public MeshRenderer? shovelRenderer;

    protected int shovelLevelValue;
    public bool working;
    public int way;
    public int wayPoint;
    public Vector3 direction;
    public readonly List<Nugget> nuggets = [];
    public int levelProgress;
    public uint flags;
    public int speedLevel;
    public int pickupLevel;
    public int luckLevel;
    public float originalWalkSpeed;
    public float originalClimbSpeed;
    public int tileId = -1;
    public bool restored;
    public bool touch;
    public bool keepSelling;
    public Action Walk = null!;

    protected RaycastHit groundHit;
    protected readonly Collider[] wallBuffer = new Collider[1];
    protected float digTime;
    protected float collectY;
    protected float collectZ;
    protected int collectorLevelBalls;
    protected float fallDistance;
    protected readonly List<DropNugget> drops = [];
    protected Transform trans = null!;
    protected Rigidbody? body;
    protected Collider? bodyCollider;

    private int collectedValue;
    private bool effectsValue = true;
    private bool workOnMonumentValue;
    private bool isPlayerValue;

    public int collected
    {
        get => collectedValue;
        set => collectedValue = value;
    }

    /// <summary>Whether the unit is shown and animated; workers of a sleeping tile turn it off.</summary>
    public bool effects
    {
        get => effectsValue;
        set => effectsValue = value;
    }

    public bool workOnMonument
    {
        get => workOnMonumentValue;
        set => workOnMonumentValue = value;
    }

    public bool isPlayer
    {
        get => isPlayerValue;
        set => isPlayerValue = value;
    }

    public virtual int shovelLevel => shovelLevelValue;

    public virtual float WalkSpeed => walkSpeed;

    public Transform lead => trans;
    public new Vector3 position => trans.position;
    public Vector3 forward => trans.forward;
    public int TileId => tileId;
    public bool portTransition => ladder != 0 || elevatorDir != 0;
    public bool isSelling => keepSelling;
    public bool hasNuggets => collectedValue > 0;

    public bool isBought => debt <= 0;

    protected override void Awake()
    {
        effectsValue = true;
        trans = transform;
        body = GetComponent<Rigidbody>();
        bodyCollider = GetComponent<Collider>();
        collectY = collectPoint.localPosition.Y;
        collectZ = collectPoint.localPosition.Z;
        ladder = 0;
        digTime = 0;
        originalWalkSpeed = walkSpeed;
        originalClimbSpeed = climbSpeed;
        collectorLevelBalls = collectorGridX * collectorGridZ;
        fallDistance = this is PlayerController ? playerFallDistance : float.PositiveInfinity;
        Walk = DoWalk;
    }

    protected override void OnEnable() => Level.RegisterUnit(this);

    protected override void OnDisable() => Level.UnregisterUnit(this);

    /// <summary>The per-step entry; <paramref name="planes"/> is empty when the player is the only unit.</summary>
    public abstract void Move(float deltaTime, ReadOnlySpan<Plane> planes);

    public virtual void EnteredLadder(int dir) { }

    public virtual void ExitedLadder(int dir) { }

    public virtual bool CanEnterElevator() => true;

    public virtual bool CanEnterPort(bool up) => false;

    public virtual void EnteredElevator() => touch = false;

    public virtual void ExitedElevator()
    {
        elevator = null;
        touch = true;
    }

    public virtual void AdjustCanvas() { }

    public virtual bool CanCollectNugget() => keepDigging || collectedValue < maxNuggets;

    public virtual void UpdateNuggetCounter() { }

    public virtual void StartedSelling() { }

    public virtual void SaleFinished() { }

    public virtual void StartWorking()
    {
        originalWalkSpeed = walkSpeed;
        originalClimbSpeed = climbSpeed;
        PrepareShovel();
    }

    public virtual void BlockBroken() { }

    public virtual void EmptyBasket() { }

    public virtual bool DroppedEverything() => collectedValue == 0;

    public virtual void LeaveMinecartZone() { }

    public virtual bool CanDigBlockLayer(BlockLayerType pType, bool pUseTool, bool pPossibility) => true;

    public abstract void AttachJackhammer(BlockLayerType pType, MapTile pMapTile);

    public abstract void ReleaseJackhammer(MapTile pMapTile);

    /// <summary>Sets the pets' sale multiplier that every unit's sales apply.</summary>
    public static void SetValueBoost(float boost) => shared.boostValue = boost;

    public void DoWalk() => animator?.SetBool("Walk", true);

    public void Stop() => animator?.SetBool("Walk", false);

    protected bool walking => animator != null && animator.GetBool("Walk");

    protected void SetAnimSpeed(float speed)
    {
        if (animator != null)
            animator.speed = speed;
    }

    protected void SetFlag(string flag, bool on) => animator?.SetBool(flag, on);

    // On a ladder or a platform the unit is carried: its body leaves the blocks and walls alone until it is off
    // again. The body is always kinematic, since the unit's script places it, so only the collider goes.
    protected void SetCarried(bool carried)
    {
        if (bodyCollider != null)
            bodyCollider.enabled = !carried;
    }

    private static bool TooShort(Vector3 v) => v.LengthSquared() <= noDirection * noDirection;
}
