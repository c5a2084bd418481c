using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Cuts each statue shape once per run: monuments of one shape, size and turn share its cells and slices, so
/// that buying a plot whose statue was seen before cuts nothing, and the level can cut every shape while it loads.
/// The shared slices belong to the cache, not to any monument.
/// </summary>
public sealed class StatueVoxelCache
{
    readonly Dictionary<(Mesh shape, int version, Matrix4x4 transform, float voxelSize), StatueVoxels> cut = [];

    /// <summary>How many cuts are kept.</summary>
    public int count => cut.Count;

    public StatueVoxels Get(Mesh shape, Matrix4x4 transform, float voxelSize)
    {
        transform.Translation = Vector3.Zero;
        var key = (shape, shape.version, transform, voxelSize);
        if (!cut.TryGetValue(key, out var voxels))
        {
            voxels = Voxeliser.Voxelize(shape, transform, voxelSize);
            cut[key] = voxels;
        }
        return voxels;
    }
}
