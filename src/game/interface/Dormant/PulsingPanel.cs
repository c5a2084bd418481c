using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>An end panel whose button throbs every 1.5 s while the panel is open.</summary>
public abstract class PulsingPanel : Behaviour
{
    public const float pulseInterval = 1.5f;
    public const float pulseScale = 1.1f;
    public const float pulseTime = 0.1f;

    public required Transform btn;

    public void Open()
    {
        gameObject.SetActive(true);
        Pulse();
    }

    public void Pulse()
    {
        CancelInvoke(Pulse);
        Tween.Kill(btn);
        btn.localScale = System.Numerics.Vector3.One;
        btn.TweenLocalScale(pulseScale, pulseTime).SetLoops(2, yoyo: true);
        Invoke(Pulse, pulseInterval);
    }

    public void Close()
    {
        gameObject.SetActive(false);
        KillPulse();
    }

    public void KillPulse()
    {
        CancelInvoke(Pulse);
        Tween.Kill(btn);
        btn.localScale = System.Numerics.Vector3.One;
    }
}

/// <summary>The panel of a finished level; nothing in the game opens it.</summary>
public sealed class LevelComplete : PulsingPanel;

/// <summary>The panel of a lost game; nothing in the game opens it.</summary>
public sealed class GameOver : PulsingPanel;
