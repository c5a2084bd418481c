/*
 * Turns a unit into a save record and back. ToRecord copies the live fields, with position and
 * angles packed into six floats, and SaveToFile writes the result. RestoreFromData takes over
 * progress first; a unit that is not working stops there, while a working one is put back where it
 * stood by RestorePlacement or set on the block below by GroundAfterLoad, and then StartWorking
 * runs. The restored flag, read by both CanRestore overloads, marks a unit that has already had
 * its record.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public abstract partial class UnitController
{
    /// <summary>Writes this unit's record into the save stream.</summary>
    public void SaveToFile(SaveWriter file) => file.Write(ToRecord().ToSaved());

    public DataFile ToRecord()
    {
        var e = trans.eulerAngles;
        var p = trans.position;
        return new DataFile
        {
            id = id,
            location = [p.X, p.Y, p.Z, Degrees(e.X), Degrees(e.Y), Degrees(e.Z)],
            payed = SavedPayment.inFloat,
            newPayed = payed,
            ladder = ladder,
            climb = climb,
            climbStoped = climbStoped,
            climbPointUp = climbPointUp,
            climbPointDown = climbPointDown,
            exitDistance = exitDistance,
            working = working,
            way = way,
            wayPoint = wayPoint,
            effects = effectsValue,
            level = level,
            levelProgress = levelProgress,
            workOnMonument = workOnMonumentValue,
            flags = flags,
            tileId = tileId,
            shovelLevel = shovelLevel,
            speedLevel = speedLevel,
            pickupLevel = pickupLevel,
            luckLevel = luckLevel,
        };
    }

    private static float Degrees(float a)
    {
        var d = a % 360f;
        if (d < 0)
            d += 360f;
        // Adding 360 to a tiny negative angle can round to exactly 360, which becomes 0 here to
        // keep the result below 360: -90 gives 270, -0.000001 gives 0.
        return d >= 360f ? 0 : d;
    }

    public bool CanRestore() => !restored;

    public bool CanRestore(int tid) => !restored && tileId == tid;

    /// <summary>Takes a record from the save file and starts the unit.</summary>
    public void RestoreFromData(DataFile data)
    {
        restored = true;
        id = data.id;
        // Any payment at all counts as the whole price: a worker is never left half hired.
        payed = data.paid > 0 ? cost : 0;
        working = data.working;
        level = data.level;
        levelProgress = data.levelProgress;
        workOnMonumentValue = data.workOnMonument;
        flags = data.flags;
        shovelLevelValue = data.shovelLevel;
        speedLevel = data.speedLevel;
        pickupLevel = data.pickupLevel;
        luckLevel = data.luckLevel;

        // The player and a unit with nothing left to pay work even if the record says otherwise.
        if (this is PlayerController || debt <= 0)
            working = true;
        if (!working)
            return;

        // The record holds no basket load, so the count starts from zero.
        collectedValue = 0;
        if (World.current.restoreUnitPositions && UsableLocation(data.location))
            RestorePlacement(data);
        else
            StartRoutine(GroundAfterLoad());
        StartWorking();
    }

    // A damaged record must not put a unit at a position that is not a number.
    private static bool UsableLocation(float[] location)
    {
        // RestorePlacement reads indexes 0 to 5, so a shorter array sends the unit to
        // GroundAfterLoad instead.
        if (location.Length < 6)
            return false;
        foreach (var v in location)
            if (!float.IsFinite(v))
                return false;
        return true;
    }

    private void RestorePlacement(DataFile data)
    {
        // Keeps the direction to -1 for down, 0 for off the ladder and 1 for up; a stored 5
        // becomes 1.
        ladder = Math.Clamp(data.ladder, -1, 1);
        climb = data.climb;
        climbStoped = data.climbStoped;
        climbPointUp = data.climbPointUp;
        climbPointDown = data.climbPointDown;
        exitDistance = data.exitDistance;
        way = data.way;
        wayPoint = data.wayPoint;
        effectsValue = data.effects;
        var l = data.location;
        trans.SetPositionAndRotation(new Vector3(l[0], l[1], l[2]), Rotations.Euler(l[3], l[4], l[5]));

        // On a ladder the unit hangs where it was saved, with its collider off. GroundAfterLoad is
        // left out here because it would move the unit onto the block below.
        if (ladder != 0)
        {
            climb = true;
            ladderAlignment = trans.forward;
            SetCarried(true);
            SetAnimSpeed(climbSpeed);
            SetFlag(ladder == 1 ? "ClimbUp" : "ClimbDown", true);
            if (climbStoped)
                Invoke(StopClimbing, climbStopTime);
        }
        else
            StartRoutine(GroundAfterLoad());
        if (!effectsValue && animator != null)
            animator.enabled = false;
    }
}
