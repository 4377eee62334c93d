using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>A flat picture of the gun, seen from above, painted in a skin: for shop tiles and previews.</summary>
public static class GunPicture
{
    private const int Size = 256;

    /// <summary>Paints the gun's outline with <paramref name="paint"/> (given texture places 0..1) under a neon rim.</summary>
    public static Sprite Draw(string name, Func<Vector2, Vector4> paint)
    {
        var canvas = new PixelCanvas(Size, Size);
        // The outline spans about 200 scene units; centre it on the picture with a little room for the glow.
        const float scale = Size / 300f;
        var centre = new Vector2(Size * 0.5f, Size * 0.58f);
        foreach (var box in GunMesh.Outline)
        {
            var x = centre.X + (box.X - box.Z * 0.5f) * scale;
            var y = centre.Y - (box.Y + box.W * 0.5f) * scale;
            var w = box.Z * scale;
            var h = box.W * scale;
            canvas.Paint(p => Shapes.RoundedRectDistance(p, x, y, w, h, 8f), p =>
            {
                var uv = new Vector2((p.X - x) / w, (p.Y - y) / h);
                var light = 1.1f - 0.45f * uv.Y;
                var c = paint(uv);
                return new Vector4(c.X * light, c.Y * light, c.Z * light, 1f);
            }, 10f);
        }
        return canvas.ToSprite(name);
    }
}
