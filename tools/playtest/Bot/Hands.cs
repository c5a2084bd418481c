using System.Numerics;

namespace Paydirt.Playtest;

/// <summary>
/// The bot's only way into the game: presses, drags and taps through the host, as a finger would. A steer holds
/// the finger down on a free spot and leans it towards where the digger should walk. Gestures that take more than
/// one frame run those frames on the host.
/// </summary>
public sealed class Hands(HeadlessHost host, Eyes eyes)
{
    // Far enough from the press point for a full-speed lean, inside any joystick's reach.
    private const float leanPixels = 160;
    // Just past the distance at which a press becomes a drag: the digger takes its steering anchor here.
    private const float dragStartPixels = 30;

    private Vector2 anchor;

    public bool holding { get; private set; }
    /// <summary>The way the finger last leaned.</summary>
    public Vector2 lastLean { get; private set; }
    public int taps { get; private set; }

    /// <summary>Leans the held finger towards a screen direction; presses first on a free spot when not held.</summary>
    public void Steer(Vector2 screenDirection)
    {
        if (screenDirection.LengthSquared() < 1e-6f)
        {
            Lift();
            return;
        }
        if (!holding)
        {
            var spot = eyes.FreeSpot(new Vector2(eyes.screenSize.X / 2, eyes.screenSize.Y * 0.3f));
            if (spot == null)
                return;
            // A finger goes down, moves a little so that the press becomes a drag, and then leans: each a frame
            // apart, as a real finger is.
            anchor = spot.Value;
            host.Press(anchor);
            host.Frame();
            anchor += Vector2.Normalize(screenDirection) * dragStartPixels;
            host.MoveTo(anchor);
            host.Frame();
            holding = true;
        }
        lastLean = screenDirection;
        host.MoveTo(anchor + Vector2.Normalize(screenDirection) * leanPixels);
    }

    /// <summary>Lifts the held finger and lets a frame pass, so that the game sees the lift before any next press.</summary>
    public void Lift()
    {
        if (!holding)
            return;
        host.Release(anchor);
        holding = false;
        host.Frame();
    }

    /// <summary>A press and release in one frame; any held steer is lifted first.</summary>
    public void Tap(Vector2 at)
    {
        Lift();
        host.Press(at);
        host.Release(at);
        taps++;
    }

    /// <summary>Two taps a few frames apart, as an impatient player gives.</summary>
    public void DoubleTap(Vector2 at)
    {
        Tap(at);
        host.Frame(3);
        Tap(at);
    }
}
