/*
 * Checks the frame clock, fixed steps, time scale, tweens and timed calls against a clock that the
 * tests move by hand. Each test enters a host's run, adds a Watcher that notes what Time reads
 * inside its callbacks, and runs frames. Most run one frame first and clear the notes, so that
 * only later frames are measured. A plain host.Frame() moves real time by 1/60 s, while FrameAfter
 * sets another length.
 */
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Core;

public sealed class TimeTests
{
    /// <summary>
    /// Time is read inside the callbacks because deltaTime and time have a different meaning within
    /// a fixed step than within a frame.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<(float delta, float time, float fixedTime)> steps = [];
        public readonly List<float> frames = [];

        protected internal override void FixedUpdate() => steps.Add((Time.deltaTime, Time.time, Time.fixedTime));
        protected internal override void Update() => frames.Add(Time.deltaTime);
    }

    // The host's clock moves by the seconds given, then one frame runs.
    private static void FrameAfter(HeadlessHost host, double seconds)
    {
        // The clock has to move before the frame runs, since the frame measures the time that has
        // passed.
        host.clock.Advance(seconds);
        host.run.Frame();
    }

    /// <summary>
    /// The columns are real seconds, the frame length the game sees, and fixed steps of 1/60 s.
    /// Frames 2 ms either side of 1/60 s snap to it; 0.5 s and 30 s are both cut to 0.1 s, which
    /// holds 6 steps.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0 + 0.002, 1 / 60.0, 1)]
    [InlineData(1 / 60.0 - 0.002, 1 / 60.0, 1)]
    [InlineData(1 / 30.0, 1 / 30.0, 2)]
    [InlineData(0.5, 0.1, 6)]
    [InlineData(30.0, 0.1, 6)]
    public void A_frame_near_the_step_is_snapped_to_it_a_long_one_is_capped_and_inside_a_step_time_reads_as_the_step(
        double real, double frame, int steps)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var w = new GameObject("w").Add(new Watcher());
        host.Frame();
        w.steps.Clear();
        w.frames.Clear();

        FrameAfter(host, real);

        // Single also demands that Update ran just once, however many steps the frame held.
        Assert.Equal((float)frame, w.frames.Single(), 6);
        Assert.Equal(steps, w.steps.Count);
        foreach (var (delta, time, fixedTime) in w.steps)
        {
            Assert.Equal(Time.fixedDeltaTime, delta);
            Assert.Equal(fixedTime, time);
        }
    }

    [Fact]
    public void Snapped_frames_give_one_step_each_however_the_real_frames_jitter()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var w = new GameObject("w").Add(new Watcher());
        host.Frame();
        w.steps.Clear();
        var before = Time.time;
        // The frames alternate between 1.5 ms too long and 1.5 ms too short. Each counts as 1/60
        // s, so 600 of them make 600 steps and 10 s.
        for (var i = 0; i < 600; i++)
            FrameAfter(host, 1 / 60.0 + (i % 2 == 0 ? 0.0015 : -0.0015));
        Assert.Equal(600, w.steps.Count);
        Assert.Equal(10f, Time.time - before, 3);
    }

    [Fact]
    public void At_half_speed_a_frame_is_half_as_long_but_a_step_still_reads_as_a_whole_step_and_real_time_goes_on()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var w = new GameObject("w").Add(new Watcher());
        host.Frame();
        w.steps.Clear();
        Time.timeScale = 0.5f;
        var realBefore = Time.realtimeSinceStartup;

        // At half speed four frames give 4/120 s of game time, which is two whole steps of 1/60 s.
        host.Frame(4);
        Assert.Equal(2, w.steps.Count);
        Assert.All(w.steps, s => Assert.Equal(Time.fixedDeltaTime, s.delta));
        Assert.Equal(Time.fixedDeltaTime / 2, w.frames[^1], 6);
        Assert.Equal(Time.fixedDeltaTime, Time.unscaledDeltaTime, 6);

        // At a scale of zero game time stands still and no step runs, yet Update is still called
        // for each of the 30 frames, with a delta of 0.
        Time.timeScale = 0;
        var timeBefore = Time.time;
        host.Frame(30);
        Assert.Equal(2, w.steps.Count);
        Assert.Equal(timeBefore, Time.time);
        Assert.All(w.frames[^30..], d => Assert.Equal(0f, d));
        // Real time ignores the scale: 4 frames at half speed and 30 while stopped make 34/60 s.
        Assert.Equal(34 / 60.0, Time.realtimeSinceStartup - realBefore, 6);

        // A refused value must leave the old scale in place, so it still reads 0 afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = float.NaN);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_tween_first_acts_at_the_next_pass_runs_linear_unless_told_and_ends_exactly_on_target()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var owner = new GameObject("owner");
        var linear = new List<float>();
        var eased = new List<float>();
        // 0.1 s is 6 frames. After 3 the linear tween is halfway, at 0.1 + 0.6 * 0.5 = 0.4, and
        // OutQuad has reached 1 - 0.5 * 0.5 = 0.75.
        Tween.Float(owner, 0.1f, 0.7f, 0.1f, linear.Add);
        Tween.Float(owner, 0, 1, 0.1f, eased.Add).SetEase(Ease.OutQuad);
        Assert.Empty(linear);

        host.Frame(3);
        Assert.Equal(3, linear.Count);
        Assert.Equal(0.1f + 0.6f * 0.5f, linear[2], 4);
        Assert.True(eased[2] > 0.7f);
        host.Frame(10);

        // Ten more frames bring only three more calls, so a finished tween stops acting, and its
        // last value equals the target with no rounding error.
        Assert.Equal(6, linear.Count);
        Assert.Equal(0.7f, linear[^1]);
        Assert.Equal(1f, eased[^1]);
        Assert.False(Tween.IsTweening(owner));
    }

    [Fact]
    public void Tween_callbacks_may_start_and_cancel_others_and_an_owner_cancels_its_own_tweens_and_timed_calls()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var a = new GameObject("a").Add(new Watcher());
        var b = new GameObject("b").Add(new Watcher());
        var journal = new List<string>();

        var victim = Tween.Float(b, 0, 1, 1, v => journal.Add("victim"));
        // A duration of zero completes in its first pass, so OnComplete runs while the pass is
        // still going on. The follower it starts waits for the next pass and then acts once, at
        // its end value.
        Tween.Float(a, 0, 1, 0, _ => { }).OnComplete(() =>
        {
            victim.Kill();
            Tween.Float(a, 0, 1, 0, v => journal.Add($"follower {v}"));
        });
        host.Frame();
        // The victim came before the first tween in the pass, so it acted once before it was cancelled.
        Assert.Equal(["victim"], journal);
        host.Frame();
        Assert.Equal(["victim", "follower 1"], journal);

        var calls = 0;
        a.Invoke(() => calls++, 0.1f);
        a.InvokeRepeating(() => calls++, 0, 0.05f);
        var scale = 0f;
        Tween.Float(a, 0, 1, 1, v => scale = v);
        var other = 0f;
        Tween.Float(b, 0, 1, 1, v => other = v);
        host.Frame();
        // Both values are noted before the cancel; the delayed call and the repeats would fall due
        // within the half second that follows.
        var seen = (calls, scale);

        a.CancelInvoke();
        // The count is 1 because the zero-length tweens on this owner have already ended. It also
        // shows that CancelInvoke leaves tweens alone.
        Assert.Equal(1, Tween.Kill(a));
        host.Seconds(0.5f);

        Assert.Equal(seen, (calls, scale));
        // The other owner's tween runs on: 31 frames of a one-second linear tween come to about
        // 0.52.
        Assert.True(other > 0.5f);
        Assert.Empty(host.faults);
    }
}
