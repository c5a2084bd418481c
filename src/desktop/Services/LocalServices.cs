using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>
/// The desktop's own publisher services: nothing leaves the machine. A rewarded video is always ready and is a
/// card on real time; adverts, consent and rating show as cards once <see cref="cards"/> is set, and report at once
/// while it is not.
/// </summary>
internal sealed class LocalServices : IAdvertService, IRemoteConfigService, IConsentService, IRatingPrompt, IHaptics, IDisposable
{
    public const double videoSeconds = 3;
    public const double interstitialGapSeconds = 60;

    private readonly IReadOnlyDictionary<string, string> settings;
    private readonly Func<double> realTime;
    private readonly List<Video> videos = [];
    private double lastInterstitial = double.NegativeInfinity;

    public readonly AnalyticsFile analytics;
    public readonly LocalDevice device;

    /// <summary>Where the cards show; the program sets it once the run exists.</summary>
    public ServiceCards? cards { get; set; }

    public const string videoText = "A short film about Paydirt. Watch it to the end for your reward; close it early and there is none.";
    public const string interstitialText = "A short break from digging. Your mine keeps its place.";
    public const string consentText =
        "Paydirt keeps everything on this computer, in its data folder: your progress, your settings in preferences.json, " +
        "a log in paydirt.log and a list of what happened in play in analytics.jsonl. Nothing leaves the machine.";
    public const string ratingText = "Thank you for playing Paydirt!";

    private sealed class Video(double end, Action<bool> finished)
    {
        public readonly double end = end;
        public readonly Action<bool> finished = finished;
        public ServiceCards.Card? card;
    }

    /// <param name="failed">Told, in one line, when what the services keep on disk cannot be written.</param>
    public LocalServices(string dataDir, IReadOnlyDictionary<string, string> settings, Func<double> realTime, LocalDevice device,
        Action<string>? failed = null)
    {
        this.settings = settings;
        this.realTime = realTime;
        this.device = device;
        analytics = new AnalyticsFile(Path.Combine(dataDir, "analytics.jsonl"), failed);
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

    /// <summary>Called once a frame inside the run: ends the videos whose time has come and counts the others down.</summary>
    public void Tick()
    {
        var now = realTime();
        for (var i = videos.Count - 1; i >= 0 && i < videos.Count; i--)
        {
            var video = videos[i];
            if (video.end > now)
                video.card?.ShowSecondsLeft(video.end - now);
            else
                EndVideo(video, watched: true);
        }
    }

    // Closing the card early ends the video without its reward; the card goes before the game hears of it.
    private void EndVideo(Video video, bool watched)
    {
        if (!videos.Remove(video))
            return;
        video.card?.Close();
        PauseMusic?.Invoke(false);
        video.finished(watched);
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
        var video = new Video(realTime() + videoSeconds, finished);
        videos.Add(video);
        video.card = cards?.Show("3", videoText, "CLOSE", () => EndVideo(video, watched: false));
        video.card?.ShowSecondsLeft(videoSeconds);
    }

    public bool ShowInterstitial(string location, Action continued)
    {
        if (!LocalSettings.Flag(settings, LocalSettings.interstitials) || realTime() - lastInterstitial < interstitialGapSeconds)
            return false;
        lastInterstitial = realTime();
        PauseMusic?.Invoke(true);
        void Done()
        {
            PauseMusic?.Invoke(false);
            continued();
        }
        if (cards != null)
            cards.Show("A BREAK", interstitialText, "PLAY ON", Done);
        else
            Done();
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

    public void ShowScreen(Action closed) => ShowCard("PRIVACY", consentText, closed);

    public void Show(Action closed) => ShowCard("THANK YOU", ratingText, closed);

    private void ShowCard(string title, string text, Action closed)
    {
        if (cards != null)
            cards.Show(title, text, "OK", closed);
        else
            closed();
    }

    public void Pulse(float strength, float seconds) { }

    public void Dispose() => analytics.Dispose();
}
