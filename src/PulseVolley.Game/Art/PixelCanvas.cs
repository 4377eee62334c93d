using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// A small RGBA painting surface for building sprites from shapes. Every shape is drawn from a
/// signed distance, so edges are smooth at any size, and composited over what is already there.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Vector4[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Paints a shape. <paramref name="distance"/> gives, for a pixel centre (x right, y down, in
    /// pixels), how far it lies outside the shape (negative inside); <paramref name="color"/> gives
    /// the paint there. <paramref name="glow"/> &gt; 0 adds a soft halo of that many pixels outside.
    /// </summary>
    public void Paint(Func<Vector2, float> distance, Func<Vector2, Vector4> color, float glow = 0f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = distance(p);
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (glow > 0f && d > 0f)
                    cover = MathF.Max(cover, MathF.Exp(-3f * d / glow) * 0.85f * MathF.Max(0f, 1f - d / glow));
                if (cover <= 0f)
                    continue;
                Over(x, y, color(p), cover);
            }
        }
    }

    /// <summary>Paints a rounded rectangle (corner radius <paramref name="radius"/>) filled with one colour.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Vector4 color, float glow = 0f) =>
        Paint(p => Shapes.RoundedRectDistance(p, x, y, w, h, radius), _ => color, glow);

    /// <summary>Paints a filled circle.</summary>
    public void Circle(Vector2 centre, float radius, Vector4 color, float glow = 0f) =>
        Paint(p => Vector2.Distance(p, centre) - radius, _ => color, glow);

    /// <summary>Paints a ring of the given thickness centred on <paramref name="radius"/>.</summary>
    public void Ring(Vector2 centre, float radius, float thickness, Vector4 color, float glow = 0f) =>
        Paint(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f, _ => color, glow);

    private void Over(int x, int y, Vector4 src, float cover)
    {
        ref var dst = ref _pixels[y * Width + x];
        var a = src.W * cover;
        var outA = a + dst.W * (1f - a);
        if (outA <= 0f)
            return;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a)) / outA;
        dst = new Vector4(rgb, outA);
    }

    /// <summary>The painting as a sprite (straight alpha, rows from the top).</summary>
    public Sprite ToSprite(string name, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bytes[i * 4] = (byte)c.X;
            bytes[i * 4 + 1] = (byte)c.Y;
            bytes[i * 4 + 2] = (byte)c.Z;
            bytes[i * 4 + 3] = (byte)c.W;
        }
        return new Sprite(name, Width, Height, bytes, pixelsPerUnit) { Border = border };
    }
}
