/*
 * Tests the ready-made tweens on nodes (move, rotate, scale, shake) and on label text. Each test
 * builds nodes or labels, starts tweens on them, advances the fixture's clock, and compares the
 * result with values worked out by hand. ShakePath records a whole shake in a fixture of its own,
 * so that runs with equal or different seeds can be compared frame by frame.
 */
using System.Numerics;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Tweening;
using Label = PulseVolley.Platform.Tests.Tweening.TweenFixture.Label;

namespace PulseVolley.Platform.Tests.Tweening;

public class NodeTweenTests
{
    private readonly TweenFixture _f = new();

    [Fact]
    public void World_moves_account_for_the_parent_and_axis_moves_leave_the_other_axes()
    {
        var parent = _f.World.CreateNode("Track");
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = _f.World.CreateNode("Note", parent);
        child.LocalPosition = new Vector3(0f, 5f, 7f);
        // The target is in world space and the parent stands at x = 10, so the child has to end at
        // local x = 20 − 10 = 10.
        child.DOMove(new Vector3(20f, 5f, 7f), 1f);
        var other = _f.World.CreateNode("Glass");
        other.LocalPosition = new Vector3(1f, 2f, 3f);
        // Two tweens run on one node at once. Each may write only its own axis; if either wrote
        // the whole position, it would overwrite the other's progress. Z has no tween and must
        // stay 3.
        other.DOLocalMoveX(-1f, 0.5f).SetEase(Ease.Linear);
        other.DOMoveY(6f, 0.5f).SetEase(Ease.Linear);
        _f.Run(1);
        Assert.Equal(new Vector3(10f, 5f, 7f), child.LocalPosition);
        Assert.Equal(new Vector3(-1f, 6f, 3f), other.LocalPosition);
    }

    [Fact]
    public void A_rotation_takes_the_shorter_way_round_unless_told_otherwise()
    {
        var fast = _f.World.CreateNode("Fast");
        fast.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        // From 350° to 10° the short way is +20° through 360°, so the halfway point is 360°, which
        // is 0° within a turn. The long way round would pass 180° instead.
        fast.DOLocalRotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        var full = _f.World.CreateNode("Full");
        // In the shorter-way mode a target of 360° would be no turn at all; Beyond360 takes the
        // angle literally, so half the time gives 180°.
        full.DOLocalRotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear);
        _f.Run(0.5);
        Assert.Equal(0f, fast.LocalEulerAngles.Y % 360f, 3);
        Assert.Equal(180f, full.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_endless_incremental_turn_keeps_turning_at_its_pace()
    {
        var rays = _f.World.CreateNode("Rays");
        rays.DOLocalRotate(new Vector3(0f, 0f, -90f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetDelay(0.25f);
        // Uses up exactly the delay, so the turn hasn't begun.
        _f.Run(0.25);
        Assert.Equal(0f, rays.LocalEulerAngles.Z);
        // 1.5 s at −90° per second. Each incremental loop starts where the last one ended, so the
        // angle goes past −90° instead of jumping back to 0.
        _f.Run(1.5);
        Assert.Equal(-135f, rays.LocalEulerAngles.Z, 3);
        _f.Run(3.25);
        // 4.75 s of turning: −427.5°, kept within a turn.
        Assert.Equal(-67.5f, rays.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void An_endless_turn_told_to_stop_finishes_its_current_quarter()
    {
        var rays = _f.World.CreateNode("Rays");
        var turn = rays.DOLocalRotate(new Vector3(0f, 0f, -90f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        _f.Run(2.5);
        Assert.Equal(-225f, rays.LocalEulerAngles.Z, 3);
        // SetLoops(0) makes the running loop the last one. The third loop is half done at −225°,
        // and Complete takes it to its end at 3 · −90° = −270°. On an endless tween there would be
        // no such end to jump to.
        turn.SetLoops(0).Complete();
        Assert.Equal(-270f, rays.LocalEulerAngles.Z, 3);
        Assert.False(turn.IsActive());
    }

    [Fact]
    public void Scale_tweens_uniformly_or_per_axis()
    {
        var badge = _f.World.CreateNode("Badge");
        badge.DOScale(3f, 0.5f);
        var bar = _f.World.CreateNode("Bar");
        bar.DOScale(new Vector3(2f, 1f, 0f), 0.5f);
        _f.Run(0.5);
        Assert.Equal(new Vector3(3f), badge.LocalScale);
        Assert.Equal(new Vector3(2f, 1f, 0f), bar.LocalScale);
    }

    /// <summary>
    /// Returns the node's position after each of 30 frames of 1/60 s, which together cover the 0.5
    /// s shake. The new fixture and the seeded random source leave the arguments as the only thing
    /// that can change the path.
    /// </summary>
    private List<Vector3> ShakePath(int seed, float strength, bool snapping, bool fadeOut, out Vector3 end)
    {
        var f = new TweenFixture();
        var node = f.World.CreateNode("BGShake");
        node.LocalPosition = new Vector3(0.3f, -2f, 5f);
        node.DOShakePosition(0.5f, strength, 10, 90f, snapping, fadeOut, new SeededRandom(seed));
        var path = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            f.World.Step(1f / 60f);
            path.Add(node.LocalPosition);
        }
        end = node.LocalPosition;
        return path;
    }

    [Fact]
    public void A_shake_ends_exactly_where_it_started_and_repeats_with_its_seed()
    {
        var path = ShakePath(7, 3f, false, true, out var end);
        Assert.Equal(new Vector3(0.3f, -2f, 5f), end);
        // Rules out a shake that passes the other checks by hardly moving.
        Assert.Contains(path, p => Vector3.Distance(p, end) > 1f);
        // A strength of 3 on each of three axes puts the farthest corner at 3·√3, about 5.2; the
        // small extra allows for rounding.
        Assert.All(path, p => Assert.True(Vector3.Distance(p, end) <= 3f * MathF.Sqrt(3f) + 1e-4f));
        Assert.Equal(path, ShakePath(7, 3f, false, true, out _));
        Assert.NotEqual(path, ShakePath(8, 3f, false, true, out _));
    }

    [Fact]
    public void A_fading_shake_shrinks_and_a_snapping_one_keeps_to_whole_units()
    {
        var home = new Vector3(0.3f, -2f, 5f);
        var fading = ShakePath(3, 4f, false, true, out _);
        // Compares the largest distance from home in the first ten frames with that in the last
        // ten.
        var early = fading.Take(10).Max(p => Vector3.Distance(p, home));
        var late = fading.Skip(20).Max(p => Vector3.Distance(p, home));
        Assert.True(late < early / 2f, $"late {late} early {early}");
        var snapped = ShakePath(3, 4f, true, false, out var end);
        // The last position is left out because the shake ends by returning home, and 0.3 is not a
        // whole number.
        Assert.All(snapped.SkipLast(1), p => Assert.Equal(p, new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z))));
        Assert.Equal(home, end);
    }

    [Fact]
    public void Killing_a_shake_with_completion_puts_the_node_back()
    {
        var node = _f.World.CreateNode("BGShake");
        node.LocalPosition = new Vector3(1f, 1f, 0f);
        node.DOShakePosition(0.5f, 3f);
        _f.World.Step(0.1f);
        _f.World.Step(0.1f);
        Assert.NotEqual(new Vector3(1f, 1f, 0f), node.LocalPosition);
        // Completion must restore the start position even in mid-shake. Effects that kill and
        // restart a shake rely on this, or the node would drift a little with each one.
        _f.Tweens.KillTarget(node, complete: true);
        Assert.Equal(new Vector3(1f, 1f, 0f), node.LocalPosition);
    }

    [Fact]
    public void A_text_tween_writes_left_to_right_over_random_digits()
    {
        var label = new Label { Text = "120" };
        // Four characters over 1 s at a linear pace settle one character every 0.25 s. The rest
        // show digits, and the length is four from the first sample although the old text had
        // three.
        _f.Tweens.Text(label, "4567", 1f, random: new SeededRandom(1)).SetEase(Ease.Linear);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _f.Run(0.25);
            seen.Add(label.Text);
        }
        Assert.All(seen, s => Assert.Equal(4, s.Length));
        Assert.All(seen, s => Assert.True(s.All(char.IsDigit)));
        // Tests only the settled prefix, because a random digit further right may happen to equal
        // the final one.
        Assert.StartsWith("4", seen[0]);
        Assert.StartsWith("45", seen[1]);
        Assert.StartsWith("456", seen[2]);
        Assert.Equal("4567", seen[3]);
    }

    [Fact]
    public void A_plain_text_tween_overwrites_the_old_text_and_tags_appear_whole()
    {
        var plain = new Label { Text = "abcdef" };
        // Without scrambling, the old text stays visible to the right of the written part.
        // Halfway, 1.5 of three characters shows as two, giving XYcdef; the surplus old letters
        // are gone once the tween ends.
        _f.Tweens.Text(plain, "XYZ", 1f, scrambleDigits: false).SetEase(Ease.Linear);
        var rich = new Label();
        _f.Tweens.Text(rich, "<b>12</b>", 1f).SetEase(Ease.Linear);
        _f.Run(0.5);
        Assert.Equal("XYcdef", plain.Text);
        Assert.StartsWith("<b>1", rich.Text);
        // Three characters of the opening tag, the settled 1 and one more character. A tag takes
        // no share of the time and is never cut in the middle.
        Assert.Equal(5, rich.Text.Length);
        _f.Run(0.5);
        Assert.Equal("XYZ", plain.Text);
        Assert.Equal("<b>12</b>", rich.Text);
    }
}
