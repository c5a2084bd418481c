using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    private const float layerThickness = 0.3f;

    /// <summary>One physics step: the camera follows, then the player walks, rides or stands.</summary>
    public override void Move(float deltaTime, ReadOnlySpan<Plane> planes)
    {
        camFollower.Follow();
        AdjustLabels(deltaTime);
        camFollower.ShiftOffset(CameraOffset());

        if (touch)
        {
            // A race's count-down holds everyone at the start.
            if (CompetitionManager.isCountDown)
                return;
            Steer(deltaTime);
        }
        else if (elevatorReady)
        {
            ElevatorMove(deltaTime);
            camFollower.Zoom(zoomDistance * RideZoom(elevatorProgress, elevatorTime, elevatorDistance));
        }
        // A paused climb, or a unit stepping onto a platform, hangs where it is rather than dropping to the floor.
        else if (ladder == 0 && elevator == null)
            Stand();

        Tick(deltaTime);
        StepOnboarding(deltaTime);
        TickBoosters(deltaTime);
    }

    // The camera backs off as the player goes down, and holds the pit view while something holds the screen.
    private Vector3 CameraOffset()
    {
        if (frozen)
            return followOffsetPit;
        var depth = currentHole == null ? 0 : -layerThickness * (currentHole.layerCount - 1);
        var f = depth < 0 ? Math.Clamp(trans.position.Y / depth, 0, 1) : 0;
        return followOffsetSurface + (followOffsetPit - followOffsetSurface) * f;
    }

    /// <summary>How far the camera is zoomed out during a ride: in over the first stretch, out over the last.</summary>
    public static float RideZoom(float progress, float time, float distance)
    {
        var p = time > 0 ? progress / time : 0;
        p = MathF.Min(p, 1 - p);
        var d = distance > 0 ? elevatorZoomDist / distance : float.PositiveInfinity;
        return p < d ? Util.EaseInOutQuad(p / d) : 1;
    }

    private void Steer(float deltaTime)
    {
        World.level.ScreenTouched();
        if (anchor == noAnchor)
            anchor = screenPosition;
        var drag = screenPosition - anchor;
        var v = new Vector3(drag.X, 0, drag.Y);
        var length = v.Length();
        if (length > 0)
        {
            direction = length <= 1e-5f ? Vector3.Zero : v / length;
            if (!walking)
                Walk();
        }

        Move(deltaTime, retry: true);

        if (onPitFloor && (trans.position.Y > belowGround || ladder != 0))
        {
            currentHole?.PlayerHoleStatusChanged(false);
            onPitFloor = false;
        }
        FollowPitWithScooter();
    }

    // Standing still: keep to the ground under the feet, and never hang in the air above the surface.
    private void Stand()
    {
        var p = trans.position;
        if (Physics.Raycast(p, -Vector3.UnitY, out var hit, playerFallDistance, World.landMask))
        {
            if (hit.point.Y < p.Y)
            {
                MoveBody(p, hit.point.Y);
                Level.PetsFall(hit.point.Y);
            }
        }
        else if (p.Y > 0)
            MoveBody(p, 0);
        if (body != null)
            body.velocity = Vector3.Zero;
    }

    /// <summary>Keeps the counters and popups above the player turned to the camera.</summary>
    public override void AdjustCanvas() => AdjustLabels(0);

    private void AdjustLabels(float deltaTime)
    {
        TickLabels(deltaTime);
    }

    /// <summary>After layers were dug under the player: it stands on what is now under it.</summary>
    public void Ground()
    {
        var p = trans.position;
        if (Physics.Raycast(p, -Vector3.UnitY, out var hit, float.PositiveInfinity, World.landMask) && hit.point.Y < p.Y)
        {
            MoveBody(p, hit.point.Y);
            Level.PetsFall(hit.point.Y);
        }
    }

    /// <summary>Turns the player to face the camera.</summary>
    public void FaceCamera()
    {
        var from = trans.localEulerAngles;
        Tween.Vector(this, from, new Vector3(0, 180, 0), rotateTime, e => trans.localEulerAngles = e);
    }
}
