using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The live ranking during a race: the time left, and the three scores best first, the player's row marked.</summary>
public sealed class GamingRank : Behaviour
{
    public const float finalSeconds = 5;

    /// <summary>The row backgrounds of the player and of a rival.</summary>
    public Color player = Color.white;
    public Color ai = Color.white;
    public required Label timeText;
    public required Label[] names;
    public required Label[] counts;
    public required Image[] bgs;
    /// <summary>The big count of the last seconds, in the middle of the screen.</summary>
    public required GameObject countDownGo;
    public required Label countDownText;

    protected override void Awake() => countDownGo.SetActive(false);

    public void SetMessage(IReadOnlyList<CompetitionInfo> infos, float _time)
    {
        var seconds = (int)_time;
        timeText.text = seconds.ToString(CultureInfo.InvariantCulture) + "s";
        for (int i = 0; i < names.Length && i < infos.Count; i++)
        {
            bgs[i].color = infos[i].isPlayer ? player : ai;
            names[i].text = DisplayName(infos[i]);
            counts[i].text = infos[i].count.ToString(CultureInfo.InvariantCulture);
        }
        var last = _time <= finalSeconds;
        countDownGo.SetActive(last);
        if (last)
            countDownText.text = seconds.ToString(CultureInfo.InvariantCulture) + " ";
    }

    /// <summary>A name in the player's language.</summary>
    public static string DisplayName(CompetitionInfo info) => LocalizationManager.GetLocalizedValue(info.name.ToLowerInvariant());
}
