using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The pit profile of a plot: its dimensions, and the builders of every surface that changes with depth (the ground
/// around the pit and its walls, the back wall, the ladder, the elevator shaft and the surrounding ground). Builders
/// return plain records that their owner keeps; the depth operations rewrite a record in place and hand back a fresh
/// mesh made from it.
/// </summary>
public sealed partial class MineshaftSO
{
    /// <summary>Half width of the pit opening.</summary>
    public float pitSize = 2.5f;
    /// <summary>Radius of every rounded corner.</summary>
    public float cornerRadius = 0.5f;
    /// <summary>Segments of a quarter circle; a corner has one point more.</summary>
    public int cornerSteps = 5;
    public float frontBorder = 6f;
    /// <summary>Back edge of the plot's ground, where the back wall stands.</summary>
    public float backBorder = -3f;
    public float leftBorder = -6f;
    public float rightBorder = 4.5f;
    public float layerThickness = 0.3f;
    /// <summary>How many layers the walls reach below the dug depth.</summary>
    public int layers = 20;
    public float ladderWidth = 0.8f;
    /// <summary>Width and depth of a rail, and depth of a rung.</summary>
    public float ladderRailing = 0.1f;
    /// <summary>Height of a rung's front face.</summary>
    public float ladderStep = 0.05f;
    /// <summary>Height of the rail tops above the ground.</summary>
    public float ladderTop = 0.5f;
    public float elevatorWidth = 0.8f;
    /// <summary>How far the rails stand out from the wall.</summary>
    public float elevatorDepth = 0.2f;
    public float elevatorRail = 0.2f;
    /// <summary>How far the plate between the rails is set back from the rails' front.</summary>
    public float elevatorShaft = 0.1f;
    /// <summary>The surrounding ground's outer left edge lies this far inside the left border (so usually outside it).</summary>
    public float environmentLeft = -6f;
    /// <summary>Extra left reach of the simple ground, one plot spacing.</summary>
    public float environmentGap = 19.5f;
    public float environmentRight = 1f;
    /// <summary>How far the surrounding ground reaches beyond the front border.</summary>
    public float enviromentBack = 15f;
    /// <summary>Height of the surrounding ground's surface.</summary>
    public float environmentDepth = -1f;
    /// <summary>Kept with the home-area values; no builder reads it.</summary>
    public float envHomeHoleFront = 0.25f;
    public float envHomeHoleCenter = -2.25f;
    public float envHomeHoleRight = 10f;
    /// <summary>Side of a home-area block, and half width of the home pit's ground.</summary>
    public float tileableSize = 3.4f;

    const float HalfPi = MathF.PI / 2f;
    const float ThreeHalfPi = (float)(3 * Math.PI / 2);

    /// <summary>Angle between two points of a rounded corner.</summary>
    float step => HalfPi / cornerSteps;

    /// <summary>Points of one rounded corner.</summary>
    int arcPoints => cornerSteps + 1;

    /// <summary>The point at angle <paramref name="ang"/> on the circle of the corner radius round (cx, cz).</summary>
    Vector3 ArcPoint(float cx, float cz, float ang, float y) =>
        new(cx + cornerRadius * MathF.Sin(ang), y, cz + cornerRadius * MathF.Cos(ang));

    /// <summary>
    /// A new engine mesh from a record's arrays, copied so that later depth changes to the record leave this mesh
    /// as it is.
    /// </summary>
    static Mesh BuildMesh(Vector3[] points, Vector2[] uvs, params int[][] submeshes)
    {
        var mesh = new Mesh { vertices = (Vector3[])points.Clone(), uv = (Vector2[])uvs.Clone() };
        foreach (var triangles in submeshes)
            mesh.submeshes.Add((int[])triangles.Clone());
        mesh.RecalculateNormals();
        mesh.Changed();
        return mesh;
    }

    /// <summary>Height of a wall's foot below <paramref name="xlayers"/> dug layers.</summary>
    float WallFoot(int xlayers) => -layerThickness * (xlayers + layers) - layerThickness;
}
