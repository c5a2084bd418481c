/*
 * Measures the managed bytes that thirty idle frames allocate, stepping and drawing included, and
 * demands zero. The one test builds a scene in a headless host, runs it until the balls sleep and
 * the popup's tween is over, then warms the renderer with a few drawn frames before reading the
 * allocation counter. Idler supplies the counts that show its updates still ran while nothing was
 * allocated. Settling, warming up and measuring must stay in that order, or one-time work lands in
 * the measured span.
 */
using System.Collections;
using System.Numerics;
using Paydirt.Content;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;

namespace Paydirt.Tests.Desktop.Rendering;

public sealed class IdleFrameTests
{
    /// <summary>
    /// Counts its own updates, so the test can tell an idle frame that ran from one that was
    /// skipped.
    /// </summary>
    private sealed class Idler : Behaviour
    {
        public int frames;
        public int steps;

        protected internal override void Update() => frames++;
        protected internal override void FixedUpdate() => steps++;

        public IEnumerator Waiting()
        {
            yield return Wait.Seconds(1000);
        }
    }

    [Fact]
    public void A_whole_idle_frame_allocates_nothing_with_renderers_a_canvas_resting_bodies_and_spent_tweens()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0, 6, -9);
        camera.transform.LookAt(Vector3.Zero);
        camera.Add(new Camera { isMain = true });
        new GameObject("sun").Add(new Light()).transform.rotation = Rotations.Euler(50, -30, 0);

        // A pit with a pile of balls that comes to rest, and a unit standing on its floor.
        var floor = Block(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        floor.gameObject.Add(new MeshRenderer { material = new Material { color = new Color(0.6f, 0.4f, 0.2f) } }).mesh =
            MeshBuilder.Box(Vector3.One, Color.white, 0.02f).ToMesh();
        // Each wall is long on the axis where its position is zero: (-1.9, 0) gives a size of 0.2
        // by 2 by 4.
        foreach (var (x, z) in new[] { (-1.9f, 0f), (1.9f, 0f), (0f, -1.9f), (0f, 1.9f) })
            Block(new Vector3(x, 1, z), new Vector3(x == 0 ? 4 : 0.2f, 2, z == 0 ? 4 : 0.2f), groundLayer);
        var ball = MeshBuilder.IcoSphere(0.15f, 1, Color.white).ToMesh();
        var ballMaterial = new Material { color = new Color(1f, 0.8f, 0.2f) };
        var balls = new List<Rigidbody>();
        // Integer division stacks the balls in five layers of six, from y = 0.3 up to 1.7.
        for (var i = 0; i < 30; i++)
            balls.Add(Ball(new Vector3(i % 6 * 0.4f - 1, 0.3f + i / 6 * 0.35f, 0.3f * (i % 3) - 0.3f)));
        foreach (var b in balls)
            b.gameObject.Add(new MeshRenderer { material = ballMaterial }).mesh = ball;
        var unit = Unit(new Vector3(-1.2f, 0, -1.2f));
        var idler = unit.gameObject.Add(new Idler());
        // The routine and the delayed call both wait 1000 seconds, far beyond the run, so they
        // stay pending throughout the measurement.
        idler.StartRoutine(idler.Waiting());
        idler.Invoke(() => { }, 1000);

        // A HUD with a panel, a button, outlined text and a tween that has run its course.
        var hud = new GameObject("hud", null, ui: true).Add(new Canvas());
        var popup = Ui.Popup("IDLE", Ui.Body("Nothing moves here.", new Vector2(600, 120)), Ui.Button("OK", ButtonColour.Green, null));
        popup.root.SetParent(hud.transform, false);
        popup.root.Stretch();
        popup.panel.TweenLocalScale(1, 0.2f);
        var coins = Ui.Counter(Icons.coin, "12.3K");
        coins.root.SetParent(hud.transform, false);

        using var image = RenderToImage.Open();
        // Eight seconds outlast the 0.2 second tween and give the pile time to settle, which the
        // next assertion confirms.
        host.Seconds(8);
        Assert.True(AllAsleep(), "the pile came to rest");
        // These frames are drawn but not measured, so buffers made on first use already exist when
        // counting starts.
        for (var i = 0; i < 5; i++)
        {
            host.Frame();
            image.Draw(host.run, 270, 600);
        }
        var (frames, steps) = (idler.frames, idler.steps);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
            image.Draw(host.run, 270, 600);
        }
        // Read before the assertions, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((frames + 30, steps + 30), (idler.frames, idler.steps));
        Assert.Empty(host.faults);

        bool AllAsleep() => balls.All(b => b.IsSleeping());
    }
}
