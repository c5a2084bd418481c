using System.Numerics;

namespace Paydirt.Platform;

/// <summary>A stadium: the rectangle with half circles on its shorter sides.</summary>
public sealed class UIPill : UIShape
{
    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        Initialize(mesh);
        var s = circleVeritices < 4 ? 2 : circleVeritices / 2;
        var a = MathF.PI / s;
        if (sizex > sizey)
        {
            // Counter-clockwise from the top of the left end.
            var r = halfy;
            var left = cx - halfx + r;
            var right = cx + halfx - r;
            for (var i = 0; i <= s; i++)
                Point(mesh, left, cy, -i * a, r);
            for (var i = 0; i <= s; i++)
                Point(mesh, right, cy, MathF.PI - i * a, r);
        }
        else
        {
            // Clockwise from the right end of the bottom half.
            var r = halfx;
            var bottom = cy - halfy + r;
            var top = cy + halfy - r;
            for (var i = 0; i <= s; i++)
                Point(mesh, cx, bottom, MathF.PI / 2 + i * a, r);
            for (var i = 0; i <= s; i++)
                Point(mesh, cx, top, 3 * MathF.PI / 2 + i * a, r);
        }
        for (var i = 0; i < 2 * s; i++)
            mesh.AddTriangle(0, i + 1, i + 2);
    }

    private void Point(UiMesh mesh, float x, float y, float angle, float r) =>
        AddVertex(mesh, new Vector2(x + MathF.Sin(angle) * r, y + MathF.Cos(angle) * r));
}
