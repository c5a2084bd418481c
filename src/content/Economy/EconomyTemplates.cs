using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The economy's windows that the game opens by name.</summary>
public static class EconomyTemplates
{
    public static void Register(Run run) => run.templates.Register(UpgradeWindows.player);
}
