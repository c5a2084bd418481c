using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// Services for headless games: videos are always ready and run for the desktop card's length of the host's clock
/// (or a moment, when closed early), every call is recorded, and nothing leaves the process.
/// </summary>
public sealed class RecordingServices(Func<double> now) : IAdvertService, IAnalyticsService, IRemoteConfigService, IConsentService, IRatingPrompt, IHaptics, IDevice
{
    /// <summary>The local services' setting that lets interstitials show.</summary>
    public const string interstitialsSetting = "interstitials";
    public const double videoSeconds = 3;
    public const double closedEarlySeconds = 0.5;
    private const double interstitialGap = 60;

    public readonly List<(string name, KeyValuePair<string, object>[] parameters)> events = [];
    public readonly List<string> adverts = [];
    public readonly Dictionary<string, string> remote = new(StringComparer.Ordinal);
    public readonly List<string> openedUrls = [];
    private readonly List<(Action<bool> finished, bool reward, double ends)> pendingVideos = [];
    private double lastInterstitial = double.NegativeInfinity;

    /// <summary>Whether videos end by themselves on the host's clock; otherwise they play until <see cref="FinishVideos"/>.</summary>
    public bool videosEndByThemselves;

    /// <summary>Whether the next videos are watched to the end.</summary>
    public bool watchVideosToEnd = true;
    public bool videoReady = true;
    public bool interstitialsShown;
    public int hapticPulses { get; private set; }
    public string language = "en";
    public string country = "US";
    public string deviceModel = "headless";

    public Services AsServices() => new()
    {
        adverts = this,
        analytics = this,
        remoteConfig = this,
        consent = this,
        rating = this,
        haptics = this,
        device = this,
    };

    /// <summary>Ends the videos that are playing, as a player closing or finishing them would.</summary>
    public void FinishVideos()
    {
        var playing = pendingVideos.ToArray();
        pendingVideos.Clear();
        foreach (var (finished, reward, _) in playing)
            finished(reward);
    }

    /// <summary>Called by the host before each frame: ends the videos whose time is up.</summary>
    public void Tick()
    {
        if (pendingVideos.Count == 0 || !videosEndByThemselves)
            return;
        var t = now();
        for (var i = 0; i < pendingVideos.Count; i++)
        {
            var (finished, reward, ends) = pendingVideos[i];
            if (ends > t)
                continue;
            pendingVideos.RemoveAt(i--);
            finished(reward);
        }
    }

    public bool videoPlaying => pendingVideos.Count > 0;

    public bool isRewardedReady => videoReady;

    public event Action? RewardedReady;

    public event Action<bool>? PauseMusic;

    public void RaiseRewardedReady() => RewardedReady?.Invoke();

    /// <summary>How many handlers wait for a video to become ready.</summary>
    public int rewardedReadyListeners => RewardedReady?.GetInvocationList().Length ?? 0;

    /// <summary>How many listen for the video-ready and pause-music events: what a window that forgot to leave leaves behind.</summary>
    public int listeners => rewardedReadyListeners + (PauseMusic?.GetInvocationList().Length ?? 0);

    public void ShowRewarded(string location, Action<bool> finished)
    {
        adverts.Add("rewarded:" + location);
        PauseMusic?.Invoke(true);
        var toEnd = watchVideosToEnd && videoReady;
        pendingVideos.Add((reward =>
        {
            PauseMusic?.Invoke(false);
            finished(reward);
        }, toEnd, now() + (toEnd ? videoSeconds : closedEarlySeconds)));
    }

    public bool ShowInterstitial(string location, Action continued)
    {
        adverts.Add("interstitial:" + location);
        if (!interstitialsShown || now() - lastInterstitial < interstitialGap)
            return false;
        lastInterstitial = now();
        PauseMusic?.Invoke(true);
        PauseMusic?.Invoke(false);
        continued();
        return true;
    }

    public void ShowBanner() => adverts.Add("banner");

    public void HideBanner() { }

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        events.Add((eventName, [.. parameters]));

    /// <summary>False holds remote configuration back until <see cref="ConfigReady"/>, as a slow network would.</summary>
    public bool configReady = true;
    private readonly List<Action> waitingForConfig = [];

    public bool isReady => configReady;

    public void OnReady(Action ready)
    {
        if (configReady)
            ready();
        else
            waitingForConfig.Add(ready);
    }

    /// <summary>Remote configuration arrives: everything that waited for it goes on.</summary>
    public void ConfigReady()
    {
        configReady = true;
        foreach (var ready in waitingForConfig.ToArray())
            ready();
        waitingForConfig.Clear();
    }

    public bool GetBool(string key, bool fallback) =>
        remote.TryGetValue(key, out var v) ? v is "1" or "true" or "True" : fallback;

    public int GetInt(string key, int fallback) =>
        remote.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public float GetFloat(string key, float fallback) =>
        remote.TryGetValue(key, out var v) && float.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public string GetString(string key, string fallback) => remote.TryGetValue(key, out var v) ? v : fallback;

    public int state => 3;

    public void ShowScreen(Action closed) => closed();

    public void Show(Action closed) => closed();

    public void Pulse(float strength, float seconds) => hapticPulses++;

    public string model => deviceModel;
    public string languageCode => language;
    public string countryCode => country;
    public bool internetReachable => true;
    public string platform => "headless";

    public void OpenUrl(string url) => openedUrls.Add(url);
}
