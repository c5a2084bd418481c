/*
 * Holds the main scene's shared state behind static properties, all of which go through one
 * Statics holder obtained from Run.Locals. Awake publishes this instance, resets the two indices
 * and builds the particle pool; Initialize then loads a level and publishes the main manager; Play
 * needs that level and starts it. Until those steps have run, current and level throw, while their
 * OrNull twins return null. Whether the music sounds depends on two flags: music, which
 * ToggleMusic flips, and musicAds, which follows the advert service's pause event.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The root of the main scene: the level, the music and haptics switches and the dig-particle pool.</summary>
public sealed partial class World : Behaviour
{
    public const int layerTransparent = 1;
    public const int layerPlayer = 3;
    public const int layerUI = 5;
    public const int layerDestroyable = 6;
    public const int layerGround = 7;
    public const int layerFragments = 8;
    public const int layerNuggets = 9;
    /// <summary>
    /// Each mask is built from layer numbers: 64 is 1 &lt;&lt; 6 for layerDestroyable, 128 is 1
    /// &lt;&lt; 7 for layerGround, and 192 is both together. Renumbering either layer means
    /// changing its masks as well.
    /// </summary>
    public const int destroyableMask = 64;
    public const int wallMask = 128;
    public const int landMask = 192;
    public const int ladderLevel = 2;

    private sealed class Statics
    {
        public World? current;
        public Level? level;
        public GameMainManager? mainManager;
        public int levelIndex;
        public int playerLevel = 1;
        public bool music = true;
        public bool musicAds;
        public bool haptics = true;
    }

    private static Statics s => Run.Locals<Statics>();

    public static World current => s.current ?? throw new InvalidOperationException("the main scene is not loaded");
    public static World? currentOrNull => s.current;
    public static Level level => s.level ?? throw new InvalidOperationException("no level is loaded");
    public static Level? levelOrNull => s.level;
    public static GameMainManager? MainManager => s.mainManager;

    public static int levelIndex
    {
        get => s.levelIndex;
        set => s.levelIndex = value;
    }

    public static int playerLevel
    {
        get => s.playerLevel;
        set => s.playerLevel = value;
    }

    public static bool music
    {
        get => s.music;
        set => s.music = value;
    }

    /// <summary>
    /// True between a pause and a resume reported to DecideMusic; PlayMusic starts nothing while it
    /// is set.
    /// </summary>
    public static bool musicAds
    {
        get => s.musicAds;
        set => s.musicAds = value;
    }

    public static bool haptics
    {
        get => s.haptics;
        set => s.haptics = value;
    }

    public required Transform poolRoot;
    public required AudioSource musicClip;
    public required Template<VolatileColoredParticles> digParticles;
    public required Template<Level>[] levels;
    public GameMainManager? mainManager;
    /// <summary>
    /// The values given to these switches before Awake serve as the fallbacks in ApplySettings.
    /// </summary>
    public bool loadGame = true;
    public bool saveGame = true;
    public bool restoreUnitPositions;
    public bool useOuliner;

    /// <summary>
    /// The world's switches that the command line may set, with their shipped values. The scene's two other
    /// switches, of layer hardening and the pet focus, are flag assets.
    /// </summary>
    public static readonly IReadOnlyList<(string name, bool shipped)> shippedSwitches =
    [
        (nameof(loadGame), true),
        (nameof(saveGame), true),
        (nameof(restoreUnitPositions), false),
    ];

    public Transform trans = null!;
    public Level? currentLevel;
    public Pool<VolatileColoredParticles> digParticlesPool = null!;

    protected override void Awake()
    {
        // Paired with the removal in OnDestroy; without that the service would go on calling a
        // destroyed world.
        AdvertService.PauseMusic += DecideMusic;
        ApplySettings(gameObject.run.options.settings);
        s.current = this;
        trans = transform;
        // OnDestroy leaves these two in the holder, so a new world starts them over here.
        levelIndex = 0;
        playerLevel = 1;
        digParticlesPool = new Pool<VolatileColoredParticles>("digParticles", digParticles, poolRoot);
        // This comes after current is set, so whatever the template creates can already reach the
        // world.
        if (GameABTest.digging_depth || GameABTest.digging_ball)
            gameObject.run.templates.Instantiate("CompetitionManager");
    }

    protected override void OnDestroy()
    {
        AdvertService.PauseMusic -= DecideMusic;
        // If another world has registered itself in the meantime, its entries must survive the end
        // of this one.
        if (s.current == this)
        {
            s.current = null;
            s.level = null;
        }
    }

    private void ApplySettings(IReadOnlyDictionary<string, string> settings)
    {
        loadGame = Setting(settings, nameof(loadGame), loadGame);
        saveGame = Setting(settings, nameof(saveGame), saveGame);
        restoreUnitPositions = Setting(settings, nameof(restoreUnitPositions), restoreUnitPositions);
    }

    /// <summary>
    /// A missing key and a text that ReadBool answers with null both give the fallback.
    /// </summary>
    private static bool Setting(IReadOnlyDictionary<string, string> settings, string name, bool fallback) =>
        settings.TryGetValue(name, out var text) ? GameSettings.ReadBool(text) ?? fallback : fallback;

    public void Initialize()
    {
        LoadLevel();
        s.mainManager = mainManager;
    }

    public void LoadLevel()
    {
        // Switched off first, so that everything under the old level leaves the registries now, not at the end of the frame.
        if (currentLevel.Alive())
        {
            currentLevel.gameObject.SetActive(false);
            Destroy(currentLevel.gameObject);
        }
        // levelIndex must lie inside levels, or this throws after the old level is already gone.
        // World.level changes only once the new level is instantiated.
        currentLevel = levels[levelIndex].Instantiate(trans);
        s.level = currentLevel;
    }

    /// <summary>
    /// The level starts at once and the music 3.5 seconds later. PlayMusic checks both flags when
    /// it fires, so a change made during the delay still counts.
    /// </summary>
    public void Play()
    {
        Invoke(PlayMusic, 3.5f);
        level.Play();
    }

    public void PlayMusic()
    {
        if (musicAds || !music)
            return;
        // DecideMusic or ToggleMusic may have left the source disabled, so it is enabled before it
        // is played.
        if (!musicClip.enabled)
            musicClip.enabled = true;
        if (!musicClip.isPlaying)
            musicClip.Play();
    }

    /// <summary>
    /// On a pause the source is disabled whatever the switch says. On a resume it comes back only
    /// if music is on, so a player who muted the game stays muted after an advert.
    /// </summary>
    public void DecideMusic(bool pauseMusic)
    {
        musicAds = pauseMusic;
        if (pauseMusic)
            musicClip.enabled = false;
        else if (music)
        {
            musicClip.enabled = true;
            if (!musicClip.isPlaying)
                musicClip.Play();
        }
    }

    /// <summary>
    /// Touches only the source and leaves musicAds as it was, unlike DecideMusic.
    /// </summary>
    public void DisableMusicForAds() => musicClip.enabled = false;

    public void EnableMusicAfterAds()
    {
        if (music)
        {
            musicClip.enabled = true;
            if (!musicClip.isPlaying)
                musicClip.Play();
        }
    }

    /// <summary>
    /// The flag flips first, and both the source and the save come after it, so they work from the
    /// new value.
    /// </summary>
    public void ToggleMusic()
    {
        music = !music;
        musicClip.enabled = music;
        if (music)
            musicClip.Play();
        GameData.Save();
    }

    public void ToggleHaptics()
    {
        haptics = !haptics;
        GameData.Save();
    }

    public void ShowDigParticles(System.Numerics.Vector3 position, Color colour) =>
        digParticlesPool.Retrieve().Place(position, colour);

    /// <summary>The outline effect of the pet window has no look of its own in this game.</summary>
    public void EnableOutliner(bool sw) { }

    private static void Destroy(GameObject o) => GameObject.Destroy(o);
}
