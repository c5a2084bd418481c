using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One slat of a conveyor belt, moved along the belt's local x.</summary>
public sealed class ConveyorBeltTray : Behaviour
{
    public Transform trans = null!;

    protected override void Awake() => trans = transform;

    public void Move(float x)
    {
        var p = transform.localPosition;
        transform.localPosition = p with { X = x };
    }

    public float Advance(float delta)
    {
        var p = transform.localPosition;
        transform.localPosition = p with { X = p.X + delta };
        return p.X + delta;
    }
}
