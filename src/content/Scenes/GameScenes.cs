/*
 * Pairs each scene's name with its build method; the methods are passed as delegates, not called
 * here.
 */
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The scenes of the game.</summary>
public static class GameScenes
{
    public static void Define(Run run)
    {
        run.scenes.Define(LoadingScene.name, LoadingScene.Build);
        run.scenes.Define(MainScene.name, MainScene.Build);
        run.scenes.Define(AuctionScene.name, AuctionScene.Build);
    }
}
