/*
 * Fills one row of a race's result from a single Init call, where the player flag picks the
 * backgrounds and the gem text decides whether the icon moves.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One row of the result window: place, name, score and the gems that place pays, the player's row lit.</summary>
public sealed class RankingItem : Behaviour
{
    private static readonly Vector2 gemIconBeside = new(99, -1.5f);

    public required GameObject playerBg1;
    public required GameObject aiBg1;
    public required GameObject playerBg2;
    public required GameObject aiBg2;
    public Image? bg1;
    public Image? bg2;
    /// <summary>
    /// Hides the inherited name, so code holding this row as its base type reads that one, not this
    /// label.
    /// </summary>
    public new required Label name;
    public required Label count;
    public required Label gemCount;
    public required GameObject bgLight;
    public RectTransform? gemIcon;

    public void Init(string _name, int _count, bool isPlayer, string _gemcount)
    {
        playerBg1.SetActive(isPlayer);
        playerBg2.SetActive(isPlayer);
        bgLight.SetActive(isPlayer);
        aiBg1.SetActive(!isPlayer);
        aiBg2.SetActive(!isPlayer);
        name.text = _name;
        count.text = _count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gemCount.text = _gemcount;
        // Text without a plus, such as "50", moves the icon to (99, -1.5); "+50" leaves it where
        // it is.
        if (gemIcon != null && !_gemcount.Contains('+', StringComparison.Ordinal))
            gemIcon.anchoredPosition = gemIconBeside;
    }
}
