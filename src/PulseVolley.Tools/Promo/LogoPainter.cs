/*
 * Builds the logo by painting from back to front on one canvas: sky, stars, hills, buds, comet,
 * title. Shapes supplies distance functions, and Canvas evaluates them at every pixel centre to
 * fill or glow. Later calls cover earlier ones, so the order of the calls is part of the picture.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Promo;

/// <summary>Paints the promoted game's logo: a comet streaking over a night garden, with the title in glowing tiles.</summary>
public static class LogoPainter
{
    /// <summary>
    /// The coordinates in Paint are written for 512 pixels, so changing this alone would not scale
    /// the picture.
    /// </summary>
    public const int Size = 512;

    public static Canvas Paint()
    {
        var canvas = new Canvas(Size, Size);
        var top = new Rgba(0.10, 0.05, 0.30);
        var bottom = new Rgba(0.02, 0.28, 0.38);
        // Reaches from 8 to 504 on both axes, leaving an 8-pixel margin, and also serves as the
        // clip for the hills.
        var frame = Shapes.RoundedRect(256, 256, 248, 248, 72);
        canvas.Fill(frame, (_, y) => Rgba.Lerp(top, bottom, y / Size));
        // The fixed seed repeats the same stars on every run. Each star takes its x, y, radius and
        // alpha from the sequence in turn, so an extra draw would change all the stars after it.
        var rng = new Rng(2024);
        for (int i = 0; i < 40; i++)
        {
            double x = rng.Range(40, 472);
            double y = rng.Range(40, 300);
            double r = rng.Range(0.8, 2.2);
            canvas.Fill(Shapes.Circle(x, y, r), new Rgba(1, 1, 1, rng.Range(0.5, 0.95)));
        }
        canvas.Fill(Shapes.Sparkle(120, 110, 14), new Rgba(1, 0.95, 0.8));
        canvas.Fill(Shapes.Sparkle(410, 230, 10), new Rgba(0.8, 0.95, 1));
        // The garden: rounded hills with glowing buds.
        canvas.Fill(Inside(Shapes.Circle(140, 560, 210), frame), new Rgba(0.05, 0.45, 0.35));
        // The circle's top is at y = 360 (590 - 230) and its bottom lies below the canvas; Inside
        // keeps it within the frame's rounded corners.
        canvas.Fill(Inside(Shapes.Circle(400, 590, 230), frame), new Rgba(0.04, 0.36, 0.32));
        foreach (var (x, y, hue) in new[] { (90.0, 372.0, 0), (190.0, 360.0, 1), (330.0, 378.0, 0), (430.0, 384.0, 1) })
        {
            var bud = hue == 0 ? new Rgba(1, 0.45, 0.75) : new Rgba(1, 0.8, 0.3);
            // Glow comes before fill so that the opaque bud covers the light added in its middle.
            canvas.Glow(Shapes.Circle(x, y, 7), bud, 10, 0.6);
            canvas.Fill(Shapes.Circle(x, y, 7), bud);
        }
        // The comet: a tapering tail with a warm glow, then the bright head.
        var tail = Shapes.Taper(345, 165, 34, 95, 300, 2);
        canvas.Glow(tail, new Rgba(1.0, 0.45, 0.7), 26, 0.55);
        // Opacity grows from the tip at x = 95 to the head at x = 345: at x = 220 the blend is
        // 0.5, giving an alpha of 0.475.
        canvas.Fill(tail, (x, _) => Rgba.Lerp(new Rgba(1, 0.35, 0.65, 0.0), new Rgba(1, 0.75, 0.45, 0.95), Math.Clamp((x - 95) / 250, 0, 1)));
        canvas.Glow(Shapes.Circle(350, 160, 36), new Rgba(1, 0.9, 0.6), 30, 0.9);
        canvas.Fill(Shapes.Circle(350, 160, 36), new Rgba(1, 0.97, 0.85));
        DrawTitle(canvas, "COMET", 256, 420, 7.5);
        DrawTitle(canvas, "GARDEN", 256, 472, 6);
        return canvas;
    }

    /// <summary>The part of a shape that lies within another (the logo's rounded frame).</summary>
    private static Func<double, double, double> Inside(Func<double, double, double> shape, Func<double, double, double> clip) =>
        (x, y) => Math.Max(shape(x, y), clip(x, y));

    /// <summary>
    /// Draws all shadows before any tile. Tiles are 1.12 cells wide and shadows are offset, so in a
    /// single pass a shadow would darken the neighbouring tile already drawn.
    /// </summary>
    private static void DrawTitle(Canvas canvas, string word, double cx, double cy, double cell)
    {
        foreach (var (x, y) in BlockFont.Cells(word, cx, cy, cell))
        {
            canvas.Fill(Shapes.RoundedRect(x + 2, y + 3, cell * 0.56, cell * 0.56, cell * 0.15), new Rgba(0, 0, 0.1, 0.45));
        }
        foreach (var (x, y) in BlockFont.Cells(word, cx, cy, cell))
        {
            // The gradient spans seven cells from the top row's centre: for cy = 420 and cell =
            // 7.5 it runs from y = 397.5 to 450.
            canvas.Fill(Shapes.RoundedRect(x, y, cell * 0.56, cell * 0.56, cell * 0.15),
                (_, py) => Rgba.Lerp(new Rgba(1, 0.98, 0.85), new Rgba(1, 0.7, 0.35), Math.Clamp((py - (cy - 3 * cell)) / (7 * cell), 0, 1)));
        }
    }
}
