using System.Numerics;

namespace Paydirt.Game;

/// <summary>A ladder's two rails and its rungs, one rung for each layer it reaches down.</summary>
public sealed class LadderMeshData
{
    public Vector3[] points = [];
    public Vector2[] uvs = [];
    public int[] triangles = [];
    /// <summary>Rungs built so far.</summary>
    public int steps;
}
