/*
 * Sells the player's balls in rounds, one ball value per round, after a single rewarded video.
 * Walking up runs SetVendor, which picks the first sellable value and paints its price and colour.
 * IsAvailable stores the unit that Sell later works on, so it has to accept a body before
 * VideoReward can sell anything. Sell passes ContinueSelling as a callback, which prices the next
 * value and sells again until the player has no balls, then schedules GoAway.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The home's travelling vendor: for one video it buys every ball the player carries, value by value, each at
/// several times its price, and then leaves.
/// </summary>
public sealed class HomeTileUniversalSneaky : SneakyVendor
{
    public bool changed;
    public int nuggetValue;
    public int sellPrice;

    public void Initialize(DigHole? digHole)
    {
        hole = digHole;
        vendorMan?.SetTrigger("Sneaky");
        Initalize();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || other.GetComponentInParent<PlayerController>() == null || changed)
            return;
        // Further colliders of the player entering during the same visit do not price again;
        // OnTriggerExit clears the flag.
        changed = true;
        SetVendor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && other.GetComponentInParent<PlayerController>() != null)
            changed = false;
    }

    /// <summary>Prices and colours for the first ball the player would sell.</summary>
    public void SetVendor()
    {
        var player = World.level.player;
        // Without balls the last price, colour and nuggetValue stay as they were.
        if (!player.hasNuggets)
            return;
        nuggetValue = player.FirstSellableNuggetValue();
        Color colour;
        if (Level.FindTileByValue(nuggetValue) is { } tile)
        {
            sellPrice = tile.nuggetSellPrice;
            colour = tile.nuggetColor;
        }
        else
        {
            sellPrice = nuggetValue * multiplier;
            // Tile indexes start at 0, one below the ball value: value 7 takes its colour from
            // index 6, and the clamp keeps value 0 from asking for index -1.
            colour = World.level.GetTileInfo(Math.Max(0, nuggetValue - 1), out _).nuggetColor;
        }
        var text = sellPrice.ToString(CultureInfo.InvariantCulture);
        if (infoPrice != null)
            infoPrice.text = text;
        if (RvinfoPrice != null)
            RvinfoPrice.text = text;
        // The image keeps its own alpha, so translucent parts stay translucent under the new
        // colour.
        foreach (var image in colorablesUI)
            image.color = new Color(colour.r, colour.g, colour.b, image.color.a);
        MPBTools.SetColor(colorables, colour);
    }

    public override bool IsAvailable(Collider body)
    {
        var u = body.GetComponentInParent<UnitController>();
        if (u == null)
            return false;
        unit = u;
        (u as PlayerController)?.OnboardingWait();
        speechBubble?.Say(sellBallsMessage);
        return true;
    }

    public override void VideoReward(bool success)
    {
        if (success)
            Sell();
    }

    public void Sell()
    {
        if (unit == null)
            return;
        // The sale is limited by nuggetValue, so SetVendor must have run for the current value
        // first. Balls fly to vanishPoint, or to the vendor itself if none is set.
        var sold = unit.SellNuggets((vanishPoint ?? transform).position, 0, deliverTime, nuggetValue, true, multiplier, ContinueSelling);
        coins?.Emit(24);
        if (sold && World.haptics && unit is PlayerController)
        {
            Haptics.Pulse(0.3f);
            vendorMan?.SetTrigger("Cheer");
        }
    }

    public void ContinueSelling()
    {
        if (!World.level.player.hasNuggets)
        {
            Invoke(GoAway, goAwayDelay);
            return;
        }
        // The order matters: Sell reads the nuggetValue that SetVendor has just moved on to the
        // next ball.
        SetVendor();
        Sell();
    }
}
