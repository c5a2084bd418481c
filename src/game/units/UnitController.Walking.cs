using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public abstract partial class UnitController
{
    /// <summary>
    /// Probes one step in <paramref name="dir"/>: true when a wall stands in the way or no ground lies within the
    /// unit's fall distance under the probe. <paramref name="ypos"/> is the height to stand at after the step.
    /// </summary>
    public bool IsWall(float deltaTime, Vector3 dir, out Vector3 delta, out Vector3 detector, out float ypos)
    {
        ypos = 0;
        if (TooShort(dir))
        {
            delta = Vector3.Zero;
            detector = Vector3.Zero;
            return true;
        }

        detectorBase.rotation = Rotations.LookRotation(dir);
        delta = dir * (deltaTime * WalkSpeed);
        detector = detectorBase.TransformPoint(detectorPosition);
        // The player looks one step ahead; a worker checks where it stands, so that it is never turned back at a rim.
        detector += this is PlayerController ? delta : -delta;

        if (Physics.OverlapSphereNonAlloc(detector, detectorRadius, wallBuffer, World.wallMask) > 0)
            return true;
        if (!Physics.Raycast(detector, -Vector3.UnitY, out groundHit, fallDistance, World.landMask))
            return true;

        ypos = groundHit.point.Y;
        if (this is PlayerController)
        {
            var y = trans.position.Y;
            if (DigsInto(groundHit))
                ypos = y;
            // The probe finds a drop a step ahead of the feet: the player keeps its height until it is over the drop.
            // Sinking early would put its feet into the rim beside it, where at a pit's rounded corner every probe
            // then meets the wall and the player can go nowhere.
            else if (ypos < y && StandsOn(trans.position + delta, y))
                ypos = y;
        }
        return false;
    }

    // Whether there is ground at the given height under that spot, or so little below it that it is the same step.
    private static bool StandsOn(Vector3 at, float y)
    {
        var from = new Vector3(at.X, y + feetProbeLift, at.Z);
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, feetProbeLift + feetProbeSlack, World.landMask)
            && hit.point.Y >= y - feetProbeSlack;
    }

    private const float feetProbeLift = 0.25f;
    private const float feetProbeSlack = 0.02f;

    // The player stays level over blocks of the layer it is wearing down, and digs into them instead of climbing.
    private bool DigsInto(RaycastHit hit)
    {
        if (hit.collider.gameObject.layer != World.layerDestroyable)
            return false;
        if (hit.collider.GetComponentInParent<MapDestructable>() is not { } block || block.mapLayer is not { } layer)
            return false;
        var wearable = layer.destroyable || (World.level.isSuperShovel && layer.isCurrent);
        return wearable && hit.point.Y >= trans.position.Y;
    }

    /// <summary>One walking step, or one climbing step on a ladder; false when the unit did not move.</summary>
    public bool Move(float deltaTime, bool retry)
    {
        if (ladder != 0)
        {
            if (climb)
                Climb(deltaTime);
            else if (ladderExitTime > 0 && Time.realtimeSinceStartup - ladderExitTime > ladderMaxWaitTime)
                EndClimb();
            return true;
        }

        if (IsWall(deltaTime, direction, out var delta, out _, out var ypos))
        {
            if (!retry || direction.X == 0 || direction.Z == 0)
                return false;
            // Sliding along a wall: try each axis alone at the full walking speed.
            if (IsWall(deltaTime, new Vector3(0, 0, direction.Z > 0 ? 1 : -1), out delta, out _, out ypos)
                && IsWall(deltaTime, new Vector3(direction.X > 0 ? 1 : -1, 0, 0), out delta, out _, out ypos))
                return false;
        }

        var facing = detectorBase.rotation;
        trans.rotation = facing;
        detectorBase.rotation = facing;
        AdjustCanvas();
        MoveBody(trans.position + delta, ypos);
        if (!walking)
            Walk();
        return true;
    }

    /// <summary>Places the body at the new position and height, with no speed left over.</summary>
    public void MoveBody(Vector3 newpos, float y)
    {
        var p = new Vector3(newpos.X, y, newpos.Z);
        if (body != null)
        {
            body.position = p;
            body.velocity = Vector3.Zero;
        }
        else
            trans.position = p;
    }

    /// <summary>Called by a block each time the unit wears or breaks it.</summary>
    public void Dig()
    {
        if (!effectsValue)
            return;
        digTime = walkShovelTime;
        SetFlag("Dig", true);
        ShowShovel(true);
    }

    public void ShowShovel(bool sw) => shovel?.SetActive(sw);

    /// <summary>Per-step housekeeping: ends the dig animation and moves the nuggets in flight.</summary>
    public void Tick(float deltaTime)
    {
        if (digTime >= 0)
        {
            digTime -= deltaTime;
            if (digTime <= 0)
            {
                SetFlag("Dig", false);
                if (!keepShovelVisible)
                    ShowShovel(false);
            }
        }
        for (var i = drops.Count - 1; i >= 0; i--)
            if (drops[i].Animate(deltaTime))
                drops.RemoveAt(i);
    }

    /// <summary>After a load: sets the unit on the block under it, at the front of the row.</summary>
    protected IEnumerator GroundAfterLoad()
    {
        yield return null;
        if (Physics.Raycast(trans.position + Vector3.UnitY, -Vector3.UnitY, out var hit, float.PositiveInfinity, World.destroyableMask))
            MoveBody(new Vector3(trans.position.X, 0, 0), hit.point.Y);
    }
}
