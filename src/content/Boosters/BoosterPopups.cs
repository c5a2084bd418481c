/*
 * Builds two windows that offer a booster for watching a video. magnetOffer passes its texts, icon
 * and video location to Offer, which lays out a banner by hand, while rest fills the standard
 * popup from Ui.Popup. Both create their widgets first and add the popup component last, because
 * it needs references to them. Button handlers made before that point capture a local variable
 * that stays null until the component is assigned, hence their null-conditional calls.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The power-up offer: a banner that slides up from the bottom of the screen with its video button.</summary>
public static class BoosterPopups
{
    private const float bannerHeight = 420;

    /// <summary>
    /// BoosterIcons gives this offer to the Magnet icon alone. Its video location, "magnetPowerUp",
    /// is separate from the icon's own "magnet".
    /// </summary>
    public static readonly Template<PowerPopup> magnetOffer = new("MagnetOffer", parent => Offer(parent, "Magnet!",
        "Pulls in every ball nearby.", Icons.magnet, "magnetPowerUp"));

    /// <summary>The rest offer of the home house: claim the boost, or watch a video for three times its length.</summary>
    public static readonly Template<RestBoost> rest = new("RestBoost", parent =>
    {
        // Declared ahead of the buttons so that the Collect handler can capture it; the handler
        // reads the variable when clicked, by which time the last step has filled it.
        RestBoost? popup = null;
        var pictures = Ui.Row(Sizes.spacing, Ui.Icon(InterfaceIcons.rest, 160), Ui.Icon(Icons.speed, 160));
        var text = Translated("Walk faster for a while.", Ui.Body("", new Vector2(Sizes.popupWidth - Sizes.padding * 2, 120)));
        var video = Widgets.VideoButton("Get it", "restBoost", 520);
        video.gameObject.name = "Video";
        var triple = Ui.Text("x3", Sizes.buttonText, UiPalette.coinGold, box: new Vector2(140, 80));
        var videoRow = Ui.Row(Sizes.spacing / 2, video.gameObject.rectTransform, triple);
        var claim = Ui.Button(Tr("Collect"), ButtonColour.Green, () => popup?.BasicReward(), 520);
        claim.gameObject.name = "Collect";
        var view = Ui.Popup(Tr("Speed up!"), pictures, text, videoRow, claim.gameObject.rectTransform);
        Translated("Speed up!", view.title);
        // With the standard close button hidden, the controls left in the window are Collect and
        // the video button.
        view.close.gameObject.SetActive(false);
        view.root.SetParent(parent, false);
        // The claim button is passed as a bare transform because its click is already wired above;
        // the video button goes in as its component.
        popup = view.root.gameObject.Add(new RestBoost { window = view.panel, clamButton = claim.transform, videoReward = video });
        return popup;
    });

    /// <summary>
    /// Lays out the banner inside a root that stretches over the parent. Only the panel is
    /// banner-sized, so it can slide while the root stays put.
    /// </summary>
    private static PowerPopup Offer(Transform? parent, string title, string text, string icon, string location)
    {
        PowerPopup? popup = null;
        var root = new GameObject("offer " + title, parent, ui: true).rectTransform;
        root.Stretch();

        var panel = Ui.Panel(new Vector2(Sizes.popupWidth, bannerHeight)).rectTransform;
        panel.SetParent(root, false);
        // Anchor and pivot are both bottom centre, so a zero offset rests the panel's lower edge
        // on the bottom of the screen area.
        panel.Place(new Vector2(0.5f, 0), panel.sizeDelta, Vector2.Zero, new Vector2(0.5f, 0));

        var picture = Ui.Icon(icon, 200);
        picture.rectTransform.SetParent(panel, false);
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(200), new Vector2(Sizes.padding, 0), new Vector2(0, 0.5f));

        // Room left beside the 200 wide picture after three paddings: one at the left edge, one
        // between picture and text, one at the right. Title, text and video button share this
        // width and line up as a column.
        var width = Sizes.popupWidth - 200 - Sizes.padding * 3;
        var caption = Translated(title, Ui.Text("", Sizes.titleText, box: new Vector2(width, 90)));
        caption.rectTransform.SetParent(panel, false);
        caption.rectTransform.Place(new Vector2(1, 1), caption.rectTransform.sizeDelta, new Vector2(-Sizes.padding, -Sizes.padding), new Vector2(1, 1));
        var body = Translated(text, Ui.Body("", new Vector2(width, 130)));
        body.rectTransform.SetParent(panel, false);
        // Starts 96 below the caption's top; the caption is 90 high, which leaves a gap of 6.
        // Change both numbers together.
        body.rectTransform.Place(new Vector2(1, 1), body.rectTransform.sizeDelta, new Vector2(-Sizes.padding, -Sizes.padding - 96), new Vector2(1, 1));

        var video = Widgets.VideoButton("Get it", location, width);
        video.gameObject.name = "Video";
        var rt = video.gameObject.rectTransform;
        rt.SetParent(panel, false);
        rt.Place(new Vector2(1, 0), rt.sizeDelta, new Vector2(-Sizes.padding, Sizes.padding), new Vector2(1, 0));

        var close = Ui.CloseButton(() => popup?.Close());
        close.gameObject.name = "Close";
        close.gameObject.rectTransform.SetParent(panel, false);
        // The pivot is the button's own centre, so it straddles the panel's top right corner, half
        // of it outside.
        close.gameObject.rectTransform.Place(new Vector2(1, 1), close.gameObject.rectTransform.sizeDelta, Vector2.Zero, new Vector2(0.5f));

        // The same panel serves as window and slider. Assigning popup here is also what brings the
        // close handler to life.
        popup = root.gameObject.Add(new PowerPopup { window = panel, slider = panel, videoReward = video, title = caption });
        return popup;
    }
}
