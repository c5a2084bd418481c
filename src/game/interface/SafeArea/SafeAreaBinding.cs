using Paydirt.Platform;

namespace Plavisk;

/// <summary>Answers what the device's safe area is and whether it takes anything from the screen.</summary>
public static class SafeAreaBinding
{
    /// <summary>The safe area in screen pixels, origin bottom left.</summary>
    public static Rect SafeArea => Screen.safeArea;

    /// <summary>True when the safe area is anything but the whole screen.</summary>
    public static bool IsSafeAreaInserts
    {
        get
        {
            var area = SafeArea;
            return !Approximately(area.x, 0) || !Approximately(area.y, 0)
                || !Approximately(area.width, Screen.width) || !Approximately(area.height, Screen.height);
        }
    }

    /// <summary>Equal within a millionth of the larger, or within a few of the smallest positive floats near zero.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
