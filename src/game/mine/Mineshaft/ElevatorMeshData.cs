using System.Numerics;

namespace Paydirt.Game;

/// <summary>An elevator shaft: two rails standing out from the wall and the plate set back between them.</summary>
public sealed class ElevatorMeshData
{
    public Vector3[] points = [];
    public Vector2[] uvs = [];
    public int[] railTriangles = [];
    public int[] shaftTriangles = [];
}
