/*
 * Carries a unit up or down an elevator shaft whose top lies at height 0. Elevator decides whether
 * and which way the unit rides, then a short tween moves it to the shaft and AttachPlatform marks
 * it ready. AssignElevator relies on the direction and depth that Elevator has stored.
 * ElevatorMove advances the ride until ExitElevator steps the unit off, and EndElevator clears the
 * state.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public abstract partial class UnitController
{
    public Elevator? elevator;
    public int elevatorDir;
    public bool elevatorReady;
    public ElevatorPlatform? elevatorPlatform;
    public float elevatorTime;
    /// <summary>
    /// Seconds measured from the top of the shaft, not from the start of the ride: it grows going
    /// down and shrinks going up.
    /// </summary>
    public float elevatorProgress;
    public float elevatorDistance;

    /// <summary>Offered by an elevator's trigger; true when the unit got on.</summary>
    public bool Elevator(Transform btmd, Elevator elev)
    {
        if (!CanEnterElevator())
            return false;
        var at = new Vector3(trans.position.X, btmd.position.Y, trans.position.Z);
        if (!Physics.Raycast(at, -Vector3.UnitY, out var first, float.PositiveInfinity, World.landMask))
            return false;

        var marker = btmd.forward;
        var b = Vector3.Dot(trans.forward, marker);
        Vector3 facing;
        // Diggable ground under the unit means it stands at the bottom and rides up; any other
        // ground means it rides down.
        if (first.collider.gameObject.layer == World.layerDestroyable)
        {
            // Refused only if neither the body nor the steering direction points along the marker
            // and CanEnterPort does not allow it either.
            if (b < minLadderUpAngle && Vector3.Dot(direction, marker) < minLadderUpAngle && !CanEnterPort(true))
                return false;
            elevatorDir = 1;
            facing = marker;
        }
        else
        {
            if (b > -minLadderDnAngle && !CanEnterPort(false))
                return false;
            elevatorDir = -1;
            facing = -marker;
        }

        // With no ground below, the depth is 0 and the ride ends at its first step.
        elevatorDistance = Physics.Raycast(btmd.position, -Vector3.UnitY, out var floor, float.PositiveInfinity, World.landMask)
            ? -floor.point.Y
            : 0;
        SetCarried(true);
        elevator = elev;
        Walk();
        SetFlag("Dig", false);
        EnteredElevator();

        var from = trans.position;
        var to = new Vector3(btmd.position.X, from.Y, btmd.position.Z);
        var turnFrom = trans.rotation;
        var turnTo = Rotations.LookRotation(facing);
        Tween.Float(this, 0, 1, ladderEngageTime, t =>
        {
            trans.SetPositionAndRotation(Vector3.Lerp(from, to, t), Quaternion.Slerp(turnFrom, turnTo, t));
            AdjustCanvas();
        }).SetEase(Ease.OutQuad).OnComplete(AttachPlatform);
        return true;
    }

    /// <summary>The elevator hands the unit its platform and the ride's speed.</summary>
    public void AssignElevator(ElevatorPlatform plat, float speed, float maxTime)
    {
        elevatorPlatform = plat;
        // A depth of 40 at speed 5 takes 8 seconds, or 6 if maxTime is 6.
        elevatorTime = MathF.Min(maxTime, elevatorDistance / speed);
        elevatorProgress = elevatorDir == 1 ? elevatorTime : 0;
    }

    public void AttachPlatform()
    {
        if (!elevator.Alive())
            return;
        Stop();
        elevatorPlatform?.Engage(this);
        elevatorReady = true;
    }

    /// <summary>One step of a ride: eases in and out over the first and last ten units of the shaft.</summary>
    public void ElevatorMove(float deltaTime)
    {
        if (elevatorDir == 1)
        {
            elevatorProgress -= deltaTime;
            if (elevatorProgress <= 0)
            {
                ExitElevator();
                return;
            }
        }
        else
        {
            elevatorProgress += deltaTime;
            if (elevatorProgress >= elevatorTime)
            {
                ExitElevator();
                return;
            }
            // The floor may have gone deeper during the ride.
            if (Physics.Raycast(trans.position, -Vector3.UnitY, out var hit, float.PositiveInfinity, World.landMask))
                elevatorDistance = -hit.point.Y;
        }

        // The height is worked out afresh from the progress. If the floor sinks during a ride
        // down, the unit covers more depth in the same time.
        var p = trans.position;
        p.Y = -elevatorDistance * RideFraction(elevatorProgress, elevatorTime, elevatorDistance);
        trans.position = p;
    }

    /// <summary>How far down the shaft a ride is after <paramref name="progress"/> of <paramref name="time"/> seconds.</summary>
    public static float RideFraction(float progress, float time, float distance)
    {
        var a = time > 0 ? progress / time : 1;
        // f is the share of the shaft used for easing. With f = 0.25, a ride at a = 0.125 is 0.25
        // * 0.5² = 0.0625 of the way down.
        var f = distance > 0 ? MathF.Min(1, elevatorBrakeDist / distance) : 1;
        if (a < f)
            return f * Util.EaseInQuad(a / f);
        if (a > 1 - f)
        {
            return 1 - f + f * Util.EaseOutQuad((a - (1 - f)) / f);
        }
        return a;
    }

    public void ExitElevator()
    {
        elevatorProgress = 0;
        elevatorReady = false;
        elevatorPlatform?.Disengage();
        var from = trans.position;
        var to = from + trans.forward * (elevator.Alive() ? elevator!.exitDistance : 0);
        Tween.Float(this, 0, 1, ladderEngageTime, t => trans.position = Vector3.Lerp(from, to, t))
            .SetEase(Ease.InOutQuad).OnComplete(EndElevator);
        Walk();
    }

    public void EndElevator()
    {
        if (!elevator.Alive())
            return;
        // ExitedElevator runs while elevator and elevatorDir are still set, so it can read which
        // ride has ended; only then are they cleared.
        elevatorPlatform?.Release();
        elevatorPlatform = null;
        ExitedElevator();
        elevatorDir = 0;
        SetCarried(false);
        elevator = null;
    }
}
