using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Moves the gem and cash counters on one family of phones whose corners cut into them.</summary>
public sealed class GameAdaptSMG9750 : Behaviour
{
    public required RectTransform m_Gem;
    public required RectTransform m_Cash;
    public Vector2 m_GemPos;
    public Vector2 m_CashPos;

    protected override void Awake()
    {
        var model = Device.model;
        if (!model.Contains("SM-G9750", StringComparison.Ordinal) && !model.Contains("SM-G97", StringComparison.Ordinal))
            return;
        m_Gem.anchoredPosition = m_GemPos;
        m_Cash.anchoredPosition = m_CashPos;
    }
}

/// <summary>Holds debug settings of the safe area; the run keeps one, made on first use.</summary>
public sealed class SafeAreaDebugSettingData
{
    public static SafeAreaDebugSettingData Instance => Run.Locals<SafeAreaDebugSettingData>();
}
