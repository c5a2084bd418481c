using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A plot's or the home area's palette: swaps a placeholder colour in renderers' materials for a profile's colour,
/// each renderer with its own copy.
/// </summary>
public static class NeutralColours
{
    public static void Replace(IEnumerable<MeshRenderer> renderers, Color neutral, Color colour)
    {
        foreach (var r in renderers)
        {
            var materials = r.materials;
            for (var i = 0; i < materials.Length; i++)
            {
                if (materials[i].color != neutral)
                    continue;
                var own = materials[i].Clone();
                own.color = colour;
                materials[i] = own;
            }
            r.materials = materials;
        }
    }
}
