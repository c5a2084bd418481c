using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

// The words on the unlock board beside the tile: where digging starts and the depth each unlock is reached at.
public sealed partial class MapTile
{
    public Label? depthFirstTMP;
    public Label? tenUnlocksTMP;
    public Label? hundredUnlocksTMP;
    public Label? ThousandUnlocksTMP;
    /// <summary>The depth label, moved left in languages whose word for depth runs long.</summary>
    public Label? depthTMP;

    private void WriteUnlockBoard()
    {
        SetFormat(depthFirstTMP, "depth {0}", 1);
        SetFormat(tenUnlocksTMP, "{0} unlocks", digHole.gemsUnlockLevel);
        SetFormat(hundredUnlocksTMP, "{0} unlocks", DigHole.elevatorUnlockLevel);
        SetFormat(ThousandUnlocksTMP, "{0} unlocks", DigHole.portalUnlockLevel);
        if (depthTMP != null)
        {
            var side = DepthLabelSide(LocalizationManager.Instance?.Language ?? LocalizationLanguageEnum.English);
            depthTMP.margins = depthTMP.margins with { X = -side, Z = side };
        }
    }

    /// <summary>The side margin of the depth label for a language: its left margin is the negative of it.</summary>
    public static float DepthLabelSide(LocalizationLanguageEnum language) => language switch
    {
        LocalizationLanguageEnum.French or LocalizationLanguageEnum.Italian or LocalizationLanguageEnum.Portuguese_Brazil
            or LocalizationLanguageEnum.Spanish_Spain => 130,
        LocalizationLanguageEnum.Russian or LocalizationLanguageEnum.Turkish => 100,
        _ => 0,
    };

    private static void SetFormat(Label? label, string key, int value)
    {
        if (label != null)
            label.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue(key), value);
    }
}
