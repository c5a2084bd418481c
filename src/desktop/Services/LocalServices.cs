using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>
/// The desktop's own publisher services: nothing leaves the machine. A rewarded video is always ready and is
/// watched on real time; cards that need the game's interface report at once until the interface provides them.
/// </summary>
internal sealed class LocalServices : IAdvertService, IRemoteConfigService, IConsentService, IRatingPrompt, IHaptics, IDisposable
{
    public const double videoSeconds = 3;
    public const double interstitialGapSeconds = 60;

    private readonly IReadOnlyDictionary<string, string> settings;
    private readonly Func<double> realTime;
    private readonly List<(double end, Action<bool> finished)> videos = [];
    private double lastInterstitial = double.NegativeInfinity;

    public readonly AnalyticsFile analytics;
    public readonly LocalDevice device;

    public LocalServices(string dataDir, IReadOnlyDictionary<string, string> settings, Func<double> realTime, LocalDevice device)
    {
        this.settings = settings;
        this.realTime = realTime;
        this.device = device;
        analytics = new AnalyticsFile(Path.Combine(dataDir, "analytics.jsonl"));
    }

    public Services AsServices() => new()
    {
        adverts = this,
        analytics = analytics,
        remoteConfig = this,
        consent = this,
        rating = this,
        haptics = this,
        device = device,
    };

    /// <summary>Called once a frame: ends the videos whose time has come.</summary>
    public void Tick()
    {
        var now = realTime();
        for (var i = 0; i < videos.Count; i++)
        {
            if (videos[i].end > now)
                continue;
            var finished = videos[i].finished;
            videos.RemoveAt(i--);
            PauseMusic?.Invoke(false);
            finished(true);
        }
    }

    public bool videoPlaying => videos.Count > 0;

    public bool isRewardedReady => true;

    // Always ready, so never raised.
    public event Action? RewardedReady
    {
        add { }
        remove { }
    }

    public event Action<bool>? PauseMusic;

    public void ShowRewarded(string location, Action<bool> finished)
    {
        PauseMusic?.Invoke(true);
        videos.Add((realTime() + videoSeconds, finished));
    }

    public bool ShowInterstitial(string location, Action continued)
    {
        if (!LocalSettings.Flag(settings, LocalSettings.interstitials) || realTime() - lastInterstitial < interstitialGapSeconds)
            return false;
        lastInterstitial = realTime();
        PauseMusic?.Invoke(true);
        PauseMusic?.Invoke(false);
        continued();
        return true;
    }

    public void ShowBanner() { }

    public void HideBanner() { }

    // Remote configuration: the game's defaults, with the command line's settings on top.
    public bool isReady => true;

    public void OnReady(Action ready) => ready();

    public bool GetBool(string key, bool fallback) => settings.TryGetValue(key, out var v) ? v == "true" : fallback;

    public int GetInt(string key, int fallback) =>
        settings.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public float GetFloat(string key, float fallback) =>
        settings.TryGetValue(key, out var v) && float.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public string GetString(string key, string fallback) => settings.TryGetValue(key, out var v) ? v : fallback;

    // Consent does not apply on the desktop: nothing is collected that would need it.
    public int state => 3;

    public void ShowScreen(Action closed) => closed();

    public void Show(Action closed) => closed();

    public void Pulse(float strength, float seconds) { }

    public void Dispose() => analytics.Dispose();
}
