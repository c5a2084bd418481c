using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The main scene: the world with its camera, music and HUD, the application object, and the level template.</summary>
public static class MainScene
{
    public const string name = "Main";

    /// <summary>The camera's place over the first plot before the follow camera takes over.</summary>
    private static readonly Vector3 cameraStart = new(0, 8, -7);

    // The loop is the same to the sample every time, so one rendering serves every game of the process.
    private static readonly Lazy<AudioClip> theme = new(MainTheme.Render);

    public static void Build()
    {
        var flags = new GameFlags
        {
            minecartPriceGroup = MinecartPrices.Create(),
            RCOBGroup = new RCOBTileGroupSO(),
        };
        var root = new GameObject("World");
        var pools = new GameObject("Pools", root.transform);
        var music = new GameObject("Music", root.transform).Add(new AudioSource { clip = theme.Value, loop = true });
        var cameraObject = new GameObject("Main Camera", root.transform);
        cameraObject.transform.localPosition = cameraStart;
        var camera = cameraObject.Add(new Camera { isMain = true });
        var shake = new GameObject("CamShake", root.transform).Add(new CamShakeSimple { mainCamera = camera });
        var hud = Hud.Create(root.transform, camera, flags);
        if (root.run.options.debugTools && hud.debugButton != null)
            DebugPage.Create(hud.canvasRt, hud.debugButton);
        var manager = new GameObject("GameMainManager", root.transform).Add(new GameMainManager());

        root.Add(new World
        {
            poolRoot = pools.transform,
            musicClip = music,
            digParticles = Effects.digParticles,
            levels = [LevelTemplate.Create(flags)],
            mainManager = manager,
        });
        new GameObject("Core", root.transform).Add(new Core
        {
            mainUI = hud,
            music = music,
            mainCamera = camera,
            camShake = shake,
            flags = flags,
        });
    }
}
