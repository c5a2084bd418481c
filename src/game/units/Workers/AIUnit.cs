/*
 * Holds a worker's state and the calls that hire, upgrade, pause and redirect it. StartWorking
 * runs Unlock, which records the base speeds and picks the route, and then applies the level's
 * bonuses. Speeds form a chain: the ref values are the base, the original values add the level,
 * and walkSpeed and climbSpeed add the doubling. Routes work through way, path, points, wayPoint
 * and targetPoint, which the walking code reads each step. Changes to speed, load or destination
 * while asleep call CalcSimulationTime again, because the cycle depends on them.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A worker hired for one tile. It walks its tile's routes by way number (0 in, 1 the mining loop, 2 out to sell or
/// deliver, 3 out to wait beside a layer nobody can dig, 4 back in), and while its hole sleeps it is a cycle timer.
/// </summary>
public sealed partial class AIUnit : UnitController
{
    /// <summary>
    /// A waypoint counts as reached within this distance, so the body needn't land on it exactly.
    /// </summary>
    public const float turnDistance = 0.25f;
    public const float nuggetsPerMeter = 0.46f;
    public const float awakeTime = 2f;
    public const float interferenceProbability = 0.5f;
    public const float interferenceAmount = 5f;
    public const int stuckSteps = 50;

    public const int wayEnter = 0;
    public const int wayMine = 1;
    public const int wayDeliver = 2;
    public const int wayOut = 3;
    public const int wayIn = 4;

    public new string name = "";
    public string descrip = "";
    public required Way enter;
    public required Way mine;
    public required Way sell;
    public required Way monument;
    public required Way blockingWayOut;
    public required Way blockWayIn;
    public int sleepwalkBeginPoint = 1;
    public int sleepwalkEndPoint = 3;
    public int speedBoostPerLevel = 2;
    public int extraNuggetsPerLevel = 1;
    public MeshRenderer? renderer;
    public GameObject? model;
    public Canvas? canvas;
    public Label? nameInfo;
    public GameObject? trail;
    public NuggetCollector? nuggetCollector;
    public VariableBoolSO minecartSystem = new();
    public GameObject? goldArmBand;
    public GameObject? gemArmBand;
    public GameObject? goldJackhammer;
    public GameObject? gemJackhammer;

    public bool sleeping;
    public int stuck;
    public List<Vector3> path = [];
    public int points;
    public Vector3 targetPoint;
    public Vector3 portalPosition;
    public bool goToPortal;
    public float pitHeight;
    public float ladderTime;
    public float mineTime;
    public float simulationTime;
    public float simulationStep;
    public int simulationPoints;
    /// <summary>
    /// The walk speed parked while the worker waits for its delayed start, when walkSpeed is 0.
    /// </summary>
    public float tspeed;
    public float refWalkSpeed;
    public float refClimbSpeed;
    public float gemProbability;
    public Transform? camTrans;
    public Transform? canvasTr;
    public bool deliverPathChanged;
    public int turnPoint;
    public List<Vector3> turnPath = [];
    public bool paused;
    public bool sleepwalker;
    public bool awakeOnSleepwalkEnd;
    public bool stopOnDestiny;
    public Vector3 oldTargetPoint;
    public bool blocking;
    /// <summary>The body is out of the physics: placed by the simulation, touching nothing.</summary>
    public bool kinematic;

    private MapTile? tileValue;

    public MapTile? tile => tileValue;

    public bool ownGoldJackhammer { get; private set; }
    public bool ownGemJackhammer { get; private set; }
    public bool needGoldJackhammer { get; private set; }
    public bool needGemJackhammer { get; private set; }
    public bool releaseGoldJackhammer { get; private set; }
    public bool releaseGemJackhammer { get; private set; }

    public bool hasGoldArmBand => level >= GameABTest.GoldLayerUpgradeLvl && GameABTest.BlockLayerEnable;
    public bool hasGemArmBand => level >= GameABTest.GemLayerUpgradeLvl && GameABTest.BlockLayerEnable;

    /// <summary>The hole of the worker's tile, when it has workers.</summary>
    private DigHoleWithWorkers? hole => tileValue?.hole as DigHoleWithWorkers;

    /// <summary>
    /// The modifiers are percentages for speed but whole nuggets for load: a SpeedModifier of 10
    /// multiplies both speeds by 1.1, and a CapacityModifier of 10 adds 10 to maxNuggets.
    /// </summary>
    protected override void Awake()
    {
        if (GameABTest.RebalanceEnable)
        {
            maxNuggets += GameABTest.CapacityModifier;
            walkSpeed *= (100 + GameABTest.SpeedModifier) / 100f;
            climbSpeed *= (100 + GameABTest.SpeedModifier) / 100f;
        }
        base.Awake();
    }

    /// <summary>
    /// Call before Unlock, which skips the shovel level and the tile's own notice when no tile is
    /// set.
    /// </summary>
    public void SetTile(MapTile tl)
    {
        tileValue = tl;
        tileId = tl.sequence;
        minecartSystem = tl.minecartSystem;
    }

    /// <summary>
    /// The level goes up first because the speed boost and the arm bands read it, and the sleeping
    /// cycle is worked out after both speed and load have changed.
    /// </summary>
    public override void Upgrade()
    {
        level += 1;
        LevelSpeedBoost();
        maxNuggets += extraNuggetsPerLevel;
        if (sleeping && tileValue != null)
            CalcSimulationTime(tileValue.pitFloor);
        World.level.UnitUpgraded();
        SetArmBand();
    }

    /// <summary>
    /// Makes the worker live at its saved way and waypoint. It must run before LevelSpeedBoost,
    /// which multiplies the ref speeds recorded here.
    /// </summary>
    public override void Unlock()
    {
        if (canvas != null)
        {
            canvas.worldCamera = gv.coreOrNull?.mainCamera;
            canvas.gameObject.SetActive(true);
        }
        camTrans = gv.coreOrNull?.mainCamera?.transform;
        canvasTr = canvas?.transform;
        if (nameInfo != null)
            nameInfo.text = name;
        gameObject.name = name;
        // walkSpeed and climbSpeed must still be free of level and doubling here, or those would
        // be counted twice.
        refWalkSpeed = walkSpeed;
        refClimbSpeed = climbSpeed;
        SetPhysics(true);
        touch = true;
        working = true;
        if (tileValue != null)
        {
            UpgradeShovelPower(tileValue.shovelLevel);
            tileValue.UnitUnlocked(this);
        }
        model?.SetActive(true);
        CheckLadder();
        SelectPath();
        points = path.Count;
        // Saved on its way out to wait beside a layer nobody can dig, or already waiting there, the worker comes
        // back waiting: it walks on to its spot and stands there until someone can dig the layer.
        if (way == wayOut && points > 0)
        {
            blocking = true;
            // A worker that had arrived has wayPoint equal to points, as 4 of 4. It goes back to
            // the last point, 3, since the range check below would otherwise send it to the
            // route's start.
            if (wayPoint >= points)
                wayPoint = points - 1;
        }
        if (wayPoint < 0 || wayPoint >= points)
            wayPoint = 0;
        if (points > 0)
            targetPoint = path[wayPoint];
        simulationPoints = mine.points.Count;
        World.level.player.AllowDoubleSpeed();
        if (World.level.doubleSpeed)
            DoubleSpeed(true);
    }

    public override void StartWorking()
    {
        base.StartWorking();
        Unlock();
        // Adds the bonus of all levels at once, where Upgrade adds one level's share: at level 3
        // with 1 extra nugget per level, the load grows by 3.
        maxNuggets += extraNuggetsPerLevel * level;
        LevelSpeedBoost();
        // Workers restored to their places, asleep or without a tile skip the staggered start.
        if (World.current.restoreUnitPositions || sleeping || tileValue == null)
            return;
        tspeed = walkSpeed;
        walkSpeed = 0;
        effects = true;
        if (animator != null)
            animator.enabled = true;
        // Each start pushes the tile's time on by awakeTime, so workers started together set off
        // one after another: from 0 the delays are 0, 2 and 4.
        Invoke(StartWorkingDelayed, tileValue.unitAwakeTime);
        tileValue.unitAwakeTime += awakeTime;
        SetArmBand();
    }

    /// <summary>
    /// Sets the speeds from the original values instead of tspeed, so an upgrade made during the
    /// wait counts.
    /// </summary>
    private void StartWorkingDelayed() => DoubleSpeed(World.level.doubleSpeed);

    public override void AdjustCanvas()
    {
        if (effects && canvasTr != null && camTrans != null)
            canvasTr.rotation = Rotations.LookRotation(camTrans.forward);
    }

    public override void SaleFinished()
    {
        // With minecarts a worker keeps standing until its whole load is gone.
        if (minecartSystem.value && collected > 0)
            return;
        Walk();
    }

    /// <summary>
    /// Returns false when a load remains under the minecart system, and the worker then stands
    /// paused. Otherwise it walks on and the result is true. Only the minecart case moves to the
    /// next waypoint here.
    /// </summary>
    public override bool DroppedEverything()
    {
        if (minecartSystem.value)
        {
            if (collected > 0)
            {
                Pause();
                Stop();
                return false;
            }
            NextWayPoint();
        }
        SaleFinished();
        return true;
    }

    public override void LeaveMinecartZone()
    {
        stopOnDestiny = false;
        paused = false;
        Walk();
    }

    /// <summary>A one-off walk, as to a place in a minecart queue; a second call keeps the first remembered waypoint.</summary>
    public void WalkTo(Vector3 point)
    {
        // Without this test a second call would store the first one-off point as the one to return
        // to, and the route's waypoint would be lost.
        if (!stopOnDestiny)
        {
            oldTargetPoint = targetPoint;
            stopOnDestiny = true;
        }
        targetPoint = point;
        paused = false;
        Walk();
    }

    public void Pause() => paused = true;

    /// <summary>
    /// The way may have changed during the pause, so the route is picked again. The waypoint is
    /// kept if the route still has it, and is otherwise set to 0.
    /// </summary>
    public void Resume()
    {
        paused = false;
        SelectPath();
        points = path.Count;
        if (wayPoint < 0 || wayPoint >= points)
            wayPoint = 0;
        if (points > 0)
            targetPoint = path[wayPoint];
    }

    /// <summary>
    /// Sets path alone. Callers must then refresh points, check wayPoint against it and set
    /// targetPoint. A way outside the five known ones keeps the present path.
    /// </summary>
    public void SelectPath()
    {
        path = way switch
        {
            wayEnter => enter.points,
            wayMine => mine.points,
            wayDeliver => workOnMonument ? monument.points : sell.points,
            wayOut => blockingWayOut.points,
            wayIn => blockWayIn.points,
            _ => path,
        };
    }

    public void GoToPortal(Vector3 pos)
    {
        // The height is dropped because WalkStep measures distance from height 0.
        portalPosition = new Vector3(pos.X, 0, pos.Z);
        goToPortal = true;
    }

    /// <summary>Called by the portal when the worker reached it: back to the mining loop's start.</summary>
    public void GoBackToWork()
    {
        way = wayMine;
        wayPoint = 0;
        path = mine.points;
        points = path.Count;
        if (points > 0)
            targetPoint = path[0];
    }

    /// <summary>Called by the stall: on to the next waypoint.</summary>
    public void SkipPoint() => NextWayPoint();

    /// <summary>
    /// Changes where loads go. A delivery under way is redirected through turnPoint and turnPath,
    /// which WalkStep acts on.
    /// </summary>
    public void WorkOnMonument(bool sw)
    {
        workOnMonument = sw;
        if (sleeping && tileValue != null)
            CalcSimulationTime(tileValue.pitFloor);
        // Nothing to redirect here: the next delivery picks its route by workOnMonument when it
        // sets out.
        if (!effects || way != wayDeliver || collected == 0)
            return;
        // Early on, the swap comes at point 2; later, at the third point from the end. With 8
        // points, a worker at 4 swaps when wayPoint becomes 5, while one at 6 is past it and
        // finishes its route.
        turnPoint = wayPoint > 1 ? points - 3 : 2;
        // Compares the list objects, not their points, so path must be the very list that the
        // route holds.
        turnPath = path == monument.points ? sell.points : monument.points;
        deliverPathChanged = wayPoint < turnPoint;
    }

    /// <summary>
    /// Works from the original speeds, so calling it twice with the same value doesn't double
    /// twice.
    /// </summary>
    public void DoubleSpeed(bool enable)
    {
        walkSpeed = enable ? originalWalkSpeed * 2 : originalWalkSpeed;
        climbSpeed = enable ? originalClimbSpeed * 2 : originalClimbSpeed;
        trail?.SetActive(enable);
        if (sleeping && tileValue != null)
            CalcSimulationTime(tileValue.pitFloor);
    }

    /// <summary>
    /// Starts from the ref speeds each time, so boosts don't compound. At level 5 with 2 percent
    /// per level the boost is 1.1: a base of 2 becomes 2.2, or 4.4 at double speed.
    /// </summary>
    public void LevelSpeedBoost()
    {
        var boost = 1 + speedBoostPerLevel * level / 100f;
        originalWalkSpeed = refWalkSpeed * boost;
        originalClimbSpeed = refClimbSpeed * boost;
        var mul = World.level.doubleSpeed ? 2 : 1;
        // A worker still waiting for its delayed start keeps its walk speed parked until then.
        if (walkSpeed == 0 && tspeed > 0)
            tspeed = originalWalkSpeed * mul;
        else
            walkSpeed = originalWalkSpeed * mul;
        climbSpeed = originalClimbSpeed * mul;
    }

    /// <summary>The level shown in the worker's window: empty until it is hired.</summary>
    public string Level() => cost > payed ? "" : (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int UpgradeMaxLoad() => maxNuggets;

    /// <summary>
    /// The bonus in percent, 8 at level 4 with 2 per level. It stays 0 until Unlock has recorded a
    /// base speed.
    /// </summary>
    public int UpgradeSpeed() => refWalkSpeed == 0 ? 0 : speedBoostPerLevel * level;

    public void SetArmBand()
    {
        if (!GameABTest.BlockLayerEnable)
            return;
        goldArmBand?.SetActive(hasGoldArmBand);
        gemArmBand?.SetActive(hasGemArmBand);
    }

    /// <summary>Switches the body into the physics (collider on) or out of it.</summary>
    private void SetPhysics(bool on)
    {
        kinematic = !on;
        SetCarried(!on);
    }

    /// <summary>
    /// Wraps to the start of the same route without changing way, unlike reaching a route's end in
    /// WalkStep. On an empty route targetPoint stays as it was.
    /// </summary>
    private void NextWayPoint()
    {
        wayPoint += 1;
        if (wayPoint >= points)
            wayPoint = 0;
        if (points > 0)
            targetPoint = path[wayPoint];
    }
}
