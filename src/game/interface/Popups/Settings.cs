using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The settings popup: music and haptics switches that are saved with the game, and the privacy links.</summary>
public sealed class Settings : PopupWindow
{
    // The two pages ship beside the program.
    public const string privacyPolicyPage = "privacy.html";
    public const string termsOfUsePage = "terms.html";

    public required SettingsToggle music;
    public required SettingsToggle haptics;
    public required GameObject privacySettings;
    public required GameObject privacyPolicy;
    public required GameObject termsOfUse;
    public required Label privacySetLoc;
    public required Label privacyPolLoc;
    public required Label TermsLoc;
    public required Label title;
    /// <summary>Canvas units for one unit of the popup's original layout, in which the language tweaks are given.</summary>
    public float layoutUnit = 1;

    protected override void Awake()
    {
        music.Initialize(World.music);
        haptics.Initialize(World.haptics);
        var consented = ShouldShowPrivacySettings();
        privacySettings.SetActive(consented);
        privacyPolicy.SetActive(!consented);
        termsOfUse.SetActive(!consented);
        switch (LocalizationManager.Instance?.Language)
        {
            case LocalizationLanguageEnum.Russian:
                SetSize(privacySetLoc, 9);
                SetSize(privacyPolLoc, 7);
                SetSize(TermsLoc, 9);
                break;
            case LocalizationLanguageEnum.German:
                title.margins = new Vector4(0, 0, 25 * layoutUnit, 0);
                break;
        }
        Show(false);
    }

    // A label that shrinks to fit takes its size as the largest it may grow to.
    private void SetSize(Label label, float size)
    {
        label.fontSize = size * layoutUnit;
        label.maxSize = label.fontSize;
    }

    /// <summary>Whether the player answered the consent screen, so that it can be opened again.</summary>
    public static bool ShouldShowPrivacySettings() => ConsentService.state is 1 or 2;

    public void ToggleMusic()
    {
        if (closing)
            return;
        World.current.ToggleMusic();
        music.Toggle(World.music);
    }

    public void ToggleHaptics()
    {
        if (closing)
            return;
        World.current.ToggleHaptics();
        haptics.Toggle(World.haptics);
    }

    /// <summary>Closes the popup and gives back the freeze the HUD took when it opened it, once.</summary>
    public void Close()
    {
        if (closing)
            return;
        Hide();
        MainUI.currentOrNull?.WindowClosed();
    }

    public void OpenPrivacySettings() => ConsentService.ShowScreen(() => { });

    public void OpenPrivacyPolicy() => Device.OpenUrl(PageBesideProgram(privacyPolicyPage));

    public void OpenTermsOfUse() => Device.OpenUrl(PageBesideProgram(termsOfUsePage));

    private static string PageBesideProgram(string page) => new Uri(Path.Combine(AppContext.BaseDirectory, page)).AbsoluteUri;
}
