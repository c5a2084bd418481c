/*
 * Replaces a worker's walking with a clock while its hole sleeps, and turns the clock back into a
 * place when the hole wakes. GoToSleep converts the current position into simulationStep,
 * SimulationStep advances it, and WakeUp reads it to choose the pit, the ladder or the elevator.
 * All three rely on mineTime, ladderTime and pitHeight from CalcSimulationTime: a cycle runs from
 * 0 to mineTime in the pit, then spends half of ladderTime going up and half coming down. A
 * sleepwalk is the exception, in which the worker is visible although its hole sleeps; sleep and
 * wake requests made during it are only noted and take effect in StopSleepwalk.
 */
using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// While the hole sleeps the worker is a cycle timer: mining, going up loaded, coming back empty. Each finished
// cycle is one layer of the hole and one sale; waking puts the worker where its cycle says.
public sealed partial class AIUnit
{
    private Rng rand => gameObject.run.random;

    private void SimulationStep(float dt)
    {
        if (tileValue == null || hole is not { } h)
            return;
        // First choice is digging without a tool, which frees any jackhammer in hand; second is a
        // jackhammer held or owned by the tile. If neither works but another worker can dig the
        // layer, this one returns before its clock advances. Only when nobody can dig does it
        // raise the notice and go to wait.
        var type = h.TopLayerBlockType;
        if (CanDigBlockLayer(type, false, false))
            ReleaseJackhammer(tileValue);
        else if (CanDigBlockLayer(type, true, true))
            AttachJackhammer(type, tileValue);
        else
        {
            if (h.CheckSomeAiCanDigSpecialTopLayer())
                return;
            World.MainManager?.blockLayerNotifManager?.RaiseHoldBlock(this);
            MainUI.current?.OpenBlockLayerTutorialPopup(2, type, this);
            StartHoldBlocking();
            return;
        }
        if (type is BlockLayerType.Gem or BlockLayerType.Gold)
            World.MainManager?.blockLayerNotifManager?.RaiseHoldThrough(this);

        simulationStep += dt;
        if (simulationStep > simulationTime)
        {
            // At the end of a cycle the worker may be set back by a random amount instead of
            // finishing, so the layer and the sale come later.
            if (rand.value < interferenceProbability)
            {
                simulationStep -= rand.Range(0f, interferenceAmount);
                return;
            }
            // Subtracting keeps the overshoot for the next cycle: with a cycle of 10, a step of
            // 10.03 goes on from 0.03.
            simulationStep -= simulationTime;
            tileValue.SimulationLayerCompleted();
            ladder = 0;
            Deliver();
        }
        else if (simulationStep < mineTime && rand.value < gemProbability * dt)
            World.level.GemMined();
    }

    // A simulated basket goes to the monument first, then to the stall; on minecart tiles the worker shows itself
    // walking the load to the cart instead.
    private void Deliver()
    {
        var count = maxNuggets;
        if (workOnMonument && tileValue!.monument is { } mon)
        {
            // With 20 balls and 5 missing, the monument gets 5 and 15 go on to the stall. With 20
            // or more missing it takes the whole load and nothing is sold or walked to the cart.
            var missing = mon.missing;
            if (missing >= count)
            {
                mon.FillWithVirtualNuggets(count);
                return;
            }
            mon.FillWithVirtualNuggets(missing);
            count -= missing;
        }
        if (minecartSystem.value)
        {
            StartSleepwalk();
            return;
        }
        if (count > 0)
            World.level.SellVirtualNuggets(count, tileValue!.nuggetSellPrice, boostValue);
    }

    public void CalcSimulationTime(float depth)
    {
        if (tileValue == null)
            return;
        // The speed is a divisor below, so it falls back through tspeed and the original speed to
        // 1 and is never zero or negative.
        var s = walkSpeed > 0 ? walkSpeed : tspeed;
        if (s <= 0)
            s = originalWalkSpeed > 0 ? originalWalkSpeed : 1;
        // Depth is negative below ground, while pitHeight is the same distance as a positive
        // number.
        pitHeight = -depth;
        if (goToPortal)
            ladderTime = 0;
        else if (tileValue.elevatorUnlocked)
            ladderTime = 2 * tileValue.ElevatorTripTime(pitHeight);
        else
        {
            var d = workOnMonument ? monument.distance : minecartSystem.value ? 0 : sell.distance;
            // The whole trip out and back: with a route of 6, walking speed 2, a pit of 4 and
            // climbing speed 2, it is 3 + 4 = 7 seconds.
            ladderTime = d / s + 2 * pitHeight / climbSpeed;
        }
        // The balls are turned into the distance needed to gather them and then into time: 20
        // balls at 4 per metre and speed 2 take 2.5 seconds, plus the tile's extra time.
        mineTime = tileValue.VirtualDigExtraTime() + maxNuggets / nuggetsPerMeter / s;
        // A rate per second, since SimulationStep multiplies it by dt; a faster worker covers more
        // ground and finds more.
        gemProbability = s * World.level.gemProbability;
        simulationTime = mineTime + ladderTime;
    }

    public void GoToSleep(float depth, float xt)
    {
        if (sleepwalker)
        {
            // Cancels a wake-up noted earlier in this walk, so StopSleepwalk will put the worker
            // to sleep.
            awakeOnSleepwalkEnd = false;
            return;
        }
        // A worker already on this part of its delivery finishes the walk in view, keeping its
        // load, and sleeps when StopSleepwalk is called.
        if (way == wayDeliver && wayPoint <= sleepwalkEndPoint)
        {
            sleepwalker = true;
            sleeping = true;
            return;
        }
        if (sleeping || blocking)
            return;

        // The times must be fresh before the position is converted, because each branch below
        // scales by them.
        CalcSimulationTime(depth);
        Tween.Kill(this);
        foreach (var n in nuggets)
            n.Destroy();
        nuggets.Clear();
        // The count must go to zero with the balls: CollectVirtualNuggets creates only the
        // difference when the worker wakes.
        collected = 0;
        keepSelling = false;
        CancelDrops();

        if (way == wayMine)
        {
            var n = Math.Max(1, simulationPoints);
            // The share of the mining loop already walked becomes time: point 2 of 8 with a
            // mineTime of 12 gives 3. The floor of 1 on n avoids a division by zero.
            simulationStep = mineTime * wayPoint / n;
            // Adding the count before the remainder lets point 0 look back to the last point of
            // the loop.
            var prev = path.Count > 0 ? path[(wayPoint + path.Count - 1) % path.Count] : targetPoint;
            var leg = Vector3.Distance(prev, targetPoint) * (wayPoint == 0 ? 1f / n : 1f);
            simulationTime += rand.value * leg;
        }
        else if (elevator != null || ladder != 0)
        {
            // f is the depth as a share of the pit, 0 at the top and 1 at the floor. With mineTime
            // 10, ladderTime 8 and f 0.25, a worker going up stands at 10 + 3 = 13 and one coming
            // down at 14 + 1 = 15.
            var f = pitHeight > 0 ? Math.Clamp(-trans.position.Y / pitHeight, 0, 1) : 0;
            var up = elevator != null ? elevatorDir == 1 : ladder == 1;
            simulationStep = up ? mineTime + ladderTime / 2 * (1 - f) : mineTime + ladderTime / 2 + ladderTime / 2 * f;
        }
        else
        {
            // On the surface the worker is taken to be at the turn between going up and coming
            // down, moved by xt. One still entering is put near the start of the cycle instead, at
            // no more than a tenth of that time.
            simulationStep = mineTime + xt + ladderTime / 2;
            if (way == wayEnter)
                simulationStep *= rand.Range(0f, 0.1f);
        }

        if (elevator != null)
        {
            // The platform is let go before the references are cleared. This and the ladder reset
            // must stay below the conversion above, which reads both to tell up from down.
            elevatorPlatform?.Disengage();
            elevatorPlatform?.Release();
            elevatorPlatform = null;
            elevator = null;
            elevatorDir = 0;
            elevatorReady = false;
            touch = true;
        }
        ladder = 0;
        climb = false;
        effects = false;
        sleeping = true;
        stuck = 0;
        FallAsleep();
        if (exitDistance == 0)
            exitDistance = tileValue!.ladderExitDistance;
    }

    // Out of sight and out of the physics: no collider, animator, figure, label, shovel or basket.
    private void FallAsleep()
    {
        // WakeUp has to undo these steps: it switches the animator, figure and collector on
        // itself, while the basket returns only when CollectVirtualNuggets adds a ball.
        SetPhysics(false);
        if (animator != null)
            animator.enabled = false;
        ShowBody(false);
        ShowShovel(false);
        basket?.SetActive(false);
        nuggetCollector?.Enable(false);
    }

    public void StartSleepwalk()
    {
        sleepwalker = true;
        ShowBody(true);
        CollectVirtualNuggets(maxNuggets);
        way = wayDeliver;
        path = sell.points;
        points = path.Count;
        // The start is held inside the route, and the target is the point after it, or the same
        // point at the route's end: with 4 points, a start of 6 becomes 3 and the target stays 3.
        wayPoint = Math.Clamp(sleepwalkBeginPoint, 0, Math.Max(0, points - 1));
        if (points > 0)
        {
            MoveBody(path[wayPoint], 0);
            targetPoint = path[Math.Min(wayPoint + 1, points - 1)];
            wayPoint = Math.Min(wayPoint + 1, points - 1);
        }
        SetPhysics(true);
        ShowBody(true);
        effects = true;
        if (animator != null)
            animator.enabled = true;
        SetFlag("ClimbDown", false);
        SetFlag("ClimbUp", false);
        SetFlag("Dig", false);
        SetFlag("Walk", true);
    }

    public void StopSleepwalk()
    {
        sleepwalker = false;
        // The hole woke during the walk, so the worker simply carries on from here with its load
        // and route.
        if (awakeOnSleepwalkEnd)
        {
            awakeOnSleepwalkEnd = false;
            sleeping = false;
            return;
        }
        foreach (var n in nuggets)
            n.Destroy();
        nuggets.Clear();
        collected = 0;
        sleeping = true;
        stuck = 0;
        effects = false;
        FallAsleep();
        // The times it had when it set off may be from another depth, or never computed at all.
        if (tileValue != null)
            CalcSimulationTime(tileValue.pitFloor);
    }

    public void WakeUp(Elevator? elev, float depth)
    {
        if (sleepwalker)
        {
            // The worker is already visible and walking, so the wake-up is only noted; moving it
            // now would make it jump.
            awakeOnSleepwalkEnd = true;
            return;
        }
        if (!sleeping || tileValue == null)
            return;
        effects = true;
        if (animator != null)
            animator.enabled = true;
        // Shown before its basket is filled: balls put into a hidden basket would be switched off with it.
        ShowBody(true);

        var onPort = false;
        // Past mineTime the worker is on its trip, unless it uses the portal or the trip takes no
        // time; then it wakes in the pit.
        if (!goToPortal && simulationStep > mineTime && ladderTime > 0)
        {
            onPort = true;
            way = wayDeliver;
            ReleaseJackhammer(tileValue);
            pitHeight = -depth;
            path = workOnMonument ? monument.points : sell.points;
            points = path.Count;
            // a is the share of the trip done and b the depth as a share of the pit. With mineTime
            // 10 and ladderTime 8, step 13 gives a = 0.375 and b = 0.25 going up, and step 15
            // gives a = 0.625 and b = 0.25 coming down, which reverses the sum in GoToSleep.
            var a = (simulationStep - mineTime) / ladderTime;
            float b;
            if (a > 0.5f)
            {
                if (elev == null)
                {
                    ladder = -1;
                    SetFlag("ClimbDown", true);
                    SetFlag("ClimbUp", false);
                }
                else
                {
                    SetFlag("ClimbDown", false);
                    SetFlag("ClimbUp", false);
                    SetFlag("Walk", false);
                    elevatorDir = -1;
                }
                // On the way down the load is already delivered, so the basket is emptied and
                // hidden.
                foreach (var n in nuggets)
                    n.Destroy();
                nuggets.Clear();
                collected = 0;
                basket?.SetActive(false);
                wayPoint = points - 1;
                // GoToSleep can stretch simulationTime beyond mineTime + ladderTime, so a may pass
                // 1; the limit keeps the worker from landing below the pit floor.
                b = (MathF.Min(a, 1) - 0.5f) * 2;
            }
            else
            {
                if (elev == null)
                {
                    ladder = 1;
                    SetFlag("ClimbUp", true);
                }
                else
                {
                    SetFlag("ClimbDown", false);
                    SetFlag("ClimbUp", false);
                    SetFlag("Walk", false);
                    elevatorDir = 1;
                }
                wayPoint = 1;
                CollectVirtualNuggets(maxNuggets);
                b = 1 - 2 * a;
            }
            Stop();
            SetFlag("Dig", false);
            Transform detector;
            if (elev == null)
            {
                detector = tileValue.ladderDetector;
                trans.rotation = Rotations.LookRotation(detector.forward);
                SetAnimSpeed(climbAnimSpeed);
                climb = true;
                ladderAlignment = detector.forward;
                climbPointUp = tileValue.floorLevel + detectorRadius;
                climbPointDown = climbPointUp - DigHole.layerThickness * (tileValue.layerCount - 2);
                SetCarried(true);
            }
            else
            {
                detector = tileValue.elevatorDetector;
                trans.rotation = Rotations.LookRotation(elevatorDir == 1 ? detector.forward : -detector.forward);
                SetAnimSpeed(normalAnimSpeed);
                touch = false;
                elevator = elev;
                elevatorReady = true;
                elevatorTime = elev.TripTime(pitHeight);
                elevatorDistance = -tileValue.pitFloor;
                // Progress is measured from the top in both directions: a b of 0.25 on a 4 second
                // trip gives 1.
                elevatorProgress = b * elevatorTime;
                elevatorPlatform = elev.GetPlatform(this);
                SetCarried(true);
            }
            var p = detector.position;
            trans.position = new Vector3(p.X, -b * pitHeight, p.Z);
            kinematic = false;
        }
        else
        {
            SetPhysics(true);
            climb = false;
            SetAnimSpeed(normalAnimSpeed);
            ladder = 0;
            way = wayMine;
            path = mine.points;
            points = path.Count;
            // The share of mining done sets both the route point and the load, rounded up: 0.25
            // with 6 points and 20 balls gives point 2 and 5 balls.
            var a = mineTime > 0 ? simulationStep / mineTime : 0;
            wayPoint = (int)MathF.Ceiling(a * simulationPoints);
            CollectVirtualNuggets((int)MathF.Ceiling(a * maxNuggets));
            SetFlag("ClimbDown", false);
            SetFlag("ClimbUp", false);
        }

        nuggetCollector?.Enable(true);
        points = path.Count;
        // A finished loop, such as point 8 of 8, starts again at 0; this also catches the -1 that
        // an empty route gives above.
        if (wayPoint < 0 || wayPoint >= points)
            wayPoint = 0;
        if (points > 0)
            targetPoint = path[wayPoint];
        // A worker on a ladder or platform keeps the height set above, which Land would replace
        // with the ground's.
        if (!onPort)
            StartRoutine(Land(targetPoint));
        sleeping = false;
    }

    /// <summary>One frame after waking, sets the worker down on whatever lies under its target.</summary>
    public IEnumerator Land(Vector3 pos)
    {
        yield return null;
        if (Physics.Raycast(new Vector3(pos.X, 1, pos.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, World.landMask))
            MoveBody(hit.point, hit.point.Y);
    }

    /// <summary>Tops the basket up to <paramref name="ct"/> balls of the tile's colour and value.</summary>
    public void CollectVirtualNuggets(int ct)
    {
        if (tileValue == null)
            return;
        // Only tops up: with 5 in the basket a request for 20 adds 15, and a request for 5 or
        // fewer changes nothing.
        var missing = ct - collected;
        if (missing <= 0)
            return;
        basket?.SetActive(true);
        for (var i = 0; i < missing; i++)
        {
            var n = World.level.CreateNugget(trans.position, false, NuggetType.Ball, true);
            n.VirtualCollect(this, tileValue.nuggetColor, tileValue.nuggetValue);
        }
    }

    /// <summary>One simulated step up or down the pit for a worker shown on its way.</summary>
    public void PitStep(int dir)
    {
        var p = trans.position;
        // The height stays between the pit floor and ground level. Only the figure moves;
        // simulationStep is left alone.
        p.Y = Math.Clamp(p.Y + dir * climbSpeed * Time.deltaTime, -pitHeight, 0);
        trans.position = p;
    }
}
