using System.Collections;
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A pooled cart that carries a tile's balls to the first tile's stall. It grows in at its zone, takes balls on its
/// pile, rolls onto the track and along it, and at the stall sells or hands over its load before it shrinks away.
/// </summary>
public sealed class Minecart : PoolItem
{
    public const float spawnTime = 0.3f;
    public const float soldNuggetMsgScale = 0.2f;
    public const float accelerateTime = 0.3f;
    public const float moveToTrackTime = 0.5f;
    private const float shrinkTime = 0.3f;
    private const float soldMessageSpread = 0.8f;

    public int width = 5;
    public int length = 7;
    public Canvas? canvas;
    public Label? progress;
    public required Transform pile;
    public MinecartZone? zone;
    public Transform trans = null!;
    public float speed;
    public List<Nugget> load = [];
    public readonly List<DropNugget> drops = [];
    public float time;

    /// <summary>True from the stall's first touch: a cart hands its load over once.</summary>
    public bool arrived { get; private set; }

    public NuggetPile Initialize(MinecartZone zn, int cap, float spd, Action start, Action complete)
    {
        trans = transform;
        zone = zn;
        speed = spd;
        arrived = false;
        time = 0;
        load = [];
        drops.Clear();
        trans.localPosition = Vector3.Zero;
        trans.localScale = Vector3.Zero;
        trans.TweenLocalScale(1, spawnTime).SetEase(Ease.OutQuad).OnComplete(start);
        if (canvas != null)
            canvas.worldCamera = gv.coreOrNull?.mainCamera;
        return new NuggetPile(pile, load, cap, width, length, complete, progress, false, null);
    }

    public void UpgradeSpeed(float spd) => speed = spd;

    public void PutOnTrack(Vector3 entryPoint) =>
        trans.TweenPosition(entryPoint, moveToTrackTime).SetEase(Ease.InOutQuad).OnComplete(Dispatch);

    public void Dispatch()
    {
        time = 0;
        Level.RegisterMinecart(this);
    }

    /// <summary>One physics step on the track: it eases up to speed, then rolls on along its own -x.</summary>
    public void Move(float deltaTime)
    {
        time += deltaTime;
        var v = speed;
        if (time < accelerateTime)
        {
            var e = Math.Clamp(time / accelerateTime, 0, 1);
            v = speed * e * e;
        }
        trans.position -= trans.right * (v * deltaTime);
        zone?.DeliverProgress(trans.position);
    }

    /// <summary>Met a stall's cart stop: the stall takes the load, once.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (arrived || other.GetComponentInParent<VendorStall>() is not { } stall)
            return;
        arrived = true;
        stall.CartArrived(this);
    }

    /// <summary>Sells the load towards <paramref name="pos"/>: ball by ball while the player watches, else at once.</summary>
    public void Sell(Vector3 pos, float nxsec, float dtm)
    {
        Level.UnregisterMinecart(this);
        if (PlayerWatches())
        {
            StartRoutine(SellNuggets(pos, nxsec, dtm));
            return;
        }
        long sum = 0;
        foreach (var n in load)
        {
            sum += n.SellPrice();
            n.Destroy();
        }
        load.Clear();
        World.level.GetRewardCoins(sum, true);
        Discard();
    }

    /// <summary>Hands the load to <paramref name="ncon"/>: ball by ball while the player watches, else at once.</summary>
    public void Drop(NuggetConsumer ncon, float rate, float dtm, Action? notify)
    {
        Level.UnregisterMinecart(this);
        if (PlayerWatches())
        {
            StartRoutine(DropNuggets(ncon, rate, dtm));
            return;
        }
        ncon.DirectFill(load);
        load.Clear();
        Discard();
    }

    private static bool PlayerWatches() => World.level.playerTile is { sequence: 0 };

    private IEnumerator SellNuggets(Vector3 pos, float nxsec, float dtm)
    {
        var backlog = 0f;
        while (load.Count > 0 || drops.Count > 0)
        {
            backlog += Time.deltaTime * nxsec;
            var k = (int)MathF.Floor(backlog);
            if (k > 0 && load.Count > 0)
            {
                var n = Math.Min(k, load.Count);
                backlog -= n;
                long sum = 0;
                for (var i = 0; i < n; i++)
                {
                    var ball = load[^1];
                    load.RemoveAt(load.Count - 1);
                    drops.Add(new DropNugget(ball, pos, dtm));
                    var price = ball.SellPrice();
                    sum += price;
                    MainUI.current.BallSoldMessage(pos + new Vector3(Spread(), Spread(), 0), "+" + price.ToString(CultureInfo.InvariantCulture), Color.white, soldNuggetMsgScale);
                }
                World.level.GetRewardCoins(sum, false);
            }
            Tick();
            if (load.Count > 0 || drops.Count > 0)
                yield return null;
        }
        Vanish();
    }

    private IEnumerator DropNuggets(NuggetConsumer ncon, float rate, float dtm)
    {
        var backlog = 0f;
        yield return null;
        while (load.Count > 0 || drops.Count > 0)
        {
            backlog += Time.deltaTime * rate;
            var k = (int)MathF.Floor(backlog);
            if (k > 0 && load.Count > 0)
            {
                var n = Math.Min(k, load.Count);
                backlog -= n;
                for (var i = 0; i < n; i++)
                {
                    var ball = load[^1];
                    load.RemoveAt(load.Count - 1);
                    if (ncon.Drop(ball, dtm) is { } flight)
                        drops.Add(flight);
                    else
                        ball.Destroy();
                }
            }
            Tick();
            if (load.Count > 0 || drops.Count > 0)
                yield return null;
        }
        Vanish();
    }

    private float Spread() => gameObject.run.cosmeticRandom.Range(-soldMessageSpread, soldMessageSpread);

    private void Vanish() => trans.TweenLocalScale(0, shrinkTime).SetEase(Ease.InQuad).OnComplete(Discard);

    /// <summary>Moves every flight on by the frame time, last first, and lets go of the landed ones.</summary>
    public void Tick()
    {
        for (var i = drops.Count - 1; i >= 0; i--)
            if (drops[i].Animate(Time.deltaTime))
                drops.RemoveAt(i);
    }

    public void Discard()
    {
        gameObject.SetActive(false);
        zone?.Respawn();
    }
}
