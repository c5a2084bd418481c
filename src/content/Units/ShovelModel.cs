using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The digger's shovel in two parts that take their colours from two materials: the steel head first, the wooden
/// handle second, so that each shovel level can paint them.
/// </summary>
public static class ShovelModel
{
    public static readonly Material head = new() { name = "shovel head", gloss = 0.6f };
    public static readonly Material handle = new() { name = "shovel handle", gloss = 0.2f };

    // Six levels of shovel, from plain steel and wood to gold on black.
    public static readonly Game.ShovelLevelsSO levels = new()
    {
        colors =
        [
            new(Palette.steel, Palette.wood),
            new(Palette.sapphire, Palette.woodLight),
            new(Palette.emerald, Palette.woodDark),
            new(Palette.ruby, Palette.wood),
            new(Palette.shirtPurple, Palette.woodLight),
            new(Palette.gold, Palette.eye),
        ],
    };

    public static Mesh Build()
    {
        var mesh = FigureModel.Shovel(Palette.steel).ToMesh("shovel");
        var all = mesh.submeshes.SelectMany(s => s).ToArray();
        var steel = new List<int>();
        var wood = new List<int>();
        for (var t = 0; t + 2 < all.Length; t += 3)
        {
            var into = IsSteel(mesh.colors[all[t]]) ? steel : wood;
            into.Add(all[t]);
            into.Add(all[t + 1]);
            into.Add(all[t + 2]);
        }
        // The materials give the colour; the vertices keep only how much darker a part is than its neighbours.
        for (var i = 0; i < mesh.colors.Length; i++)
        {
            var c = mesh.colors[i];
            var shade = IsSteel(c) ? Brightness(c) / Brightness(Palette.steel) : Brightness(c) / Brightness(Palette.wood);
            shade = Math.Clamp(shade, 0.5f, 1f);
            mesh.colors[i] = new Color(shade, shade, shade, 1);
        }
        mesh.submeshes = [steel.ToArray(), wood.ToArray()];
        mesh.Changed();
        return mesh;
    }

    private static bool IsSteel(Color c) => c == Palette.steel || c == Palette.steelDark;

    private static float Brightness(Color c) => (c.r + c.g + c.b) / 3;
}
