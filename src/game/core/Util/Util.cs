using System.Numerics;

namespace Paydirt.Game;

/// <summary>Small helpers shared across the game that need no scene.</summary>
public static partial class Util
{
    /// <summary>The vector with all three components <paramref name="v"/>, for uniform scales.</summary>
    public static Vector3 vect(float v) => new(v, v, v);
}
