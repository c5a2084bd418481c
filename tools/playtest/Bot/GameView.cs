using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// The bot's view of the real game: the player and its pack, the wallet, the tiles of the row with their pits,
/// ladders, stalls and pads, and the registries. It reads the game's state and never writes it.
/// </summary>
public sealed class GameView(Run run) : IGameView
{
    // The row's ground reaches this far beyond its first and last tiles' centres, and this far towards and away
    // from the camera; a unit outside it has left the ground.
    private const float rowMargin = 14;
    private const float nearEdge = -8;
    private const float farEdge = 20;
    private const float aboveGround = 25;
    private const float belowFloor = 3;
    // The home area lies left of the first tile; it counts as ground whether or not it is built.
    private const float homeAreaReach = 12;
    // A guide that ends this close to a pit's middle ends in the pit: its floor or the foot of its ladder.
    private const float pitReach = 3.2f;

    public static IGameView For(Run run) => new GameView(run);

    private Level? level => World.levelOrNull;
    private PlayerController? me => PlayerController.current.Alive() ? PlayerController.current : null;
    private MapTile? playerTile => level?.competitionTile.Alive() == true ? level.competitionTile
        : level?.playerTile.Alive() == true ? level.playerTile : null;

    // The plot the player works: its own, or once out of the pit, the plot of a bought statue that still wants balls,
    // or else a newly bought plot whose pit nobody has opened yet. A race or a hole that calls for help comes first.
    private MapTile? tile =>
        me is { inPit: false, blockLayerGuideHole: null } && !racing
            && (statueTile
                ?? Level.tiles.LastOrDefault(t => t.Alive() && t.unlocked && t.sequence > 0 && t.hole.dugDepth == 0)) is { } goal
            ? goal
            : playerTile;

    public bool playing => Run.CurrentOrNull == run && level is { isReady: true } && me != null;

    public Vector3? player => me?.position;
    public bool playerInPit => me?.inPit ?? false;
    public bool racing => CompetitionManager.IsCompetition;
    public bool playerBusy => me?.portTransition ?? false;
    public bool playerOnLadder => me is { ladder: not 0 };
    public int load => me?.collected ?? 0;
    public int capacity => me is { } p && !p.unlimited ? p.MaxNuggets : 0;

    public double coins => level?.earnedCoins ?? 0;
    public double gems => level?.earnedGems ?? 0;

    public Vector3? pitFloor => tile?.hole.transform.position;

    public Vector3? ladderBottom => WayOut(tile?.hole)?.bottom;

    public Vector3? ladderTop => WayOut(tile?.hole)?.top;

    public int plot => tile?.sequence ?? 0;

    public (Vector3 floor, Vector3? ladderTop, Vector3? ladderBottom)? Pit(int plot)
    {
        foreach (var t in Level.tiles)
            if (t.Alive() && t.sequence == plot && t.unlocked)
                return (t.hole.transform.position, WayOut(t.hole)?.top, WayOut(t.hole)?.bottom);
        return null;
    }

    public (Vector3 end, int? pit)? guide
    {
        get
        {
            if (me is not { hasDestination: true, arrowPath: { shown: true, hole: { } hole } arrow } || arrow.route.Count == 0)
                return null;
            var end = arrow.route[^1];
            var pit = Vector2.Distance(new(end.X, end.Z), new(hole.transform.position.X, hole.transform.position.Z)) < pitReach
                ? Level.tiles.FirstOrDefault(t => t.Alive() && t.hole == hole)?.sequence
                : null;
            return (end, pit);
        }
    }

    // Where the ladder has been taken away for the elevator, the elevator is the way in and out.
    private static (Vector3 top, Vector3 bottom)? WayOut(DigHole? hole) =>
        hole?.ladder is { } l && l.Alive() && l.gameObject.activeInHierarchy ? (l.topDetector.position, l.bottomDetector.position)
        : hole?.elevator is { } e && e.Alive() && e.gameObject.activeInHierarchy ? (e.topDetector.position, e.bottomDetector.position)
        : null;

    public Vector3? stall => tile?.onboardingSellPoint;

    public (Vector3 position, double owed)? nextPad
    {
        get
        {
            MapTile? next = null;
            foreach (var t in Level.tiles)
                if (t.Alive() && !t.unlocked && t.purchaseable is { } pad && TakesPayment(pad)
                    && (next == null || t.sequence < next.sequence))
                    next = t;
            return next == null ? null : (next.purchaseable!.transform.position, next.debt);
        }
    }

    // The next plot, or while its pad waits for a cart, that cart.
    public double savingFor
    {
        get
        {
            if (nextPad is { } pad)
                return pad.owed;
            foreach (var t in Level.tiles)
                if (t.Alive() && t.unlocked && t.minecartZone is { unlocked: false, purchasable: { } cartPad } && TakesPayment(cartPad)
                    && cartPad.item is { available: true } cart)
                    return cart.debt;
            return 0;
        }
    }

    public IReadOnlyList<(string what, Vector3 position, double owed)> affordablePads
    {
        get
        {
            var found = new List<(string, Vector3, double)>();
            if (me is not { } p)
                return found;
            foreach (var area in Level.unlockable)
            {
                if (area is MapTile || !area.Alive() || area.unlocked || area.purchaseable is not { } pad || !TakesPayment(pad))
                    continue;
                // What counts is the pad that shows: one behind a plot comes up when the plot is bought.
                // A pad's record says whether it showed when its area was set up; the area above it being paid since
                // is what makes it one to buy now.
                if (!pad.gameObject.activeInHierarchy || pad.item is not { } item || item.rvLocation.Length > 0
                    || (area.parent != null && !area.parent.Available()))
                    continue;
                if (item.debt > coins)
                    continue;
                found.Add((area.gameObject.name, pad.transform.position, item.debt));
            }
            // A plot past the first sells through its cart, bought on the cart's own pad.
            foreach (var t in Level.tiles)
                if (t.Alive() && t.unlocked && t.minecartZone is { unlocked: false, purchasable: { } cartPad } && TakesPayment(cartPad)
                    && cartPad.item is { available: true } cart && cart.debt <= coins)
                    found.Add(("Minecart", cartPad.transform.position, cart.debt));
            // A bought worker shop opens its window to whoever walks in: worth it for a hire the coins cover, or a level
            // that they cover with the next plot's price put by.
            foreach (var t in Level.tiles)
                if (t.Alive() && t.unlocked && t.unitShop is ShopTileUnits { unlocked: true, isActive: true, onBoardingDestination: { } door } shop
                    && shop.vendor.units.Any(u => u.Alive() && (u.isBought ? u.upgradePrice <= coins - savingFor : u.cost <= coins)))
                    found.Add(("Workers", door.position, 0));
            found.Sort((a, b) => Vector3.DistanceSquared(a.Item2, p.position).CompareTo(Vector3.DistanceSquared(b.Item2, p.position)));
            // A player who has the home area goes for it as soon as the coins cover its next pad.
            var home = new List<(string, Vector3, double)>();
            HomePads(home);
            home.Sort((a, b) => Vector3.DistanceSquared(a.Item2, p.position).CompareTo(Vector3.DistanceSquared(b.Item2, p.position)));
            return [.. home, .. found];
        }
    }

    public Vector3? vendorSpot
    {
        get
        {
            if (tile is not { } t || me is not { } p || level == null)
                return null;
            foreach (var set in level.travelingSets)
                if (set.sneakyVendor is { } v && v.Alive() && v.gameObject.activeInHierarchy && v.hole == t.hole && v.adTrigger is { } spot
                    && p.HasNuggetsOfValue(t.nuggetValue))
                    return spot.transform.position;
            return null;
        }
    }

    public Vector3? scooterSpot =>
        tile?.scooter is { } sc && sc.Alive() && sc.adTrigger is { } spot && spot.gameObject.activeInHierarchy && me is { hasScooter: false }
            ? spot.transform.position
            : null;

    public Vector3? jackhammerSpot
    {
        get
        {
            if (tile is not { } t || level == null)
                return null;
            foreach (var set in level.travelingSets)
                if (set.jackhammerVendor is { } v && v.Alive() && v.gameObject.activeInHierarchy && v.mapTile == t)
                    return v.adTrigger.transform.position;
            return null;
        }
    }
    public (Vector3 position, bool packFits)? monumentDrop =>
        tile?.monument is { unlocked: true, available: true, dropZone: { } drop, dropz.zone.enabled: true } statue && me is { } p
            ? (drop.position, p.HasNuggetsOfValue(statue.dropz.consumer?.nuggetValue ?? tile.nuggetValue))
            : null;

    private static MapTile? statueTile =>
        Level.tiles.FirstOrDefault(t => t.Alive() && t.unlocked && t.monument is { unlocked: true, available: true });

    public int? statuePlot => statueTile?.sequence;

    // A pad shows its price and takes coins when stepped on; a locked one shows what it waits for instead.
    private static bool TakesPayment(Purchasable pad) =>
        pad.Alive() && pad.gameObject.activeInHierarchy && pad.trigger is not { enabled: false };

    // With the home area on: its entry pad, then the pads of its cells that coins can pay.
    private void HomePads(List<(string, Vector3, double)> found)
    {
        if (level?.homeTile is not { } home || !home.Alive() || !home.gameObject.activeInHierarchy)
            return;
        if (home.debt > 0)
        {
            if (home.purchaseable is { } entry && entry.Alive() && entry.gameObject.activeInHierarchy && home.debt <= coins)
                found.Add(("home", entry.transform.position, home.debt));
            return;
        }
        foreach (var pad in home.priceTags)
            if (pad.Alive() && pad.item is { } cell && !pad.offersVideo && cell.debt > 0 && cell.debt <= coins)
                found.Add(($"home cell {pad.x},{pad.z}", pad.transform.position, cell.debt));
    }

    public Vector3? houseDrop
    {
        get
        {
            if (me is not { } p || p.nuggets.Count == 0 || level?.homeTile is not { } home || !home.Alive() || !home.gameObject.activeInHierarchy)
                return null;
            var site = Array.Find(home.systems, s => s is HomeTileSystemHouseSO) as HomeTileSystemHouseSO;
            if (site?.house is not { } house || !house.Alive() || house.complete)
                return null;
            if (house.consumer is not { } sink || !sink.Alive() || !sink.incomplete || house.dropZone is not { } drop || !drop.Alive())
                return null;
            return p.nuggets.Any(n => n.Alive() && n.value == sink.nuggetValue) ? drop.transform.position : null;
        }
    }

    public int tilesOwned => Level.tiles.Count(t => t.Alive() && t.unlocked);
    public IReadOnlyList<int> depths => [.. Level.tiles.Where(t => t.Alive() && t.unlocked).Select(t => t.hole.dugDepth)];
    public int workers => Level.units.Count(u => u.Alive() && !u.isPlayer && u.isBought);
    public int pets => Level.petCount;
    public int minecarts => level?.minecartsCount ?? 0;
    public bool elevator => Level.tiles.Any(t => t.Alive() && t.elevatorUnlocked);
    public bool monumentComplete => Level.tiles.Any(t => t.Alive() && t.monumentCompleted);

    public bool videoPlaying => playing && Time.timeScale == 0;
    public Vector3? guidedPit => me?.blockLayerGuideHole is { } h && h.Alive() ? h.transform.position : null;

    public bool modalOpen => me?.frozen ?? false;

    public IReadOnlyList<SeenUnit> units
    {
        get
        {
            var seen = new List<SeenUnit>();
            // The workers stand still on purpose while a race runs: they are held, not busy.
            var held = CompetitionManager.IsCompetition;
            foreach (var u in Level.units)
                if (u.Alive() && u.gameObject.activeInHierarchy)
                    seen.Add(new SeenUnit(u.isPlayer ? -1 : u.id, u.isPlayer ? "player" : "worker", u.position,
                        !held && !u.isPlayer && u.isBought && u.working && u.effects));
            if (me is { } p && !seen.Any(s => s.kind == "player"))
                seen.Add(new SeenUnit(-1, "player", p.position, false));
            return seen;
        }
    }

    public bool OnGround(Vector3 p)
    {
        // The race's arena lies in front of the row: its plot is ground as the row's are.
        if (level?.competitionTile is { } arena && arena.Alive())
        {
            var a = arena.transform.position;
            var floorBelow = a.Y - arena.hole.layerCount * DigHole.layerThickness - MathF.Abs(arena.hole.depth);
            if (MathF.Abs(p.X - a.X) <= rowMargin && p.Z >= a.Z + nearEdge && p.Z <= a.Z + farEdge
                && p.Y >= floorBelow - belowFloor && p.Y <= aboveGround)
                return true;
        }
        float left = float.MaxValue, right = float.MinValue, floor = 0;
        foreach (var t in Level.tiles)
        {
            if (!t.Alive())
                continue;
            var x = t.transform.position.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            floor = MathF.Min(floor, t.transform.position.Y - t.hole.layerCount * DigHole.layerThickness - MathF.Abs(t.hole.depth));
        }
        if (left > right)
            return true;
        return p.X >= left - rowMargin - homeAreaReach && p.X <= right + rowMargin && p.Z >= nearEdge && p.Z <= farEdge
            && p.Y >= floor - belowFloor && p.Y <= aboveGround;
    }

    public void Observe(StateHash hash)
    {
        hash.Add(playing);
        hash.Add(coins);
        hash.Add(gems);
        hash.Add(World.playerLevel);
        if (me is { } p)
        {
            hash.Add(p.position);
            hash.Add(p.collected);
            hash.Add(p.levelProgress);
        }
        hash.Add(Level.tiles.Count);
        foreach (var t in Level.tiles)
        {
            if (!t.Alive())
                continue;
            hash.Add(t.sequence);
            hash.Add(t.unlocked);
            hash.Add(t.payed);
            hash.Add(t.hole.layerCount);
            hash.Add(t.hole.depth);
        }
        hash.Add(Level.units.Count);
        foreach (var u in Level.units)
            if (u.Alive())
                hash.Add(u.position);
        hash.Add(Level.nuggets.Count);
        hash.Add(Level.unlockable.Count);
        hash.Add(Level.monuments.Count);
        hash.Add(Level.petCount);
        hash.Add(minecarts);
    }
}
