using System.Numerics;

namespace Paydirt.Platform;

/// <summary>The host's services that a run reaches: adverts, analytics, configuration, consent, rating, haptics, device.</summary>
public sealed class Services
{
    public required IAdvertService adverts { get; init; }
    public required IAnalyticsService analytics { get; init; }
    public required IRemoteConfigService remoteConfig { get; init; }
    public required IConsentService consent { get; init; }
    public required IRatingPrompt rating { get; init; }
    public required IHaptics haptics { get; init; }
    public required IDevice device { get; init; }
}

public interface IAdvertService
{
    bool isRewardedReady { get; }
    /// <summary>Raised when a rewarded video becomes ready.</summary>
    event Action? RewardedReady;
    /// <summary>Raised with true when the music must pause for an advert and with false when it may play again.</summary>
    event Action<bool>? PauseMusic;
    /// <summary>Shows a rewarded video and reports once whether it was watched to the end.</summary>
    void ShowRewarded(string location, Action<bool> finished);
    /// <summary>Returns at once whether the interstitial will show; reports once when play may go on.</summary>
    bool ShowInterstitial(string location, Action continued);
    void ShowBanner();
    void HideBanner();
}

public interface IAnalyticsService
{
    void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters);
}

public interface IRemoteConfigService
{
    bool isReady { get; }
    /// <summary>Raised once when the configuration is ready; a late subscriber is called at once.</summary>
    void OnReady(Action ready);
    bool GetBool(string key, bool fallback);
    int GetInt(string key, int fallback);
    float GetFloat(string key, float fallback);
    string GetString(string key, string fallback);
}

public interface IConsentService
{
    /// <summary>0 unanswered, 1 non-personalised adverts, 2 personalised adverts, 3 not applicable, 4 undetermined.</summary>
    int state { get; }
    void ShowScreen(Action closed);
}

public interface IRatingPrompt
{
    void Show(Action closed);
}

public interface IHaptics
{
    void Pulse(float strength, float seconds);
}

public interface IDevice
{
    string model { get; }
    /// <summary>The locale's two-letter language code, lower case ("en", "ja").</summary>
    string languageCode { get; }
    /// <summary>The locale's two-letter country code, upper case ("US"), or empty.</summary>
    string countryCode { get; }
    bool internetReachable { get; }
    string platform { get; }
    void OpenUrl(string url);
}

/// <summary>The game's screen, in game pixels with the origin bottom left.</summary>
public sealed class ScreenInfo(int width, int height, Rect? safeArea)
{
    public int width { get; set; } = width;
    public int height { get; set; } = height;
    public Rect safeArea { get; set; } = safeArea ?? new Rect(0, 0, width, height);
    public Vector2 size => new(width, height);
}

/// <summary>A rectangle given by its bottom-left corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
