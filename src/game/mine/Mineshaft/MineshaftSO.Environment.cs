using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MineshaftSO
{
    /// <summary>
    /// The lower ground round a plot (<paramref name="regular"/>) or round the home hole: a U round the plot's
    /// ground, open towards the back, and the two faces beside the pit's opening. <paramref name="center"/> is the
    /// ground object's world position, so that neighbouring grounds' textures meet.
    /// </summary>
    public EnvironmentMeshData CreateEnvironment(Vector3 center, bool regular)
    {
        float lb = regular ? leftBorder : envHomeHoleCenter - tileableSize;
        float rb = regular ? rightBorder : envHomeHoleCenter + tileableSize;
        float e = regular ? environmentRight : envHomeHoleRight;
        float l = lb - environmentLeft, m = lb + cornerRadius, n = rb - cornerRadius, o = rb + e;
        float f = frontBorder, k = f + enviromentBack, y = environmentDepth, b = -pitSize, deep = -layerThickness * layers;

        ReadOnlySpan<Vector3> top = [new(l, y, k), new(o, y, k), new(o, y, b), new(n, y, b), new(n, y, f), new(m, y, f), new(m, y, b), new(l, y, b)];
        ReadOnlySpan<Vector3> front = [new(l, y, b), new(m, y, b), new(n, y, b), new(o, y, b), new(l, deep, b), new(m, deep, b), new(n, deep, b), new(o, deep, b)];
        var env = new EnvironmentMeshData
        {
            points = new Vector3[16],
            uvs = new Vector2[16],
            topTriangles = [0, 5, 7, 0, 1, 5, 1, 4, 5, 1, 2, 4, 2, 3, 4, 5, 6, 7],
            frontTriangles = [8, 13, 12, 8, 9, 13, 10, 15, 14, 10, 11, 15],
        };
        for (var i = 0; i < 8; i++)
        {
            env.points[i] = top[i];
            // Offset by the centre's height, not its depth: grounds stand in a row along x at one height.
            env.uvs[i] = new Vector2(center.X + top[i].X, center.Y + top[i].Z);
            env.points[8 + i] = front[i];
            env.uvs[8 + i] = new Vector2(center.X + front[i].X, front[i].Y);
        }
        return env;
    }

    /// <summary>A plain strip of lower ground: the level's ground left of the first plot, and the home area's ground.</summary>
    public EnvironmentMeshData CreateEnvironmentSimple()
    {
        float l = leftBorder - environmentLeft - environmentGap, o = rightBorder + environmentRight;
        float k = frontBorder + enviromentBack, y = environmentDepth, b = -pitSize, deep = -layerThickness * layers;
        Vector3[] points = [new(l, y, k), new(o, y, k), new(o, y, b), new(l, y, b), new(l, y, b), new(o, y, b), new(o, deep, b), new(l, deep, b)];
        var uvs = new Vector2[8];
        for (var i = 0; i < 8; i++)
            uvs[i] = i < 4 ? new Vector2(points[i].X, points[i].Z) : new Vector2(points[i].X, points[i].Y);
        return new EnvironmentMeshData
        {
            points = points,
            uvs = uvs,
            topTriangles = [0, 1, 2, 0, 2, 3],
            frontTriangles = [4, 5, 6, 4, 6, 7],
        };
    }

    public Mesh EnvirontmentMesh(EnvironmentMeshData env) => BuildMesh(env.points, env.uvs, env.topTriangles, env.frontTriangles);

    /// <summary>Moves the foot of the faces beside the opening to <see cref="layers"/> below the dug floor.</summary>
    public Mesh SetEnvironmentDepth(EnvironmentMeshData env, int xlayers)
    {
        var foot = WallFoot(xlayers);
        for (var i = 12; i < 16; i++)
        {
            env.points[i].Y = foot;
            env.uvs[i].Y = foot;
        }
        return EnvirontmentMesh(env);
    }

    /// <summary>Moves the simple ground's left edge out by <paramref name="dist"/>.</summary>
    public Mesh EnvironmentGrowLeft(EnvironmentMeshData env, float dist)
    {
        var x = env.points[0].X - dist;
        foreach (var i in (ReadOnlySpan<int>)[0, 3, 4, 7])
        {
            env.points[i].X = x;
            env.uvs[i].X = x;
        }
        return EnvirontmentMesh(env);
    }

    /// <summary>Moves the ground's far edge out by <paramref name="dist"/>.</summary>
    public Mesh EnvironmentGrowBack(EnvironmentMeshData env, float dist)
    {
        var z = env.points[0].Z + dist;
        env.points[0].Z = z;
        env.uvs[0].Y = z;
        env.points[1].Z = z;
        env.uvs[1].Y = z;
        return EnvirontmentMesh(env);
    }
}
