using Paydirt.Platform;

namespace Paydirt.Game;

public abstract partial class UnitController
{
    /// <summary>Colours the shovel for its level: the head takes the first material, the handle the second.</summary>
    public void PrepareShovel()
    {
        if (shovelLevels == null || shovelLevels.colors.Length == 0 || shovelRenderer == null)
            return;
        var look = shovelLevels.colors[shovelLevel % shovelLevels.colors.Length];
        var materials = shovelRenderer.materials.ToArray();
        // The shovel's materials may be shared with other figures: each shovel gets copies of its own.
        if (materials.Length > 0)
            materials[0] = Tinted(materials[0], look.head);
        if (materials.Length > 1)
            materials[1] = Tinted(materials[1], look.handle);
        shovelRenderer.materials = materials;
    }

    private static Material Tinted(Material m, Color c)
    {
        var copy = m.Clone();
        copy.color = c;
        return copy;
    }

    public void UpgradeShovelPower()
    {
        shovelLevelValue += 1;
        PrepareShovel();
    }

    public void UpgradeShovelPower(int lvl)
    {
        shovelLevelValue = lvl;
        PrepareShovel();
    }
}
