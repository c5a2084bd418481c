/*
 * Keeps settings in memory as JSON values, loaded once by the constructor and written back only
 * when Flush is called. Setters and deletions mark the store dirty, and Flush does nothing while
 * it is clean. Getters never throw for a missing key or a value of the wrong kind but return the
 * caller's fallback. Prefs forwards static calls to the store of the current run.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Paydirt.Platform;

/// <summary>
/// A small key-value store kept in one JSON file, replaced whole on every flush. A damaged file is set aside under
/// another name and the store starts empty.
/// </summary>
public sealed class Preferences
{
    /// <summary>
    /// Null means the store lives in memory only: nothing is read, and Flush returns at once.
    /// </summary>
    private readonly string? path;
    private readonly RunLog log;
    /// <summary>
    /// Ordinal sorting gives the written file the same key order whatever order the values were set
    /// in.
    /// </summary>
    private readonly SortedDictionary<string, JsonNode> values = new(StringComparer.Ordinal);
    private bool dirty;

    public Preferences(string? path, RunLog log)
    {
        this.path = path;
        this.log = log;
        if (path != null && File.Exists(path))
            Read(path);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Uses |= so that deleting a missing key does not wipe out a pending change.
    /// </summary>
    public void DeleteKey(string key) => dirty |= values.Remove(key);

    /// <summary>
    /// A whole number stored as a float still counts: 3.0 gives 3, while 2.5, NaN or a value
    /// outside the int range gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        Number(key) is { } d && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue ? (int)d : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Number(key) is { } d && double.IsFinite(d) ? (float)d : fallback;

    // A value set in this run keeps its CLR type, one read from the file is JSON: accept both.
    private double? Number(string key)
    {
        if (!values.TryGetValue(key, out var n) || n is not JsonValue v)
            return null;
        // The order covers both sources: a number parsed from the file answers to double, while
        // one from SetInt(5) misses double and float and is caught by int.
        if (v.TryGetValue(out double d))
            return d;
        if (v.TryGetValue(out float f))
            return f;
        if (v.TryGetValue(out int i))
            return i;
        if (v.TryGetValue(out long l))
            return l;
        return null;
    }

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out string? s) ? s : fallback;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>
    /// JSON has no form for NaN or infinity, so these are stored as 0; otherwise the next Flush
    /// would fail while serialising.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(float.IsFinite(value) ? value : 0f));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    /// <summary>Writes the file if anything changed. A failure is logged and the values stay in memory.</summary>
    public void Flush()
    {
        if (!dirty || path == null)
            return;
        try
        {
            var o = new JsonObject();
            // A JsonNode can have only one parent. Without the clone the stored values would
            // belong to this object, and the next Flush would throw when adding them to another.
            foreach (var (k, v) in values)
                o[k] = v.DeepClone();
            Storage.WriteAllTextAtomic(path, o.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            // Cleared only after the write succeeded, so a failed save is tried again at the next
            // Flush.
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Oddity($"preferences not saved: {e.Message}");
        }
    }

    private void Set(string key, JsonNode value)
    {
        values[key] = value;
        dirty = true;
    }

    private void Read(string file)
    {
        try
        {
            // Valid JSON with another root, such as an array, is treated like a damaged file.
            if (JsonNode.Parse(File.ReadAllText(file)) is not JsonObject o)
                throw new JsonException("not an object");
            // Nulls, arrays and nested objects are skipped, so the next written file no longer
            // holds them. The clone frees each value from its parsed parent.
            foreach (var (k, v) in o)
                if (v is JsonValue)
                    values[k] = v.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // Drops anything loaded before the failure, so the store starts empty rather than half
            // filled.
            values.Clear();
            var aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(file, aside, overwrite: true);
                log.Info($"damaged preferences set aside as {Path.GetFileName(aside)}: {e.Message}");
            }
            catch (IOException moveError)
            {
                log.Oddity($"damaged preferences could not be set aside: {moveError.Message}");
            }
        }
    }
}

/// <summary>The current run's preferences.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on every call, so a change of the current run takes effect at once.
    /// </summary>
    private static Preferences p => Run.Current.preferences;
    public static bool HasKey(string key) => p.HasKey(key);
    public static void DeleteKey(string key) => p.DeleteKey(key);
    public static int GetInt(string key, int fallback = 0) => p.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => p.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => p.GetString(key, fallback);
    public static void SetInt(string key, int value) => p.SetInt(key, value);
    public static void SetFloat(string key, float value) => p.SetFloat(key, value);
    public static void SetString(string key, string value) => p.SetString(key, value);
    public static void Save() => p.Flush();
}
