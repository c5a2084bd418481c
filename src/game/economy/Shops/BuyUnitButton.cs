/*
 * Shows one worker in the vendor window and reports its purchases there. The base class does the
 * selling: its Enable settles price and availability, then calls ShowInfo, which fills the labels,
 * the pointer finger, the monument switch and the layer badge. A purchase comes back through
 * Buying before the worker changes and through Bought afterwards. The monument switch goes
 * straight to the worker, outside any purchase.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A worker's row in the worker vendor: hire, then level up, with its load, speed and monument switch.</summary>
public sealed class BuyUnitButton : BuyUnlockableButton
{
    public Label? level;
    public Label? load;
    public Label? speed;
    public Label? nameField;
    public Label? descField;
    public ToggleSlider? monument;
    public GameObject? lockImg;
    public GameObject? toggleBack;
    public EffectUIElement? effectElement;
    public required VendorWindow vendorWindow;
    public PointerFinger? pointerFinger;
    public BuyUnitBlockLayer? blockLayer;

    private bool monumentListening;

    public AIUnit worker => (AIUnit)unit;

    public override void ShowInfo()
    {
        var w = worker;
        var hired = w.payed >= w.cost;
        // Levels count from 0 in the data and from 1 on screen, so level 0 reads "1"; a worker not
        // yet hired shows no level.
        if (level != null)
            level.text = hired ? (w.level + 1).ToString(CultureInfo.InvariantCulture) : "";
        if (load != null)
            load.text = w.maxNuggets.ToString(CultureInfo.InvariantCulture);
        if (speed != null)
            speed.text = string.Format(CultureInfo.InvariantCulture, "+{0}%", w.UpgradeSpeed());
        if (nameField != null)
            nameField.text = w.name;
        if (descField != null)
            descField.text = LocalizationManager.GetLocalizedValue(w.descrip.ToLowerInvariant());

        var tile = World.level.playerTile;
        // Whether this worker can be put on the monument: the tile's monument must be available,
        // active and unfinished. The branch for an unhired worker clears it again, which leaves
        // the lock showing.
        var m = tile != null && tile.IsMonumentAvailable && tile.monument is { isActive: true } && !tile.isMonumentComplete;
        var done = tile != null && tile.isMonumentComplete;
        if (!hired)
        {
            if (World.level.UnitShowFinger() && available)
                pointerFinger?.Play();
            else if (pointerFinger is { playing: true })
                pointerFinger.Disable();
            m = false;
        }
        lockImg?.SetActive(!(m && !done));
        toggleBack?.SetActive(m && !done);
        nameContainer?.SetActive(!hired);
        if (monument != null)
        {
            monument.Initialize();
            // ShowInfo runs on each refresh, and a second listener would call WorkOnMonument twice
            // for one flip.
            if (!monumentListening)
            {
                monumentListening = true;
                monument.toggle.onValueChanged.AddListener(WorkOnMonument);
            }
            monument.interactable = m && !done;
            monument.gameObject.SetActive(hired);
            // Set without notifying, so a refresh is not taken for the player's flip. The switch
            // reads off when the monument cannot be worked on, whatever w.workOnMonument holds.
            monument.toggle.SetIsOnWithoutNotify(m && w.workOnMonument);
        }
        if (blockLayer != null)
        {
            blockLayer.gameObject.SetActive(hired);
            if (hired)
                EnableBlockLayer(true, w.level);
        }
    }

    public void WorkOnMonument(bool sw)
    {
        if (vendorWindow.active)
            worker.WorkOnMonument(sw);
    }

    public void EnableBlockLayer(bool enable, int lvl)
    {
        if (blockLayer == null)
            return;
        if (!enable)
        {
            blockLayer.Switch(false);
            return;
        }
        // The badge opens at the level the arm band comes with, so it never promises a layer the worker cannot dig.
        blockLayer.SetLevel(lvl);
    }

    public void SetNameDetails(string nam, string desc)
    {
        if (nameField != null)
            nameField.text = nam;
        if (descField != null)
            descField.text = LocalizationManager.GetLocalizedValue(desc.ToLowerInvariant());
    }

    public override void Buying() => vendorWindow.Buying();

    public override void Bought(float cost, bool buy)
    {
        effectElement?.Pulse();
        effectElement?.Sparkle();
        // A cost of 0 is what VideoReward passes on, so a watched video ends the free offer before
        // the window handles the purchase.
        if (cost == 0)
            vendorWindow.DisableFreeItems();
        vendorWindow.Bought();
        var tile = World.level.playerTile;
        // Buy spends the coins only after CompletePurchase, so earnedCoins is read here before
        // that deduction. Without a tile the sequence is reported as 0.
        Core.ItemsPurchased(World.level.earnedCoins, "workers", buy ? "hire worker" : "upgrade worker", cost, tile?.sequence ?? 0);
    }

    public override void Disable() => pointerFinger?.Disable();
}
