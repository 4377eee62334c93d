using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Desktop.Demo;

/// <summary>The demo's geometry: the lane, its neon edges and beat lines, and the gun.</summary>
internal static class DemoMeshes
{
    public const float HalfWidth = 360f;

    /// <summary>The lane's floor: indigo near the gun, fading to the night far away.</summary>
    public static Mesh Lane()
    {
        const float near = -700f;
        const float far = 5200f;
        var nearColor = new Vector4(0.16f, 0.1f, 0.42f, 1f);
        var farColor = new Vector4(0.05f, 0.04f, 0.16f, 1f);
        return new Mesh("lane",
            [new(-HalfWidth, near, 0f), new(-HalfWidth, far, 0f), new(HalfWidth, far, 0f), new(HalfWidth, near, 0f)],
            [0, 1, 2, 0, 2, 3],
            colors: [nearColor, farColor, farColor, nearColor]);
    }

    /// <summary>A flat strip from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> wide, bright at its centre line.</summary>
    public static Mesh Strip(string name, Vector2 from, Vector2 to, float width, Vector4 color)
    {
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X) * (width * 0.5f);
        var edge = color with { W = 0f };
        // Three rows across: faded edge, bright middle, faded edge.
        return new Mesh(name,
            [V(from - side), V(from), V(from + side), V(to - side), V(to), V(to + side)],
            [0, 3, 4, 0, 4, 1, 1, 4, 5, 1, 5, 2],
            colors: [edge, color, edge, edge, color, edge]);
    }

    /// <summary>The gun: a chevron pointing up the lane.</summary>
    public static Mesh Gun()
    {
        var tip = new Vector4(1f, 1f, 1f, 1f);
        var wing = new Vector4(0.35f, 0.95f, 1f, 1f);
        return new Mesh("gun",
            [new(0f, 70f, 0f), new(-70f, -40f, 0f), new(0f, -5f, 0f), new(70f, -40f, 0f)],
            [0, 1, 2, 0, 2, 3],
            colors: [tip, wing, tip, wing]);
    }

    private static Vector3 V(Vector2 p) => new(p.X, p.Y, 0f);
}
