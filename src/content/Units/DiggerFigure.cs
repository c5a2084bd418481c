using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Turns a digger model into scene objects, one for each moving part, hung from their joints.</summary>
public static class DiggerFigure
{
    private static readonly Material body = new() { name = "figure", gloss = 0.25f };

    /// <summary>
    /// The figures of one run, modelled once for each look: every worker wears the same, so the renderer draws a
    /// plot's workers limb by limb as one batch each, and hiring one costs no modelling.
    /// </summary>
    private sealed class Figures
    {
        public readonly Dictionary<FigureLook, Figure> byLook = [];
    }

    public static DiggerLimbs Build(Transform parent, FigureLook look)
    {
        var figures = Run.Locals<Figures>().byLook;
        if (!figures.TryGetValue(look, out var figure))
            figures[look] = figure = FigureModel.Build(look);
        var root = new GameObject("figure", parent).transform;
        var made = new Dictionary<FigurePart, Transform>();
        MeshRenderer? shovelRenderer = null;
        foreach (var part in figure.parts)
        {
            var under = part.parent == null ? root : made[part.parent];
            var go = new GameObject(part.name, under);
            go.transform.localPosition = part.joint;
            if (part == figure.shovel)
            {
                shovelRenderer = go.Add(new MeshRenderer { mesh = ShovelModel.Build(), materials = [ShovelModel.head, ShovelModel.handle] });
            }
            else
                go.Add(new MeshRenderer { mesh = part.mesh, material = body });
            made[part] = go.transform;
        }
        return new DiggerLimbs(root, made[figure.torso], made[figure.head], made[figure.leftUpperArm], made[figure.leftLowerArm],
            made[figure.rightUpperArm], made[figure.rightLowerArm], made[figure.leftLeg], made[figure.rightLeg],
            made[figure.basket], made[figure.shovel], shovelRenderer!);
    }
}
