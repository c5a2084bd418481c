using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public abstract partial class UnitController
{
    public int ladder;
    public bool climb;
    public bool climbStoped;
    public float climbPointUp;
    public float climbPointDown;
    public float exitDistance;
    protected Vector3 ladderAlignment;
    protected double ladderExitTime;

    /// <summary>Offered by a ladder's trigger while the unit stands in it.</summary>
    public void Ladder(float floorLevel, Transform btmd, float exd)
    {
        if (ladder != 0 || !touch)
            return;
        var at = new Vector3(trans.position.X, btmd.position.Y, trans.position.Z);
        if (!Physics.Raycast(at, -Vector3.UnitY, out var first, float.PositiveInfinity, World.landMask))
            return;

        var marker = btmd.forward;
        var b = Vector3.Dot(trans.forward, marker);
        var fromFloor = first.collider.gameObject.layer == World.layerDestroyable;
        float s;
        if (fromFloor)
        {
            if (b < minLadderUpAngle && Vector3.Dot(direction, marker) < minLadderUpAngle && !CanEnterPort(true))
                return;
            s = trans.position.Y;
        }
        else
        {
            if (b > -minLadderDnAngle && !CanEnterPort(false))
                return;
            s = 0;
        }

        climb = false;
        climbStoped = false;
        exitDistance = exd;
        var c = first.point.Y;
        var d = Physics.Raycast(btmd.position, -Vector3.UnitY, out var floor, float.PositiveInfinity, World.landMask)
            ? floor.point.Y
            : btmd.position.Y;
        climbPointUp = floorLevel - (c - s);
        climbPointDown = d - (c - s);
        // A ladder over a floor as high as its top leads nowhere.
        if (floorLevel <= d)
            return;

        if (fromFloor)
        {
            ladder = 1;
            Walk();
        }
        else
        {
            SetCarried(true);
            ladder = -1;
            SetFlag("ClimbDown", true);
        }
        ladderAlignment = marker;

        var from = trans.position;
        var to = new Vector3(btmd.position.X, s, btmd.position.Z);
        var turnFrom = trans.rotation;
        var turnTo = Rotations.LookRotation(ladderAlignment);
        Tween.Float(this, 0, 1, ladderEngageTime, t =>
        {
            if (ladder == 0)
                return;
            trans.SetPositionAndRotation(Vector3.Lerp(from, to, t), Quaternion.Slerp(turnFrom, turnTo, t));
            AdjustCanvas();
        }).SetEase(Ease.InOutQuad).OnComplete(ClimbLadder);
        EnteredLadder(ladder);
    }

    public void ClimbLadder()
    {
        // A climb ended while the unit was still stepping on (a worker sent back to its loop or to sleep) stays
        // ended: climbing with no ladder, its body switched off, the unit would never be offered one again.
        if (ladder == 0)
            return;
        SetCarried(true);
        climb = true;
        trans.rotation = Rotations.LookRotation(ladderAlignment);
        if (ladder == 1)
            SetFlag("ClimbUp", true);
        if (touch)
            SetAnimSpeed(climbAnimSpeed);
        else
        {
            SetAnimSpeed(0);
            climbStoped = true;
        }
    }

    private void Climb(float deltaTime)
    {
        var before = trans.forward;
        var p = trans.position;
        p.Y += climbSpeed * deltaTime * ladder;
        trans.SetPositionAndRotation(p, Rotations.LookRotation(ladderAlignment));
        var f = Vector3.Dot(before, direction);

        if (ladder == 1)
        {
            if (f < 0)
                ladder = -1;
            else if (p.Y >= climbPointUp)
            {
                LeaveLadder(new Vector3(p.X + trans.forward.X * exitDistance, 0, p.Z + trans.forward.Z * exitDistance));
            }
            return;
        }

        if (f > 0)
            ladder = 1;
        else if (p.Y <= climbPointDown)
        {
            var target = p - trans.forward * 0.1f;
            if (Physics.Raycast(target, -Vector3.UnitY, out var hit, float.PositiveInfinity, World.landMask))
                target.Y = hit.point.Y;
            LeaveLadder(target);
        }
    }

    private void LeaveLadder(Vector3 target)
    {
        climb = false;
        ladderExitTime = Time.realtimeSinceStartup;
        Walk();
        var from = trans.position;
        Tween.Float(this, 0, 1, ladderEngageTime, t => trans.position = Vector3.Lerp(from, target, t))
            .SetEase(Ease.InOutQuad).OnComplete(EndClimb);
    }

    public void EndClimb()
    {
        if (ladder == 0)
            return;
        ExitedLadder(ladder);
        SetAnimSpeed(normalAnimSpeed);
        SetCarried(false);
        ladder = 0;
        ladderExitTime = 0;
        SetFlag("ClimbUp", false);
        SetFlag("ClimbDown", false);
    }

    public void StopClimbing() => SetAnimSpeed(0);

    /// <summary>
    /// Off the ladder at once, as when the game moves the unit elsewhere: the step on or off it and the climb end
    /// here, so that nothing carries the unit on along a ladder it has left.
    /// </summary>
    public void LetGoOfLadder()
    {
        if (ladder == 0)
            return;
        Tween.Kill(this);
        climb = false;
        climbStoped = false;
        EndClimb();
    }
}
