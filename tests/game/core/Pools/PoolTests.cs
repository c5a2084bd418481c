/*
 * Checks the two kinds of pool: Pool, which builds items from a template when it has none waiting,
 * and PoolFixed, which hands out children that already exist. Items come from Retrieve and go back
 * by being switched off, with no explicit return call. The tests therefore look at what switching
 * off, a parent's switching off and destruction do to the queue and to the item's timed calls. A
 * headless host must be entered before objects are made.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Core.Pools;

public sealed class PoolTests
{
    private sealed class Item : PoolItem;

    private sealed class Piece : PoolItemFixed;

    /// <summary>
    /// The template is shared by the tests, but its function makes a new object on each call, so no
    /// item passes from one test to another. The pool replaces the name given here with its own,
    /// such as nugget-0.
    /// </summary>
    private static readonly Template<Item> item = new("item", parent =>
    {
        var go = new GameObject("item", parent);
        return go.Add(new Item());
    });

    [Fact]
    public void A_pool_names_its_items_and_hands_them_back_first_returned_first_out()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var pool = new Pool<Item>("nugget", item, null);

        var a = pool.Retrieve();
        var b = pool.Retrieve();
        Assert.Equal(("nugget-0", "nugget-1"), (a.gameObject.name, b.gameObject.name));

        a.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        Assert.Same(a, pool.Retrieve());
        Assert.Same(b, pool.Retrieve());
        // Four retrievals have needed just two items, so the last two were reused and not built.
        Assert.Equal(2, pool.size);
        Assert.Empty(host.faults);
    }

    [Fact]
    public void An_item_switched_off_with_its_parent_returns_and_stays_off_when_the_parent_comes_back()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var parent = new GameObject("holder");
        var pool = new Pool<Item>("fx", item, parent.transform);
        var a = pool.Retrieve();
        var timed = 0;
        a.Invoke(() => timed++, 1f);

        parent.SetActive(false);
        parent.SetActive(true);
        // Two seconds outlast the one-second call, so a zero count means it was cancelled when the
        // parent went off.
        host.Seconds(2);

        Assert.False(a.gameObject.activeSelf);
        Assert.Equal(0, timed);
        Assert.Same(a, pool.Retrieve());
    }

    [Fact]
    public void A_fixed_pool_over_one_child_hands_it_out_once_until_it_is_switched_off()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var root = new GameObject("debris");
        var child = new GameObject("set", root.transform);
        // The child is switched off before it gets its Piece, so the pool finds it free for the
        // first Retrieve.
        child.SetActive(false);
        child.Add(new Piece());
        var pool = new PoolFixed<Piece>(root.transform);

        var first = pool.Retrieve();
        Assert.NotNull(first);
        Assert.Null(pool.Retrieve());
        first.gameObject.SetActive(false);
        Assert.Same(first, pool.Retrieve());
    }

    [Fact]
    public void Destroying_a_pooled_item_does_not_put_it_back_in_the_queue()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var pool = new Pool<Item>("gone", item, null);
        var a = pool.Retrieve();
        GameObject.Destroy(a.gameObject);
        // The frame lets the destruction run before the queue is read. An object going away must
        // not count as one being returned.
        host.Frame();
        Assert.Empty(pool.queue);
    }

    [Fact]
    public void An_item_returning_to_its_pool_cancels_its_own_timed_calls_and_tweens_but_not_others()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var pool = new Pool<Item>("flyer", item, null);
        var a = pool.Retrieve();
        var stranger = new GameObject("stranger").transform;
        var fired = new List<string>();
        a.Invoke(() => fired.Add("call"), 0.2f);
        Tween.Float(a, 0, 1, 0.2f, _ => fired.Add("own tween"));
        a.transform.TweenLocalScale(2, 0.2f).OnComplete(() => fired.Add("scale"));
        // This tween belongs to another object and must finish, which shows that the item's return
        // cancels by owner.
        Tween.Float(stranger, 0, 1, 0.2f, _ => { }).OnComplete(() => fired.Add("stranger"));

        a.gameObject.SetActive(false);
        host.Seconds(0.5f);

        Assert.Equal(["stranger"], fired);
        Assert.Same(a, pool.Retrieve());
        // Waiting again with the item back in use shows that the cancelled calls do not come back
        // to life with it.
        host.Seconds(0.5f);
        Assert.Equal(["stranger"], fired);
    }
}
