/*
 * Drives the look and usability of one shop row's button. Initialize repaints the row on each
 * refresh, either as a free video offer or as a priced one, and starts listening for rewarded
 * videos. A ready event then goes through Ready to HandleRvReady, which can switch on a free row
 * that was shown loading. OnDisable ends the listening, so a row that comes back needs Initialize
 * again before it follows video events.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The price or video button of a shop row: green and priced, grey when unaffordable, blue for a video.</summary>
public sealed class BuyButton : Behaviour
{
    public required Button button;
    public Image? buttonBackground;
    public Image? buttonBackground2;
    public Label? caption;
    public Label? price;
    public Color enabledColor = Color.green;
    public Color enabledColor2 = Color.green;
    public Color enabledTextColor = Color.white;
    public Color disabledColor = Color.gray;
    public Color disabledColor2 = Color.gray;
    public Color disabledTextColor = Color.white;
    public Color videoColor = Color.blue;
    public Color videoColor2 = Color.blue;
    public GameObject? priceContainer;
    public GameObject? videoIcon;
    public GameObject? loading;
    public GameObject? shine;
    public GameObject? freeGo;

    private bool subscribed;

    /// <summary>Whether the row is offered free for a video, the only kind that a ready video makes usable.</summary>
    public bool free { get; private set; }

    public bool usable => button.interactable;

    public void Initialize(string cap, bool free, bool available, float cost)
    {
        // Subscribed once, however often the row refreshes.
        if (!subscribed)
        {
            subscribed = true;
            AdvertService.RewardedReady += Ready;
        }
        this.free = free;
        if (caption != null)
            caption.text = cap;

        if (free)
        {
            // No text colour is passed, so the caption and price keep the colour they already
            // have.
            Paint(videoColor, videoColor2);
            videoIcon?.SetActive(true);
            priceContainer?.SetActive(false);
            button.interactable = available;
            loading?.SetActive(!available);
            shine?.SetActive(true);
            return;
        }

        if (price != null)
            price.text = Util.CompactAmount(cost);
        videoIcon?.SetActive(false);
        loading?.SetActive(false);
        shine?.SetActive(false);
        priceContainer?.SetActive(true);
        button.interactable = available;
        if (available)
            Paint(enabledColor, enabledColor2, enabledTextColor);
        else
            Paint(disabledColor, disabledColor2, disabledTextColor);
        // A priced row that costs 0 swaps its price for freeGo, if it has one. This must follow
        // the line that switches the container on, or the price would show again.
        if (freeGo != null)
        {
            freeGo.SetActive(cost == 0);
            priceContainer?.SetActive(cost != 0);
        }
    }

    /// <summary>A video became ready or went: only a free row follows it.</summary>
    public void HandleRvReady(bool isRvReady)
    {
        // A report that no video is ready also returns here and leaves the button as it was.
        if (!free || !isRvReady)
            return;
        button.interactable = true;
        loading?.SetActive(false);
    }

    public void Lock() => button.gameObject.SetActive(false);

    public void SetNoUse()
    {
        button.interactable = false;
        Paint(videoColor, videoColor2, enabledTextColor);
    }

    protected override void OnDisable()
    {
        if (!subscribed)
            return;
        subscribed = false;
        AdvertService.RewardedReady -= Ready;
    }

    private void Ready() => HandleRvReady(RewardedAds.isAdReady);

    private void Paint(Color face, Color lip, Color? text = null)
    {
        if (buttonBackground != null)
            buttonBackground.color = face;
        if (buttonBackground2 != null)
            buttonBackground2.color = lip;
        // The unavailable colours match the normal ones, so a button that cannot be pressed keeps
        // the painted colour: a free row still loading stays in the video colour, and an
        // unaffordable one gets its grey from disabledColor.
        button.faceColor = face;
        button.lipColor = lip;
        button.unavailableFaceColor = face;
        button.unavailableLipColor = lip;
        button.Paint();
        if (text is { } t && caption != null)
            caption.color = t;
        if (text is { } p && price != null)
            price.color = p;
    }
}
