/*
 * Checks the maths behind tweens: the named easings, and curves built from keyframes or points.
 * Named easings are compared with known values and tested at and beyond both ends of their range.
 * Curves are evaluated between, on and outside their keys, and a last test drives a real tween
 * with a curve to show how its key times map to the tween's duration.
 */
using System.Numerics;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Tests.Tweening;

public class EasingTests
{
    // Expected values worked out from the textbook formulas, not from our code.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 0.8f, 0.64f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.2f, 0.36f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InCirc, 0.8f, 0.4f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void Each_easing_follows_its_formula(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// Reads the members from the enum itself, so an easing added later is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            data.Add(e);
        return data;
    }

    /// <summary>
    /// Only the ends are fixed for every easing. In between, a value may leave the range 0 to 1:
    /// InBack gives about -0.088 at 0.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_starts_at_zero_ends_at_one_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -1f), 5);
    }

    [Fact]
    public void A_curve_interpolates_its_keys_with_hermite_segments()
    {
        var flat = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        // Zero tangents give smoothstep: 3s² − 2s³.
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        // 3·0.0625 − 2·0.015625 = 0.1875 − 0.03125 = 0.15625.
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5);
        // Tangents of 1 match the slope between the two keys, so the Hermite segment becomes a
        // straight line.
        var straight = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        Assert.Equal(0.25f, straight.Evaluate(0.25f), 5);
        // Outside its keys a curve holds its end values.
        Assert.Equal(0f, flat.Evaluate(-3f));
        Assert.Equal(1f, flat.Evaluate(9f));
    }

    [Fact]
    public void A_curve_from_points_smooths_its_tangents_and_sorts_its_keys()
    {
        // The points are out of time order on purpose; without sorting, the segments would join
        // the wrong neighbours.
        var hump = AnimationCurve.FromPoints(new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, hump.Keys.Select(k => k.Time));
        Assert.Equal(1f, hump.Evaluate(0.5f), 5);
        // First segment: out-slope 2 at (0, 0), flat at the peak: 0.125·0.5·2 + 0.5·1.
        Assert.Equal(0.625f, hump.Evaluate(0.25f), 5);
        // The second half mirrors the first: the slope of −2 into (1, 0) adds the same 0.125 to
        // the 0.5 from the peak.
        Assert.Equal(0.625f, hump.Evaluate(0.75f), 5);
    }

    [Fact]
    public void A_curve_needs_finite_keys()
    {
        // A curve without keys has no value to hold, and a NaN time can't be put in order, so both
        // are refused at construction.
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 0f)));
    }

    [Fact]
    public void A_curve_eases_a_tween_over_its_own_key_times()
    {
        var f = new TweenFixture();
        var dial = new TweenFixture.Dial();
        // Keys from 0 to 2 s on the curve still span the tween's whole duration.
        var curve = AnimationCurve.FromPoints(new Vector2(0f, 0f), new Vector2(1f, 0.2f), new Vector2(2f, 1f));
        f.Linear(dial, 10f, 1f).SetEase(curve);
        // Half of the tween's 1 s falls on curve time 1, halfway through the 2 s of keys. The
        // curve is 0.2 there, and 0.2 of the way to 10 is 2.
        f.Run(0.5);
        Assert.Equal(2f, dial.Value, 4);
        f.Run(0.5);
        Assert.Equal(10f, dial.Value);
    }
}
