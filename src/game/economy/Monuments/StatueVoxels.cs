using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A statue cut into ball-sized cells: the cells in the order they are filled, from the bottom up, and for every
/// cutting height the statue cut off flat there. Made once per statue shape and only read afterwards, so any
/// number of monuments of one shape can share it.
/// </summary>
public sealed class StatueVoxels
{
    public required float voxelSize { get; init; }
    public required float centerX { get; init; }
    public required float centerY { get; init; }
    public required float centerZ { get; init; }
    public required float offsetX { get; init; }
    public required float offsetY { get; init; }
    public required float offsetZ { get; init; }
    /// <summary>The statue cut off flat at each cutting height; the last is the whole statue.</summary>
    public required Mesh[] sliced { get; init; }
    /// <summary>Cell centres relative to the statue's position, in filling order.</summary>
    public required Vector3[] voxels { get; init; }
    /// <summary>
    /// For each height in turn that is followed by a higher one, the cells at or below it; 0 where no entry was
    /// written; the last entry is the capacity.
    /// </summary>
    public required int[] layers { get; init; }
    /// <summary>For each cutting height, how many cells lie at or below it.</summary>
    public required int[] solidCells { get; init; }

    public int layerCount => sliced.Length;
    public int capacity => voxels.Length;

    /// <summary>Height of the flat top of slice <paramref name="k"/>, where its highest cells' centres lie.</summary>
    public float SolidTop(int k) => voxelSize * k - centerY;
}
