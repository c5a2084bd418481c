using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The HUD's floating texts: green level-up texts, and gold sale texts that rise over the stall.</summary>
public static class FloatingTexts
{
    private const float messageSize = 110;
    // Sales are shown at a fifth of the scale: the text is drawn large so that it still reads.
    private const float saleSize = 220;

    public static readonly Template<PopUpMessage> message = Make("message", messageSize, Color.Hex("8CF25A"));
    public static readonly Template<PopUpMessage> ballSold = Make("ballSold", saleSize, Color.Hex("FFD84A"));

    private static Template<PopUpMessage> Make(string name, float size, Color colour) => new(name, parent =>
    {
        var label = Ui.Text("+0", size, colour, box: new System.Numerics.Vector2(size * 6, size * 1.4f));
        label.autoSize = false;
        label.wrap = false;
        label.outlineWidth = size * 0.09f;
        label.rectTransform.SetParent(parent, false);
        return label.gameObject.Add(new PopUpMessage());
    });
}
