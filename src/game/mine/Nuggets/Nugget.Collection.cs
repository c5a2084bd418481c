/*
 * Takes a nugget out of play and passes it on. Collected stops its physics and colliders, then
 * gives a ball to the unit's basket or turns another kind into a payout or an effect; PickedUp,
 * Magnetized and VirtualCollect are ways into it. Drop and PlaceInMonument move a nugget to a new
 * parent and store its monument and voxel numbers. CloneThis, scheduled by Release, spawns a
 * second ball, which stays on a layer of its own until CloneRelease makes it collectable.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class Nugget
{
    private const float cloneImpulseSide = 0.05f;
    private const float cloneImpulseUp = 0.2f;
    private const float flightTime = 0.25f;

    /// <summary>A unit's collector reached the nugget: a ball goes into the basket, anything else pays at once.</summary>
    public void Collected(UnitController uctl, bool isVirtual)
    {
        var isPlayer = uctl is PlayerController;
        // The pattern takes in both kinds, so this reads "not the player, and a magnet or a
        // giant". It returns before any field changes, so the nugget stays where it is for the
        // player.
        if (!isPlayer && type is NuggetType.Magnet or NuggetType.Giant)
            return;
        if (isPlayer && World.haptics)
            Haptics.Pulse();
        // Clearing collectable also stops LoopColor from ageing and blinking the nugget, unless
        // discard is set.
        collectable = false;
        collected = true;
        body.isKinematic = true;
        collider.enabled = false;
        trigger.enabled = false;
        if (type == NuggetType.Ball)
        {
            // The blink may have stopped at any shade between the two colours, so the plain colour
            // is put back.
            ballRenderer.tint = originalColor;
            unit = uctl;
            uctl.CollectNugget(this, isVirtual, isPlayer);
            return;
        }
        if (!isPlayer)
        {
            if (type == NuggetType.Coin)
                World.level.CoinMined(value);
            else if (type == NuggetType.Gem)
                World.level.GemMined();
            Destroy();
            return;
        }
        // For the player, a gem or coin is handed to the level together with its transform and is
        // not destroyed here. A magnet or giant shrinks first and is destroyed when the tween
        // completes.
        switch (type)
        {
            case NuggetType.Gem:
                World.level.GemMined(this, trans, trans);
                break;
            case NuggetType.Coin:
                World.level.CoinMined(this, trans, trans);
                break;
            case NuggetType.Magnet:
                ((PlayerController)uctl).MagnetCollected();
                trans.TweenLocalScale(Vector3.Zero, 0.25f).OnComplete(Destroy);
                break;
            case NuggetType.Giant:
                ((PlayerController)uctl).GiantCollected();
                trans.TweenLocalScale(Vector3.Zero, 0.25f).OnComplete(Destroy);
                break;
        }
    }

    public void PickedUp(UnitController u) => Collected(u, false);

    public void Magnetized(PlayerController player)
    {
        if (type == NuggetType.Ball)
            trail?.SetActive(true);
        // Set before Collected, so that the basket code it calls can already read the flag.
        // CleanUp clears it.
        magnetized = true;
        Collected(player, false);
    }

    /// <summary>Starts a flight into a monument or a sink; answers where it starts and how long it takes.</summary>
    public void Drop(int zid, out float tm, out Vector3 position, int vx)
    {
        trans.SetParent(World.level.runtimeObjects);
        // Leaves unit as it is, unlike PlaceInMonument, which clears it as well.
        collected = false;
        monumentId = zid;
        voxelNo = vx;
        position = trans.position;
        tm = flightTime;
    }

    public void Drop(Transform pnt, out Vector3 position, int id, int vx)
    {
        trans.SetParent(pnt);
        collected = false;
        monumentId = id;
        voxelNo = vx;
        position = trans.position;
    }

    public void PlaceInMonument(Vector3 pos, int zid, int vx)
    {
        trans.SetParent(World.level.runtimeObjects);
        trans.position = pos;
        unit = null;
        collected = false;
        monumentId = zid;
        voxelNo = vx;
    }

    /// <summary>Carries it along the belt; answers its new x.</summary>
    public float MoveLeft(float dx)
    {
        var p = trans.position;
        trans.position = new Vector3(p.X - dx, p.Y, p.Z);
        return p.X - dx;
    }

    public void VirtualCollect(UnitController uctl, Color color, int val)
    {
        originalColor = color;
        value = val;
        // Without a tile, ConvertTo keeps the colour and value just set; with one, it would
        // overwrite both from the hole.
        ConvertTo(NuggetType.Ball);
        Collected(uctl, true);
    }

    public void VirtualDropped(DigHole mn, Color color, int val)
    {
        originalColor = color;
        ballRenderer.tint = color;
        value = val;
        collected = true;
        collectable = false;
        body.isKinematic = true;
        collider.enabled = false;
        trigger.enabled = false;
        // SellPrice now asks this hole for the price and falls back on value only when the hole is
        // null.
        mine = mn;
        ConvertTo(NuggetType.Ball);
    }

    /// <summary>Lets it vanish <paramref name="tm"/> seconds from now, like a ball left lying too long.</summary>
    public void SetLifeTime(float tm)
    {
        // Lets LoopColor age the nugget even while it is not collectable. The type must be Ball
        // too, since shelled kinds do not age.
        discard = true;
        type = NuggetType.Ball;
        shellRenderer.enabled = false;
        // With tm = 5 the age starts at 25, so the limit of 30 is reached five seconds later.
        // DelayedCollectable sets the age back to 0, so it must not run after this.
        lifeTime = expiry - tm;
    }

    public void InstantCashShowCoin()
    {
        unit = null;
        ballRenderer.enabled = false;
        trail?.SetActive(false);
        interior?.SetActive(true);
        for (var i = 0; i < contents.Length; i++)
            contents[i].SetActive(i == (int)NuggetType.Coin);
    }

    /// <summary>The balls cloner's copy: a ball of the same value and colour hopping up from this one.</summary>
    public void CloneThis()
    {
        var clone = World.level.CreateNugget(trans.position, false, NuggetType.Ball, true);
        // Keeps the copy on a separate physics layer while it hops clear; CloneRelease moves it to
        // the ordinary one.
        clone.SetLayer(cloneLayer);
        clone.value = value;
        clone.mine = mine;
        clone.originalColor = originalColor;
        clone.ballRenderer.tint = originalColor;
        clone.ballRenderer.enabled = true;
        clone.begin = begin;
        clone.end = end;
        clone.loopTime = loopTime;
        // The copy is set loose here by hand rather than through Release, which would schedule a
        // further clone while the cloner is active.
        clone.collider.enabled = true;
        clone.trigger.enabled = true;
        clone.body.isKinematic = false;
        clone.body.velocity = Vector3.Zero;
        clone.body.angularVelocity = Vector3.Zero;
        clone.willBeCollectable = true;
        var rand = Rand.gameplay;
        clone.body.AddForce(new Vector3(rand.Range(-cloneImpulseSide, cloneImpulseSide), cloneImpulseUp,
            rand.Range(-cloneImpulseSide, cloneImpulseSide)), ForceMode.Impulse);
        clone.Invoke(clone.CloneRelease, clone.collectableDelay);
    }

    public void CloneRelease()
    {
        DelayedCollectable();
        SetLayer(World.layerNuggets);
    }
}
