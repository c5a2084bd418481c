/*
 * Turns a pile's ball count into single flying balls at a steady rate. Initialize builds the pile,
 * returns it for the caller to fill, and starts one endless routine: LoadConveyorBelt if a belt is
 * set, otherwise LoadCart. Each frame the routine advances the flights in drops, then adds time
 * times speed to a backlog and shovels its whole part. On the cart path CartEnabled supplies the
 * target, missing counts down what it still needs, and finished is called when that reaches zero.
 */
using System.Collections;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A worker beside a pile of balls who shovels it, ball by ball at its own speed, into the zone's cart or onto a
/// conveyor belt. The pile only counts balls per tile; each ball shovelled is made afresh for one of those tiles.
/// </summary>
public sealed class Loader : Behaviour
{
    private const string dig = "Dig";

    public float minLoaderSpeed = 5f;
    public float deliverTime = 0.4f;
    public required Transform pileContainer;
    public Canvas? canvasLoader;
    public Label? pileProgress;
    public ConveyorBelt? conveyorBelt;
    public Animator? animator;
    public float speed;
    public NuggetPile? pile;
    public NuggetPile? cartPile;
    public readonly List<DropNugget> drops = [];
    public Action? finished;
    /// <summary>
    /// Balls still to be shovelled for the present cart. It drops when a ball leaves the pile, not
    /// when it lands.
    /// </summary>
    public int missing;
    private Routine? loading;

    public float currentSpeed => speed;
    public bool digging { get; private set; }

    public NuggetPile? Initialize(bool active, Action? end) => Initialize(active, minLoaderSpeed, end);

    /// <summary>
    /// An inactive loader returns null and gets no new pile or routine, so callers must handle
    /// null.
    /// </summary>
    public NuggetPile? Initialize(bool active, float spd, Action? end)
    {
        gameObject.SetActive(active);
        if (!active)
            return null;
        if (canvasLoader != null)
            canvasLoader.worldCamera = gv.coreOrNull?.mainCamera;
        finished = end;
        speed = spd;
        // Flights are cancelled before the list is emptied, because only Tick moves them and it
        // sees just what is in drops.
        foreach (var d in drops)
            d.Cancel();
        drops.Clear();
        pile = new NuggetPile(pileContainer, null, 0, 1, 1, LoaderFinished, pileProgress, true, Increased);
        StopRoutine(loading);
        loading = StartRoutine(conveyorBelt != null ? LoadConveyorBelt() : LoadCart());
        return pile;
    }

    /// <summary>
    /// Sets only the target; missing is read from the new pile by Ready, once the earlier count has
    /// run down to zero.
    /// </summary>
    public void CartEnabled(NuggetPile? cpile)
    {
        cartPile = cpile;
        SetDig(false);
    }

    /// <summary>
    /// Replaces the speed rather than adding to it. The running routine reads it each frame, so no
    /// restart is needed.
    /// </summary>
    public void Upgrade(float spd) => speed = spd;

    public void LoaderFinished() { }

    public void Increased() { }

    private IEnumerator LoadCart()
    {
        // Carries fractions of a ball between frames: at speed 5 a 0.02 s frame adds 0.1, so a
        // ball is due about every ten frames. It does not grow while there is no stock or no cart
        // to fill.
        var backlog = 0f;
        missing = cartPile?.missing ?? 0;
        yield return null;
        while (true)
        {
            Tick();
            if (pile is { count: > 0 } own && Ready())
            {
                SetDig(true);
                backlog += Time.deltaTime * speed;
                var a = (int)MathF.Floor(backlog);
                if (a > 0)
                {
                    // A shortage is not carried over: the whole step leaves the backlog.
                    backlog -= a;
                    // Limited by both stock and need: with 3 due, 2 in the pile and 5 missing, 2
                    // are shovelled and 3 stay missing.
                    var amount = Math.Min(a, Math.Min(own.count, missing));
                    missing -= amount;
                    own.ReduceStock(amount);
                    for (var i = 0; i < amount; i++)
                        Shovel(own, cartPile!);
                    if (missing == 0)
                    {
                        // Cleared before finished runs, so a handler that calls CartEnabled with
                        // the next cart does not have it wiped afterwards.
                        cartPile = null;
                        SetDig(false);
                        finished?.Invoke();
                    }
                    else if (own.count == 0)
                        SetDig(false);
                }
            }
            yield return null;
        }
    }

    // Takes the count still missing from the cart pile when it starts on a cart, and keeps to it.
    private bool Ready()
    {
        if (missing > 0)
            return true;
        if (cartPile == null)
            return false;
        missing = cartPile.missing;
        return missing > 0;
    }

    /// <summary>
    /// The belt has no capacity to fill, so only the stock limits each step, and neither missing
    /// nor finished is used.
    /// </summary>
    private IEnumerator LoadConveyorBelt()
    {
        var backlog = 0f;
        yield return null;
        while (true)
        {
            Tick();
            if (pile is { count: > 0 } own && conveyorBelt != null)
            {
                SetDig(true);
                backlog += Time.deltaTime * speed;
                var a = (int)MathF.Floor(backlog);
                if (a > 0)
                {
                    backlog -= a;
                    var amount = Math.Min(a, own.count);
                    own.ReduceStock(amount);
                    for (var i = 0; i < amount; i++)
                        Shovel(own, conveyorBelt);
                    if (own.count == 0)
                        SetDig(false);
                }
            }
            yield return null;
        }
    }

    /// <summary>
    /// The ball takes its hole, colour and value from the tile the pile names. A null from Drop
    /// means there is no flight to animate, so the new ball is destroyed.
    /// </summary>
    private void Shovel(NuggetPile own, NuggetConsumer to)
    {
        var source = own.GetNuggetTile();
        var ball = World.level.CreateNugget(pileContainer.position, false, NuggetType.Ball, false);
        ball.VirtualDropped(source.hole, source.nuggetColor, source.nuggetValue);
        if (to.Drop(ball, deliverTime) is { } flight)
            drops.Add(flight);
        else
            ball.Destroy();
    }

    private void Shovel(NuggetPile own, ConveyorBelt belt)
    {
        var source = own.GetNuggetTile();
        var ball = World.level.CreateNugget(pileContainer.position, false, NuggetType.Ball, false);
        ball.VirtualDropped(source.hole, source.nuggetColor, source.nuggetValue);
        drops.Add(belt.Drop(ball, deliverTime));
    }

    /// <summary>
    /// Animate returns true when a flight is to be dropped from the list; going backwards keeps the
    /// remaining indexes valid.
    /// </summary>
    private void Tick()
    {
        for (var i = drops.Count - 1; i >= 0; i--)
            if (drops[i].Animate(Time.deltaTime))
                drops.RemoveAt(i);
    }

    private void SetDig(bool on)
    {
        digging = on;
        animator?.SetBool(dig, on);
    }
}
