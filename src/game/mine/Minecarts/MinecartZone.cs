/*
 * Runs the buy, fill, deliver and respawn cycle of a tile's minecart. Initialize must come first:
 * it reads the level's settings, gives the purchase record to the pad and, if the zone is already
 * bought, starts the first cart; otherwise Unlocked does that. SpawnCart hands the cart two
 * callbacks, CartReady for when it has grown and DispatchCart for its pile, and the cart reports
 * back through DeliverProgress and Respawn. Respawn starts the clock that Update runs down to the
 * next SpawnCart. The queue is tied to this cycle by cartAvailable, cartDispatched and dropPile.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Where a tile after the first sells: bought on its pad, it keeps one cart at a time. Units queue here and drop
/// their balls into the cart, or onto the loader's pile when there is a loader; the full cart rolls to the first
/// tile's stall, and a new one grows in after the respawn time.
/// </summary>
public sealed class MinecartZone : TriggerReceiver
{
    public const string delivering = "DELIVERING...";
    public const string respawning = "RESPAWNING...";
    public const float growTime = 0.3f;
    public const float deliverBarDelay = 2.5f;
    // Whole seconds, and "0s" rather than a bare "s" in the last half second.
    public const string timeFormat = "{0:0}s";
    private const float barScale = 0.6f;
    /// <summary>
    /// Seconds that must pass between two writes of the time label; delivery and respawn share the
    /// check through lastTime.
    /// </summary>
    private const float labelInterval = 1f;

    public int minCapacity = 35;
    public float minSpeed = 4f;
    public float maxRespawnTime = 6f;
    public float nuggetsPerSecond = 50f;
    public float deliverTime = 0.2f;
    public float dispatchTime = 0.3f;
    public float queueDistance = 0.5f;
    public required Purchasable purchasable;
    public required Loader loader;
    public required GameObject content;
    public GameObject? rails;
    public GameObject? rails2;
    public required Transform queueStart;
    public required Transform poolRoot;
    public required Transform trackEnterPoint;
    public required Transform onboardingPoint;
    public required Template<Minecart> cartTemplate;
    public Canvas? canvas;
    public GameObject? progressBar;
    public Label? process;
    public Label? timeLeft;
    public Image? fillBar;
    public VariableFloatSO minecartMode = new();
    public RCMinecartPriceGroupsSO? minecartPriceGroup;

    public bool hasLoader;
    public int sequence;
    public float payed;
    public int capacity;
    public float speed;
    public float respawnInterval;
    public bool unlocked;
    /// <summary>
    /// Whether units may start dropping. With a loader it is set from Initialize on, since units
    /// then fill the loader's pile even while no cart stands here.
    /// </summary>
    public bool cartAvailable;
    /// <summary>
    /// Set once the full cart's departure is scheduled, so that several units ending their drops
    /// cannot send it twice.
    /// </summary>
    public bool cartDispatched;
    public MapTile? tile;
    public Pool<Minecart>? pool;
    public Minecart? cart;
    public NuggetPile? pile;
    /// <summary>
    /// Where units drop: the loader's pile, or the cart's own pile when there is no loader.
    /// </summary>
    public NuggetPile? dropPile;
    public float time;
    public Transform trans = null!;
    public Transform? progressBarTrans;
    public readonly List<UnitController> queue = [];
    /// <summary>
    /// Units whose drop has not ended. Kept apart from the queue because a player who walks off
    /// leaves the queue at once, while EndDrop is still to come.
    /// </summary>
    public readonly List<UnitController> dropping = [];
    public Vector3 queueStartPoint;
    public Vector3 destiny;
    public Vector3 start;
    public float vendorDistance;
    public float lastTime = -1;
    public UnlockableItemInfo? record;
    /// <summary>
    /// Lets Update count. It is cleared before the next cart is spawned, so one countdown yields
    /// one cart.
    /// </summary>
    private bool respawnClock;

    public float fill => fillBar?.fillAmount ?? 0;
    public string caption => process?.text ?? "";
    public string timeText => timeLeft?.text ?? "";

    public void Initialize(MapTile tl) => Initialize(0, minCapacity, minSpeed, maxRespawnTime, loader.minLoaderSpeed, tl);

    public void Initialize(float payd, int cap, float spd, float respawn, float ldrspd, MapTile tl)
    {
        respawnClock = false;
        trans = transform;
        progressBarTrans = progressBar?.transform;
        if (World.levelOrNull is { } level)
        {
            minecartMode = level.flags.minecartMode;
            minecartPriceGroup = level.flags.minecartPriceGroup;
        }
        hasLoader = minecartMode.value > 0;
        cartAvailable = hasLoader;
        queueStartPoint = queueStart.position;
        destiny = Level.GetTile(0).cartDeliverPoint?.position ?? Level.GetTile(0).vendorContainer.position;
        start = trackEnterPoint.position;
        // Straight-line distance from the track's entry to the stall, the base of both the
        // progress fraction and the seconds left.
        vendorDistance = Vector3.Distance(destiny, start);

        tile = tl;
        sequence = tl.hole.sequence;
        capacity = cap;
        payed = payd;
        speed = spd;
        respawnInterval = respawn;
        if (canvas != null)
            canvas.worldCamera = gv.coreOrNull?.mainCamera;

        // The first tile has no price here, so sequence 1 asks for index 0. With no price group
        // the cost is 0, and a payment of 0 already counts as bought.
        var cost = minecartPriceGroup?.GetPrice(RCMinecartPriceGroupsSO.minecart, sequence - 1) ?? 0;
        // A payment past an int's range is kept saturated in the record: it still means bought.
        unlocked = cost <= payed || payed >= int.MaxValue || tl.minecartUnlocked;
        record = new UnlockableItemInfo(cost, locked: false)
        {
            available = !unlocked,
            payed = unlocked ? cost : payed,
            content = content,
            pay = Pay,
            unlocked = Unlocked,
        };
        pool ??= new Pool<Minecart>("minecarts", cartTemplate, poolRoot);

        var second = sequence == 1 && minecartMode.value > 1;
        rails?.SetActive(!second);
        rails2?.SetActive(second);
        purchasable.Initialize(record);

        if (unlocked)
        {
            content.SetActive(true);
            // SpawnCart has to run after the loader.Initialize call below: without a loader it
            // points dropPile at the cart's pile, which that assignment would otherwise overwrite.
            Invoke(() =>
            {
                World.level.MinecartUnlocked(tl, capacity, speed, respawnInterval);
                tl.SellAtMinecartZone();
                SpawnCart();
            }, 0);
            dropPile = loader.Initialize(hasLoader, ldrspd, DispatchCartFromLoader);
        }
        else
            content.SetActive(false);
        progressBar?.SetActive(false);
    }

    public void Pay(float amount) => payed += amount;

    /// <summary>
    /// Called through the purchase record. The loader is prepared before SpawnCart, as SpawnCart
    /// may replace dropPile and CartReady relies on the loader.
    /// </summary>
    public void Unlocked()
    {
        unlocked = true;
        capacity = minCapacity;
        speed = minSpeed;
        respawnInterval = maxRespawnTime;
        dropPile = loader.Initialize(hasLoader, loader.minLoaderSpeed, DispatchCartFromLoader);
        if (tile != null)
        {
            World.level.MinecartUnlocked(tile, capacity, speed, respawnInterval);
            tile.SellAtMinecartZone();
        }
        GameData.Save();
        SpawnCart();
    }

    public bool IsActive() => unlocked;

    private void SpawnCart()
    {
        if (pool == null || tile == null)
            return;
        cart = pool.Retrieve();
        pile = cart.Initialize(this, capacity, speed, CartReady, DispatchCart);
        if (!hasLoader)
            dropPile = pile;
    }

    /// <summary>
    /// With a loader only the loader learns of the new cart. Without one, units that queued while
    /// no cart was here get their turn now, starting with the head of the queue.
    /// </summary>
    private void CartReady()
    {
        if (hasLoader)
        {
            loader.CartEnabled(pile);
            return;
        }
        cartAvailable = true;
        cartDispatched = false;
        if (queue.Count > 0)
            StartDrop(queue[0]);
    }

    public override void Trigger(Collider other)
    {
        if (other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        // Passes over units facing along the zone's right axis, units with empty hands, and units
        // already queued, which may touch the trigger again.
        if (Vector3.Dot(unit.forward, trans.right) > 0 || !unit.hasNuggets || queue.Contains(unit))
            return;
        queue.Add(unit);
        // Starts only a unit that is alone in the queue; the ones behind it are started by EndDrop
        // or CartReady.
        if (queue.Count == 1 && cartAvailable)
            StartDrop(unit);
        if (unit is AIUnit worker && worker.hasNuggets)
            worker.WalkTo(QueuePlace(queue.Count - 1));
    }

    /// <summary>
    /// Only a player gives up a place by walking out; workers stay queued until EndDrop finds them
    /// empty.
    /// </summary>
    public override void TriggerExit(Collider other)
    {
        if (queue.Count > 0 && other.GetComponentInParent<PlayerController>() is { } player)
            queue.Remove(player);
    }

    private void StartDrop(UnitController unit)
    {
        if (dropPile == null)
            return;
        dropping.Add(unit);
        unit.DropNuggets(dropPile, nuggetsPerSecond, deliverTime, null, null, EndDrop);
    }

    private void EndDrop(UnitController unit)
    {
        dropping.Remove(unit);
        // Without a loader, a full pile clears cartAvailable, but the cart waits until the last
        // running drop has ended. With a loader DispatchCart leaves the flag set, so the loader's
        // own callback sends the cart.
        if (!cartAvailable && !cartDispatched && dropping.Count == 0)
        {
            cartDispatched = true;
            StartRoutine(DelayedDispatch());
        }
        // A unit with balls left keeps its place, and CartReady resumes with the head of the queue
        // when the next cart has grown.
        if (!unit.DroppedEverything())
        {
            PlaceQueue();
            return;
        }
        queue.Remove(unit);
        unit.LeaveMinecartZone();
        if (queue.Count == 0)
            return;
        PlaceQueue();
        if (cartAvailable && !dropping.Contains(queue[0]))
            StartDrop(queue[0]);
    }

    /// <summary>
    /// Places run along world +x: with a queueDistance of 0.5 the third unit, index 2, stands 1
    /// unit from the start.
    /// </summary>
    private Vector3 QueuePlace(int i) => queueStartPoint + Vector3.UnitX * (queueDistance * i);

    private void PlaceQueue()
    {
        for (var i = 0; i < queue.Count; i++)
            if (queue[i] is AIUnit worker)
                worker.WalkTo(QueuePlace(i));
    }

    /// <summary>
    /// Closes the cart to further filling. The departure itself follows from EndDrop, or from
    /// DispatchCartFromLoader when there is a loader.
    /// </summary>
    private void DispatchCart()
    {
        if (hasLoader)
            loader.CartEnabled(null);
        else
            cartAvailable = false;
    }

    private void DispatchCartFromLoader() => StartRoutine(DelayedDispatch());

    private IEnumerator DelayedDispatch()
    {
        yield return Wait.Seconds(dispatchTime);
        if (cart == null)
            yield break;
        cart.PutOnTrack(start);
        ShowDeliverBar();
    }

    /// <summary>
    /// The delay counts from the cart's move to the track. That move takes 0.5 s, so at 2.5 s the
    /// cart has been rolling for about 2 s when the bar appears.
    /// </summary>
    private void ShowDeliverBar() => Invoke(Deliver, deliverBarDelay);

    private void Deliver()
    {
        SetCaption(delivering);
        EnableProgressBar();
    }

    private void EnableProgressBar()
    {
        SetFill(0);
        time = 0;
        // Puts the last write far enough back for the next time label to be written without
        // waiting out the interval.
        lastTime = -1;
        progressBar?.SetActive(true);
        if (progressBarTrans != null)
        {
            // Stops a shrink still running from the previous respawn, whose end would switch the
            // bar off again.
            Tween.Kill(progressBarTrans);
            progressBarTrans.localScale = Vector3.Zero;
            progressBarTrans.TweenLocalScale(barScale, growTime).SetEase(Ease.OutBounce);
        }
    }

    /// <summary>The cart's report from the track: how far it has come, and the seconds it has left.</summary>
    public void DeliverProgress(Vector3 pos)
    {
        // A zero distance counts as arrived, which avoids dividing by it. For the label, a
        // distance of 40 at speed 4 and half done leaves 40 / 4 * 0.5 = 5 seconds.
        var done = vendorDistance > 0 ? Vector3.Distance(start, pos) / vendorDistance : 1;
        SetFill(done);
        if (Time.time - lastTime > labelInterval)
        {
            lastTime = Time.time;
            SetTimeLeft(speed > 0 ? vendorDistance / speed * (1 - done) : 0);
        }
    }

    /// <summary>The cart has been emptied: the countdown to the next one starts.</summary>
    public void Respawn()
    {
        // A short trip can end before the delivery bar is due; left pending, Deliver would replace
        // the respawn caption and reset the clock.
        CancelInvoke(Deliver);
        cart = null;
        pile = null;
        // The cart's pile goes with the cart, so StartDrop does nothing until SpawnCart sets a new
        // one; a loader's pile stays in use.
        if (!hasLoader)
            dropPile = null;
        SetCaption(respawning);
        EnableProgressBar();
        respawnClock = true;
    }

    protected override void Update()
    {
        if (!respawnClock)
            return;
        time += Time.deltaTime;
        if (time >= respawnInterval)
        {
            respawnClock = false;
            SpawnCart();
            SetFill(1);
            if (progressBarTrans != null)
                progressBarTrans.TweenLocalScale(0, growTime).SetEase(Ease.InQuad).OnComplete(() => progressBar?.SetActive(false));
            else
                progressBar?.SetActive(false);
            return;
        }
        // Reached only while time is below respawnInterval, so the divisor is above zero. At 1.5 s
        // of 6 the bar stands at 0.25.
        SetFill(time / respawnInterval);
        if (Time.time - lastTime > labelInterval)
        {
            lastTime = Time.time;
            SetTimeLeft(respawnInterval - time);
        }
    }

    /// <summary>
    /// Reaches the pile of the present cart, if there is one, as well as later carts.
    /// </summary>
    public void UpgradeCapacity(int ncap)
    {
        capacity = ncap;
        pile?.UpgradeCapacity(ncap);
    }

    public void UpgradeSpeed(float nspeed)
    {
        speed = nspeed;
        cart?.UpgradeSpeed(nspeed);
    }

    public void UpgradeLoaderSpeed(float lspd) => loader.Upgrade(lspd);

    /// <summary>
    /// Update reads the interval each frame, so a change also shortens or lengthens a countdown
    /// already running.
    /// </summary>
    public void UpgradeRespawnTime(float ntm) => respawnInterval = ntm;

    /// <summary>Writes the zone's values into its tile's record.</summary>
    public void Save(MapTile.DataFile data)
    {
        // The record holds whole amounts: 12.7 is stored as 12, and a negative sum as 0.
        data.minecartPayed = (int)Math.Clamp(MathF.Truncate(payed), 0, int.MaxValue);
        data.minecartCapacity = capacity;
        data.minecartSpeed = speed;
        data.minecartRespawnTime = respawnInterval;
        data.loaderSpeed = loader.currentSpeed;
    }

    public static string FormatSeconds(float seconds) => string.Format(CultureInfo.InvariantCulture, timeFormat, seconds);

    private void SetTimeLeft(float seconds)
    {
        if (timeLeft != null)
            timeLeft.text = FormatSeconds(seconds);
    }

    private void SetCaption(string text)
    {
        if (process != null)
            process.text = LocalizationManager.Tr(text);
    }

    private void SetFill(float amount)
    {
        if (fillBar != null)
            fillBar.fillAmount = amount;
    }
}
