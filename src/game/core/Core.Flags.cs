/*
 * Sets the shared flag assets from the run's command-line settings in one method, which
 * StartAfterZuvInit calls before World.current.Initialize and GameData.Load, so that both run with
 * the flags in place.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class Core
{
    /// <summary>Fixes the switches once, before the level exists; the command line has the last word.</summary>
    public void OldGetRemoteConfig()
    {
        // The remote switch is negated: when "idleInterstitial" is false, its fallback, the level
        // receives true.
        Level.SetIdleInterstitials(!RemoteConfigService.GetBool("idleInterstitial", false), interstitialsIdleTriggerTime, interstitialsInterval);

        var settings = gameObject.run.options.settings;
        foreach (var (name, flag, shipped) in flags.Switches())
            flag.value = settings.TryGetValue(name, out var text) ? GameSettings.ReadBool(text) ?? shipped : shipped;
        // Missing or unreadable text leaves the scene's value here, where the loop above would
        // write the shipped one.
        foreach (var (name, flag, _) in flags.EditorSwitches())
            if (settings.TryGetValue(name, out var text) && GameSettings.ReadBool(text) is { } value)
                flag.value = value;

        flags.minecartMode.value = settings.TryGetValue("minecartMode", out var mode)
            && float.TryParse(mode, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 1;
        flags.minecartPriceGroup.current = flags.minecartPriceGroup.regular;
        flags.RCOBGroup.group = settings.TryGetValue("RCOBGroup", out var group)
            && int.TryParse(group, NumberStyles.Integer, CultureInfo.InvariantCulture, out var g) ? g : -1;
    }
}
