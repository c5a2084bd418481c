using System.Text.Json.Serialization;

namespace Paydirt.Game;

/// <summary>One line of a language table: the English text in lower case and its translation.</summary>
public sealed class LocalizationItem
{
    [JsonPropertyName("key")]
    public string key { get; set; } = "";

    [JsonPropertyName("value")]
    public string value { get; set; } = "";
}

/// <summary>A language table as it is stored: a list of key-value items.</summary>
public sealed class LocalizationData
{
    [JsonPropertyName("items")]
    public List<LocalizationItem> items { get; set; } = [];
}
