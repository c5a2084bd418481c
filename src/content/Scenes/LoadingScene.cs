using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The first scene: a bar that fills while remote configuration gets ready.</summary>
public static class LoadingScene
{
    public const string name = "Loading";

    public static void Build()
    {
        var root = new GameObject("Loading");
        new GameObject("Camera", root.transform).Add(new Camera { isMain = true });
        root.Add(new WaitForRemoteConfigReady());
    }
}
