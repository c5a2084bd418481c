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

    /// <summary>
    /// A deep blue overhead paling to a milky horizon, with the far meadow fading into it; cool light from the sky and
    /// a warm one from the ground, and a faint warm rim on every edge.
    /// </summary>
    private static void Sky(Atmosphere air)
    {
        air.skyTop = new Color(0.27f, 0.55f, 0.93f);
        air.skyHorizon = new Color(0.7f, 0.86f, 0.98f);
        air.hazeColor = new Color(0.74f, 0.87f, 0.97f);
        air.hazeStart = 22f;
        air.hazeEnd = 160f;
        air.ambientSky = new Color(0.56f, 0.66f, 0.82f);
        air.ambientGround = new Color(0.48f, 0.4f, 0.3f);
        air.rim = new Color(1f, 0.94f, 0.82f, 0.22f);
    }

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
        var sun = new GameObject("Directional Light", root.transform);
        sun.transform.rotation = sunAngle;
        sun.Add(new Light { color = new Color(1f, 0.93f, 0.8f), intensity = 1.12f, shadowStrength = 0.45f });
        Sky(root.run.atmosphere);
        Backdrop.Build(root.transform);
        var shake = new GameObject("CamShake", root.transform).Add(new CamShakeSimple { mainCamera = camera });
        var hud = Hud.Create(root.transform, camera, flags, out var blockLayers);
        if (root.run.options.debugTools && hud.debugButton != null)
            DebugPage.Create(hud.canvasRt, hud.debugButton);
        var manager = new GameObject("GameMainManager", root.transform).Add(new GameMainManager
        {
            blockLayerNotifManager = blockLayers,
            mainUI = hud,
        });

        root.Add(new World
        {
            poolRoot = pools.transform,
            musicClip = music,
            digParticles = Effects.digParticles,
            levels = [LevelTemplate.Create(flags)],
            mainManager = manager,
        });
        var coreObject = new GameObject("Core", root.transform);
        var review = coreObject.Add(new GoogReview());
        coreObject.Add(new Core
        {
            goog = review,
            mainUI = hud,
            music = music,
            mainCamera = camera,
            cameraMover = mover.transform,
            camShake = shake,
            flags = flags,
        });
    }
}
