/*
 * Drives the tween engine through a hand-stepped world and checks the values it writes. Each test
 * builds its own fixture, starts tweens on dials or nodes, runs a few quarter-second frames and
 * reads the target or the tween handle back. Most tweens are linear, so an expected value is start
 * + (end - start) × elapsed / duration. Since building, pausing, killing and stepping take effect
 * in the order they are called, moving a Run call changes the expected numbers.
 */
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;
using Dial = PulseVolley.Platform.Tests.Tweening.TweenFixture.Dial;

namespace PulseVolley.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Builds its tween from inside its own first Update, then notes in that frame's LateUpdate
    /// what the dial shows.
    /// </summary>
    private sealed class Builder : Component
    {
        public Dial Dial = new();
        /// <summary>
        /// Starts at -1, which a 0 → 1 tween does not produce, so a LateUpdate that never ran
        /// cannot pass for a value of 0.
        /// </summary>
        public float SeenAfterOwnFrame = -1;
        private int _frames;

        protected override void Update()
        {
            _frames++;
            if (_frames == 1)
                World.Tweens.To(Dial, static d => d.Value, static (d, v) => d.Value = v, 1f, 1f).SetEase(Ease.Linear);
        }

        protected override void LateUpdate()
        {
            if (_frames == 1)
                SeenAfterOwnFrame = Dial.Value;
        }
    }

    [Fact]
    public void A_tween_sits_still_when_built_and_first_moves_on_the_next_update()
    {
        var f = new TweenFixture();
        var dial = new Dial { Value = 2f };
        f.Tweens.To(dial, static d => d.Value, static (d, v) => d.Value = v, 6f, 1f).SetEase(Ease.Linear);
        Assert.Equal(2f, dial.Value);
        f.Run(0.25);
        // A quarter of the way from 2 to 6: 2 + 4 × 0.25 = 3.
        Assert.Equal(3f, dial.Value);
    }

    [Fact]
    public void A_tween_built_during_a_frame_counts_its_time_from_that_frame()
    {
        var f = new TweenFixture();
        var b = f.World.CreateNode("B").AddComponent<Builder>();
        f.Run(0.25);
        Assert.Equal(0f, b.SeenAfterOwnFrame);
        f.Run(0.5);
        // Three frames have passed but the one that built the tween adds no time, so 2 × 0.25 s of
        // a 1 s tween gives 0.5.
        Assert.Equal(0.5f, b.Dial.Value, 5);
    }

    [Fact]
    public void With_no_easing_set_a_tween_eases_out_quad()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        f.Tweens.To(dial, static d => d.Value, static (d, v) => d.Value = v, 1f, 1f);
        f.Run(0.5);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75, where a linear tween would show 0.5.
        Assert.Equal(0.75f, dial.Value, 5);
    }

    [Fact]
    public void A_zero_length_tween_applies_at_once_and_completes_in_the_same_frame()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        var done = 0;
        var t = f.Tweens.To(dial, static d => d.Value, static (d, v) => d.Value = v, 5f, 0f).OnComplete(() => done++);
        // The end value is there before any step, so a zero duration is applied while the tween is
        // being built.
        Assert.Equal(5f, dial.Value);
        Assert.True(t.IsComplete());
        Assert.False(t.IsPlaying());
        // A step of zero seconds is enough to finish the tween off: its callback has then run once
        // and its handle is dead.
        f.World.Step(0f);
        Assert.Equal(1, done);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_but_not_unscaled_ones()
    {
        var f = new TweenFixture();
        var scaled = new Dial();
        var real = new Dial();
        f.Linear(scaled, 1f, 1f);
        f.Linear(real, 1f, 1f).SetUpdate(true);
        f.World.Time.TimeScale = 0f;
        f.Run(0.5);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, real.Value, 5);
        // At scale 2 the next 0.25 s counts as 0.5 s for the scaled tween, which goes from 0 to
        // 0.5, while the unscaled one adds 0.25 to its 0.5.
        f.World.Time.TimeScale = 2f;
        f.Run(0.25);
        Assert.Equal(0.5f, scaled.Value, 5);
        Assert.Equal(0.75f, real.Value, 5);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        f.Linear(dial, 10f, 1f).SetDelay(0.5f);
        f.Run(0.25);
        // Written while the delay is still running, so the tween must start from 4 and not from
        // the 0 it was built on.
        dial.Value = 4f;
        f.Run(0.25);
        Assert.Equal(4f, dial.Value);
        f.Run(0.5);
        // Half way from the late start: 4 + (10 - 4) × 0.5 = 7. A start read at building would
        // give 5.
        Assert.Equal(7f, dial.Value, 4);
    }

    [Fact]
    public void A_from_tween_shows_its_start_value_when_built()
    {
        var f = new TweenFixture();
        var dial = new Dial { Value = 9f };
        // From replaces the 9 at once, without a step; half way is then 0.2 + 0.8 × 0.5 = 0.6.
        f.Linear(dial, 1f, 1f).From(0.2f);
        Assert.Equal(0.2f, dial.Value);
        f.Run(0.5);
        Assert.Equal(0.6f, dial.Value, 5);
    }

    [Fact]
    public void From_of_the_wrong_kind_of_value_is_refused()
    {
        var f = new TweenFixture();
        var t = f.Linear(new Dial(), 1f, 1f);
        // The dial's value is a float, so a Vector3 start cannot fit it; the call itself throws,
        // not a later step.
        Assert.Throws<InvalidOperationException>(() => t.From(System.Numerics.Vector3.One));
    }

    // A 1 s linear tween 0 → 10, three loops, sampled along the way.
    [Theory]
    [InlineData(LoopType.Restart, 1.5, 5f)]
    [InlineData(LoopType.Restart, 2.25, 2.5f)]
    [InlineData(LoopType.Restart, 3.0, 10f)]
    [InlineData(LoopType.Yoyo, 1.25, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25, 2.5f)]
    [InlineData(LoopType.Yoyo, 3.0, 10f)]
    [InlineData(LoopType.Incremental, 1.5, 15f)]
    [InlineData(LoopType.Incremental, 2.25, 22.5f)]
    [InlineData(LoopType.Incremental, 3.0, 30f)]
    public void Loops_restart_yoyo_or_carry_on(LoopType type, double at, float expected)
    {
        var f = new TweenFixture();
        var dial = new Dial();
        // At 1.25 s a yoyo is a quarter into its backward second loop, 10 - 2.5 = 7.5. At 2.25 s
        // an incremental tween has two whole loops behind it, 20 + 2.5 = 22.5. At 3 s the tween
        // rests on its last loop's end, which for yoyo is 10 because the third loop runs forward.
        f.Linear(dial, 10f, 1f).SetLoops(3, type);
        f.Run(at);
        Assert.Equal(expected, dial.Value, 4);
    }

    [Fact]
    public void Each_loop_reports_its_end_and_the_whole_reports_once()
    {
        var f = new TweenFixture();
        var steps = 0;
        var ends = 0;
        var t = f.Linear(new Dial(), 1f, 0.5f).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => ends++);
        // 0.75 s ends the first 0.5 s loop and leaves the second half done, hence one step and no
        // completion.
        f.Run(0.75);
        Assert.Equal((1, 0), (steps, ends));
        // Runs well past the remaining 0.25 s, to show that neither callback fires again after the
        // end.
        f.Run(1);
        Assert.Equal((2, 1), (steps, ends));
        Assert.False(t.IsActive());
    }

    private sealed class Panel
    {
        public int Hidden;

        public void Hide() => Hidden++;
    }

    [Fact]
    public void A_completion_with_state_reaches_its_state()
    {
        var f = new TweenFixture();
        var panel = new Panel();
        // The panel is handed over as an argument, so the lambda can be static and capture
        // nothing.
        f.Linear(new Dial(), 1f, 0.25f).OnComplete(panel, static p => p.Hide());
        f.Run(0.5);
        Assert.Equal(1, panel.Hidden);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_carries_on()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        var t = f.Linear(dial, 1f, 1f);
        f.Run(0.25);
        t.Pause();
        Assert.False(t.IsPlaying());
        f.Run(0.5);
        Assert.Equal(0.25f, dial.Value, 5);
        t.Play();
        Assert.True(t.IsPlaying());
        // Play resumes from 0.25 and adds one frame; had the paused half second counted, the tween
        // would have reached its end.
        f.Run(0.25);
        Assert.Equal(0.5f, dial.Value, 5);
    }

    [Fact]
    public void Without_auto_kill_a_finished_tween_stays_and_can_restart()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        // A finished tween normally loses its handle; turning auto-kill off keeps it alive for
        // Restart, and it then lasts until Kill is called.
        var t = f.Linear(dial, 1f, 0.5f).SetAutoKill(false);
        f.Run(1);
        Assert.True(t.IsActive());
        Assert.True(t.IsComplete());
        t.Restart();
        Assert.Equal(0f, dial.Value);
        f.Run(0.25);
        Assert.Equal(0.5f, dial.Value, 5);
        t.Kill();
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_slot()
    {
        var f = new TweenFixture();
        var old = f.Linear(new Dial(), 1f, 1f);
        old.Kill();
        f.World.Step(0f);
        var dial = new Dial();
        var fresh = f.Linear(dial, 1f, 1f);
        // The equal index proves that the slot was reused; without it the calls on the old handle
        // below would show nothing.
        Assert.Equal(old.Id.Index, fresh.Id.Index);
        // Were the old handle matched by index alone, this would send the fresh dial to 1 and the
        // pause would hold it there.
        old.Kill(complete: true);
        old.Pause();
        Assert.False(old.IsActive());
        Assert.True(fresh.IsPlaying());
        f.Run(0.5);
        Assert.Equal(0.5f, dial.Value, 5);
    }

    [Fact]
    public void Killing_a_target_completes_or_freezes_only_its_own_tweens()
    {
        var f = new TweenFixture();
        var a = new Dial();
        var b = new Dial();
        var completed = 0;
        f.Linear(a, 1f, 1f).OnComplete(() => completed++);
        f.Tweens.To(a, static d => d.Colour, static (d, c) => d.Colour = c, System.Numerics.Vector4.One, 1f);
        f.Linear(b, 1f, 1f);
        f.Run(0.5);
        Assert.Equal(2, f.Tweens.CountTarget(a));
        f.Tweens.KillTarget(a, complete: true);
        // Both of a's tweens jump from half way to their ends, and the completion callback runs
        // once.
        Assert.Equal((1f, System.Numerics.Vector4.One, 1), (a.Value, a.Colour, completed));
        Assert.Equal(0, f.Tweens.CountTarget(a));
        Assert.Equal(1, f.Tweens.CountTarget(b));
        // Without completion b stays at the 0.5 it had reached, even though another half second
        // runs.
        f.Tweens.KillTarget(b, complete: false);
        f.Run(0.5);
        Assert.Equal(0.5f, b.Value, 5);
    }

    [Fact]
    public void Killing_a_target_with_completion_spares_the_tween_its_completion_builds()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        // Flash up, then back down: the pattern of the frame flash.
        f.Linear(dial, 1f, 0.1f).OnComplete(dial, d => f.Linear(d, 0f, 0.2f));
        // The completion callback adds a new tween to the same dial during this call. The count of
        // 1 shows that the new one is left running.
        f.Tweens.KillTarget(dial, complete: true);
        Assert.Equal(1, f.Tweens.CountTarget(dial));
        f.Run(0.25);
        Assert.Equal(0f, dial.Value);
    }

    [Fact]
    public void Killing_an_endless_tween_with_completion_ends_its_current_loop()
    {
        var f = new TweenFixture();
        var dial = new Dial();
        var t = f.Linear(dial, 10f, 1f).SetLoops(-1, LoopType.Incremental);
        f.Run(2.5);
        t.Kill(complete: true);
        // At 2.5 s the third loop is under way from 20 to 30, so completing it lands on 30.
        Assert.Equal(30f, dial.Value);
    }

    [Fact]
    public void Tweens_run_on_a_node_that_is_not_active()
    {
        var f = new TweenFixture();
        var node = f.World.CreateNode("Hidden", active: false);
        node.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        f.Run(0.5);
        Assert.Equal(2f, node.LocalPosition.X, 5);
    }

    [Fact]
    public void Destroying_a_node_kills_its_tweens_where_they_stand()
    {
        var f = new TweenFixture();
        var node = f.World.CreateNode("Coin");
        var t = node.DOLocalMoveY(4f, 1f).SetEase(Ease.Linear);
        f.Run(0.5);
        // The node goes at the end of the frame, after that frame's tween phase.
        f.World.Destroy(node);
        // The node lives through one more frame's tweens, so Y reaches 4 × 0.75 = 3; the second
        // frame no longer moves it.
        f.Run(0.5);
        Assert.False(t.IsActive());
        Assert.Equal(3f, node.LocalPosition.Y, 5);
    }
}
