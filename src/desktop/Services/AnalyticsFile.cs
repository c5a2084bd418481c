using System.Globalization;
using System.Text;
using System.Text.Json;
using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>
/// Analytics kept on the machine: one JSON object a line in analytics.jsonl, rotated at a fixed size. Events that
/// cannot be written are dropped, and said so once for each run of failures.
/// </summary>
internal sealed class AnalyticsFile(string path, Action<string>? failed = null) : IAnalyticsService, IDisposable
{
    public const long maxBytes = 4 << 20;

    private readonly RotatingFile file = new(path, maxBytes, why => failed?.Invoke("analytics not written: " + why));

    public string path => file.path;

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("event", eventName);
            foreach (var (key, value) in parameters)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
            w.WriteEndObject();
        }
        file.AppendLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case int or long or short or byte or uint or ulong:
                w.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case float f when float.IsFinite(f):
                w.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                w.WriteNumberValue(d);
                break;
            case decimal m:
                w.WriteNumberValue(m);
                break;
            default:
                w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    public void Dispose() => file.Dispose();
}
