using System.Numerics;

namespace Paydirt.Game;

/// <summary>
/// A pit and its ground, or (with no band) the back wall: points, one texture coordinate each, and the triangle
/// lists of the ground, of the first layer's band and of the deep wall.
/// </summary>
public sealed class PitMeshData
{
    public Vector3[] points = [];
    public Vector2[] uvs = [];
    public int[] topTriangles = [];
    public int[] topSideTriangles = [];
    public int[] sideTriangles = [];
    /// <summary>Points on the outline; the rings of the pit are this long.</summary>
    public int perimeterPoints;
}
