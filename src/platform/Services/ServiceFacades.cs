/*
 * Forwards static calls to whatever `Run.Current` holds at that moment: its services, its screen
 * or its options. The facades keep no state of their own, so the same call reaches another service
 * once another run is current, and a call made with no usable current run has nothing to forward
 * to. `Storage` differs in that it also does work itself, replacing files through a temporary
 * copy.
 */
namespace Paydirt.Platform;

/// <summary>The current run's advert service.</summary>
public static class AdvertService
{
    /// <summary>
    /// Looked up on each access rather than held in a static field, which would keep pointing at an
    /// earlier run's service.
    /// </summary>
    private static IAdvertService s => Run.Current.services.adverts;
    public static bool isRewardedReady => s.isRewardedReady;
    public static void ShowRewarded(string location, Action<bool> finished) => s.ShowRewarded(location, finished);
    public static bool ShowInterstitial(string location, Action continued) => s.ShowInterstitial(location, continued);
    public static void ShowBanner() => s.ShowBanner();
    public static void HideBanner() => s.HideBanner();

    /// <summary>
    /// Handlers attach to the service of the run current at that moment, so unsubscribe while the
    /// same run is current; otherwise the removal goes to a different service and the handler stays
    /// on the first.
    /// </summary>
    public static event Action? RewardedReady
    {
        add => s.RewardedReady += value;
        remove => s.RewardedReady -= value;
    }

    public static event Action<bool>? PauseMusic
    {
        add => s.PauseMusic += value;
        remove => s.PauseMusic -= value;
    }
}

public static class AnalyticsService
{
    public static void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Run.Current.services.analytics.Send(eventName, parameters);

    /// <summary>
    /// Passes an empty list rather than null, so an event without parameters takes the same path as
    /// one with them.
    /// </summary>
    public static void Send(string eventName) => Send(eventName, []);
}

public static class RemoteConfigService
{
    private static IRemoteConfigService s => Run.Current.services.remoteConfig;
    public static bool isReady => s.isReady;
    public static void OnReady(Action ready) => s.OnReady(ready);
    public static bool GetBool(string key, bool fallback) => s.GetBool(key, fallback);
    public static int GetInt(string key, int fallback) => s.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback) => s.GetFloat(key, fallback);
    public static string GetString(string key, string fallback) => s.GetString(key, fallback);
}

public static class ConsentService
{
    public static int state => Run.Current.services.consent.state;
    public static void ShowScreen(Action closed) => Run.Current.services.consent.ShowScreen(closed);
}

public static class RatingPrompt
{
    public static void Show(Action closed) => Run.Current.services.rating.Show(closed);
}

public static class Haptics
{
    public static void Pulse(float strength = 1f, float seconds = 0.05f) => Run.Current.services.haptics.Pulse(strength, seconds);
}

public static class Device
{
    private static IDevice d => Run.Current.services.device;
    public static string model => d.model;
    public static string languageCode => d.languageCode;
    public static string countryCode => d.countryCode;
    public static bool internetReachable => d.internetReachable;
    public static string platform => d.platform;
    public static void OpenUrl(string url) => d.OpenUrl(url);
}

public static class Screen
{
    public static int width => Run.Current.screen.width;
    public static int height => Run.Current.screen.height;
    public static Rect safeArea => Run.Current.screen.safeArea;
}

/// <summary>The persistent data folder of the current run.</summary>
public static class Storage
{
    public static string persistentDataPath => Run.Current.options.dataPath;

    /// <summary>
    /// Writes a file by replacing it whole: the old file stays intact if anything fails, and so does the folder, as
    /// a part-written copy is removed again.
    /// </summary>
    public static void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        // The copy sits in the target's own folder, so the final move is a rename within one
        // volume and not a second copy of the bytes.
        var temp = path + ".tmp";
        try
        {
            // The inner block closes the handle before the move; with `FileShare.None` still held,
            // Windows would refuse to rename the file.
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                // Forces the bytes to disk before the rename, or a power cut could leave the new
                // name on incomplete contents.
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Guarded separately so that a failed delete cannot replace the exception that
            // explains why the write failed.
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The failure being reported says enough; a stray copy beside the file harms nothing.
            }
            throw;
        }
    }

    /// <summary>
    /// `GetBytes` adds no byte order mark, so the file holds just the encoded text.
    /// </summary>
    public static void WriteAllTextAtomic(string path, string text) =>
        WriteAllBytesAtomic(path, System.Text.Encoding.UTF8.GetBytes(text));
}
