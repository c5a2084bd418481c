using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Turns its object steadily about its own axes, in degrees a second.</summary>
public sealed class Rotor : Behaviour
{
    public Vector3 speed;

    protected override void Update() => transform.Rotate(speed * Time.deltaTime);
}
