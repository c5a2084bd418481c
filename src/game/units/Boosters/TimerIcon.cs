using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A HUD booster icon. The HUD holds ten of them for the player to bind.</summary>
public sealed class TimerIcon : Behaviour
{
    public enum State
    {
        WarmingUp = 0,
        WaitingForUser = 1,
        Active = 2,
    }

    public State state;
}
