using System.Numerics;

namespace PulseVolley.Game.Art;

/// <summary>Signed distances (negative inside, in pixels) of the menu's icon shapes: polygons, stars, capsules, hearts.</summary>
public static class MenuArtShapes
{
    /// <summary>Distance to a closed polygon through <paramref name="v"/>.</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>The corners of a star with <paramref name="points"/> tips, pointing up (y down).</summary>
    public static Vector2[] StarPoints(Vector2 centre, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = MathF.PI * i / points - MathF.PI / 2f;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    /// <summary>Distance to a line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="width"/> thick.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width * 0.5f;
    }

    /// <summary>Distance to a heart of half-width <paramref name="size"/> centred on <paramref name="c"/>: two lobes over a point.</summary>
    public static float Heart(Vector2 p, Vector2 c, float size)
    {
        var r = size * 0.52f;
        var left = Vector2.Distance(p, c + new Vector2(-size * 0.48f, -size * 0.28f)) - r;
        var right = Vector2.Distance(p, c + new Vector2(size * 0.48f, -size * 0.28f)) - r;
        var point = Polygon(p, [c + new Vector2(-size * 0.96f, -size * 0.1f), c + new Vector2(size * 0.96f, -size * 0.1f), c + new Vector2(0f, size * 0.92f)]);
        return MathF.Min(MathF.Min(left, right), point);
    }

    /// <summary>Distance to a ring (an outline circle) <paramref name="width"/> thick.</summary>
    public static float Ring(Vector2 p, Vector2 c, float radius, float width) => MathF.Abs(Vector2.Distance(p, c) - radius) - width * 0.5f;

    /// <summary>Distance to the outline of any shape: <paramref name="inside"/> hollowed to a line <paramref name="width"/> thick.</summary>
    public static float Outline(float inside, float width) => MathF.Abs(inside + width * 0.5f) - width * 0.5f;

    /// <summary>Distance to a set of capsules (block letters, crosses).</summary>
    public static float Strokes(Vector2 p, (Vector2 A, Vector2 B)[] strokes, float width)
    {
        var d = float.MaxValue;
        foreach (var (a, b) in strokes)
            d = MathF.Min(d, Capsule(p, a, b, width));
        return d;
    }
}
