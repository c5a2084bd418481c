using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A row of the settings popup: an icon, a title and a caption that reads on or off.</summary>
public sealed class SettingsToggle : Behaviour
{
    public Color onColor = Color.white;
    public Color offColor = Color.gray;
    public Color onColorBkgd = Color.green;
    public Color offColorBkgd = Color.gray;
    public Sprite? sprite;
    public string text = "";
    public required Image icon;
    public required Image iconBkgd;
    public required Label caption;
    public required Label title;

    public void Initialize(bool isOn)
    {
        icon.sprite = sprite;
        title.text = text;
        Toggle(isOn);
    }

    public void Toggle(bool isOn)
    {
        icon.color = isOn ? onColor : offColor;
        iconBkgd.color = isOn ? onColorBkgd : offColorBkgd;
        caption.text = LocalizationManager.GetLocalizedValue(isOn ? "on" : "off");
    }
}
