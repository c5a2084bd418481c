using System.Numerics;

namespace Paydirt.Platform;

/// <summary>A rectangle whose chosen corners are rounded to <see cref="cornerRadius"/>: a plain panel drawn in code.</summary>
public sealed class UIRoundRect : UIShape
{
    public bool topLeft = true;
    public bool topRight = true;
    public bool bottomLeft = true;
    public bool bottomRight = true;
    public float cornerRadius = 50;

    protected internal override void AddState(ref UiState state)
    {
        base.AddState(ref state);
        state.Add(topLeft);
        state.Add(topRight);
        state.Add(bottomLeft);
        state.Add(bottomRight);
        state.Add(cornerRadius);
    }

    // The outline runs clockwise from the left end of the top-left corner; the triangles fan out from its first point.
    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        Initialize(mesh);
        var steps = circleVeritices < 8 ? 2 : circleVeritices / 4;
        var astep = MathF.PI / 2 / steps;
        var r = cornerRadius;
        Corner(mesh, topLeft, x1 + r, y2 - r, 3 * MathF.PI / 2, steps, astep, new Vector2(x1, y2));
        Corner(mesh, topRight, x2 - r, y2 - r, 0, steps, astep, new Vector2(x2, y2));
        Corner(mesh, bottomRight, x2 - r, y1 + r, MathF.PI / 2, steps, astep, new Vector2(x2, y1));
        Corner(mesh, bottomLeft, x1 + r, y1 + r, MathF.PI, steps, astep, new Vector2(x1, y1));
        for (var i = 1; i < mesh.vertexCount - 1; i++)
            mesh.AddTriangle(0, i, i + 1);
    }

    private void Corner(UiMesh vh, bool rounded, float ccx, float ccy, float ang, int steps, float astep, Vector2 square)
    {
        if (rounded)
            RoundCorner(vh, ccx, ccy, ang, steps, astep);
        else
            AddVertex(vh, square);
    }

    /// <summary>Adds one rounded corner: steps + 1 points on a quarter circle about its centre.</summary>
    public void RoundCorner(UiMesh vh, float ccx, float ccy, float ang, int steps, float astep)
    {
        for (var k = 0; k <= steps; k++)
        {
            var a = ang + k * astep;
            AddVertex(vh, new Vector2(ccx + MathF.Sin(a) * cornerRadius, ccy + MathF.Cos(a) * cornerRadius));
        }
    }
}
