using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public enum RotationAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>Turns its object about one of its own axes, in degrees a second.</summary>
public sealed class RotXYZ : Behaviour
{
    public RotationAxis rotationAxis = RotationAxis.Y;
    public float rotationSpeed = 50f;

    protected override void Update()
    {
        var step = rotationSpeed * Time.deltaTime;
        transform.Rotate(rotationAxis switch
        {
            RotationAxis.X => new Vector3(step, 0, 0),
            RotationAxis.Z => new Vector3(0, 0, step),
            _ => new Vector3(0, step, 0),
        });
    }
}
