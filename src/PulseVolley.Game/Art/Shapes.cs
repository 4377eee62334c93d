using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// Ready-made sprites every layer uses: rounded panels (nine-sliced, so one sprite serves any size),
/// discs, rings, soft glows and gradients. Build them once when the scene is built.
/// </summary>
public static class Shapes
{
    /// <summary>How far <paramref name="p"/> lies outside a rounded rectangle (negative inside).</summary>
    public static float RoundedRectDistance(Vector2 p, float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w, h) * 0.5f;
        var centre = new Vector2(x, y) + half;
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// A rounded panel in one colour with an optional edge line, sliced at its corners; white
    /// panels take their colour from the image tint.
    /// </summary>
    public static Sprite RoundedPanel(string name, float radius, Vector4 fill, Vector4 edge = default, float edgeWidth = 0f)
    {
        var size = (int)MathF.Ceiling(radius * 2f + 8f);
        var canvas = new PixelCanvas(size, size);
        canvas.RoundedRect(0f, 0f, size, size, radius, edgeWidth > 0f ? edge : fill);
        if (edgeWidth > 0f)
            canvas.RoundedRect(edgeWidth, edgeWidth, size - 2f * edgeWidth, size - 2f * edgeWidth, MathF.Max(0f, radius - edgeWidth), fill);
        var b = radius + 1f;
        return canvas.ToSprite(name, new Vector4(b, b, b, b));
    }

    /// <summary>A rounded panel drawn with a soft neon halo of <paramref name="glow"/> pixels, sliced so the halo keeps its size.</summary>
    public static Sprite GlowPanel(string name, float radius, float glow, Vector4 fill, Vector4 halo)
    {
        var size = (int)MathF.Ceiling((radius + glow) * 2f + 8f);
        var canvas = new PixelCanvas(size, size);
        canvas.RoundedRect(glow, glow, size - 2f * glow, size - 2f * glow, radius, halo, glow);
        canvas.RoundedRect(glow + 2f, glow + 2f, size - 2f * glow - 4f, size - 2f * glow - 4f, MathF.Max(0f, radius - 2f), fill);
        var b = radius + glow + 1f;
        return canvas.ToSprite(name, new Vector4(b, b, b, b));
    }

    /// <summary>A filled disc.</summary>
    public static Sprite Disc(string name, int diameter, Vector4 color)
    {
        var canvas = new PixelCanvas(diameter, diameter);
        canvas.Circle(new Vector2(diameter * 0.5f), diameter * 0.5f - 1f, color);
        return canvas.ToSprite(name);
    }

    /// <summary>A soft round glow: brightest in the middle, fading to nothing at the edge.</summary>
    public static Sprite Glow(string name, int diameter, Vector4 color)
    {
        var canvas = new PixelCanvas(diameter, diameter);
        var centre = new Vector2(diameter * 0.5f);
        var radius = diameter * 0.5f;
        canvas.Paint(p => Vector2.Distance(p, centre) - radius, p =>
        {
            var t = Vector2.Distance(p, centre) / radius;
            return color.WithAlpha(color.W * MathF.Pow(MathF.Max(0f, 1f - t), 2.2f));
        });
        return canvas.ToSprite(name);
    }

    /// <summary>A top-to-bottom gradient, thin enough to build at once and stretched to any panel.</summary>
    public static Sprite VerticalGradient(string name, Vector4 top, Vector4 bottom, int height = 256)
    {
        var canvas = new PixelCanvas(4, height);
        canvas.Paint(_ => -1f, p => Palette.Mix(top, bottom, p.Y / height));
        return canvas.ToSprite(name);
    }

    /// <summary>A left-to-right gradient in a rounded bar: the fill of a progress bar.</summary>
    public static Sprite GradientBar(string name, int width, int height, Vector4 left, Vector4 right)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Paint(p => RoundedRectDistance(p, 0f, 0f, width, height, height * 0.5f), p =>
        {
            var c = Palette.Mix(left, right, p.X / width);
            // A brighter core line makes the bar read as lit from inside.
            var core = 1f - MathF.Abs(p.Y / height - 0.45f) * 2f;
            return Palette.Mix(c, Palette.White, MathF.Max(0f, core) * 0.35f);
        });
        return canvas.ToSprite(name);
    }
}
