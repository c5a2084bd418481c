/*
 * Builds the interface's buttons, bars and counters out of sliced atlas pieces, icons and labels.
 * Both kinds of button take the same path: FatBase stacks a face on a lip, the caller puts content
 * on the face, and Wire adds the component that colours the pair and reports clicks. Bars and
 * counters put their parts on a "barFrame" piece and return a view holding those parts, so that
 * callers can update them later.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

// Buttons, bars and counters.
public static partial class Ui
{
    /// <summary>A fat button with a caption (rich text: "<sprite=0> 150") and an optional icon before it.</summary>
    public static Button Button(string caption, ButtonColour colour, Action? onClick, float width = 440, string? icon = null)
    {
        var (lip, face) = FatBase("button " + caption, new Vector2(width, Sizes.buttonHeight), "lip", "face");
        var content = new List<Component>();
        if (icon != null)
            content.Add(Icon(icon, Sizes.buttonHeight * 0.62f));
        // The room left for the caption. The icon's 0.62 of the height and the half spacing must
        // match the icon size and row gap used in this method, or long captions will overrun.
        var inner = width - Sizes.padding - (icon != null ? Sizes.buttonHeight * 0.62f + Sizes.spacing / 2 : 0);
        var label = Text(caption, Sizes.buttonText);
        if (label.rectTransform.sizeDelta.X > inner)
        {
            // Only a caption wider than the room gets the fixed box and automatic sizing; shorter
            // ones keep the box Text gave them.
            label.rectTransform.sizeDelta = new Vector2(inner, Sizes.buttonText * 1.3f);
            label.autoSize = true;
        }
        content.Add(label);
        var row = Row(Sizes.spacing / 2, [.. content]).Under(face.transform);
        // Anchored to the centre of the face, not the lip, so the content belongs to the part that
        // moves.
        row.Place(new Vector2(0.5f), row.sizeDelta, new Vector2(0, 2));
        return Wire(lip, face, colour, onClick);
    }

    /// <summary>A blue button that plays a video, with the play icon.</summary>
    public static Button VideoButton(string caption, Action? onClick, float width = 440) =>
        Button(caption, ButtonColour.Blue, onClick, width, Icons.video);

    /// <summary>A round button with an icon on it.</summary>
    public static Button IconButton(string icon, ButtonColour colour, Action? onClick, float size = Sizes.iconButton) =>
        IconButton(icon, Sizes.Of(colour), onClick, size);

    /// <summary>
    /// Takes the colour pair directly, which lets CloseButton use reds that are not looked up
    /// through ButtonColour.
    /// </summary>
    public static Button IconButton(string icon, (Color face, Color lip) colours, Action? onClick, float size = Sizes.iconButton)
    {
        // Lip and sink scale with the button: at size 100 the lip is 10 high and the sink 7, so
        // the face stops short of the lip's bottom.
        var (lip, face) = FatBase("button " + icon, new Vector2(size), "roundLip", "roundFace", size * 0.1f);
        Icon(icon, size * 0.62f).Under(face.transform).rectTransform.Place(new Vector2(0.5f), new Vector2(size * 0.62f));
        return Wire(lip, face, colours, onClick, size * 0.07f);
    }

    /// <summary>The red round close button of every window.</summary>
    public static Button CloseButton(Action? onClick) =>
        IconButton(Icons.close, (UiPalette.closeRed, UiPalette.closeRedLip), onClick, Sizes.iconButton * 0.9f);

    /// <summary>A rounded groove with a glossy fill and a caption over it.</summary>
    public static BarView ProgressBar(float width, Color fillColour, string caption = "", float height = Sizes.barHeight)
    {
        var frame = Sliced("bar", new Vector2(width, height), "barFrame");
        var fillRt = Box("fill", Vector2.Zero).Under(frame.transform);
        // The inset follows the height, 6 for a bar 50 high, so the groove's edge stays visible
        // around the fill at any size.
        fillRt.Stretch(inset: height * 0.12f);
        var fill = fillRt.gameObject.Add(new Image
        {
            sprite = theme.Piece("barFill"),
            type = ImageType.Sliced,
            fillMethod = FillMethod.Horizontal,
            color = fillColour,
            raycastTarget = false,
        });
        var label = Text(caption, Sizes.smallText, box: new Vector2(width, height)).Under(frame.transform);
        label.rectTransform.Stretch();
        return new BarView(frame.rectTransform, fill, label);
    }

    /// <summary>An amount in a dark pill with its icon over the left end: the coin and gem counters.</summary>
    public static CounterView Counter(string icon, string text, float width = 300)
    {
        var pill = Sliced("counter " + icon, new Vector2(width, Sizes.counterHeight * 0.72f), "barFrame");
        // The icon is taller than the pill, which has 0.72 of its height: at a counter height of
        // 100 it stands out 14 above and 14 below.
        var image = Icon(icon, Sizes.counterHeight).Under(pill.transform);
        image.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(Sizes.counterHeight), new Vector2(-Sizes.counterHeight * 0.3f, 0));
        // The box is narrower than the pill by 0.8 of the counter height and is anchored to the
        // right, keeping the amount clear of the icon.
        var value = Text(text, Sizes.buttonText * 0.85f, box: new Vector2(width - Sizes.counterHeight * 0.8f, Sizes.counterHeight * 0.7f),
            alignment: TextAlignment.Center).Under(pill.transform);
        value.rectTransform.Place(new Vector2(1, 0.5f), value.rectTransform.sizeDelta, new Vector2(-Sizes.spacing * 0.3f, 0));
        return new CounterView(pill.rectTransform, image, value);
    }

    /// <summary>
    /// The face is a child of the lip, so placing the lip places the whole button.
    /// </summary>
    private static (Image lip, Image face) FatBase(string name, Vector2 size, string lipPiece, string facePiece, float? lipHeight = null)
    {
        var lift = lipHeight ?? Sizes.buttonLip;
        var lip = Sliced(name, size, lipPiece);
        // The button component is added to the lip's object, so the lip has to receive the
        // pointer.
        lip.raycastTarget = true;
        var face = Sliced("face", Vector2.Zero, facePiece).Under(lip.transform);
        face.rectTransform.Stretch();
        // After stretching over the whole lip, the face has its bottom edge raised by the lip
        // height, which leaves that strip of lip showing.
        face.rectTransform.offsetMin = new Vector2(0, lift);
        return (lip, face);
    }

    private static Button Wire(Image lip, Image face, ButtonColour colour, Action? onClick) =>
        Wire(lip, face, Sizes.Of(colour), onClick, Sizes.buttonSink);

    private static Button Wire(Image lip, Image face, (Color face, Color lip) colours, Action? onClick, float sink = Sizes.buttonSink)
    {
        // Every button turns the same grey when unavailable, whatever its own colours.
        var (greyFace, greyLip) = Sizes.Of(ButtonColour.Grey);
        var button = lip.gameObject.Add(new Platform.Button
        {
            face = face.rectTransform,
            faceGraphic = face,
            lipGraphic = lip,
            faceColor = colours.face,
            lipColor = colours.lip,
            unavailableFaceColor = greyFace,
            unavailableLipColor = greyLip,
            sinkDepth = sink,
        });
        // Runs after the initialiser, since it needs the graphics and colours set there.
        button.Paint();
        // A null handler is allowed: the button is still built, and the caller can add listeners
        // to the returned one.
        if (onClick != null)
            button.onClick.AddListener(onClick);
        return button;
    }
}
