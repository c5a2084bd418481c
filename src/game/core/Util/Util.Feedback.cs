using Paydirt.Platform;

namespace Paydirt.Game;

// Haptic pulses and the camera shake.
public static partial class Util
{
    private sealed class Feedback
    {
        public bool vibrationIsLocked;
    }

    /// <summary>A pulse was given less than a tenth of a second ago; pulses are spaced by it.</summary>
    public static bool vibrationIsLocked
    {
        get => Run.Locals<Feedback>().vibrationIsLocked;
        set => Run.Locals<Feedback>().vibrationIsLocked = value;
    }

    public static void Vibrate()
    {
        var core = gv.coreOrNull;
        if (core == null || !core.saveData.haptics || vibrationIsLocked)
            return;
        Haptics.Pulse();
        core.VibrationLock();
    }

    public static void ScreenShake() => gv.coreOrNull?.camShake.StartShake();
}
