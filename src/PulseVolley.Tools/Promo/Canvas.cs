namespace PulseVolley.Tools.Promo;

/// <summary>
/// A small rasteriser: shapes are signed-distance functions, so every edge is anti-aliased by its
/// distance to the pixel centre; glows are added light that falls off with distance.
/// </summary>
public sealed class Canvas(int width, int height)
{
    private readonly Rgba[] pixels = new Rgba[width * height];

    public int Width => width;
    public int Height => height;

    /// <summary>Paints a shape given by its signed distance (negative inside) in a colour or a colour per pixel.</summary>
    public void Fill(Func<double, double, double> distance, Func<double, double, Rgba> colour)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                double px = x + 0.5;
                double py = y + 0.5;
                double coverage = Math.Clamp(0.5 - distance(px, py), 0, 1);
                if (coverage > 0)
                {
                    Blend(x, y, colour(px, py), coverage);
                }
            }
        }
    }

    public void Fill(Func<double, double, double> distance, Rgba colour) => Fill(distance, (_, _) => colour);

    /// <summary>Adds light around a shape, strongest at its edge and fading over <paramref name="radius"/> pixels.</summary>
    public void Glow(Func<double, double, double> distance, Rgba colour, double radius, double strength)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                double d = Math.Max(0, distance(x + 0.5, y + 0.5));
                double light = strength * Math.Exp(-d / radius);
                if (light > 0.002)
                {
                    int i = y * width + x;
                    var p = pixels[i];
                    pixels[i] = new Rgba(
                        Math.Min(1, p.R + colour.R * light),
                        Math.Min(1, p.G + colour.G * light),
                        Math.Min(1, p.B + colour.B * light),
                        Math.Max(p.A, Math.Min(1, light)));
                }
            }
        }
    }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = ToByte(pixels[i].R);
            bytes[4 * i + 1] = ToByte(pixels[i].G);
            bytes[4 * i + 2] = ToByte(pixels[i].B);
            bytes[4 * i + 3] = ToByte(pixels[i].A);
        }
        return bytes;
    }

    private void Blend(int x, int y, Rgba colour, double coverage)
    {
        int i = y * width + x;
        var dst = pixels[i];
        double a = colour.A * coverage;
        double outA = a + dst.A * (1 - a);
        if (outA <= 0)
        {
            return;
        }
        pixels[i] = new Rgba(
            (colour.R * a + dst.R * dst.A * (1 - a)) / outA,
            (colour.G * a + dst.G * dst.A * (1 - a)) / outA,
            (colour.B * a + dst.B * dst.A * (1 - a)) / outA,
            outA);
    }

    private static byte ToByte(double value) => (byte)Math.Clamp(Math.Round(value * 255), 0, 255);
}
