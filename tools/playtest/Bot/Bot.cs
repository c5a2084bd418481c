using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// Plays one game by touch alone, as a sensible player would: fill the pack in the pit, climb out by the ladder,
/// sell at the stall, and walk onto a pad once the coins cover it. Played at random it also wanders, taps
/// anything and double-taps. It looks through <see cref="IGameView"/> and <see cref="Eyes"/> and acts only
/// through <see cref="Hands"/>.
/// </summary>
public sealed class Bot
{
    // The bot thinks ten times a game second; a finger does not change its mind every frame.
    public const int framesPerThought = 6;
    private const float closeEnough = 0.6f;
    private const double tapPause = 0.8;
    // The pit is six blocks a side, each about five sixths of a unit; a block gives way after a moment underfoot.
    private const int sweepBlocks = 6;
    private const float blockSize = 5f / 6f;
    private const double dwellSeconds = 0.3;
    private const double leanSeconds = 3;
    // A guide that leads to a spot the bot cannot reach, or to one where standing does nothing, is let go.
    private const double followSeconds = 30;
    private const double padSeconds = 5;
    private const double offerDwell = 2;
    private const double offerPatience = 90;

    private static readonly string[] answerWords = ["claim", "collect", "continue", "ok", "thanks", "close", "later", "no", "x", "×"];
    private static readonly string[] buyWords = ["hire", "buy", "upgrade", "unlock", "get", "ride", "sell"];
    private static readonly string[] levelWords = ["lvl"];
    private static readonly string[] sellWords = ["sell"];
    private static readonly string[] videoWords = ["video", "watch", "ad", "ads"];
    // A race on offer is taken: the bot races whenever the game lets it.
    private static readonly string[] raceWords = ["play"];
    // With an auction switch on, a treasure goes to auction and the best offer is worth a video.
    private static readonly string[] auctionWords = ["auction", "bestoffer"];

    private readonly Eyes eyes;
    private readonly Hands hands;
    private readonly Rng rng;
    private readonly bool random;
    private double leanUntil = double.NegativeInfinity;
    private int sweepIndex;
    private int raceLeg;
    private double standingSince = double.NaN;
    // On the way past a selling point approached from its left, to walk back onto it.
    private bool passingStall;
    private float standingHeight;
    private double lastTap = double.NegativeInfinity;
    private double nextBoosterLook;
    private const double boosterLookPause = 30;
    private double wanderUntil;
    private Vector2 wanderDirection;
    private Vector3 lastPosition;
    private double stillSince;
    private Vector2 sidestep;
    private Vector3 goalAt;
    private float bestGap = float.PositiveInfinity;
    private Vector3? lastOffer;
    private double lastOfferAt = double.NegativeInfinity;
    private double sidestepUntil;
    private int tryOther;
    private int? guidedPlot;
    private Vector3? guideGoal;
    private double guideSince;
    private readonly List<(Vector3 spot, double at)> guidesDone = [];

    public Bot(Eyes eyes, Hands hands, ulong seed, bool random)
    {
        this.eyes = eyes;
        this.hands = hands;
        this.random = random;
        rng = new Rng(seed ^ 0xB07B07);
    }

    public string doing { get; private set; } = "waiting";

    /// <summary>Whether the last thought left the finger steering.</summary>
    public bool steering => hands.holding;

    /// <summary>Whether there was a button on screen at the last thought, other than the HUD's own.</summary>
    public bool sawSomethingToTap { get; private set; }

    public void Think(IGameView view, double now)
    {
        var buttons = eyes.Buttons();
        sawSomethingToTap = buttons.Any(b => IsAnswer(b) || !b.onScreenCanvas);
        if (random && RandomMischief(buttons, now))
            return;
        if (now - lastTap >= tapPause && Answer(view, buttons, now))
            return;
        if (!view.playing || view.modalOpen || view.videoPlaying || view.player is not { } p)
        {
            hands.Lift();
            doing = view.videoPlaying ? "watching a video" : "waiting";
            // Standing still while held is no sign of being stuck.
            stillSince = now;
            return;
        }
        if (now - lastTap >= tapPause && (ShowMeTheBlockedHole(buttons, now) || UseAStoredBooster(buttons, now)))
            return;
        if (view.playerBusy)
        {
            // Climbing or riding: keep leaning the way we were going, as a player holding the stick would; a climb
            // that a popup interrupted goes on once the finger is back on the stick.
            doing = "riding";
            if (view.playerOnLadder)
            {
                // A press that landed while a closing window still held the screen never reached the stick: lift
                // and press again, as a player would when the digger does not move.
                if (Vector3.Distance(p, lastPosition) > 0.01f)
                    (lastPosition, stillSince) = (p, now);
                else if (now - stillSince > 1)
                {
                    hands.Lift();
                    stillSince = now;
                }
                if (!hands.holding)
                    hands.Steer(hands.lastLean);
            }
            return;
        }
        var target = Goal(view, p, now);
        if (target == null)
        {
            hands.Lift();
            return;
        }
        WalkTowards(p, target.Value, now);
    }

    // What a sensible player walks to next; null means stand still (selling, waiting for a pad).
    private Vector3? Goal(IGameView view, Vector3 p, double now)
    {
        if (view.racing)
        {
            // On the arena there is nothing to buy or sell: dig, and pick up what comes out.
            doing = "racing";
            return view.pitFloor is { } arena ? RaceSweep(p, arena) : null;
        }
        var full = view.capacity > 0 && view.load >= view.capacity;
        if (view.guidedPit is { } blocked && !full)
        {
            // A hole whose workers wait for help comes first: along the walkway to its plot, down its ladder, and
            // digging its floor until the arrow is done.
            var there = view.pitFloor is { } floorHere && Flat(floorHere - blocked).Length() < 0.5f;
            if (!there && !view.playerInPit)
            {
                doing = "going to the blocked hole";
                return blocked;
            }
            if (!there)
            {
                doing = "climbing out to the blocked hole";
                if (view.ladderBottom is not { } from || view.ladderTop is not { } up)
                    return view.ladderBottom ?? view.pitFloor;
                return ThroughLadder(p, from, up, now);
            }
            if (!view.playerInPit && view.ladderTop is { } into && view.ladderBottom is { } down)
            {
                doing = "climbing into the blocked hole";
                return ThroughLadder(p, into, down, now);
            }
            doing = "digging the blocked hole";
            return Sweep(p, blocked, now);
        }
        // A statue makes its plot's balls worth ten times as much: it comes before the next plot, though not before
        // the home area that a player who has one goes for first. One statue at a time: a bought one is built to the
        // top before the next is bought.
        var building = view.statuePlot != null;
        if (!view.playerInPit && view.load == 0 && !building && !view.affordablePads.Any(a => a.what.StartsWith("home", StringComparison.Ordinal))
            && view.affordablePads.FirstOrDefault(a => a.what == "Monument") is { what: not null } monument)
        {
            doing = "buying the monument";
            return StandOn(p, monument.position);
        }
        guidesDone.RemoveAll(done => now - done.at > 2 * followSeconds);
        if (view.nextPad is { } pad && view.coins >= pad.owed && pad.owed > 0 && !view.playerInPit && !Done(pad.position))
        {
            doing = "buying the next plot";
            return OnPad(p, pad.position, now);
        }
        if (!view.playerInPit && view.load == 0
            && view.affordablePads.FirstOrDefault(pad => !Done(pad.position) && !(building && pad.what == "Monument")) is ({ } what, var position, _))
        {
            doing = "buying " + what;
            return OnPad(p, position, now);
        }
        if (!view.playerInPit && view.load == 0 && Offer(view, p, now) is var (offer, _))
            return offer is { } o ? AroundThePit(view, p, o) : null;
        // The vendor pays for the pack, but balls a statue under way takes go to the statue.
        if (view.vendorSpot is { } vendor && !view.playerInPit && view.monumentDrop is not { packFits: true })
        {
            doing = "selling to the travelling vendor";
            return StandOn(p, vendor) is { } v ? AroundThePit(view, p, v) : null;
        }
        // Balls the home house is waiting for go to its drop mat rather than to the stall.
        var house = view.houseDrop;
        if (full || (view.load > 0 && !view.playerInPit && (view.stall != null || house != null)))
        {
            if (view.playerInPit)
            {
                // To the foot of the ladder, and then on towards its top, as a player leans into it to climb.
                doing = "climbing out";
                if (view.ladderBottom is not { } foot || view.ladderTop is not { } top)
                    return view.ladderBottom ?? view.pitFloor;
                return ThroughLadder(p, foot, top, now);
            }
            if (house is { } drop)
            {
                doing = "building the house";
                return StandOn(p, drop);
            }
            // A statue that wants this plot's balls is worth more than their price: it raises what every later ball sells for.
            if (view.monumentDrop is { packFits: true } statue)
            {
                doing = "feeding the monument";
                return StandOn(p, statue.position);
            }
            doing = "selling";
            return view.stall is { } stall ? SellAt(p, stall) : null;
        }
        if (FollowGuide(view, p, now) is { } guided)
        {
            doing = "following the arrow";
            return guided;
        }
        // The pit the guide last led into, or else the one of the plot underfoot; while a statue is being built, the
        // pit of its plot, whose balls it takes.
        var pit = view.playerInPit || building || guidedPlot is not { } led || led == view.plot ? null : view.Pit(led);
        if ((pit?.floor ?? view.pitFloor) is not { } floor)
            return null;
        doing = "digging";
        if (!view.playerInPit && (pit == null ? view.ladderTop : pit.Value.ladderTop) is { } head
            && (pit == null ? view.ladderBottom : pit.Value.ladderBottom) is { } ladderFoot)
        {
            // Once the pit is deeper than a step, the way in is the ladder: to its head, then down towards its foot.
            doing = "climbing in";
            return ThroughLadder(p, head, ladderFoot, now);
        }
        return Sweep(p, floor, now);
    }

    // Stands on a pad; one that takes nothing while the digger stands on it (a locked one) is let go for a while.
    private Vector3? OnPad(Vector3 p, Vector3 position, double now)
    {
        if (StandOn(p, position) is { } walk)
            return walk;
        if (guideGoal is not { } goal || Vector3.Distance(goal, position) >= closeEnough)
            (guideGoal, guideSince) = (position, now);
        else if (now - guideSince > padSeconds)
            guidesDone.Add((position, now));
        return null;
    }

    private bool Done(Vector3 spot) => guidesDone.Any(done => Vector3.Distance(done.spot, spot) < closeEnough);

    // A sensible player follows the arrow: into the pit it leads to, which becomes the one to dig, or to the spot
    // where it ends; null when it leads nowhere new. A spot reached, or one that takes too long, is let go for a
    // while, as standing there again at once would do no more.
    private Vector3? FollowGuide(IGameView view, Vector3 p, double now)
    {
        if (view.guide is not { } guide)
            return null;
        if (guide.pit is { } pit)
        {
            guidedPlot = pit;
            return null;
        }
        if (view.playerInPit || view.load > 0 || Done(guide.end))
            return null;
        if (guideGoal is not { } goal || Vector3.Distance(goal, guide.end) >= closeEnough)
            (guideGoal, guideSince) = (guide.end, now);
        if (Flat(p - guide.end).Length() < closeEnough || now - guideSince > followSeconds)
        {
            guidesDone.Add((guide.end, now));
            guideGoal = null;
            return null;
        }
        return guide.end;
    }

    // Between loads, a sensible player takes what the plot offers for a video: the jackhammers, then the scooter.
    // It stands on the spot a moment, long enough for its panel to come up and be answered, and then gives that
    // offer a while before it goes there again. Null: no offer to go to; a goal of null: stand where it is.
    private (Vector3? goal, bool)? Offer(IGameView view, Vector3 p, double now)
    {
        var spot = view.jackhammerSpot ?? view.scooterSpot;
        if (spot is not { } s)
            return null;
        var seen = lastOffer is { } last && Flat(last - s).Length() < closeEnough;
        if (seen && now - lastOfferAt >= offerDwell)
            return now - lastOfferAt < offerPatience ? null : Visit(s);
        if (Flat(p - s).Length() < closeEnough / 2)
        {
            if (!seen)
            {
                lastOffer = s;
                lastOfferAt = now;
            }
            doing = "answering an offer";
            return (null, true);
        }
        return Visit(s);

        (Vector3?, bool) Visit(Vector3 at)
        {
            doing = view.jackhammerSpot != null ? "visiting the jackhammer vendor" : "taking the scooter";
            lastOffer = null;
            return (at, true);
        }
    }

    // The spots beside the pit are reached by the walkway behind it and then straight down their column, so that
    // the digger does not cut across the pit and drop in.
    private static Vector3 AroundThePit(IGameView view, Vector3 p, Vector3 target)
    {
        const float walkwayZ = 4f, pitHalf = 3f, column = 0.3f;
        if (view.pitFloor is not { } pit || MathF.Abs(target.X - pit.X) < pitHalf || target.Z > walkwayZ - 0.5f)
            return target;
        if (MathF.Abs(p.X - target.X) < column)
            return target;
        if (MathF.Abs(p.X - pit.X) >= pitHalf && MathF.Sign(p.X - pit.X) == MathF.Sign(target.X - pit.X))
            return target;
        return MathF.Abs(p.Z - walkwayZ) > column ? p with { Z = walkwayZ } : target with { Y = p.Y, Z = walkwayZ };
    }

    // Walks to one end of the ladder, then leans on through the other end for a few seconds without looking back,
    // so that the digger meets the ladder heading its way.
    private Vector3 ThroughLadder(Vector3 p, Vector3 from, Vector3 to, double now)
    {
        var beyond = to + (to - from) * 2;
        if (now < leanUntil)
            return beyond;
        if (Flat(p - from).Length() > closeEnough)
            return from;
        leanUntil = now + leanSeconds;
        return beyond;
    }

    // Standing on the spot is the point: a pad or stall acts while the player stays there.
    // A cart zone takes a unit that walks in heading -x, as the workers come to it: from its left the digger goes
    // past it first and then walks back onto it, as a player does whose pack the cart would not take.
    private Vector3? SellAt(Vector3 p, Vector3 stall)
    {
        const float pastIt = 1.5f;
        if (p.X < stall.X - closeEnough / 2)
            passingStall = true;
        else if (p.X > stall.X + pastIt - closeEnough / 2)
            passingStall = false;
        return passingStall ? stall with { X = stall.X + pastIt } : StandOn(p, stall);
    }

    private static Vector3? StandOn(Vector3 p, Vector3 spot) => Flat(p - spot).Length() < closeEnough / 2 ? null : spot;

    // Works the pit block by block, in rows that turn at each end, corners included: it stands on a block until
    // it gives way (the digger drops) or a while has passed, then walks to the next.
    private Vector3? Sweep(Vector3 p, Vector3 floor, double now)
    {
        var spot = floor + SweepOffset(sweepIndex);
        if (Flat(p - spot).Length() > closeEnough / 2)
        {
            standingSince = double.NaN;
            return spot;
        }
        if (double.IsNaN(standingSince))
        {
            standingSince = now;
            standingHeight = p.Y;
        }
        if (now - standingSince >= dwellSeconds || p.Y < standingHeight - 0.15f)
        {
            sweepIndex = (sweepIndex + 1) % (sweepBlocks * sweepBlocks);
            standingSince = double.NaN;
        }
        return null;
    }

    // Against the clock the digger does not stand on each block: it walks the pit's rows end to end without
    // stopping, as the walk breaks what it passes and picks up the balls lying in its way.
    private Vector3 RaceSweep(Vector3 p, Vector3 floor)
    {
        var spot = floor + RaceLeg(raceLeg);
        if (Flat(p - spot).Length() > closeEnough / 2)
            return spot;
        raceLeg = (raceLeg + 1) % (sweepBlocks * 2);
        return floor + RaceLeg(raceLeg);
    }

    private static Vector3 RaceLeg(int leg)
    {
        var row = leg / 2;
        var side = (leg + row) % 2 == 0 ? -1 : 1;
        var half = (sweepBlocks - 1) / 2f;
        return new Vector3(side * half * blockSize, 0, (row - half) * blockSize);
    }

    private static Vector3 SweepOffset(int index)
    {
        var row = index / sweepBlocks;
        var column = index % sweepBlocks;
        if (row % 2 == 1)
            column = sweepBlocks - 1 - column;
        var half = (sweepBlocks - 1) / 2f;
        return new Vector3((column - half) * blockSize, 0, (row - half) * blockSize);
    }

    private void WalkTowards(Vector3 p, Vector3 target, double now)
    {
        target = ByTheWalkway(p, target);
        var delta = Flat(target - p);
        if (delta.Length() < closeEnough * 0.25f)
        {
            hands.Lift();
            return;
        }
        if (Stalled(p, target, now) && now >= sidestepUntil)
        {
            // Not getting anywhere: lift the finger and put it down again, stepping aside for a moment, as a
            // player would when the game has let go of the touch or the digger walks into something.
            hands.Lift();
            sidestep = new Vector2(-delta.Y, delta.X) * (rng.value < 0.5f ? 1 : -1);
            sidestepUntil = now + 0.7;
            stillSince = now;
            bestGap = float.PositiveInfinity;
        }
        var dir = now < sidestepUntil ? sidestep : delta;
        hands.Steer(dir);
    }

    // Whether the digger has got no closer to its goal for a couple of seconds. Getting somewhere means getting
    // closer: a digger that slides to and fro along the front of a stall standing between it and its goal is as
    // stuck as one that does not move at all.
    private bool Stalled(Vector3 p, Vector3 target, double now)
    {
        var gap = Flat(target - p).Length();
        if (Flat(target - goalAt).Length() > closeEnough)
            (goalAt, bestGap) = (target, float.PositiveInfinity);
        if (gap < bestGap - 0.05f)
            (bestGap, stillSince) = (gap, now);
        return now - stillSince > 2;
    }

    // Plots join only by their bridges on the walkway: a goal on another plot is reached along it, as a player would.
    private static Vector3 ByTheWalkway(Vector3 p, Vector3 target)
    {
        const float rowPitch = 19.5f, walkwayZ = 4f, onWalkway = 0.4f;
        static int PlotOf(float x) => (int)MathF.Floor((x + rowPitch / 2) / rowPitch);
        if (PlotOf(p.X) == PlotOf(target.X) || p.Y < -0.1f)
            return target;
        return MathF.Abs(p.Z - walkwayZ) > onWalkway ? p with { Z = walkwayZ } : target with { Y = p.Y, Z = walkwayZ };
    }

    // The camera looks along +z with world axes: right on the screen is +x, up the screen is +z.
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private bool Answer(IGameView view, List<SeenButton> buttons, double now)
    {
        SeenButton? pick = null;
        if (view.modalOpen)
            pick = buttons.FirstOrDefault(b => HasAny(b, raceWords) && !IsVideo(b)) is { button: not null } race ? race
                : buttons.FirstOrDefault(b => HasAny(b, auctionWords)) is { button: not null } auction ? auction : null;
        if (pick == null && (view.modalOpen || buttons.Any(b => !b.onScreenCanvas)))
            pick = buttons.FirstOrDefault(b => HasAny(b, buyWords) && !IsVideo(b) && WorthIt(view, b)) is { button: not null } buy ? buy : null;
        pick ??= buttons.FirstOrDefault(b => IsAnswer(b) && !IsVideo(b)) is { button: not null } answer ? answer : null;
        if (pick == null && view.modalOpen)
        {
            // A window that asks for no answer the bot knows: try its buttons in turn, as a player would when a tap
            // does nothing.
            var others = buttons.Where(b => !IsVideo(b) && !HasAny(b, buyWords)).ToList();
            if (others.Count > 0)
                pick = others[tryOther++ % others.Count];
        }
        if (pick is not { } chosen)
            return false;
        hands.Tap(chosen.centre);
        lastTap = now;
        doing = "tapping " + chosen.words.Trim();
        return true;
    }

    // A hire pays for itself at once; a worker's next level is bought from what is left over once the next plot's
    // price is put by, as a player saving for that plot would. Balls a statue under way takes are not sold.
    private static bool WorthIt(IGameView view, SeenButton b) =>
        (!HasAny(b, sellWords) || view.monumentDrop is not { packFits: true })
        && (!HasAny(b, levelWords) || Eyes.PriceOn(b.button) is not { } price || view.coins - price >= view.savingFor);
    // The notification panel's card of a blocked hole has a button that points the way there: a player who sees it takes it.
    private bool ShowMeTheBlockedHole(List<SeenButton> buttons, double now)
    {
        if (buttons.FirstOrDefault(b => b.onScreenCanvas && b.name == "ShowMe") is not { button: not null } showMe)
            return false;
        hands.Tap(showMe.centre);
        lastTap = now;
        doing = "asking the way to the blocked hole";
        return true;
    }

    // With the inventory on, a stored booster that the boosters button's badge points to: a player who sees one
    // opens the panel and uses it. What would change the pack that the bot sells when it is full (unlimited
    // capacity, instant cash) it leaves alone.
    private bool UseAStoredBooster(List<SeenButton> buttons, double now)
    {
        // The boosters button opens and closes the panel: it is tried again only a while after a look found
        // nothing to use, so the panel does not flap while the stored booster runs.
        var pick = buttons.FirstOrDefault(b => b.onScreenCanvas && b.name == "Use"
                && b.button.transform.parent?.gameObject.name is not ("Slot CAPACITY" or "Slot INSTANTCASH")) is { button: not null } use ? use
            : now >= nextBoosterLook && buttons.FirstOrDefault(b => b.onScreenCanvas && b.name == "BoostersButton"
                && b.button.transform.Find("Image") is { gameObject.activeSelf: true }) is { button: not null } stored ? stored
            : (SeenButton?)null;
        if (pick is not { } chosen)
            return false;
        if (chosen.name == "BoostersButton")
            nextBoosterLook = now + boosterLookPause;
        hands.Tap(chosen.centre);
        lastTap = now;
        doing = "using a stored booster";
        return true;
    }

    private bool RandomMischief(List<SeenButton> buttons, double now)
    {
        if (now < wanderUntil)
        {
            doing = "wandering";
            hands.Steer(wanderDirection);
            return true;
        }
        var roll = rng.value;
        if (roll < 0.01f)
        {
            wanderDirection = rng.insideUnitCircle + new Vector2(0.01f, 0);
            wanderUntil = now + rng.Range(1f, 6f);
            return true;
        }
        if (roll < 0.02f && buttons.Count > 0)
        {
            var b = buttons[rng.Range(0, buttons.Count)];
            doing = "tapping at random " + b.words.Trim();
            if (rng.value < 0.3f)
                hands.DoubleTap(b.centre);
            else
                hands.Tap(b.centre);
            lastTap = now;
            return true;
        }
        if (roll < 0.025f)
        {
            var at = new Vector2(rng.value * eyes.screenSize.X, rng.value * eyes.screenSize.Y);
            doing = "tapping anywhere";
            hands.Tap(at);
            return true;
        }
        return false;
    }

    private static bool IsAnswer(SeenButton b) => HasAny(b, answerWords);

    private static bool IsVideo(SeenButton b) => HasAny(b, videoWords);

    private static bool HasAny(SeenButton b, string[] words)
    {
        foreach (var token in b.words.Split([' ', '_', '-', '.', '!', '\n'], StringSplitOptions.RemoveEmptyEntries))
            foreach (var w in words)
                if (token == w)
                    return true;
        return false;
    }
}
