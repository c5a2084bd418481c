/*
 * Builds the elevator shaft's geometry and stretches it as the pit gets deeper. CreateElevator
 * lays out three top quads followed by an upper and a lower ring of edge points, and
 * SetElevatorDepth later moves only the lower ring. Both rely on this fixed point order, so a
 * change to the layout must be carried through the triangle indices and the depth loop.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MineshaftSO
{
    /// <summary>Texture offset of the shaft's two outer side faces, along the strip that wraps the shaft.</summary>
    const float ElevatorSideOffset = 67f;

    /// <summary>
    /// Seven upright faces with two points each. Neighbouring faces repeat their shared corner
    /// instead of sharing one vertex.
    /// </summary>
    const int ElevatorEdgePoints = 14;

    /// <summary>The elevator shaft against the pit's wall: two rails with the plate set back between them.</summary>
    public ElevatorMeshData CreateElevator()
    {
        // From the centre line, h reaches the rails' outer faces and q their inner ones; d is how
        // far the rails stand out, g how far the plate does.
        float h = elevatorWidth / 2, q = h - elevatorRail, d = elevatorDepth, g = d - elevatorShaft, ra = elevatorRail;
        float t = layerThickness;
        var points = new Vector3[12 + 2 * ElevatorEdgePoints];
        var uvs = new Vector2[points.Length];

        ReadOnlySpan<Vector3> caps =
        [
            new(-h, 0, 0), new(-h, 0, -d), new(-q, 0, -d), new(-q, 0, 0),
            new(-q, 0, 0), new(-q, 0, -g), new(q, 0, -g), new(q, 0, 0),
            new(q, 0, 0), new(q, 0, -d), new(h, 0, -d), new(h, 0, 0),
        ];
        for (var i = 0; i < caps.Length; i++)
        {
            points[i] = caps[i];
            uvs[i] = new Vector2(caps[i].X, caps[i].Z);
        }

        ReadOnlySpan<Vector3> edge =
        [
            new(-h, 0, 0), new(-h, 0, -d), new(-h, 0, -d), new(-q, 0, -d), new(-q, 0, -d), new(-q, 0, -g), new(-q, 0, -g),
            new(q, 0, -g), new(q, 0, -g), new(q, 0, -d), new(q, 0, -d), new(h, 0, -d), new(h, 0, -d), new(h, 0, 0),
        ];
        ReadOnlySpan<float> along =
        [
            -(d + ElevatorSideOffset), -(q + g + ra), -(q + g + ra), -(q + g), -(q + g), -q, -q,
            q, q, q + g, q + g, q + g + ra, q + g + ra, d + ElevatorSideOffset,
        ];
        // The upper ring takes indices 12 to 25 and the lower 26 to 39 in the same order, so the
        // point below any upper one is 14 further on.
        for (var i = 0; i < ElevatorEdgePoints; i++)
        {
            points[12 + i] = edge[i];
            uvs[12 + i] = new Vector2(along[i], 0);
            points[12 + ElevatorEdgePoints + i] = edge[i] with { Y = -t };
            uvs[12 + ElevatorEdgePoints + i] = new Vector2(along[i], -t);
        }

        var rails = new List<int>(48) { 0, 2, 1, 0, 3, 2, 8, 10, 9, 8, 11, 10 };
        // Each p starts one face: 12 gives 12, 13, 26 and 26, 13, 27. Start 18 is left out because
        // it is the plate's face, listed under shaftTriangles.
        foreach (var p in (ReadOnlySpan<int>)[12, 14, 16, 20, 22, 24])
            rails.AddRange([p, p + 1, p + ElevatorEdgePoints, p + ElevatorEdgePoints, p + 1, p + ElevatorEdgePoints + 1]);

        return new ElevatorMeshData
        {
            points = points,
            uvs = uvs,
            railTriangles = [.. rails],
            shaftTriangles = [4, 6, 5, 4, 7, 6, 18, 19, 32, 32, 19, 33],
        };
    }

    public Mesh ElevatorMesh(ElevatorMeshData elevator) =>
        BuildMesh(elevator.points, elevator.uvs, elevator.railTriangles, elevator.shaftTriangles);

    /// <summary>Moves the shaft's bottom edge to <see cref="layers"/> below the dug floor.</summary>
    public Mesh SetElevatorDepth(ElevatorMeshData elevator, int xlayers)
    {
        var foot = WallFoot(xlayers);
        // Starts at index 26, so the top stays at ground level. The texture's v follows the
        // height, which keeps its scale as the shaft grows.
        for (var i = 12 + ElevatorEdgePoints; i < elevator.points.Length; i++)
        {
            elevator.points[i].Y = foot;
            elevator.uvs[i].Y = foot;
        }
        return ElevatorMesh(elevator);
    }
}
