using System.Numerics;

namespace Paydirt.Platform;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>One event of the primary touch, in screen pixels with the origin bottom left.</summary>
public readonly record struct PointerEvent(PointerPhase phase, Vector2 position);

/// <summary>
/// The primary touch. The host queues its events as they come; each frame hands them, in order, to the UI, so a
/// press and release within one frame is still a tap.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> incoming = new();
    private readonly List<PointerEvent> frameEvents = [];

    public bool isPressed { get; private set; }
    public Vector2 position { get; private set; }
    public bool pressedThisFrame { get; private set; }
    public bool releasedThisFrame { get; private set; }

    /// <summary>This frame's events, in order; valid during the input phase.</summary>
    public IReadOnlyList<PointerEvent> events => frameEvents;

    /// <summary>Called by the host from its own event loop, on the game thread.</summary>
    public void Push(PointerPhase phase, Vector2 screenPosition) => incoming.Enqueue(new PointerEvent(phase, screenPosition));

    internal void BeginFrame()
    {
        frameEvents.Clear();
        pressedThisFrame = false;
        releasedThisFrame = false;
        while (incoming.TryDequeue(out var e))
        {
            frameEvents.Add(e);
            position = e.position;
            switch (e.phase)
            {
                case PointerPhase.Down:
                    isPressed = true;
                    pressedThisFrame = true;
                    break;
                case PointerPhase.Up:
                    isPressed = false;
                    releasedThisFrame = true;
                    break;
            }
        }
    }
}
