using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    /// <summary>Steering towards the top of the screen takes a port up, towards the bottom takes it down.</summary>
    public override bool CanEnterPort(bool up) => up ? direction.Z > ladderEnterAngleUp : direction.Z < -ladderEnterAngleDown;

    /// <summary>Not while a popup or window holds the player: standing in the lift's doorway, it rides once freed.</summary>
    public override bool CanEnterElevator() => !frozen && Time.realtimeSinceStartup - elevatorExited > elevatorDisableTime;

    public override void EnteredElevator()
    {
        if (frozen)
            Log.Break("Entered the elevator on a Frozen state.");
        Freeze();
        touch = false;
        EnteredPort(elevatorDir);
        EnablePad(false);
    }

    public override void ExitedElevator()
    {
        elevator = null;
        touch = false;
        elevatorExited = Time.realtimeSinceStartup;
        Stop();
        camFollower.ResetZoom();
        ExitedPort(elevatorDir);
        if (freeze == 0)
        {
            Log.Break("Something defrosted the player while in the elevator.");
            return;
        }
        // The ride gives back its freeze like any other holder, so what queued up meanwhile comes up once nothing
        // holds the screen.
        Defrost();
    }

    public override void EnteredLadder(int dir) => EnteredPort(dir);

    public override void ExitedLadder(int dir) => ExitedPort(dir);

    /// <summary>The player starts through a ladder or elevator; dir 1 is upwards.</summary>
    public void EnteredPort(int dir)
    {
        BeginTeleport();
        if (dir == 1)
        {
            if (status == Status.Mining)
            {
                status = Status.Empty;
                StatusChanged();
            }
            // A giant's wide shovel would catch the ground on the way up: it is the plain one until the next dig.
            if (isGiant)
                RestoreCollider();
            onPitFloor = false;
            unlimitedIcon?.Show(false);
            currentHole?.PlayerHoleStatusChanged(false);
        }
        else
        {
            if (status == Status.Full && collected < MaxNuggets)
                status = Status.Empty;
            StatusChanged();
            currentHole?.PlayerHoleStatusChanged(true);
        }
    }

    /// <summary>The player came out of a ladder or elevator at the surface (dir 1) or the pit floor.</summary>
    public void ExitedPort(int dir)
    {
        EndTeleport();
        if (dir == 1)
        {
            StatusChanged();
            if (levelUpBanner != null)
                EndLevelUp(true);
            onPitFloor = false;
            currentHole?.PlayerHoleStatusChanged(false);
            return;
        }
        if (status == Status.Empty)
            status = Status.Mining;
        if (isGiant)
            growCollider = true;
        onPitFloor = true;
        currentHole?.PlayerHoleStatusChanged(true);
        ShowUnlimitedIcon();
        StatusChanged();
    }

    /// <summary>
    /// The pets and a ridden scooter vanish while the player is carried or something holds the screen; the scooter
    /// stays mounted but does not go home.
    /// </summary>
    public void BeginTeleport()
    {
        World.levelOrNull?.BeginTeleportPets();
        if (scooter != null && scooterShown)
            HideScooter(false);
    }

    /// <summary>
    /// The pets come back; on the surface a mounted scooter comes back with them, in the pit the player walks at its
    /// normal speed again.
    /// </summary>
    public void EndTeleport()
    {
        World.levelOrNull?.EndTeleportPets();
        if (scooter != null && !scooterShown && !isBelowGround && !scooter.IsEnteringPit())
            ShowScooter();
        else if (isBelowGround)
        {
            normalSpeed = true;
            Walk = DoWalk;
            LevelSpeedBoost();
            Stop();
        }
    }
}
