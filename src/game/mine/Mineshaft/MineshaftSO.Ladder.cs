using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MineshaftSO
{
    const int RailPoints = 32;
    const int RailIndices = 48;
    const int RungPoints = 8;
    const int RungIndices = 12;

    // The rails' 32 points, three entries each: which x (-h, -q, q, h), which z (the wall, or one rail's depth
    // out from it), and the plane its texture lies in (0 a side face, 1 a back face, 2 a cap). The first twelve
    // stand at the foot, the rest at the top.
    static ReadOnlySpan<byte> RailLayout =>
    [
        0, 0, 0, 0, 1, 0, 1, 1, 1, 0, 1, 1, 1, 1, 0, 1, 0, 0, 3, 0, 0, 3, 1, 0, 2, 1, 1, 3, 1, 1, 2, 1, 0, 2, 0, 0,
        0, 0, 0, 0, 1, 0, 1, 1, 1, 0, 1, 1, 1, 1, 0, 1, 0, 0, 3, 0, 0, 3, 1, 0, 3, 1, 1, 2, 1, 1, 2, 1, 0,
        0, 0, 2, 0, 1, 2, 1, 1, 2, 1, 0, 2, 3, 0, 2, 3, 1, 2, 2, 1, 2, 2, 0, 0, 2, 0, 2,
    ];

    static ReadOnlySpan<int> RailTriangles =>
    [
        1, 0, 12, 12, 13, 1, 2, 3, 15, 15, 14, 2, 5, 4, 17, 16, 17, 4, 6, 7, 18, 19, 18, 7, 9, 8, 20, 21, 20, 8,
        10, 11, 22, 30, 22, 11, 24, 23, 26, 26, 25, 24, 27, 28, 31, 29, 31, 28,
    ];

    /// <summary>A ladder against the pit's wall (its back at z = 0), its rails reaching one layer down, with one rung.</summary>
    public LadderMeshData CreateLadder()
    {
        var ladder = new LadderMeshData
        {
            points = new Vector3[RailPoints + RungPoints],
            uvs = new Vector2[RailPoints + RungPoints],
            triangles = new int[RailIndices + RungIndices],
            steps = 1,
        };
        float h = ladderWidth / 2, q = h - ladderRailing;
        ReadOnlySpan<float> xs = [-h, -q, q, h];
        for (var i = 0; i < RailPoints; i++)
        {
            var p = new Vector3(xs[RailLayout[3 * i]], i < 12 ? -layerThickness : ladderTop, RailLayout[3 * i + 1] == 0 ? 0 : -ladderRailing);
            ladder.points[i] = p;
            ladder.uvs[i] = RailLayout[3 * i + 2] switch
            {
                0 => new Vector2(p.Z, p.Y),
                1 => new Vector2(p.X, p.Y),
                _ => new Vector2(p.X, p.Z),
            };
        }
        RailTriangles.CopyTo(ladder.triangles);
        WriteRung(ladder, 0);
        return ladder;
    }

    public Mesh LadderMesh(LadderMeshData ladder) => BuildMesh(ladder.points, ladder.uvs, ladder.triangles);

    /// <summary>
    /// Makes the ladder reach <paramref name="xlayers"/> layers down, with a rung for each; false when it already
    /// does. The caller then builds its mesh anew.
    /// </summary>
    public bool SetLadderDepth(LadderMeshData ladder, int xlayers)
    {
        if (xlayers == ladder.steps)
            return false;
        var built = ladder.steps;
        var points = Math.Max(RailPoints + RungPoints, RungPoints * xlayers + RailPoints);
        var indices = Math.Max(RailIndices + RungIndices, RungIndices * xlayers + RailIndices);
        Array.Resize(ref ladder.points, points);
        Array.Resize(ref ladder.uvs, points);
        Array.Resize(ref ladder.triangles, indices);
        ladder.steps = xlayers;

        var foot = -layerThickness * xlayers;
        for (var i = 0; i < 12; i++)
        {
            ladder.points[i].Y = foot;
            ladder.uvs[i].Y = foot;
        }
        for (var k = built; k < xlayers; k++)
            WriteRung(ladder, k);
        return true;
    }

    /// <summary>Rung <paramref name="k"/>, its top at the k-th layer below the ground.</summary>
    void WriteRung(LadderMeshData ladder, int k)
    {
        float q = ladderWidth / 2 - ladderRailing, y = -layerThickness * k, lip = y - ladderStep, d = -ladderRailing;
        var j = RungPoints * k + RailPoints;
        ReadOnlySpan<Vector3> rung =
        [
            new(-q, y, 0), new(-q, y, d), new(q, y, d), new(-q, y, d),
            new(q, y, d), new(q, y, 0), new(-q, lip, d), new(q, lip, d),
        ];
        for (var i = 0; i < RungPoints; i++)
        {
            var p = rung[i];
            ladder.points[j + i] = p;
            // The top (points 0, 1, 2 and 5) takes its plan, the front its elevation.
            ladder.uvs[j + i] = i is 0 or 1 or 2 or 5 ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
        }
        ReadOnlySpan<int> tris = [j + 1, j, j + 5, j + 5, j + 2, j + 1, j + 3, j + 4, j + 7, j + 7, j + 6, j + 3];
        tris.CopyTo(ladder.triangles.AsSpan(RungIndices * k + RailIndices));
    }
}
