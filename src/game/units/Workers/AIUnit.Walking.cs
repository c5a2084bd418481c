/*
 * Advances a worker by one frame. Move checks in a fixed order whether the worker is simulated,
 * paused, on the elevator, selling or walking, and only the last case reaches WalkStep. WalkStep
 * heads for targetPoint, the waypoint of path at wayPoint, and changes way when a load is full, a
 * route ends or the body is blocked. The rest of the class shares these fields, so code that
 * changes way must also bring path, points, wayPoint and targetPoint into line.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The worker's step: visibility, pauses, rides, sales, and walking its route from waypoint to waypoint.
public sealed partial class AIUnit
{
    public override void Move(float deltaTime, ReadOnlySpan<Plane> planes)
    {
        if (CompetitionManager.IsCompetition || !working)
            return;
        if (sleeping && !sleepwalker)
        {
            SimulationStep(deltaTime);
            return;
        }

        // Without a renderer or planes the worker counts as seen, so its ticks and animation go
        // on.
        var seen = renderer == null || planes.Length == 0 || Camera.TestPlanesAABB(planes, SeenBounds(renderer));
        if (seen != effects)
        {
            effects = seen;
            if (animator != null)
                animator.enabled = seen;
        }
        if (effects)
            Tick(deltaTime);

        if (paused)
        {
            AdjustCanvas();
            // The wait beside a blocked layer has to end from here, because a paused worker
            // doesn't get as far as WalkStep. A non-null hole also proves that tileValue is set.
            if (way == wayOut && hole is { } h && World.level.player.currentHole == h
                && (World.level.IsPlayerInHole(tileValue!) || h.CheckSomeAiCanDigSpecialTopLayer()))
                EndHoldBlocking();
            return;
        }
        if (elevator != null)
        {
            if (elevatorReady)
                ElevatorMove(deltaTime);
            AdjustCanvas();
            return;
        }
        if (keepSelling)
        {
            if (walking)
                Stop();
            return;
        }
        WalkStep(deltaTime);
    }

    // The body and the name over it: a worker at the bottom edge of the view still shows its name, which must keep
    // facing the camera while the body turns below the edge.
    private Bounds SeenBounds(MeshRenderer body) =>
        canvasTr != null && canvasTr.gameObject.activeInHierarchy ? body.worldBounds.Encapsulate(canvasTr.position) : body.worldBounds;

    private void WalkStep(float deltaTime)
    {
        // A sleepwalker turned back to mining (a portal sold its load, or its delivery was blocked) never reaches the
        // end of its walk: it falls asleep where it is.
        if (sleepwalker && way != wayDeliver)
        {
            StopSleepwalk();
            if (sleeping)
                return;
        }
        // While stuck counts down, a full worker goes on mining, so a blocked delivery isn't tried
        // again at once. wayPoint restarts at 0 because it was an index into the mining loop.
        if (way == wayMine && !keepDigging && stuck == 0 && collected >= maxNuggets)
        {
            ReleaseJackhammer(tileValue!);
            way = wayDeliver;
            wayPoint = 0;
            if (!goToPortal)
            {
                // The selling point moves with the plot's sales: to the cart once it is bought.
                var route = workOnMonument ? monument : sell;
                route.GetPoints();
                path = route.points;
                points = path.Count;
                if (points > 0)
                    targetPoint = path[0];
            }
            else
                targetPoint = portalPosition;
        }

        var here = trans.position;
        var flat = new Vector3(here.X, 0, here.Z);
        // Measured from height 0, so a waypoint on the ground plane is reached however deep the
        // worker stands.
        var distance = Vector3.Distance(flat, targetPoint);
        if (distance < turnDistance)
        {
            if (stopOnDestiny)
            {
                // Clearing the flag first lets the next WalkTo remember a waypoint again. wayPoint
                // is left alone, so the route goes on where it broke off.
                stopOnDestiny = false;
                Stop();
                Pause();
                targetPoint = oldTargetPoint;
                FaceTowards(targetPoint);
                return;
            }
            if (sleepwalker && way == wayDeliver && wayPoint == sleepwalkEndPoint)
            {
                StopSleepwalk();
                if (sleeping)
                    return;
            }
            if (kinematic)
            {
                SetPhysics(true);
                SetAnimSpeed(normalAnimSpeed);
            }
            wayPoint += 1;
            // The swap set up by WorkOnMonument happens here, joining the other route at its point
            // 2. An emptied worker drops the swap and finishes its present route.
            if (deliverPathChanged && wayPoint == turnPoint)
            {
                deliverPathChanged = false;
                if (collected > 0)
                {
                    path = turnPath;
                    points = path.Count;
                    wayPoint = 2;
                }
            }
            if (wayPoint >= points)
            {
                // A worker on its way out stays at the end of its route, with wayPoint equal to
                // points. On the other ways the mining loop starts over from 0.
                if (way == wayOut)
                {
                    Pause();
                    foreach (var f in new[] { "ClimbDown", "ClimbUp", "Dig", "Walk" })
                        SetFlag(f, false);
                    trans.rotation = Rotations.LookRotation(-Vector3.UnitZ);
                    AdjustCanvas();
                    return;
                }
                if (way != wayMine)
                    way = wayMine;
                wayPoint = 0;
                SelectPath();
                points = path.Count;
            }
            if (points == 0)
                return;
            targetPoint = path[wayPoint];
            distance = Vector3.Distance(flat, targetPoint);
            // Avoids dividing by zero below. Further than turnDistance from the target, the
            // distance can't be zero.
            if (distance <= 0)
                return;
        }

        // Unit length, since distance was taken over these same three components. From (1, 5, 1)
        // to (4, 0, 5) the distance is 5 and the direction (0.6, 0, 0.8).
        direction = new Vector3(targetPoint.X - here.X, targetPoint.Y, targetPoint.Z - here.Z) / distance;
        if (Move(deltaTime, true))
        {
            if (stuck > 0)
                stuck -= 1;
        }
        else if (kinematic)
        {
            SetPhysics(true);
            return;
        }
        else
        {
            // Counts successful steps, not seconds: 50 moves must succeed before a full load may
            // leave again. A blocked miner tries the next waypoint, a blocked deliverer returns to
            // the loop, and on other ways the worker keeps its target.
            stuck = stuckSteps;
            if (way == wayMine)
                NextWayPoint();
            else if (way == wayDeliver)
            {
                way = wayMine;
                wayPoint = 0;
                SelectPath();
                points = path.Count;
                if (points > 0)
                    targetPoint = path[0];
            }
        }
        CheckLadder();
        AdjustCanvas();
        JackhammerStep();
    }

    /// <summary>A worker back on its mining loop while on a ladder heads down again, to the loop's start.</summary>
    public void CheckLadder()
    {
        if (way != wayMine || ladder == 0)
            return;
        if (ladder == 1)
            ladder = -1;
        // Repeated after each full step, so the loop's start stays the target for as long as the
        // worker is on the ladder.
        if (mine.points.Count > 0)
            targetPoint = mine.points[0];
    }

    private void FaceTowards(Vector3 point)
    {
        var d = new Vector3(point.X - trans.position.X, 0, point.Z - trans.position.Z);
        // Normalizing a zero vector gives NaN, so a point closer than 0.0001 on the plan leaves
        // the rotation as it is.
        if (d.LengthSquared() > 1e-8f)
            trans.rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }
}
