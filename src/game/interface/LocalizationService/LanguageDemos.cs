/*
 * The button's click asks LocalizationManager to switch language, and the switch raises
 * onLanguageChanged, on which the two displays, subscribed only while enabled, rewrite their
 * texts. Each also draws in Start, because creating the manager raises no event.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A debug button that switches the game to one language.</summary>
public sealed class Debug_LocaliziationButton : Behaviour
{
    public LocalizationLanguageEnum localizationLanguage;
    public required Button button;

    protected override void Awake() => button.onClick.AddListener(Click);

    protected override void OnDestroy() => button.onClick.RemoveListener(Click);

    /// <summary>
    /// This skips the isEnabled check of StartLanguage, so a disabled language can be chosen too.
    /// </summary>
    private void Click() => LocalizationManager.Instance?.Debug_ChangeLanguage(localizationLanguage);
}

/// <summary>Shows the name of the language in use.</summary>
public sealed class SystemLanguageScript : Behaviour
{
    public required Label text;

    protected override void OnEnable() => LocalizationManager.onLanguageChanged += Show;

    protected override void OnDisable() => LocalizationManager.onLanguageChanged -= Show;

    protected override void Start() => Show();

    private void Show() => text.text = (LocalizationManager.Instance?.Language ?? LocalizationLanguageEnum.English).ToString();
}

/// <summary>Three texts that show a level number through the label lookup.</summary>
public sealed class UI_Controller : Behaviour
{
    public required Label levelText;
    public required Label dayText;
    public required Label secondLevelText;
    /// <summary>
    /// Changing this redraws nothing by itself; the number shows at the next language change.
    /// </summary>
    public int _currentLevel = 1;

    protected override void OnEnable() => LocalizationManager.onLanguageChanged += Show;

    protected override void OnDisable() => LocalizationManager.onLanguageChanged -= Show;

    protected override void Start() => Show();

    private void Show()
    {
        levelText.text = Format("Level {0}");
        dayText.text = Format("Day {0} complete!");
        secondLevelText.text = Format("Level {0}");
    }

    /// <summary>
    /// The lookup sees the key with {0} still in it, so one table entry serves every level; at
    /// level 1, an untranslated "Day {0} complete!" gives "Day 1 complete!".
    /// </summary>
    private string Format(string key) => string.Format(CultureInfo.InvariantCulture,
        LocalizationManager.Instance?.GetLocalizedValueByEnglishTextAsKey(key, null) ?? key, _currentLevel);
}
