/*
 * Sells the basket of a unit that enters the trigger, at the value Initialize stored. Entry
 * filters out units that should not sell, runs the prepare callback and calls Sell, which tries
 * SellToShoveler first and otherwise lets the unit sell through SellNuggets. Leaving the trigger
 * stops the sale. Initialize must run before the first sale, because it sets the value, the
 * callbacks and the translated speech.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The stall of a tile without a minecart zone. A unit that walks in sells its basket ball by ball.
/// </summary>
public sealed partial class VendorStall : Behaviour
{
    private const string cheer = "Cheer";

    public float nuggetsPerSecond = 10f;
    public float deliverTime = 1f;
    public float shovelerSpeed = 5f;
    public string wrongBalls = "i don't need this kind of balls!";
    public string moreValue = "my balls are worth more!";
    public Canvas? infoCanvas2;
    public Canvas? dropCanvas;
    public Label? infoPrice;
    public required Transform vanishPoint;
    public required Transform onboardingPoint;
    /// <summary>Plays the coin burst of a sale.</summary>
    public Action? coins;
    public Animator? vendorMan;
    public SpeechBubble? speechBubble;
    public List<MeshRenderer> colorables = [];
    public List<Image> colorablesUI = [];
    public VariableBoolSO? minecartSystem;
    public int nuggetValue;
    public int nuggetSellPrice;
    public Action? notify;
    public Action? prepare;

    /// <summary>Prices and callbacks; a clear colour (after a monument completes) leaves the looks alone.</summary>
    public void Initialize(int val, int sellpr, Color color, Action? prep, Action? notif)
    {
        // With the minecart system on, both prices become -1 and the label is blanked. Otherwise
        // the label shows sellpr while Sell passes on val: with val 3 and sellpr 5 the label reads
        // 5 and SellNuggets receives 3.
        if (minecartSystem is { value: true })
        {
            nuggetValue = -1;
            nuggetSellPrice = -1;
            if (infoPrice != null)
                infoPrice.text = "";
        }
        else
        {
            nuggetValue = val;
            nuggetSellPrice = sellpr;
            SetInfoPrice(sellpr);
        }
        prepare = prep;
        notify = notif;
        wrongBalls = LocalizationManager.GetLocalizedValue("i don't need this kind of balls!");
        moreValue = LocalizationManager.GetLocalizedValue("my balls are worth more!");
        // Only the alpha is tested, and the return skips SetUpShoveler as well as the tinting.
        // Anything that must happen on every call belongs above this line.
        if (color.a == 0)
            return;
        // Each image keeps its own alpha, so translucent parts stay translucent under the new
        // colour.
        foreach (var image in colorablesUI)
            image.color = new Color(color.r, color.g, color.b, image.color.a);
        foreach (var r in colorables)
            r.tint = color;
        SetUpShoveler();
    }

    public void PrepareInfo(Camera cam)
    {
        if (infoCanvas2 != null)
            infoCanvas2.worldCamera = cam;
        if (dropCanvas != null)
            dropCanvas.worldCamera = cam;
    }

    public void SetInfoPrice(int price)
    {
        if (infoPrice != null)
            infoPrice.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void MoreValueSpeech() => speechBubble?.Say(moreValue);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        if (other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        // A unit already selling is turned away, so a second entry neither repeats prepare nor
        // starts another sale.
        if (unit.workOnMonument || !unit.hasNuggets || unit.isSelling)
            return;
        // Runs before Sell reads nuggetValue, so a price changed by the callback already counts
        // for this sale.
        prepare?.Invoke();
        Sell(unit);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && other.GetComponentInParent<UnitController>() is { } unit)
            unit.StopSelling();
    }

    public void Sell(UnitController unit)
    {
        // A true result ends the method: no SellNuggets call, no coin burst and no speech follow.
        if (SellToShoveler(unit))
            return;
        var sells = unit.SellNuggets(vanishPoint.position, nuggetsPerSecond, deliverTime, nuggetValue, false, 1, notify);
        if (sells)
        {
            if (unit is PlayerController && World.haptics)
            {
                Haptics.Pulse();
                vendorMan?.SetTrigger(cheer);
            }
            // The burst plays for workers too, while the pulse and cheer above are for the player.
            coins?.Invoke();
        }
        else if (unit.hasNuggets)
            speechBubble?.Say(wrongBalls);
    }
}
