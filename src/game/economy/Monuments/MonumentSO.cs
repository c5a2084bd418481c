using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The statue of one monument profile: its shape, and how it is turned and sized on the plot.</summary>
public sealed class MonumentSO
{
    public string statueName = "";
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public Mesh? mesh;
}
