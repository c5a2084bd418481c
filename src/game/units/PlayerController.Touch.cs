using System.Numerics;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    /// <summary>A drag began: the player walks, or resumes a paused climb.</summary>
    public void TouchOn()
    {
        if (frozen)
            return;
        touch = true;
        if (ladder == 0)
            Walk();
        else if (climbStoped || climb)
        {
            climbStoped = false;
            SetAnimSpeed(climbAnimSpeed);
        }
    }

    public void FingerLifted() => TouchOff();

    /// <summary>The finger is up: the player stops, and a climb pauses where it is.</summary>
    public void TouchOff()
    {
        touch = false;
        Stop();
        SetFlag("Scooter", false);
        if (climb)
        {
            SetAnimSpeed(0);
            climbStoped = true;
        }
        direction = Vector3.Zero;
        anchor = new Vector2(-1, -1);
    }

    public void TouchMove(Vector2 pos)
    {
        if (!frozen)
            screenPosition = pos;
    }
}
