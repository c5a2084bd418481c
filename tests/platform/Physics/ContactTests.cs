/*
 * Checks what scripts hear when colliders meet, rest together and separate, along with sleeping
 * bodies, layer masks, overlap queries and allocation. Each test opens its own HeadlessHost,
 * enters its run, builds a small scene with the PhysicsScene helpers and advances it by frames, or
 * by bare physics steps where memory is measured. Small Behaviour classes nested here turn
 * callbacks into lines of a shared list or into a count. The tests compare that list exactly in
 * most places, so the order of callbacks and the absence of extra ones are checked too. Lists are
 * cleared between stages so that an assertion sees only the latest frames.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;

namespace Paydirt.Tests.Platform.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// Writes one line per callback as id, verb and the other object's name. Triggers use enter,
    /// stay and exit while solid contacts use hit, touch and part, so a line also shows which kind
    /// of callback ran.
    /// </summary>
    private sealed class Journal : Behaviour
    {
        /// <summary>
        /// Several journals may be handed the same list, which is what makes the order between the
        /// two sides of a contact visible.
        /// </summary>
        public required List<string> lines;
        public string id = "";

        protected internal override void OnTriggerEnter(Collider other) => lines.Add($"{id} enter {other.name}");
        protected internal override void OnTriggerStay(Collider other) => lines.Add($"{id} stay {other.name}");
        protected internal override void OnTriggerExit(Collider other) => lines.Add($"{id} exit {other.name}");
        /// <summary>
        /// The name comes from the collision's gameObject, which is the other party: the block's
        /// journal writes "block hit unit", the unit's "unit hit block".
        /// </summary>
        protected internal override void OnCollisionEnter(Collision c) => lines.Add($"{id} hit {c.gameObject.name}");
        protected internal override void OnCollisionStay(Collision c) => lines.Add($"{id} touch {c.gameObject.name}");
        protected internal override void OnCollisionExit(Collision c) => lines.Add($"{id} part {c.gameObject.name}");
    }

    /// <summary>
    /// Fails on entry so that a test can see whether listeners added after it on the same object
    /// still get their call.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Marks the moment of the step callbacks in the shared list, so contact lines can be shown to
    /// come after them.
    /// </summary>
    private sealed class StepMark : Behaviour
    {
        public required List<string> lines;
        protected internal override void FixedUpdate() => lines.Add("step");
    }

    [Fact]
    public void A_trigger_raises_enter_stay_and_exit_on_both_sides_after_the_step_callbacks()
    {
        using var host = new HeadlessHost();
        // The scene helpers take no host, so the run has to be entered before anything is built.
        // The two using declarations unwind in reverse: the run is left first, then the host is
        // disposed.
        using var _ = host.run.Enter();
        var lines = new List<string>();
        var zone = Block(new Vector3(0, 0, 0), new Vector3(2, 2, 2), 0, "zone");
        zone.isTrigger = true;
        zone.gameObject.Add(new Journal { lines = lines, id = "zone" });
        var unit = Unit(new Vector3(5, 0, 0), "unit");
        unit.gameObject.Add(new Journal { lines = lines, id = "unit" });
        new GameObject("clock").Add(new StepMark { lines = lines });

        // The unit is 5 away and the zone reaches only 1 from its centre, so nothing but the step
        // mark appears. It also shows that one frame runs exactly one step here.
        host.Frame();
        Assert.Equal(["step"], lines);
        lines.Clear();

        // Setting position jumps the unit straight into the zone, and the next step must notice
        // the new overlap although the unit never crossed the zone's edge.
        unit.position = new Vector3(0.5f, -0.5f, 0);
        host.Frame();
        Assert.Equal(["step", "zone enter unit", "unit enter zone"], lines);
        lines.Clear();
        host.Frame();
        Assert.Equal(["step", "zone stay unit", "unit stay zone"], lines);
        lines.Clear();

        // MovePosition takes effect within the next step, and the exit is expected in that same
        // frame rather than one later.
        unit.MovePosition(new Vector3(5, 0, 0));
        host.Frame();
        Assert.Equal(["step", "zone exit unit", "unit exit zone"], lines);
        lines.Clear();
        host.Frame();
        Assert.Equal(["step"], lines);
    }

    // A unit standing on a trigger's top, deep down where the numbers are coarse, lands a hair above or below it:
    // either way it is in the trigger, as it is on an elevator's floor.
    [Fact]
    public void A_unit_standing_right_on_a_trigger_is_in_it()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            // The zone's centre is 0.15 under top and its height is 0.3, so its upper face lies at
            // top, where the unit's feet are. For i = 1 that is centre -41.02 and face -40.87,
            // give or take rounding, which differs from one i to the next.
            var top = -40.5f - i * 0.37f;
            var zone = Block(new Vector3(0.3f + i * 5, top - 0.15f, 0.2f), new Vector3(1.2f, 0.3f, 1.2f), 0, $"zone{i}");
            zone.isTrigger = true;
            zone.gameObject.Add(new Journal { lines = lines, id = $"zone{i}" });
            Unit(new Vector3(0.1f + i * 5, top, 0), $"unit{i}");
        }
        host.Frame();
        // Only the presence of each pair is checked, not the order. The pairs stand 5 apart, so a
        // unit can reach no zone but its own.
        for (var i = 0; i < 8; i++)
            Assert.Contains($"zone{i} enter unit{i}", lines);
    }

    [Fact]
    public void A_collider_switched_off_leaves_silently_and_enters_afresh_when_back_on()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        var zone = Block(Vector3.Zero, new Vector3(2, 2, 2), 0, "zone");
        zone.isTrigger = true;
        zone.gameObject.Add(new Journal { lines = lines, id = "zone" });
        var unit = Unit(new Vector3(0, -0.5f, 0), "unit");
        host.Frame();
        Assert.Equal(["zone enter unit"], lines);
        lines.Clear();

        // Switching the collider off must not write an exit line. Three frames are run so that a
        // late one would show as well.
        unit.GetComponent<Collider>()!.enabled = false;
        host.Frame(3);
        Assert.Empty(lines);

        unit.GetComponent<Collider>()!.enabled = true;
        host.Frame();
        Assert.Equal(["zone enter unit"], lines);
        lines.Clear();

        // The same holds when the whole object of the trigger is switched off and on: the list
        // ends with a single fresh enter, with neither an exit before it nor a stay in its place.
        zone.gameObject.SetActive(false);
        host.Frame();
        zone.gameObject.SetActive(true);
        host.Frame();
        Assert.Equal(["zone enter unit"], lines);
    }

    [Fact]
    public void Two_static_colliders_raise_nothing_and_a_sleeping_body_inside_a_trigger_rests_quietly_until_woken()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        var zone = Block(Vector3.Zero, new Vector3(2, 2, 2), 0, "zone");
        zone.isTrigger = true;
        zone.gameObject.Add(new Journal { lines = lines, id = "zone" });
        // The floor spans y from -1.1 to -0.9 and the zone starts at -1, so the two do overlap.
        // Neither has a body, and "zone enter floor" must not appear.
        Block(new Vector3(0, -1, 0), new Vector3(2, 0.2f, 2), 0, "floor");
        var ball = Ball(new Vector3(0, 0, 0));
        // Put to sleep before the first step, the ball is still announced once by an enter. After
        // that it gives no stay lines while it sleeps.
        ball.Sleep();

        host.Frame();
        Assert.Equal(["zone enter ball"], lines);
        lines.Clear();
        host.Frame(3);
        Assert.Empty(lines);

        // Waking continues the old overlap, so the line is a stay and not a second enter.
        ball.WakeUp();
        host.Frame();
        Assert.Equal(["zone stay ball"], lines);
    }

    [Fact]
    public void An_exception_in_a_contact_callback_is_logged_and_the_others_still_hear()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        var zone = Block(Vector3.Zero, new Vector3(2, 2, 2), 0, "zone");
        zone.isTrigger = true;
        // The thrower is added ahead of the journal on the same object, so its exception comes at
        // a point where it could cut the journal off.
        zone.gameObject.Add(new Thrower());
        zone.gameObject.Add(new Journal { lines = lines, id = "zone" });
        Unit(new Vector3(0, -0.5f, 0), "unit");

        host.Frame();

        Assert.Equal(["zone enter unit"], lines);
        Assert.Contains(host.faults, l => l.Contains("boom"));
    }

    [Fact]
    public void A_unit_touches_the_block_it_merely_stands_on_and_parts_when_lifted_clear()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        // A block of height 1 centred at -0.5 has its top at 0, exactly where the unit's feet are:
        // they meet without sinking in.
        var block = Block(new Vector3(0, -0.5f, 0), Vector3.One, blockLayer, "block");
        block.gameObject.Add(new Journal { lines = lines, id = "block" });
        var unit = Unit(Vector3.Zero, "unit");
        unit.gameObject.Add(new Journal { lines = lines, id = "unit" });

        host.Frame();
        Assert.Equal(["block hit unit", "unit hit block"], lines);
        lines.Clear();
        host.Frame();
        Assert.Equal(["block touch unit", "unit touch block"], lines);
        lines.Clear();

        // A contact tolerates a small gap: 0.015 above the block still counts as touching, while
        // 0.05 below counts as clear. The limit lies somewhere between, and changing the contact
        // margin can upset either half.
        unit.MovePosition(new Vector3(0, 0.015f, 0));
        host.Frame();
        Assert.Equal(["block touch unit", "unit touch block"], lines);
        lines.Clear();

        unit.MovePosition(new Vector3(0, 0.05f, 0));
        host.Frame();
        Assert.Equal(["block part unit", "unit part block"], lines);
    }

    [Fact]
    public void A_falling_ball_hits_a_block_and_touches_it_until_it_sleeps_without_parting()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        Block(new Vector3(0, -0.5f, 0), new Vector3(3, 1, 3), blockLayer, "block");
        var ball = Ball(new Vector3(0, 1, 0), 0.15f, debrisLayer, "ball");
        ball.gameObject.Add(new Journal { lines = lines, id = "ball" });

        host.Seconds(4);

        Assert.True(ball.IsSleeping());
        // It may bounce: hits and partings alternate, starting and ending with a hit, and it touches in between.
        var changes = lines.Where(l => l != "ball touch block").ToList();
        // Even places hold hits and odd places hold partings. Ending on a hit therefore means an
        // odd number of changes, such as hit, part, hit for one bounce.
        Assert.NotEmpty(changes);
        for (var i = 0; i < changes.Count; i++)
            Assert.Equal(i % 2 == 0 ? "ball hit block" : "ball part block", changes[i]);
        Assert.Equal("ball hit block", changes[^1]);
        Assert.Equal("ball touch block", lines[^1]);
        lines.Clear();
        host.Frame();
        Assert.Empty(lines);
        // The push wakes the sleeping ball, but 0.1 units a second lifts it too little in one step
        // to leave the block, so it reports a touch, not a new hit.
        ball.AddForce(new Vector3(0, 0.1f, 0), ForceMode.VelocityChange);
        host.Frame();
        Assert.Equal(["ball touch block"], lines);
    }

    [Fact]
    public void Colliders_left_by_a_body_that_goes_stay_behind_as_statics()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var ball = Ball(new Vector3(0, 1, 0));
        var collider = ball.GetComponent<Collider>()!;
        Assert.Same(ball, collider.attachedRigidbody);

        // Disabling the body takes effect on the collider's owner: attachedRigidbody becomes null,
        // the ball hangs at y = 1 for a whole second, and queries still find its collider there.
        ball.enabled = false;
        host.Seconds(1);

        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(new Vector3(0, 1, 0), ball.transform.position);
        Assert.True(Paydirt.Platform.Physics.CheckSphere(new Vector3(0, 1, 0), 0.05f));
        ball.enabled = true;
        // The collider belongs to the body again at once, before any frame has run.
        Assert.Same(ball, collider.attachedRigidbody);
        // Dropping from 1 to below 0 in half a second takes a steady pull of more than 8 units per
        // second squared, so this shows that gravity acts in full again.
        host.Seconds(0.5f);
        Assert.True(ball.transform.position.Y < 0);
    }

    [Fact]
    public void Units_pass_through_each_other_silently_when_their_layer_ignores_itself()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        var a = Unit(Vector3.Zero, "a");
        a.gameObject.Add(new Journal { lines = lines, id = "a" });
        var b = Unit(new Vector3(3, 0, 0), "b");
        host.Frame();

        Paydirt.Platform.Physics.IgnoreLayerCollision(unitLayer, unitLayer);
        // Thirty moves of 0.2 carry b from x = 3 to x = -3, straight through a at the origin. Both
        // end positions are compared exactly, so even a slight push between them would fail.
        for (var i = 1; i <= 30; i++)
        {
            b.MovePosition(new Vector3(3 - i * 0.2f, 0, 0));
            host.Frame();
        }
        Assert.Empty(lines);
        Assert.Equal(new Vector3(-3, 0, 0), b.position);
        Assert.Equal(Vector3.Zero, a.position);

        // Passing false lifts the rule again, and the next overlap then counts as a new hit.
        Paydirt.Platform.Physics.IgnoreLayerCollision(unitLayer, unitLayer, false);
        b.MovePosition(new Vector3(0.5f, 0, 0));
        host.Frame();
        Assert.Equal(["a hit b"], lines);
    }

    [Fact]
    public void Steps_with_steady_contacts_and_triggers_and_the_probes_of_a_unit_allocate_nothing()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Block(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4)).gameObject.Add(new Counter());
        var zone = Block(new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4), 0, "zone");
        zone.isTrigger = true;
        zone.gameObject.Add(new Counter());
        // Eight columns and five rows, 0.4 apart, start in the air at heights from 0.15 to 0.35.
        // Their z runs from -1 to 0.6, which leaves the unit's strip at 1.5 free.
        for (var i = 0; i < 40; i++)
            Ball(new Vector3(i % 8 * 0.4f - 1.4f, 0.15f + i / 8 * 0.05f, i / 8 * 0.4f - 1f)).gameObject.Add(new Counter());
        var unit = Unit(new Vector3(-1.5f, 0, 1.5f));
        var heard = unit.gameObject.Add(new Counter());
        // Two seconds let the balls settle and the first contacts pass, so that the measured steps
        // hold only continuing ones.
        host.Seconds(2);
        heard.heard = 0;
        var physics = host.run.physics;

        var found = new Collider[8];
        // Both probes run once before the count starts, so one-time costs of a first call do not
        // fall into it.
        Paydirt.Platform.Physics.Raycast(new Vector3(0, 0.5f, 1.5f), -Vector3.UnitY, out RaycastHit _, 2f, 1 << blockLayer);
        Paydirt.Platform.Physics.OverlapSphereNonAlloc(new Vector3(-1.5f, 0.5f, 1.5f), 0.15f, found, 1 << groundLayer);
        var hits = 0;
        // The counter covers this thread alone. Physics is stepped directly below instead of
        // through host.Frame, which keeps the rest of a frame out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            unit.MovePosition(new Vector3(-1.5f + i * 0.01f, 0, 1.5f));
            physics.Step(1 / 60f);
            // The probes a unit makes every step.
            if (Paydirt.Platform.Physics.Raycast(new Vector3(0, 0.5f, 1.5f), -Vector3.UnitY, out RaycastHit _, 2f, 1 << blockLayer))
                hits++;
            hits += Paydirt.Platform.Physics.OverlapSphereNonAlloc(new Vector3(-1.5f, 0.5f, 1.5f), 0.15f, found, 1 << groundLayer);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // In each of the 30 steps the unit hears one stay from the zone and one from the block: 60
        // in all.
        Assert.Equal(60, heard.heard);
        // The ray meets the block once a step, giving 30. The sphere looks only at the ground
        // layer, where this scene has nothing, and adds 0.
        Assert.Equal(30, hits);
    }

    private sealed class Counter : Behaviour
    {
        public int heard;
        protected internal override void OnCollisionStay(Collision c) => heard++;
        protected internal override void OnTriggerStay(Collider other) => heard++;
    }

    /// <summary>
    /// Writes a different word for frames, steps, trigger entries and routine ticks, so one list
    /// shows which of them still reach a disabled component.
    /// </summary>
    private sealed class Patient : Behaviour
    {
        public required List<string> lines;
        protected internal override void Update() => lines.Add("frame");
        protected internal override void FixedUpdate() => lines.Add("step");
        protected internal override void OnTriggerEnter(Collider other) => lines.Add($"enter {other.name}");

        /// <summary>
        /// Never ends by itself. It writes before it waits, so each resumption adds one tick.
        /// </summary>
        public System.Collections.IEnumerator Ticking()
        {
            while (true)
            {
                lines.Add("tick");
                yield return Wait.fixedStep;
            }
        }
    }

    [Fact]
    public void A_disabled_component_still_hears_triggers_and_keeps_its_routines_but_gets_no_steps_or_frames()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var lines = new List<string>();
        var zone = Block(Vector3.Zero, new Vector3(2, 2, 2), 0, "zone");
        zone.isTrigger = true;
        var patient = zone.gameObject.Add(new Patient { lines = lines });
        patient.StartRoutine(patient.Ticking());
        patient.enabled = false;
        // Drops whatever starting the routine wrote, leaving only what happens after the component
        // was disabled.
        lines.Clear();

        Unit(new Vector3(0, -0.5f, 0), "unit");
        host.Frame(2);

        // A routine waiting for a step resumes after the step's contacts.
        Assert.Equal(["enter unit", "tick", "tick"], lines);
    }

    [Fact]
    public void A_full_overlap_array_holds_the_earliest_made_colliders_whatever_the_tree_visits_first()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        // Made from right to left and scattered, so that a walk through space meets them in another order.
        var made = new List<BoxCollider>();
        // x falls from 2.75 to -2.75 as i grows, while the remainders scatter y over 0 to 0.4 and
        // z over 0 to 0.6.
        for (var i = 0; i < 12; i++)
            made.Add(Block(new Vector3(2.75f - i * 0.5f, (i * 7 % 5) * 0.1f, (i * 5 % 3) * 0.3f), new Vector3(0.4f, 0.4f, 0.4f)));
        host.Frame();

        var found = new Collider[3];
        // The array has room for 3 while the query box reaches all 12 blocks. The count returned
        // is what was stored, and the expected three are those made first, at x = 2.75, 2.25 and
        // 1.75.
        var n = Paydirt.Platform.Physics.OverlapBoxNonAlloc(Vector3.Zero, new Vector3(4, 2, 2), found, Quaternion.Identity, 1 << blockLayer);

        Assert.Equal(3, n);
        Assert.Equal(made.Take(3).Cast<Collider>(), found);
    }
}
