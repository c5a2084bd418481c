using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MineshaftSO
{
    /// <summary>Where the wall's top goes when it would lie exactly at ground level, so as not to fight with the ground.</summary>
    const float WallTopAtGround = -0.01f;

    /// <summary>
    /// The wall that closes the pit's back: a ledge from the back border to the pit's rounded back edge, and the face
    /// at the back border that goes down with the pit.
    /// </summary>
    public PitMeshData CreateBackWall()
    {
        float v = pitSize, r = cornerRadius, t = layerThickness, back = backBorder;
        var b = arcPoints;
        var points = new List<Vector3>(2 * b + 6);
        var uvs = new List<Vector2>(2 * b + 6);
        void Add(Vector3 p, Vector2 uv)
        {
            points.Add(p);
            uvs.Add(uv);
        }

        Add(new Vector3(v + r, -t, back), new Vector2(v + r, back));
        Add(new Vector3(-v - r, -t, back), new Vector2(-v - r, back));
        var ang = ThreeHalfPi;
        for (var i = 0; i < b; i++, ang -= step)
        {
            var p = ArcPoint(r - v, r - v, ang, -t);
            Add(p, new Vector2(p.X, p.Z));
        }
        ang = MathF.PI;
        for (var i = 0; i < b; i++, ang -= step)
        {
            var p = ArcPoint(v - r, r - v, ang, -t);
            Add(p, new Vector2(p.X, p.Z));
        }
        Add(new Vector3(v + r, -t, back), new Vector2(1, 0));
        Add(new Vector3(-v - r, -t, back), new Vector2(0, 0));
        Add(default, default);
        Add(default, default);

        var top = new List<int>(6 * cornerSteps + 6) { 0, 1, b + 2, b + 1, b + 2, 1 };
        for (var j = 0; j < cornerSteps; j++)
            top.AddRange([1, j + 2, j + 3, b + 2 + j, b + 3 + j, 0]);

        var wall = new PitMeshData
        {
            points = [.. points],
            uvs = [.. uvs],
            topTriangles = [.. top],
            sideTriangles = [2 * b + 3, 2 * b + 2, 2 * b + 4, 2 * b + 4, 2 * b + 5, 2 * b + 3],
            perimeterPoints = 2 * b + 2,
        };
        WriteWallFoot(wall, 0);
        return wall;
    }

    /// <summary>The back wall's mesh: the ledge, then the face.</summary>
    public Mesh BackWallMesh(PitMeshData wall) => BuildMesh(wall.points, wall.uvs, wall.topTriangles, wall.sideTriangles);

    /// <summary>Moves the foot of the wall's face to <see cref="layers"/> below the dug floor.</summary>
    public Mesh SetWallDepth(PitMeshData wall, int xlayers)
    {
        WriteWallFoot(wall, xlayers);
        return BackWallMesh(wall);
    }

    /// <summary>Lowers the ledge and the top of the face to the floor of the layer above the given count.</summary>
    public Mesh SetWallTop(PitMeshData wall, int xlayers)
    {
        var y = -layerThickness * (xlayers - 1);
        if (y == 0)
            y = WallTopAtGround;
        for (var i = 0; i < wall.perimeterPoints + 2; i++)
        {
            wall.points[i].Y = y;
            wall.uvs[i].Y = y + layerThickness;
        }
        return BackWallMesh(wall);
    }

    void WriteWallFoot(PitMeshData wall, int xlayers)
    {
        float x = pitSize + cornerRadius, foot = WallFoot(xlayers), v = -layerThickness * (xlayers + layers);
        var i = wall.perimeterPoints + 2;
        wall.points[i] = new Vector3(x, foot, backBorder);
        wall.uvs[i] = new Vector2(1, v);
        wall.points[i + 1] = new Vector3(-x, foot, backBorder);
        wall.uvs[i + 1] = new Vector2(0, v);
    }
}
