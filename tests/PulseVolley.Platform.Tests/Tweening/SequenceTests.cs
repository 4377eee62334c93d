/*
 * Tests sequences: how items are placed on a shared timeline, and how looping, easing, pausing,
 * killing and nesting act on that timeline. Most tests use the dials _a to _d, which start at 0,
 * and drive them with linear tweens from Lin, so that an expected value follows directly from the
 * time passed. A sequence is built first, then the fixture's clock is run to chosen moments, and
 * the dials and the callbacks' traces are compared. Later tests rebuild larger effects, such as a
 * preview that loops without end and a line of stars.
 */
using System.Numerics;
using PulseVolley.Platform.Tweening;
using Dial = PulseVolley.Platform.Tests.Tweening.TweenFixture.Dial;

namespace PulseVolley.Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenFixture _f = new();
    private readonly Dial _a = new();
    private readonly Dial _b = new();
    private readonly Dial _c = new();
    private readonly Dial _d = new();

    private Tween Lin(Dial dial, float end, float duration) => _f.Linear(dial, end, duration);

    // a 0–1 s; b joins a for 0.5 s; c is appended at 1 s for 1 s; d is inserted at 0.25 s for 0.5 s.
    [Theory]
    [InlineData(0.5, 0.5f, 1f, 0f, 0.5f)]
    [InlineData(1.0, 1f, 1f, 0f, 1f)]
    [InlineData(1.5, 1f, 1f, 0.5f, 1f)]
    [InlineData(2.0, 1f, 1f, 1f, 1f)]
    public void Append_join_and_insert_place_items_on_one_timeline(double at, float a, float b, float c, float d)
    {
        // Join starts b together with the item appended before it, and b's shorter length doesn't
        // move c. Insert places d by absolute time and doesn't shift anything, so at 0.5 s d is
        // (0.5 − 0.25) / 0.5 = half done.
        _f.Tweens.Sequence().Append(Lin(_a, 1f, 1f)).Join(Lin(_b, 1f, 0.5f)).Append(Lin(_c, 1f, 1f)).Insert(0.25f, Lin(_d, 1f, 0.5f));
        _f.Run(at);
        Assert.Equal((a, b, c, d), (_a.Value, _b.Value, _c.Value, _d.Value));
    }

    [Fact]
    public void An_item_reads_its_start_when_the_sequence_reaches_it()
    {
        // Both items drive the same dial. The second has to start from the 1 that the first leaves
        // behind; had it read its start when built, it would run from 0 to 0 and give 0 at 1.5 s.
        _f.Tweens.Sequence().Append(Lin(_a, 1f, 1f)).Append(Lin(_a, 0f, 1f));
        _f.Run(1.5);
        Assert.Equal(0.5f, _a.Value, 5);
    }

    [Fact]
    public void Intervals_and_callbacks_fire_at_their_time()
    {
        var seen = new List<double>();
        var time = _f.World.Time;
        _f.Tweens.Sequence()
            .InsertCallback(0f, () => seen.Add(time.Elapsed))
            .Append(Lin(_a, 1f, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => seen.Add(time.Elapsed))
            .InsertCallback(0.5f, time, t => seen.Add(t.Elapsed));
        // A step of zero length lets the callback at 0 fire while Elapsed is still 0; a longer
        // first step would record a later time.
        _f.World.Step(0f);
        _f.Run(2);
        Assert.Equal(new[] { 0, 0.5, 1.5 }, seen);
    }

    [Fact]
    public void Delay_and_prepended_interval_hold_the_start()
    {
        _f.Tweens.Sequence().Append(Lin(_a, 1f, 1f)).SetDelay(0.5f);
        _f.Tweens.Sequence().Append(Lin(_b, 1f, 1f)).PrependInterval(0.25f);
        _f.Run(0.75);
        // Both starts are held back, by 0.5 s and 0.25 s, so after 0.75 s a has run for 0.25 s and
        // b for 0.5 s. PrependInterval also moves items that were added before it.
        Assert.Equal(0.25f, _a.Value, 5);
        Assert.Equal(0.5f, _b.Value, 5);
    }

    // a: 0 → 10 over 1 s, then b: 0 → 10 over 1 s; two loops of the sequence.
    [Theory]
    [InlineData(LoopType.Restart, 2.5, 5f, 0f)]
    [InlineData(LoopType.Restart, 4.0, 10f, 10f)]
    [InlineData(LoopType.Yoyo, 2.5, 10f, 5f)]
    [InlineData(LoopType.Yoyo, 3.5, 5f, 0f)]
    [InlineData(LoopType.Yoyo, 4.0, 0f, 0f)]
    [InlineData(LoopType.Incremental, 2.5, 15f, 10f)]
    [InlineData(LoopType.Incremental, 4.0, 20f, 20f)]
    public void Sequence_loops_restart_yoyo_or_carry_on(LoopType type, double at, float a, float b)
    {
        // One pass lasts 2 s, so 2.5 s is 0.5 s into the second. Restart puts b back to 0 and has
        // a at 5. Yoyo runs backwards and stands at 1.5 on the timeline, with a at 10 and b at 5.
        // Incremental adds to the first pass, with a at 10 + 5 and b still at 10.
        _f.Tweens.Sequence().Append(Lin(_a, 10f, 1f)).Append(Lin(_b, 10f, 1f)).SetLoops(2, type);
        _f.Run(at);
        Assert.Equal(a, _a.Value, 4);
        Assert.Equal(b, _b.Value, 4);
    }

    [Fact]
    public void A_yoyo_puts_zero_length_items_back_on_its_way_back()
    {
        // Two loops of 0.5 s make the inner sequence exactly as long as b, which it is joined to.
        var inner = _f.Tweens.Sequence().Append(Lin(_d, 1f, 0.5f)).SetLoops(2);
        _f.Tweens.Sequence()
            .Append(Lin(_a, 1f, 0f))
            .Append(Lin(_b, 1f, 1f))
            .Join(inner)
            .Append(Lin(_c, 1f, 0f))
            .SetLoops(2, LoopType.Yoyo);
        _f.Run(1);
        Assert.Equal((1f, 1f, 1f, 1f), (_a.Value, _b.Value, _c.Value, _d.Value));
        _f.Run(0.25);
        // 1.25 s is 0.75 on the way back. c sits at time 1 and has already been undone, while a
        // sits at 0 and is undone only when the timeline gets there. d is halfway through its
        // second inner loop.
        Assert.Equal((1f, 0.75f, 0f, 0.5f), (_a.Value, _b.Value, _c.Value, _d.Value));
        _f.Run(0.75);
        Assert.Equal((0f, 0f, 0f, 0f), (_a.Value, _b.Value, _c.Value, _d.Value));
    }

    [Fact]
    public void An_easing_shapes_the_whole_timeline()
    {
        // The easing bends the time of the whole sequence, not each item. Halfway, InQuad gives
        // 0.25, so the timeline stands at 0.25 s: a is half done and b hasn't started.
        _f.Tweens.Sequence().Append(Lin(_a, 1f, 0.5f)).Append(Lin(_b, 1f, 0.5f)).SetEase(Ease.InQuad);
        _f.Run(0.5);
        Assert.Equal(0.5f, _a.Value, 5);
        Assert.Equal(0f, _b.Value);
    }

    [Fact]
    public void Killing_with_completion_jumps_every_value_to_its_end_and_fires_every_callback()
    {
        var fired = new List<string>();
        var sq = _f.Tweens.Sequence()
            .Append(Lin(_a, 1f, 1f).OnComplete(() => fired.Add("a")))
            .AppendCallback(() => fired.Add("call"))
            .Append(Lin(_b, 4f, 1f).OnComplete(() => fired.Add("b")))
            .OnComplete(() => fired.Add("sequence"));
        _f.Run(0.5);
        // From the middle of a, completion plays the rest in timeline order: the end of a, the
        // callback, the end of b, and the sequence's own completion last.
        sq.Kill(complete: true);
        Assert.Equal((1f, 4f), (_a.Value, _b.Value));
        Assert.Equal(new[] { "a", "call", "b", "sequence" }, fired);
        Assert.False(sq.IsActive());
    }

    [Fact]
    public void Killing_without_completing_leaves_values_where_they_are_and_fires_nothing()
    {
        var fired = 0;
        var sq = _f.Tweens.Sequence().Append(Lin(_a, 1f, 1f).OnComplete(() => fired++)).OnComplete(() => fired++);
        _f.Run(0.5);
        sq.Kill();
        // Runs well past the old end to show that the killed sequence no longer moves the dial or
        // fires anything.
        _f.Run(1);
        Assert.Equal(0.5f, _a.Value, 5);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_nested_sequence_is_played_by_its_parent()
    {
        var inner = _f.Tweens.Sequence().Append(Lin(_a, 1f, 1f));
        var outer = _f.Tweens.Sequence().AppendInterval(0.5f).Append(inner);
        // Orders to a nested item are its parent's to give.
        inner.Pause();
        _f.Run(1);
        // The pause on the inner sequence had no effect: after the 0.5 s interval it has played
        // for 0.5 s.
        Assert.Equal(0.5f, _a.Value, 5);
        outer.Pause();
        _f.Run(1);
        Assert.Equal(0.5f, _a.Value, 5);
        // A nested sequence counts as playing only while its parent does.
        Assert.False(inner.IsPlaying());
        outer.Play();
        _f.Run(0.5);
        Assert.Equal(1f, _a.Value);
        // The parent takes its items with it when it finishes.
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void An_item_belongs_to_one_sequence_and_a_sequence_never_to_itself()
    {
        var t = Lin(_a, 1f, 1f);
        var first = _f.Tweens.Sequence().Append(t);
        // Two sequences driving one tween would give it two clocks, so the second Append is
        // refused. Appending a sequence to itself would make a timeline without end.
        Assert.Throws<InvalidOperationException>(() => _f.Tweens.Sequence().Append(t));
        Assert.Throws<InvalidOperationException>(() => first.Append(first));
    }

    // The menu preview: up over 3 s, hold 10 s, down over 3 s, the song restarted each time round.
    [Fact]
    public void An_endless_restarting_sequence_keeps_its_timeline()
    {
        var restarts = 0;
        // The delay on the second item counts as part of its place on the timeline, so one pass
        // takes 3 + 10 + 3 = 16 s.
        _f.Tweens.Sequence()
            .Append(_f.Tweens.To(_a, static d => d.Value, static (d, v) => d.Value = v, 1f, 3f))
            .Append(_f.Tweens.To(_a, static d => d.Value, static (d, v) => d.Value = v, 0f, 3f).SetDelay(10f).OnComplete(() => restarts++))
            .SetLoops(-1);
        var samples = new List<(double, float, int)>();
        // These are steps, not absolute times. The samples fall at 3, 13, 16, 19, 22, 32, 35 and
        // 48 s, so passes end at 16, 32 and 48, and 22 lies inside the second hold.
        foreach (var at in new[] { 3.0, 10.0, 3.0, 3.0, 3.0, 10.0, 3.0, 13.0 })
        {
            _f.Run(at);
            samples.Add((_f.World.Time.Elapsed, _a.Value, restarts));
        }
        Assert.Equal(new[] { (3.0, 1f, 0), (13.0, 1f, 0), (16.0, 0f, 1), (19.0, 1f, 1), (22.0, 1f, 1), (32.0, 0f, 2), (35.0, 1f, 2), (48.0, 0f, 3) }, samples);
    }

    // The star line: a fill over the run, stars lit by zero-length fades at its thirds.
    [Fact]
    public void Zero_length_items_wait_for_their_place_and_a_kept_sequence_pauses_and_plays()
    {
        var stars = 0;
        var star0 = new Dial();
        var fill = Lin(_a, 1f, 3f);
        var light = _f.Tweens.To(star0, static d => d.Value, static (d, v) => d.Value = v, 1f, 0f).OnComplete(() => stars = 1);
        var line = _f.Tweens.Sequence().Append(fill).Insert(1f, light).OnComplete(() => stars = 3);
        // Keeps the finished sequence alive; otherwise it would be gone by the time Restart is
        // called.
        line.SetAutoKill(false);
        // A zero-length tween must not jump to its end when it is built, only when the timeline
        // reaches 1 s.
        Assert.Equal(0f, star0.Value);
        _f.Run(0.75);
        Assert.Equal((0f, 0), (star0.Value, stars));
        _f.Run(0.25);
        Assert.Equal((1f, 1), (star0.Value, stars));
        line.Pause();
        _f.Run(5);
        // Five paused seconds count for nothing: a stays at 1 s of its 3 s fill.
        Assert.Equal(1f / 3f, _a.Value, 5);
        line.Play();
        _f.Run(2);
        Assert.Equal(3, stars);
        Assert.True(line.IsActive());
        Assert.False(line.IsPlaying());
        line.Restart();
        // Restart puts the start values back at once, before the next step, and that includes the
        // zero-length item.
        Assert.Equal((0f, 0f), (_a.Value, star0.Value));
    }

    // The status pop-up: scale from 0.8 applied when built, while alpha fades in.
    [Fact]
    public void A_from_value_inside_a_sequence_shows_when_the_sequence_is_built()
    {
        var scale = new Dial { Value = 1f };
        _f.Tweens.Sequence()
            .Append(Lin(_a, 1f, 0.25f))
            .Join(_f.Tweens.To(scale, static d => d.Value, static (d, v) => d.Value = v, 1f, 0.25f).From(0.8f))
            .Append(Lin(_a, 0f, 0.5f).SetEase(Ease.InCirc));
        // No time has passed yet. From must show its 0.8 while the sequence is being built, or the
        // first frame would be drawn at the old scale of 1.
        Assert.Equal(0.8f, scale.Value);
        _f.Run(0.25);
        Assert.Equal((1f, 1f), (_a.Value, scale.Value));
    }

    [Fact]
    public void Each_sequence_loop_reports_its_end()
    {
        var steps = 0;
        var callbacks = 0;
        _f.Tweens.Sequence().Append(Lin(_a, 1f, 0.5f)).AppendCallback(() => callbacks++).SetLoops(3).OnStepComplete(() => steps++);
        // 1.25 s holds two full loops of 0.5 s and half of the third, so both counters stand at 2.
        _f.Run(1.25);
        Assert.Equal((2, 2), (steps, callbacks));
        _f.Run(1);
        Assert.Equal((3, 3), (steps, callbacks));
    }

    [Fact]
    public void A_long_frame_crossing_several_loops_plays_each_one()
    {
        var callbacks = 0;
        _f.Tweens.Sequence().Append(Lin(_a, 1f, 0.25f)).AppendCallback(() => callbacks++).SetLoops(4);
        _f.World.Step(0f);
        // One step longer than all four loops together (1 s). The callback must still fire once
        // for each loop instead of being skipped by the jump.
        _f.World.Step(5f);
        Assert.Equal(4, callbacks);
        Assert.Equal(1f, _a.Value);
    }

    [Fact]
    public void A_colour_tween_moves_every_channel()
    {
        _f.Tweens.Sequence().Append(_f.Tweens.To(_a, static d => d.Colour, static (d, c) => d.Colour = c, new Vector4(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear));
        _f.Run(0.5);
        Assert.Equal(new Vector4(0.5f, 0.25f, 0f, 0.5f), _a.Colour);
    }
}
