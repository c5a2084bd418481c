/*
 * Answers questions about the tile's shops, monument and pets, and passes hole requests on to
 * digHole. A shop or monument that is missing counts as inactive and cannot be bought, and its
 * destination falls back to buyPosition. Waking, sleeping and clearing layers go to workerHole
 * when there is one, and otherwise act on digHole directly.
 */
namespace Paydirt.Game;

// What the onboarding, the shops and the HUD ask about a tile, and the hole's roads that the tile passes on.
public sealed partial class MapTile
{
    public bool hasPets => petsBought != null && petsBoughtCount > 0;
    public bool isMonumentComplete => monumentCompleted;
    public bool OwnPetShop => petShop != null && petShop.debt <= 0;
    public bool AllShopsActive => unitShop is { isActive: true } && petShop is { isActive: true };
    /// <summary>
    /// A ShopTilePets quotes its vendor's egg price, another pet shop its upgrade price, and a tile
    /// without one gives 0.
    /// </summary>
    public float EggPrice => petShop is ShopTilePets pets ? pets.vendor.eggPrice : petShop?.upgradePrice ?? 0;
    public bool IsMonumentAvailable => monument != null && monument.Available();
    /// <summary>
    /// Paid for but not yet begun; IsMonumentStarted is the same test with building under way, so
    /// at most one of the two holds.
    /// </summary>
    public bool IsNewMonument => monument != null && monument.debt <= 0 && !monument.started;
    public bool IsMonumentNew => IsNewMonument;
    public bool IsMonumentStarted => monument != null && monument.debt <= 0 && monument.started;
    public bool Vacant => unitShop is not { isActive: true } && petShop is not { isActive: true } && monument is not { isActive: true };
    public bool OnboardingComplete => AllShopsActive && monument is { isActive: true, started: true };

    public System.Numerics.Vector3 UnitShopDestination => unitShop?.Destination() ?? buyPosition;
    public System.Numerics.Vector3 PetShopDestination => petShop?.Destination() ?? buyPosition;
    public System.Numerics.Vector3 MonumentDestination => monument?.Destination() ?? buyPosition;

    /// <summary>
    /// The coins must cover the shop's remaining debt and the reference price's debt together: with
    /// 300 and 50 left, 350 is enough and 349 is not. Without a referencePrice just the shop's debt
    /// counts.
    /// </summary>
    public bool CanBuyUnit(float coins) => unitShop != null && coins >= unitShop.debt + (referencePrice?.debt ?? 0);

    /// <summary>
    /// Weighs the full cost of the reference price and leaves the shop's debt out.
    /// </summary>
    public bool CanBuyUnit2(float coins) => unitShop != null && coins >= (referencePrice?.cost ?? 0);

    public bool CanBuyPetShop(float coins) => petShop != null && petShop.debt > 0 && coins >= petShop.debt;

    /// <summary>
    /// The depth lock applies while useMonumentLock is on: with a lock depth of 50, a dug depth of
    /// 49 gives false however many coins there are, and 50 passes. A monument already paid off
    /// gives false too.
    /// </summary>
    public bool CanBuyMounument(float coins) =>
        monument != null && (!useMonumentLock.value || digHole.dugDepth >= monumentLockDepth) && monument.debt > 0 && coins >= monument.debt;

    public bool IsPetOwned(int ix) => petsBought != null && ix >= 0 && ix < petsBought.Length && petsBought[ix];

    public MapDestructable? FindDestructable(int id, bool curr) => digHole.FindDestructable(id, curr);

    public bool IsCurrentLayer(MapLayer layer) => digHole.IsCurrentLayer(layer);

    public void ResetProgressBar() => digHole.ResetProgressBar();

    public void ResetTreasure() => digHole.ResetTreasure();

    public void GiveTreasure() => digHole.GiveTreasure();

    public void EnableLadder() => digHole.EnableLadder();

    public void ShowDeatils()
    {
        digHole.detailsBack?.SetActive(true);
        digHole.detailsFront?.SetActive(true);
    }

    public float ElevatorTripTime(float depth) => digHole.ElevatorTripTime(depth);

    public void EnvironmentGrowBack(float dist) => digHole.EnvironmentGrowBack(dist);

    public System.Numerics.Vector3 PortBottom() => digHole.PortBottom();

    public float VirtualDigExtraTime() => digHole.previousLayer.VirtualDigExtraTime(digHole.shovelLevel);

    public void SetMineDepth(int dp)
    {
        digHole.SetMineDepth(dp);
        GetReady();
    }

    /// <summary>A tile with nobody digging it only has its progress bar to bring back when the player arrives.</summary>
    public void WakeUp(bool relocate)
    {
        if (workerHole is { } h)
            h.WakeUp(relocate);
        else
            digHole.ResetProgressBar();
    }

    /// <summary>A hole without workers has nothing to simulate while the player is away.</summary>
    public void GoToSleep(bool loading)
    {
        if (workerHole is { } h)
            h.GoToSleep(loading);
        else
            digHole.sleepLayer = digHole.layerCount;
    }

    /// <summary>Debug and simulation road: clears <paramref name="count"/> layers at once.</summary>
    public void DigLayers(int count)
    {
        if (workerHole is { } h)
        {
            h.DigLayers(count);
            return;
        }
        // Goes through LayerCompleted once per layer, so a count of 3 runs its effects three
        // times; 0 or less does nothing.
        for (var i = 0; i < count; i++)
            digHole.LayerCompleted();
    }
}
