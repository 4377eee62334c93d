using System.Numerics;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// A curve through keyframes, interpolated with cubic Hermite segments: the shape a designer sets
/// for an easing (the gold burst's scatter) or any value over time. Outside its keys it holds the
/// first or last value. Immutable once built.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, which are sorted by time.</summary>
    /// <exception cref="ArgumentException">No keys, or a key whose time or value is not a finite number.</exception>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value) || !float.IsFinite(k.InTangent) || !float.IsFinite(k.OutTangent))
                throw new ArgumentException("Keyframe times, values and tangents must be finite numbers.", nameof(keys));
        _keys = keys.OrderBy(static k => k.Time).ToArray();
    }

    /// <summary>
    /// A smooth curve through plain (time, value) points: each inner point's tangent is the slope
    /// between its neighbours, and the end points take the slope towards their one neighbour.
    /// </summary>
    public static AnimationCurve FromPoints(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var p = points.OrderBy(static q => q.X).ToArray();
        var keys = new Keyframe[p.Length];
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[Math.Max(0, i - 1)];
            var b = p[Math.Min(p.Length - 1, i + 1)];
            var slope = b.X > a.X ? (b.Y - a.Y) / (b.X - a.X) : 0f;
            keys[i] = new Keyframe(p[i].X, p[i].Y, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the first key.</summary>
    public float StartTime => _keys[0].Time;

    /// <summary>Time of the last key.</summary>
    public float EndTime => _keys[^1].Time;

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (float.IsNaN(time) || time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        // Few keys in practice: a linear search beats the bookkeeping of a binary one.
        var i = 1;
        while (_keys[i].Time < time)
            i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    /// <summary>The curve read as an easing: progress 0..1 stretched over the curve's key times.</summary>
    public float EvaluateProgress(float t) => Evaluate(StartTime + Math.Clamp(t, 0f, 1f) * (EndTime - StartTime));
}
