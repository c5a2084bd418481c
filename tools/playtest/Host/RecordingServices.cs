using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// Services for headless games: videos are always ready and finish on the next frames' real time, every call is
/// recorded, and nothing leaves the process.
/// </summary>
public sealed class RecordingServices : IAdvertService, IAnalyticsService, IRemoteConfigService, IConsentService, IRatingPrompt, IHaptics, IDevice
{
    public readonly List<(string name, KeyValuePair<string, object>[] parameters)> events = [];
    public readonly List<string> adverts = [];
    public readonly Dictionary<string, string> remote = new(StringComparer.Ordinal);
    public readonly List<string> openedUrls = [];
    private readonly List<Action> readyListeners = [];
    private readonly List<(Action<bool> finished, bool reward)> pendingVideos = [];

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
        var now = pendingVideos.ToArray();
        pendingVideos.Clear();
        foreach (var (finished, reward) in now)
            finished(reward);
    }

    public bool videoPlaying => pendingVideos.Count > 0;

    public bool isRewardedReady => videoReady;

    public event Action? RewardedReady;

    public event Action<bool>? PauseMusic;

    public void RaiseRewardedReady() => RewardedReady?.Invoke();

    public void ShowRewarded(string location, Action<bool> finished)
    {
        adverts.Add("rewarded:" + location);
        PauseMusic?.Invoke(true);
        pendingVideos.Add((reward =>
        {
            PauseMusic?.Invoke(false);
            finished(reward);
        }, watchVideosToEnd && videoReady));
    }

    public bool ShowInterstitial(string location, Action continued)
    {
        adverts.Add("interstitial:" + location);
        if (!interstitialsShown)
            return false;
        continued();
        return true;
    }

    public void ShowBanner() => adverts.Add("banner");

    public void HideBanner() { }

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        events.Add((eventName, [.. parameters]));

    public bool isReady => true;

    public void OnReady(Action ready) => ready();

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
