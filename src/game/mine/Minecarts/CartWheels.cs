/*
 * Adds up the cart's travel along its own right axis into one angle shared by the wheels; sideways
 * movement turns nothing.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Turns a cart's wheels by the way it has rolled since the last frame.</summary>
public sealed class CartWheels : Behaviour
{
    public List<Transform> wheels = [];
    public float radius = 0.17f;
    private Vector3 last;
    private float angle;

    /// <summary>
    /// Restarting here keeps a move made while disabled from spinning the wheels.
    /// </summary>
    protected override void OnEnable() => last = transform.position;

    protected override void LateUpdate()
    {
        var p = transform.position;
        var rolled = Vector3.Dot(p - last, transform.right);
        last = p;
        if (rolled == 0 || radius <= 0)
            return;
        // Distance over radius is in radians: rolling 0.17 on a 0.17 radius turns about -57.3
        // degrees.
        angle -= rolled / radius * (180f / MathF.PI);
        var turn = Rotations.Euler(0, 0, angle);
        foreach (var w in wheels)
            w.localRotation = turn;
    }
}
