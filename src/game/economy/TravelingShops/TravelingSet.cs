/*
 * Places a group of shop zones and vendors on one map tile and moves them together to another.
 * Initialize sets the zones up once and either hides them, while the tile has debt, or hands over
 * to Teleport, which picks captions, windows and visibility from the tile's sequence. Lock state
 * lives in info objects kept on the tile, so it outlasts the set's moves. The later calls act on
 * currentTile, and several do nothing while the set is hidden. TeleportShopsTrigger asks the level
 * to move the shops when the player leaves a crossing.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// One of the two sets of shops that travel with the player: the hole-upgrade shop, the travelling merchant, the
/// minecart- or shoveler-upgrade shop, the sneaky vendor and the jackhammer vendor. The set of a tile is its place
/// mod 2, so the other set can be moved ahead or back while the player is on this one.
/// </summary>
public sealed class TravelingSet : Behaviour
{
    public const string mincartFormat = "MINECART #{0}<br>UPGRADES";
    public const string shoveler = "SHOVELER<br>UPGRADES";
    public const string minecart = "MINECART";
    public const string holeFormat = "HOLE #{0}<br>UPGRADES";
    public const string merchantTitle = "PLAYER<br>UPGRADES";

    public ShopWindowTrigger? holeUpgrades;
    public ShopWindowTrigger? travelingMerchant;
    public ShopWindowTrigger? minecartUpgrades;
    public Template<PopupWindow>? minecartWindow;
    public Template<PopupWindow>? shovelerWindow;
    public SneakyVendor? sneakyVendor;
    public JackhammerVendor? jackhammerVendor;

    public MapTile? currentTile;
    /// <summary>
    /// True until the set is placed on a tile; meanwhile neither vendor is popped in.
    /// </summary>
    public bool hidden = true;
    public bool sneakyShown;
    public bool jackhammerShown;

    public void Initialize(MapTile tile, UnlockableItemInfo travelingMerchantInfo, bool sneaky)
    {
        sneakyVendor?.Initalize();
        jackhammerVendor?.Initalize();
        sneakyShown = false;
        jackhammerShown = false;
        hidden = tile.debt > 0;
        // Every zone is set up before the set moves onto its tile: moving resets the zones it shows.
        var shops = tile.upgradeShops && holeUpgrades != null && travelingMerchant != null;
        if (shops)
        {
            // The number 1 is only a first caption: TeleportTo replaces it with the tile's own
            // when the tile has TravelPoints.
            holeUpgrades!.Initialize(Format(holeFormat, 1), HoleInfo(tile), tile.upgradeLockName);
            travelingMerchant!.Initialize(Tr(merchantTitle), travelingMerchantInfo, Tr(minecart));
        }
        else
        {
            holeUpgrades?.Enable(false);
            travelingMerchant?.Enable(false);
        }
        var carts = tile.minecarts && minecartUpgrades != null;
        if (carts)
            minecartUpgrades!.Initialize(Format(mincartFormat, 1), MinecartInfo(tile), Tr(minecart));
        else
            minecartUpgrades?.Enable(false);
        if (hidden)
        {
            if (shops)
            {
                holeUpgrades!.Enable(false);
                travelingMerchant!.Enable(false);
            }
            if (carts)
                minecartUpgrades!.Enable(false);
        }
        else if (shops || carts)
            Teleport(tile, travelingMerchantInfo, sneaky, force: true);
        currentTile = tile;
    }

    public void Teleport(MapTile tile, UnlockableItemInfo travelingMerchantInfo, bool sneaky) =>
        Teleport(tile, travelingMerchantInfo, sneaky, force: false);

    private void Teleport(MapTile tile, UnlockableItemInfo travelingMerchantInfo, bool sneaky, bool force)
    {
        // A set already standing on the tile stays as it is. A hidden one goes on even for the
        // same tile, since Initialize records currentTile while the tile still has debt.
        if (!force && tile == currentTile && !hidden)
            return;
        hidden = false;
        currentTile = tile;
        var a = tile.sequence;
        var points = tile.GetComponent<TravelPoints>();

        if (tile.upgradeShops && holeUpgrades != null && travelingMerchant != null)
        {
            // The merchant is shown only from the second tile on (sequence 1 and up); the first
            // tile has just the hole shop.
            if (a > 0)
            {
                holeUpgrades.Enable(true);
                travelingMerchant.Enable(true);
                // The lock must be set before ResetPurchasable, which reads it to choose between
                // the shop's own look and the disabled one.
                travelingMerchantInfo.locked = !tile.travelingMerchant;
                travelingMerchant.ResetPurchasable(travelingMerchantInfo, "");
                if (points != null)
                    travelingMerchant.TeleportTo(points.merchantPoint, "");
            }
            else
            {
                travelingMerchant.Enable(false);
                holeUpgrades.Enable(true);
            }
            holeUpgrades.ResetPurchasable(HoleInfo(tile), tile.upgradeLockName);
            // Holes are numbered from 1 while sequence starts at 0, so sequence 2 reads "HOLE #3".
            if (points != null)
                holeUpgrades.TeleportTo(points.upgradeShopPoint, Format(holeFormat, a + 1));
        }

        if (tile.minecarts && minecartUpgrades != null)
        {
            string caption;
            bool shown;
            // The same zone serves two shops. On sequence 0 it sells shoveler upgrades and shows
            // only for a minecartType above 1; later tiles sell minecart upgrades, numbered by
            // sequence itself, so sequence 1 reads "MINECART #1".
            if (a > 0)
            {
                caption = string.Format(CultureInfo.InvariantCulture, Format(mincartFormat, a));
                if (minecartWindow != null)
                    minecartUpgrades.window = minecartWindow;
                shown = true;
            }
            else
            {
                caption = Tr(shoveler);
                if (shovelerWindow != null)
                    minecartUpgrades.window = shovelerWindow;
                shown = tile.minecartType > 1;
            }
            minecartUpgrades.Enable(shown);
            if (shown)
            {
                minecartUpgrades.ResetPurchasable(MinecartInfo(tile), Tr(minecart));
                // This is the same point the hole shop uses. The zone stays in its centre, while
                // the hole shop shifts aside if minecartSystem is on.
                if (points != null)
                    minecartUpgrades.TeleportTo(points.upgradeShopPoint, caption, makeRoom: false);
            }
        }

        if (sneakyVendor != null)
        {
            // The tile's own container comes first, then the travel point, and the tile itself
            // when it has neither.
            sneakyVendor.TeleportTo(tile.sneakyVendorContainer ?? points?.sneakyVendorPoint ?? tile.transform, tile.hole, tile.nuggetColor,
                tile.nuggetSellPrice, sneaky);
            sneakyShown = sneaky;
        }
        // A jackhammer vendor from another tile is put away first, because EnableJackhammerVendor
        // returns early on a tile without a special layer and would leave it standing there.
        if (jackhammerVendor != null && jackhammerVendor.mapTile != tile)
        {
            jackhammerVendor.gameObject.SetActive(false);
            jackhammerShown = false;
        }
        EnableJackhammerVendor();
    }

    /// <summary>
    /// Created on first use and then kept on the tile, so an unlocked shop stays unlocked when a
    /// set returns. Only the first tile's hole shop starts locked.
    /// </summary>
    private static UnlockableItemInfo HoleInfo(MapTile tile) => tile.holeUpgradeInfo ??= new UnlockableItemInfo(0, locked: tile.sequence == 0);

    /// <summary>
    /// The reverse of the hole shop: the first tile starts unlocked and later ones locked.
    /// </summary>
    private static UnlockableItemInfo MinecartInfo(MapTile tile) => tile.minecartUpgradeInfo ??= new UnlockableItemInfo(0, locked: tile.sequence > 0);

    // Captions and lock texts in the player's language.
    private static string Format(string format, int n) => string.Format(CultureInfo.InvariantCulture, LocalizationManager.Tr(format), n);

    private static string Tr(string text) => LocalizationManager.Tr(text);

    /// <summary>Once the set's tile has met a gem or gold layer, its jackhammer vendor stands there until both are sold.</summary>
    public void EnableJackhammerVendor()
    {
        if (hidden || !GameABTest.Jackhammer || currentTile == null || jackhammerVendor == null)
            return;
        if (!currentTile.specialLayerFound)
            return;
        // Already standing here: popping it in again would only make it blink.
        var standing = jackhammerVendor.gameObject.activeSelf && jackhammerVendor.mapTile == currentTile
            && (currentTile.jackhammerVendorContainer == null || jackhammerVendor.transform.parent == currentTile.jackhammerVendorContainer);
        if (!standing)
            currentTile.PopJackhammerVendor(jackhammerVendor);
        // Read back from the object, so the flag tells what really stands there after the call to
        // the tile.
        jackhammerShown = jackhammerVendor.gameObject.activeSelf;
    }

    public void EnableJackhammer() => EnableJackhammerVendor();

    public void OnBlockLayerFound() => EnableJackhammerVendor();

    /// <summary>The travelling vendor pops in on the set's tile.</summary>
    public void PopSneakyVendor()
    {
        if (sneakyVendor == null || currentTile == null || hidden)
            return;
        currentTile.PopSneakeyVendor(sneakyVendor);
        sneakyShown = true;
    }

    public void EnableSneakyVendor()
    {
        // Showing needs a placed set, but HideSneakyVendor works on a hidden one too.
        if (!hidden)
            ShowSneaky(true);
    }

    public void HideSneakyVendor() => ShowSneaky(false);

    private void ShowSneaky(bool on)
    {
        sneakyShown = on;
        sneakyVendor?.Show(on);
    }

    /// <summary>
    /// Without a vendor this gives the zero vector, so check that there is one before aiming a
    /// camera at it.
    /// </summary>
    public Vector3 SneakyVendorFocusPoint() => sneakyVendor != null ? sneakyVendor.cameraPivot : Vector3.Zero;

    public Vector3 JackhammerVendorFocusPoint() => jackhammerVendor != null ? jackhammerVendor.cameraPivot : Vector3.Zero;

    /// <summary>The guide's way to the travelling vendor.</summary>
    public Vector3[] SneakyVendorFocused(bool onPitFloor) => sneakyVendor != null ? sneakyVendor.Focused(onPitFloor) : [];

    /// <summary>
    /// Unlocks the hole shop only if this set stands on the given tile, and returns whether it did.
    /// The zone clears the lock in the info it was given, which is the one kept on the tile.
    /// </summary>
    public bool UnlockHoleUpgrades(MapTile tile)
    {
        if (!tile.upgradeShops || tile != currentTile || holeUpgrades == null)
            return false;
        holeUpgrades.Unlock();
        return true;
    }

    /// <summary>
    /// A call for another tile is ignored without a result, unlike UnlockHoleUpgrades.
    /// </summary>
    public void UnlockMinecartUpgrades(MapTile tile)
    {
        if (tile == currentTile)
            minecartUpgrades?.Unlock();
    }

    /// <summary>The tile's balls now sell for more, and so does the vendor's offer.</summary>
    public void MonumentCompleted()
    {
        if (currentTile != null)
            sneakyVendor?.UpdatePrice(currentTile.nuggetSellPrice);
    }
}

/// <summary>The crossing between two tiles: leaving it moves the idle shop set the way the player walked.</summary>
public sealed class TeleportShopsTrigger : Behaviour
{
    /// <summary>
    /// Read once in Start, so turning the crossing later would not change which way counts as
    /// forward.
    /// </summary>
    public Vector3 forward;

    protected override void Start() => forward = transform.forward;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<PlayerController>() is not { } p)
            return;
        // The way is judged by where the player faces on leaving: facing along forward gives a dot
        // product near 1 and passes true, facing back gives about -1 and passes false, as does
        // exactly sideways at 0.
        World.level.TeleportShops(Vector3.Dot(forward, p.transform.forward) > 0);
    }
}
