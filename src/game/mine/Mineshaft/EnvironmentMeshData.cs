using System.Numerics;

namespace Paydirt.Game;

/// <summary>The lower ground around a plot: its top surface and the face it shows towards the camera.</summary>
public sealed class EnvironmentMeshData
{
    public Vector3[] points = [];
    public Vector2[] uvs = [];
    public int[] topTriangles = [];
    public int[] frontTriangles = [];
}
