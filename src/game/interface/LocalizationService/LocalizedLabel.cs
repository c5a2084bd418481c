using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A scene label that shows the translation of its English text, set when it starts and again whenever the
/// language changes while it is enabled.
/// </summary>
public abstract class LocalizedLabel : Behaviour
{
    /// <summary>The English text, as the scene sets it.</summary>
    public required string labelKey;
    public required Label label;

    /// <summary>The key the label lookup is given.</summary>
    protected virtual string lookupKey => labelKey;

    protected abstract void Keep(string text);

    protected override void OnEnable() => LocalizationManager.onLanguageChanged += Refresh;

    protected override void OnDisable() => LocalizationManager.onLanguageChanged -= Refresh;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var text = LocalizationManager.Instance?.GetLocalizedValueByEnglishTextAsKey(lookupKey, gameObject) ?? labelKey;
        Keep(text);
        label.text = text;
    }
}

/// <summary>A world-space label that looks its text up as set.</summary>
public sealed class LocalizedLabelWorldText : LocalizedLabel
{
    public string _localizedStrings = "";

    protected override void Keep(string text) => _localizedStrings = text;
}

/// <summary>A canvas label that looks its text up in lower case, and logs the key.</summary>
public sealed class LocalizedLabelCanvasText : LocalizedLabel
{
    public string _localizedStrings = "";

    protected override string lookupKey
    {
        get
        {
            var key = labelKey.ToLowerInvariant();
            Log.Info(key);
            return key;
        }
    }

    protected override void Keep(string text) => _localizedStrings = text;
}

/// <summary>A plain canvas label that looks its text up as set.</summary>
public sealed class LocalizedLabelTextRegular : LocalizedLabel
{
    public string localizedText = "";

    protected override void Keep(string text) => localizedText = text;
}
