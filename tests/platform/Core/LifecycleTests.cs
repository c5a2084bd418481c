/*
 * Pins down when the platform calls a component and when it stops. Small behaviours write their
 * callbacks to a shared journal or count them, and the tests compare these records after running
 * whole frames on a headless host. Covered are waking and starting order, switching objects off
 * and on, destruction, time scale, exceptions, routines, timed calls and tweens. Each test enters
 * the host's run first, because the objects and the time it uses belong to that run.
 */
using System.Collections;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Writes each callback as its id and the callback's name. Several probes share one list, so
    /// the order between objects shows as well as the order within one.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public required List<string> journal;
        public string id = "";

        protected internal override void Awake() => journal.Add($"{id}.awake");
        protected internal override void OnEnable() => journal.Add($"{id}.enable");
        protected internal override void Start() => journal.Add($"{id}.start");
        protected internal override void OnDisable() => journal.Add($"{id}.disable");
        protected internal override void OnDestroy() => journal.Add($"{id}.destroy");
        protected internal override void Update() => journal.Add($"{id}.update");
    }

    /// <summary>
    /// Asks for an early start through a low startOrder and records nothing but that start, to be
    /// compared with a probe of ordinary order.
    /// </summary>
    private sealed class First : Behaviour
    {
        public required List<string> journal;
        protected internal override int startOrder => -1000;
        protected internal override void Start() => journal.Add("core.start");
    }

    [Fact]
    public void A_template_sets_fields_then_wakes_parents_before_children_before_it_returns()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var journal = new List<string>();
        var template = new Template<Transform>("pair", parent =>
        {
            var root = new GameObject("root", parent);
            var child = new GameObject("child", root.transform);
            // The child's probe is added before the root's, so the parent-first order asserted
            // below must come from the hierarchy and not from the order of adding.
            child.Add(new Probe { journal = journal, id = "child" });
            root.Add(new Probe { journal = journal, id = "root" });
            var off = new GameObject("off", root.transform);
            off.SetActive(false);
            // Added to an object already switched off, so it gets no callback until the object is
            // first switched on, long after its siblings woke.
            off.Add(new Probe { journal = journal, id = "off" });
            // Runs inside the builder: nothing may wake while the template is still setting
            // fields, or a component could see a half-built object.
            Assert.Empty(journal);
            return root.transform;
        });

        var made = template.Instantiate();

        Assert.Equal(["root.awake", "root.enable", "child.awake", "child.enable"], journal);
        journal.Clear();
        host.Frame();
        // The starts of both objects come before the first update of either, again parent first.
        Assert.Equal(["root.start", "child.start", "root.update", "child.update"], journal);
        journal.Clear();
        made.Find("off")!.gameObject.SetActive(true);
        Assert.Equal(["off.awake", "off.enable"], journal);
    }

    [Fact]
    public void Switching_off_reaches_descendants_and_they_return_unless_off_themselves()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var journal = new List<string>();
        var root = new GameObject("root");
        var a = new GameObject("a", root.transform);
        a.Add(new Probe { journal = journal, id = "a" });
        var b = new GameObject("b", root.transform);
        b.Add(new Probe { journal = journal, id = "b" });
        b.SetActive(false);
        // Drops the wake-up entries and the disable caused by switching b off, leaving just what
        // the root's switch causes.
        journal.Clear();

        root.SetActive(false);
        // b was off already, so it hears no second disable.
        Assert.Equal(["a.disable"], journal);
        Assert.False(a.activeInHierarchy);
        journal.Clear();

        root.SetActive(true);
        // a comes back without another awake, which comes once in a component's life; b stays off
        // because its own switch is off.
        Assert.Equal(["a.enable"], journal);
        Assert.False(b.activeInHierarchy);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_reads_as_gone()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var journal = new List<string>();
        var go = new GameObject("doomed");
        var probe = go.Add(new Probe { journal = journal, id = "p" });
        // Gets the start and first update out of the way, so that the journal afterwards holds the
        // final frame alone.
        host.Frame();
        journal.Clear();

        GameObject.Destroy(go);
        // Destroy only marks the object. It reads as alive until the frame ends, and the journal
        // below shows that it still gets that frame's update, then disable, then destroy.
        Assert.True(probe.Alive());
        host.Frame();

        Assert.False(go.Alive());
        Assert.False(probe.Alive());
        Assert.Equal(["p.update", "p.disable", "p.destroy"], journal);
    }

    [Fact]
    public void The_core_starts_before_everything_else_due_in_the_same_pass()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var journal = new List<string>();
        // The ordinary probe is created first, so that creation order alone would start it first;
        // the core has to overtake it by its startOrder.
        new GameObject("hud").Add(new Probe { journal = journal, id = "hud" });
        new GameObject("core").Add(new First { journal = journal });
        // Without this the first entry would be the probe's awake, not the first start.
        journal.Clear();
        host.Frame();
        Assert.Equal("core.start", journal[0]);
    }

    private sealed class Counter : Behaviour
    {
        public int steps;
        public int frames;
        protected internal override void FixedUpdate() => steps++;
        protected internal override void Update() => frames++;
    }

    [Fact]
    public void A_disabled_component_gets_no_callbacks_and_time_scale_zero_runs_no_step()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var c = new GameObject("c").Add(new Counter());
        host.Frame(10);
        // At normal time scale each of these frames ran one fixed step and one update.
        Assert.Equal((10, 10), (c.steps, c.frames));

        c.enabled = false;
        host.Frame(5);
        Assert.Equal((10, 10), (c.steps, c.frames));

        c.enabled = true;
        Time.timeScale = 0;
        host.Frame(5);
        // Scale 0 stops the fixed steps at 10, while updates go on from 10 to 15. Code in Update
        // therefore still runs in a pause and sees a delta time of 0.
        Assert.Equal((10, 15), (c.steps, c.frames));
        Assert.Equal(0f, Time.deltaTime);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var go = new GameObject("bad");
        // Added before the counter on the same object, so the counter's update shows that the
        // exception did not cut off the rest of the object.
        go.Add(new Thrower());
        var c = go.Add(new Counter());
        host.Frame();
        Assert.Equal(1, c.frames);
        Assert.Contains(host.faults, f => f.Contains("boom"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Walker : Behaviour
    {
        public readonly List<string> journal = [];

        /// <summary>
        /// Goes through each kind of wait in turn: the next frame, a span of time, and a nested
        /// routine that must finish before this one goes on.
        /// </summary>
        public IEnumerator Walk()
        {
            journal.Add("begin");
            yield return null;
            journal.Add("frame");
            yield return Wait.Seconds(0.5f);
            journal.Add("half second");
            yield return Inner();
            journal.Add("end");
        }

        private IEnumerator Inner()
        {
            yield return Wait.fixedStep;
            journal.Add("inner");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_ends_when_its_object_goes_off()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var w = new GameObject("w").Add(new Walker());
        // Runs the body up to its first yield before returning, so "begin" is there without a
        // frame.
        w.StartRoutine(w.Walk());
        Assert.Equal(["begin"], w.journal);
        host.Frame();
        Assert.Equal(["begin", "frame"], w.journal);
        host.Seconds(0.5f);
        // Room for the inner routine's fixed step and for the outer one to take up again after it.
        host.Frame(2);
        Assert.Equal(["begin", "frame", "half second", "inner", "end"], w.journal);

        var r = w.StartRoutine(w.Walk());
        // Switching the object off ends the routine for good; switching it on again does not
        // resume it, even after sixty frames.
        w.gameObject.SetActive(false);
        w.gameObject.SetActive(true);
        host.Frame(60);
        Assert.True(r.isDone);
        // Five entries from the first walk and the "begin" of the second make six; a resumed
        // routine would have added more.
        Assert.Equal(6, w.journal.Count);
    }

    [Fact]
    public void Timed_calls_and_tweens_go_on_while_off_die_with_the_owner_and_end_on_target()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var go = new GameObject("t");
        var c = go.Add(new Counter());
        var called = 0;
        c.Invoke(() => called++, 0.25f);
        var value = 0f;
        // A tween of zero length still sets nothing at once. Its value arrives when time next
        // advances, and it then ends on its target of 3.
        var zeroLength = Tween.Float(go, 0, 3, 0, v => value = v);
        Assert.Equal(0f, value);
        // The object is off for the whole wait, yet the call and the tween both come through,
        // unlike a routine.
        go.SetActive(false);
        host.Seconds(0.3f);
        Assert.Equal((1, 3f), (called, value));
        Assert.False(zeroLength.isActive);

        var scale = 0f;
        // OutBack runs past 1 before it settles there, so a value still below 1 at the end shows
        // that the tween was cut off early and not completed on destruction.
        Tween.Float(go, 0, 1, 1f, v => scale = v).SetEase(Ease.OutBack);
        c.Invoke(() => called++, 1f);
        host.Frame();
        GameObject.Destroy(go);
        host.Seconds(2f);
        // The count stays at the 1 from the first call: the second was due after a second, and its
        // owner was gone by then.
        Assert.Equal(1, called);
        Assert.True(scale < 1f);
    }
}
