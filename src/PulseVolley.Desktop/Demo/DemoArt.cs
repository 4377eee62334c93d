using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Desktop.Demo;

/// <summary>
/// The demo's pictures, drawn from shapes and gradients: white so a renderer's colour tints them,
/// with soft alpha edges so they sit smoothly on the night backdrop.
/// </summary>
internal static class DemoArt
{
    /// <summary>A solid ball with a soft rim and a highlight up and to the left.</summary>
    public static Sprite Ball() => PixelShader.Sprite("ball", 128, 128, static (x, y) =>
    {
        var r = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f)) * 2f;
        var alpha = SmoothEdge(r, 0.92f, 1f);
        var shine = MathF.Max(0f, 1f - Vector2.Distance(new Vector2(x, y), new Vector2(0.38f, 0.34f)) * 3.2f);
        var shade = 0.72f + 0.28f * (1f - r) + 0.5f * shine;
        return new Vector4(MathF.Min(1f, shade), MathF.Min(1f, shade), MathF.Min(1f, shade), alpha);
    });

    /// <summary>A halo that falls off smoothly to nothing: drawn additive, it glows.</summary>
    public static Sprite Glow() => PixelShader.Sprite("glow", 128, 128, static (x, y) =>
    {
        var r = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f)) * 2f;
        var a = MathF.Max(0f, 1f - r);
        return new Vector4(1f, 1f, 1f, a * a);
    });

    /// <summary>A rounded panel for nine-slicing: 24-pixel corners that keep their size.</summary>
    public static Sprite Panel()
    {
        const int size = 64;
        const float radius = 24f;
        var pixels = PixelShader.Pixels(size, size, static (x, y) =>
        {
            var px = new Vector2(x * size, y * size);
            var inner = Vector2.Clamp(px, new Vector2(radius), new Vector2(size - radius));
            var d = Vector2.Distance(px, inner);
            return new Vector4(1f, 1f, 1f, SmoothEdge(d, radius - 1.5f, radius));
        });
        return new Sprite("panel", size, size, pixels) { Border = new Vector4(radius) };
    }

    /// <summary>A ring for radial fills (a countdown or a progress dial).</summary>
    public static Sprite Ring() => PixelShader.Sprite("ring", 256, 256, static (x, y) =>
    {
        var r = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f)) * 2f;
        var a = SmoothEdge(r, 0.97f, 1f) * (1f - SmoothEdge(r, 0.72f, 0.75f));
        return new Vector4(1f, 1f, 1f, a);
    });

    /// <summary>The demo's logo: a magenta-to-orange disc with a white play mark, as PNG bytes (it arrives as a downloaded texture would).</summary>
    public static byte[] LogoPng()
    {
        const int size = 128;
        var pixels = PixelShader.Pixels(size, size, static (x, y) =>
        {
            var r = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f)) * 2f;
            var disc = SmoothEdge(r, 0.96f, 1f);
            // The play mark: a triangle pointing right.
            var inMark = x > 0.38f && x < 0.72f && MathF.Abs(y - 0.5f) < (0.72f - x) * 0.75f;
            var c = Vector4.Lerp(new Vector4(1f, 0.15f, 0.65f, 1f), new Vector4(1f, 0.6f, 0.1f, 1f), y);
            return inMark ? new Vector4(1f, 1f, 1f, disc) : c with { W = disc };
        });
        return DemoPng.Encode(size, size, pixels);
    }


    // 1 inside `from`, 0 outside `to`, smooth between.
    private static float SmoothEdge(float v, float from, float to)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }
}
