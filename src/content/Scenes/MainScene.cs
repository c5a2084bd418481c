using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The main scene: the world with its camera, music and HUD, the application object, and the level template.</summary>
public static class MainScene
{
    public const string name = "Main";

    /// <summary>The mover's place over the first plot before the follow camera takes over.</summary>
    private static readonly Vector3 cameraStart = new(0, 8, -11);
    /// <summary>One warm sun from the upper left, over the camera's shoulder.</summary>
    private static readonly Quaternion sunAngle = Rotations.Euler(52, -38, 0);
    /// <summary>The camera's place in its mover.</summary>
    private static readonly Vector3 cameraInMover = new(0, 0, -2.35f);

    // The loop is the same to the sample every time, so one rendering serves every game of the process.
    private static readonly Lazy<AudioClip> theme = new(MainTheme.Render);

    public static void Build()
    {
        var flags = new GameFlags
        {
            minecartPriceGroup = MinecartPrices.Create(),
            RCOBGroup = new RCOBTileGroupSO { messagePopup = NextTileMessage.template },
        };
        var root = new GameObject("World");
        var pools = new GameObject("Pools", root.transform);
        var music = new GameObject("Music", root.transform).Add(new AudioSource { clip = theme.Value, loop = true });
        var mover = new GameObject("CameraMover", root.transform);
        mover.transform.localPosition = cameraStart;
        var cameraObject = new GameObject("Main Camera", mover.transform);
        cameraObject.transform.localPosition = cameraInMover;
        var camera = cameraObject.Add(new Camera { isMain = true });
        var sun = new GameObject("Sun", root.transform);
        sun.transform.rotation = sunAngle;
        sun.Add(new Light());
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
            cameraMover = mover.transform,
            camShake = shake,
            flags = flags,
        });
    }
}
