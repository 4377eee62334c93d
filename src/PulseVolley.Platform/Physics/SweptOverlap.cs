using System.Numerics;

namespace PulseVolley.Platform.Physics;

/// <summary>
/// Whether two moving shapes touch at any moment of one frame. Both move in a straight line from their
/// previous to their current centre; in the frame of the second shape the first moves along one
/// segment, and they touch when that segment meets the two shapes' Minkowski sum. Boundaries count.
/// </summary>
internal static class SweptOverlap
{
    public static bool Touch(Collider2D a, Collider2D b)
    {
        var start = a.SweepFrom - b.SweepFrom;
        var move = a.SweepTo - a.SweepFrom - (b.SweepTo - b.SweepFrom);
        // Both shapes are symmetric about their centres, so which one is "moving" does not matter.
        if (a.IsCircle && b.IsCircle)
            return SegmentMeetsCircle(start, move, a.HalfExtents.X + b.HalfExtents.X);
        if (!a.IsCircle && !b.IsCircle)
            return SegmentMeetsBox(start, move, a.HalfExtents + b.HalfExtents);
        var (circle, box) = a.IsCircle ? (a, b) : (b, a);
        return SegmentMeetsRoundedBox(start, move, box.HalfExtents, circle.HalfExtents.X);
    }

    /// <summary>The segment start + t·move, t in [0, 1], comes within <paramref name="radius"/> of the origin.</summary>
    public static bool SegmentMeetsCircle(Vector2 start, Vector2 move, float radius)
    {
        var lengthSq = move.LengthSquared();
        var t = lengthSq > 0f ? Math.Clamp(-Vector2.Dot(start, move) / lengthSq, 0f, 1f) : 0f;
        return (start + t * move).LengthSquared() <= radius * radius;
    }

    /// <summary>The segment meets the box of half extents <paramref name="half"/> centred on the origin (slab test).</summary>
    public static bool SegmentMeetsBox(Vector2 start, Vector2 move, Vector2 half)
    {
        var enter = 0f;
        var leave = 1f;
        return Slab(start.X, move.X, half.X, ref enter, ref leave) && Slab(start.Y, move.Y, half.Y, ref enter, ref leave);
    }

    /// <summary>The segment meets a box grown by <paramref name="radius"/> with rounded corners: two crossed boxes and four corner circles.</summary>
    public static bool SegmentMeetsRoundedBox(Vector2 start, Vector2 move, Vector2 half, float radius) =>
        SegmentMeetsBox(start, move, new Vector2(half.X + radius, half.Y))
        || SegmentMeetsBox(start, move, new Vector2(half.X, half.Y + radius))
        || SegmentMeetsCircle(start - half, move, radius)
        || SegmentMeetsCircle(start + half, move, radius)
        || SegmentMeetsCircle(start - new Vector2(half.X, -half.Y), move, radius)
        || SegmentMeetsCircle(start + new Vector2(half.X, -half.Y), move, radius);

    private static bool Slab(float start, float move, float half, ref float enter, ref float leave)
    {
        if (move == 0f)
            return MathF.Abs(start) <= half;
        var t1 = (-half - start) / move;
        var t2 = (half - start) / move;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter <= leave;
    }
}
