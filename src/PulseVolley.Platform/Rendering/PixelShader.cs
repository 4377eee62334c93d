using System.Numerics;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Rasterises art drawn as a function: the shade is asked for each pixel centre, in fractions of
/// the size from the top-left, and returns its colour (rgba 0..1).
/// </summary>
public static class PixelShader
{
    /// <summary>RGBA8 pixels, rows from the top, of a <paramref name="width"/> × <paramref name="height"/> image.</summary>
    public static byte[] Pixels(int width, int height, Func<float, float, Vector4> shade)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = Vector4.Clamp(shade((x + 0.5f) / width, (y + 0.5f) / height), Vector4.Zero, Vector4.One);
                var i = (y * width + x) * 4;
                pixels[i] = (byte)(c.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(c.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(c.Z * 255f + 0.5f);
                pixels[i + 3] = (byte)(c.W * 255f + 0.5f);
            }
        }
        return pixels;
    }

    /// <summary>A sprite of the shaded pixels.</summary>
    public static Sprite Sprite(string name, int width, int height, Func<float, float, Vector4> shade) =>
        new(name, width, height, Pixels(width, height, shade));
}
