/*
 * Keeps a vendor stall set to whichever ball the player would sell next. Start and each new visit
 * load a neutral setup, then SetVendor replaces it with the value, price and colour of the first
 * sellable ball. The stall receives SetVendor and ContinueSelling as callbacks; the latter
 * retargets the stall and sells again while the player's keepSelling holds.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The home stall that buys balls of any kind, each at the price its own plot pays.</summary>
public sealed class HomeTileUniversalVendor : Behaviour
{
    public const string anyBall = "I buy any kind of ball!";

    public SpeechBubble? speechBubble;
    public required VendorStall vendorStall;
    public Label? value;
    public bool changed;

    protected override void Start()
    {
        base.Start();
        vendorStall.Initialize(1, 1, Color.clear, SetVendor, ContinueSelling);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || other.GetComponentInParent<PlayerController>() == null || changed)
            return;
        changed = true;
        speechBubble?.Say(LocalizationManager.GetLocalizedValue(anyBall.ToLowerInvariant()));
        // SetVendor returns early for a player without balls, so this reset is what clears the
        // previous visit's value, price and colour.
        vendorStall.Initialize(1, 1, Color.clear, SetVendor, ContinueSelling);
        SetVendor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && other.GetComponentInParent<PlayerController>() != null)
            changed = false;
    }

    /// <summary>The stall takes the value, price and colour of the first ball the player would sell.</summary>
    public void SetVendor()
    {
        var player = World.level.player;
        if (!player.hasNuggets)
            return;
        int v = player.FirstSellableNuggetValue();
        if (Level.FindTileByValue(v) is { } tile)
        {
            Show(tile.nuggetSellPrice);
            vendorStall.Initialize(tile.nuggetValue, tile.nuggetSellPrice, tile.nuggetColor, SetVendor, ContinueSelling);
        }
        else
        {
            Show(v);
            // A value with no tile of its own is bought at its face value: 7 pays 7, coloured from
            // tile index 6. The clamp keeps the index at 0 or above.
            vendorStall.Initialize(v, v, World.level.GetTileInfo(Math.Max(0, v - 1), out _).nuggetColor, SetVendor, ContinueSelling);
        }
    }

    private void Show(int price)
    {
        if (value != null)
            value.text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void ContinueSelling()
    {
        var player = World.level.player;
        // This check ends the chain; without it the sale would restart itself through the
        // callback.
        if (!player.keepSelling)
            return;
        SetVendor();
        vendorStall.Sell(player);
    }
}
