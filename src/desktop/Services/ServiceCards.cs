using System.Globalization;
using System.Numerics;
using Paydirt.Content;
using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>
/// The cards that the local services put up in place of a publisher's screens: each is a window in the game's own
/// look on a screen canvas above every other, over a dimmed backdrop that takes every press, and it closes on a tap
/// of its button or its close button.
/// </summary>
internal sealed class ServiceCards
{
    /// <summary>Above the HUD, its windows and the debug page.</summary>
    public const int sortingOrder = 30000;

    private readonly Run run;
    private readonly List<Card> open = [];

    public ServiceCards(Run run) => this.run = run;

    /// <summary>The cards on screen, the newest last.</summary>
    public IReadOnlyList<Card> shown => open;

    /// <summary>A card with a title, a text and one button; <paramref name="closed"/> is called once, on either close.</summary>
    public Card Show(string title, string text, string button, Action closed)
    {
        using var _ = run.Enter();
        var root = new GameObject("card " + title, null, ui: true);
        root.Add(new Canvas { sortingOrder = sortingOrder + open.Count });
        var body = Ui.Body(text, new Vector2(Sizes.popupWidth - 2 * Sizes.padding, 360));
        Card? card = null;
        var ok = Ui.Button(button, ButtonColour.Green, () => card!.Close(), 440);
        var popup = Ui.Popup(title, body, ok);
        popup.root.SetParent(root.transform, false);
        popup.root.Stretch();
        card = new Card(this, root, popup, body, ok, closed);
        popup.close.onClick.AddListener(card.Close);
        open.Add(card);
        return card;
    }

    public sealed class Card
    {
        private readonly ServiceCards owner;
        private readonly GameObject root;
        private readonly Action closed;
        private int shownSeconds = -1;

        internal Card(ServiceCards owner, GameObject root, PopupView popup, Label text, Button button, Action closed)
        {
            this.owner = owner;
            this.root = root;
            this.closed = closed;
            this.popup = popup;
            this.text = text;
            this.button = button;
        }

        public readonly PopupView popup;
        public readonly Label text;
        public readonly Button button;
        public bool isOpen { get; private set; } = true;

        /// <summary>Shows the whole seconds left, writing the label only when the number changes.</summary>
        public void ShowSecondsLeft(double seconds)
        {
            var whole = (int)Math.Ceiling(Math.Max(0, seconds));
            if (whole == shownSeconds || !isOpen)
                return;
            shownSeconds = whole;
            using var _ = owner.run.Enter();
            popup.title.text = whole.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Takes the card away and reports it closed; a second close does nothing.</summary>
        public void Close()
        {
            if (!isOpen)
                return;
            isOpen = false;
            owner.open.Remove(this);
            using (owner.run.Enter())
                GameObject.Destroy(root);
            closed();
        }
    }
}
