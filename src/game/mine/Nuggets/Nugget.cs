/*
 * Holds a pooled nugget's state and runs its life from block to pool. Initialize ties it to a
 * hole, and ConvertTo sets its look and value from that hole. Release drops the tie, turns physics
 * on and schedules DelayedCollectable, after which LoopColor blinks it and ages balls. Destroy
 * only deactivates the object; Disabled then cleans it up for its next use. The flags collectable,
 * collected, discard and vanishing steer these steps and are shared with the collection code.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A pooled ball, gem, coin, magnet or giant nugget. It sits in its block until the block breaks, then lies loose,
/// blinks and becomes collectable; a loose ball that nobody takes shrinks away after thirty seconds.
/// </summary>
public sealed partial class Nugget : PoolItem
{
    public const float blinkTime = 0.2f;
    public const float expiry = 30f;
    private const float vanishTime = 0.25f;
    /// <summary>
    /// Shorter than the default collectableDelay of one second, so after a normal release the copy
    /// appears before the original can be taken.
    /// </summary>
    private const float cloneDelay = 0.75f;
    private const int cloneLayer = 13;
    private const float landFlashTime = 0.15f;

    public float collectableDelay = 1f;
    public required Rigidbody body;
    public required SphereCollider trigger;
    public required SphereCollider collider;
    public required MeshRenderer ballRenderer;
    public required MeshRenderer shellRenderer;
    /// <summary>Plays the sparkle of a shelled nugget coming free.</summary>
    public Action? sparkle;
    public GameObject? interior;

    /// <summary>The models of a gem, a coin, a magnet and a giant nugget, in the order of their kinds.</summary>
    public required GameObject[] contents;
    public GameObject? trail;

    /// <summary>
    /// Set while the nugget sits in its block; Release clears it, while mine keeps the hole for
    /// pricing.
    /// </summary>
    public DigHole? tile;
    public MapLayer? layer;
    public UnitController? unit;
    public int monumentId;
    public int voxelNo;
    public int destructableId = -1;
    public bool collectable;
    public bool willBeCollectable;
    public bool collected;
    public bool on;
    public bool vanishing;
    public bool discard;
    public NuggetType type = NuggetType.Ball;

    public int value;
    public int stackOrder;
    public Transform trans = null!;
    public RectTransform? rtrans;
    public bool magnetized;
    public Color originalColor = Color.white;
    public Color begin;
    public Color end;
    public float loopTime;
    public Vector3 originalScale = Vector3.One;
    public float lifeTime;
    public DigHole? mine;

    /// <summary>How long the magnet's trail behind a pulled ball lasts.</summary>
    public float trailTime;

    public bool hasShell => type != NuggetType.Ball;
    /// <summary>
    /// Taken from world bounds, so it follows the current scale, even in the middle of a tween.
    /// </summary>
    public float radius => ballRenderer.worldBounds.extents.X;
    public float fixedDiameter => trans.localScale.X;
    public GameObject gmobj => gameObject;

    protected override void Awake() => trans = transform;

    public override void Initialize(Queue<PoolItem> q, GameObject go, int ix)
    {
        base.Initialize(q, go, ix);
        trans = transform;
        rtrans = transform as RectTransform;
        // Must be read before CleanUp, which writes this value back to the transform.
        originalScale = trans.localScale;
        CleanUp();
    }

    protected override void OnEnable() => Level.RegisterNugget(this);

    protected override void Disabled()
    {
        on = false;
        // Comes before CleanUp, which puts back the scale and look that tweens change.
        Tween.Kill(this);
        CleanUp();
        base.Disabled();
        Level.UnregisterNugget(this);
    }

    /// <summary>
    /// Returns the nugget to its hidden, motionless state, both on creation and each time it is
    /// disabled. Type, value and mine are left alone, and vanishing is cleared by Destroy instead.
    /// </summary>
    private void CleanUp()
    {
        trans.localScale = originalScale;
        tile = null;
        layer = null;
        unit = null;
        discard = false;
        magnetized = false;
        monumentId = 0;
        voxelNo = 0;
        destructableId = -1;
        if (trail != null)
            trail.SetActive(false);
        ballRenderer.enabled = false;
        shellRenderer.enabled = false;
        collectable = false;
        willBeCollectable = false;
        collected = false;
        trigger.enabled = false;
        collider.enabled = false;
        body.isKinematic = true;
        interior?.SetActive(false);
        SetLayer(World.layerNuggets);
    }

    /// <summary>
    /// The trigger and collider may sit on objects of their own, and each object has its own layer,
    /// so all three are set.
    /// </summary>
    private void SetLayer(int physicsLayer)
    {
        gameObject.layer = physicsLayer;
        trigger.gameObject.layer = physicsLayer;
        collider.gameObject.layer = physicsLayer;
    }

    public void Place(Vector3 pos, NuggetType tp)
    {
        type = tp;
        Place(pos);
    }

    /// <summary>
    /// A nugget still held by a unit is only reported; it is placed all the same.
    /// </summary>
    public void Place(Vector3 pos)
    {
        if (unit != null)
            Log.Break(name + " Shouldn't exist.");
        trans.position = pos;
        on = true;
    }

    public void Place(Transform tr, Vector3 pos)
    {
        trans.SetParent(tr);
        Place(pos);
    }

    /// <summary>Ties the nugget to its hole, layer and block, and gives it the look of its kind.</summary>
    public void Initialize(DigHole mtile, MapLayer mlayer, int id)
    {
        // The tile must be set before ConvertTo, which reads value and colours from it.
        tile = mtile;
        layer = mlayer;
        destructableId = id;
        ConvertTo(type);
    }

    /// <summary>
    /// Shows the renderer and model of the kind. Value, mine and colours change only when a tile is
    /// set, so a nugget without one keeps what its caller gave it.
    /// </summary>
    public void ConvertTo(NuggetType tp)
    {
        type = tp;
        if (tp == NuggetType.Ball)
        {
            shellRenderer.enabled = false;
            ballRenderer.enabled = true;
            if (tile != null)
            {
                value = tile.nuggetValue;
                mine = tile;
                originalColor = tile.nuggetColor;
                // In the block the ball wears the hole's digColor; Release switches it to
                // originalColor.
                ballRenderer.tint = tile.digColor;
                body.freezeRotation = false;
            }
        }
        else
        {
            ballRenderer.enabled = false;
            shellRenderer.enabled = true;
            if (tile != null)
            {
                mine = tile;
                switch (tp)
                {
                    case NuggetType.Gem:
                        value = 1;
                        break;
                    case NuggetType.Coin:
                        // A coin is worth two balls: at a sell price of 10 its value is 20.
                        value = 2 * tile.NuggetSellPrice;
                        break;
                    default:
                        // The remaining kinds stand upright, cannot turn, and grow to twice their
                        // size; CleanUp restores the scale. Their value is not touched.
                        trans.localRotation = Quaternion.Identity;
                        body.freezeRotation = true;
                        trans.TweenLocalScale(originalScale * 2, vanishTime);
                        break;
                }
            }
        }
        for (var i = 0; i < contents.Length; i++)
            contents[i].SetActive(i == (int)tp);
    }

    public void SetShellMaterial(Material? mat, Color clr)
    {
        if (mat != null)
            shellRenderer.material = mat;
        shellRenderer.tint = clr;
    }

    /// <summary>Frees the nugget from its broken block: it falls loose and can be taken a second later.</summary>
    public void Release(bool loading = false)
    {
        // A nugget without a tile is not in a block, so releasing it is an error, except while
        // loading, when loose nuggets are restored without one.
        if (tile == null && !loading)
        {
            Log.Break(name + " should not be in list");
            return;
        }
        if (unit != null)
        {
            Log.Break(name + " trying to release collected");
            return;
        }
        ballRenderer.tint = originalColor;
        tile = null;
        layer = null;
        destructableId = -1;
        // The blink starts between the nugget's own colour and white, with a full period to run.
        begin = originalColor;
        end = Color.white;
        loopTime = blinkTime;
        collider.enabled = true;
        trigger.enabled = true;
        body.isKinematic = false;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        willBeCollectable = true;
        if (hasShell)
        {
            shellRenderer.enabled = false;
            interior?.SetActive(true);
            sparkle?.Invoke();
        }
        if (loading)
        {
            // A restored nugget can be taken at once, with no delay, and is then settled on the
            // floor.
            DelayedCollectable();
            StartRoutine(SettleOnFloor());
        }
        else
            Invoke(DelayedCollectable, collectableDelay);
        if (World.level.isBallsCloner)
            Invoke(CloneThis, cloneDelay);
    }

    public void DelayedCollectable()
    {
        // Ageing starts from zero here, so the time spent waiting to become collectable does not
        // count.
        willBeCollectable = false;
        collectable = true;
        lifeTime = 0;
    }

    // Restored loose nuggets are dropped onto the floor below them, or given up when there is none.
    private System.Collections.IEnumerator SettleOnFloor()
    {
        // Waits one frame before casting the ray.
        yield return null;
        var p = trans.position;
        // The ray starts one unit above the centre, so a floor slightly above the nugget is found
        // too. On a hit the centre goes one radius above the floor, so that the ball rests on it.
        if (Physics.Raycast(new Vector3(p.X, p.Y + 1, p.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, World.destroyableMask))
            trans.position = hit.point + Vector3.UnitY * radius;
        else
            Destroy();
    }

    /// <summary>Ages and blinks a loose nugget; called by the level every frame.</summary>
    public void LoopColor(float deltaTime)
    {
        if (!collectable && !discard)
            return;
        if (unit != null && collectable)
            Log.Break(name + " shouldn't be collectable");
        if (!hasShell)
        {
            lifeTime += deltaTime;
            // The vanishing flag makes the shrink start only once: a discarded ball still gets
            // past the first test on later frames.
            if (lifeTime >= expiry && !vanishing)
            {
                collectable = false;
                vanishing = true;
                trans.TweenLocalScale(Vector3.Zero, vanishTime).OnComplete(Destroy);
                return;
            }
        }
        loopTime -= deltaTime;
        if (loopTime < 0)
        {
            // Swapping the colours as the timer wraps keeps the blink smooth. With 0.05 left and a
            // frame of 0.08, the timer goes to -0.03, then 0.17, and the colour lies 85% of the
            // way to the new end, close to where it was.
            loopTime += blinkTime;
            (begin, end) = (end, begin);
        }
        // A frame longer than the period can leave the timer below zero after one wrap; the clamp
        // then holds the colour at begin.
        ballRenderer.tint = Color.Lerp(begin, end, Math.Clamp(loopTime / blinkTime, 0, 1));
    }

    /// <summary>
    /// Asks the hole at the time of the call, so a changed price applies to nuggets already dug;
    /// value serves when there is no hole.
    /// </summary>
    public int SellPrice() => mine != null ? mine.NuggetSellPrice : value;

    public void Destroy()
    {
        // Cleared here because CleanUp does not do it; left set, it would keep the ball from
        // expiring in its next use.
        vanishing = false;
        trans.SetParent(World.level.runtimeObjects);
        gameObject.SetActive(false);
    }

    /// <summary>A short white pulse as the ball lands in a basket.</summary>
    public void Flash()
    {
        var r = ballRenderer;
        // The glow fades from white to black, which leaves no emission behind. The cached delegate
        // reads ballRenderer at each call.
        Tween.Colour(r, Color.white, Color.black, landFlashTime, flashGlow ??= c => ballRenderer.emission = c);
    }

    // Made once: a pooled ball flashes every time it lands in a basket.
    private Action<Color>? flashGlow;
}
