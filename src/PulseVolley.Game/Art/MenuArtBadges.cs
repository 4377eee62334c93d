using System.Numerics;
using PulseVolley.Platform.Rendering;
using static PulseVolley.Game.Art.MenuArtShapes;

namespace PulseVolley.Game.Art;

/// <summary>
/// The menu's marks and badges: a rank badge per mode, the light rays behind it, the best-star rows,
/// the toggle switch, the NEW/HOT markers in block letters and the glass shine.
/// </summary>
public static class MenuArtBadges
{
    /// <summary>Colour of each mode, 1 to 4, as the picker and the badges show it.</summary>
    public static readonly Vector4[] ModeColors =
    [
        Palette.Cyan,
        Palette.Violet,
        Palette.HotOrange,
        Palette.Gold,
    ];

    /// <summary>A medal for mode <paramref name="mode"/> (1 to 4): a glowing disc with a star and one pip per mode.</summary>
    public static Sprite RankBadge(int mode)
    {
        const int size = 256;
        var c = new Vector2(size * 0.5f, size * 0.46f);
        var color = ModeColors[mode - 1];
        var canvas = new PixelCanvas(size, size);
        canvas.Paint(p => Vector2.Distance(p, c) - 92f, p => Palette.Mix(Palette.Mix(color, Palette.White, 0.35f), Palette.Mix(color, Palette.NightDeep, 0.45f), (p.Y - 36f) / 184f), 22f);
        canvas.Paint(p => Ring(p, c, 80f, 6f), _ => Palette.White.WithAlpha(0.85f));
        canvas.Paint(p => Polygon(p, StarPoints(c, 52f, 23f)), _ => Palette.White, 6f);
        for (var i = 0; i < mode; i++)
        {
            var x = size * 0.5f + (i - (mode - 1) * 0.5f) * 26f;
            canvas.Circle(new Vector2(x, 236f), 8f, Palette.White, 5f);
        }
        return canvas.ToSprite("RankBadge" + mode);
    }

    /// <summary>Twelve soft rays fanning out from the centre, white (the image tint colours them).</summary>
    public static Sprite LightRays()
    {
        const int size = 512;
        var c = new Vector2(size * 0.5f);
        var canvas = new PixelCanvas(size, size);
        canvas.Paint(p => Vector2.Distance(p, c) - size * 0.5f, p =>
        {
            var d = p - c;
            var r = d.Length() / (size * 0.5f);
            var a = MathF.Atan2(d.Y, d.X);
            var ray = MathF.Pow(MathF.Max(0f, MathF.Cos(a * 6f)), 6f);
            var glow = MathF.Max(0f, 1f - r);
            return Palette.White.WithAlpha(MathF.Min(1f, ray * glow * 1.2f + glow * glow * 0.35f));
        });
        return canvas.ToSprite("LightRays");
    }

    /// <summary>A row of three stars, the first <paramref name="lit"/> of them gold.</summary>
    public static Sprite StarRow(int lit)
    {
        var canvas = new PixelCanvas(300, 100);
        for (var i = 0; i < 3; i++)
        {
            var v = StarPoints(new Vector2(50f + i * 100f, 52f), 44f, 19f);
            if (i < lit)
                canvas.Paint(p => Polygon(p, v), p => Palette.Mix(Palette.Hex(0xFFF0A0), Palette.Gold, p.Y / 100f), 5f);
            else
                canvas.Paint(p => Polygon(p, v), _ => Palette.White.WithAlpha(0.16f));
        }
        return canvas.ToSprite("Stars" + lit);
    }

    /// <summary>A pill switch: lit cyan with the knob right, or dim with the knob left.</summary>
    public static Sprite Toggle(bool on)
    {
        var canvas = new PixelCanvas(176, 96);
        var track = on ? Palette.Cyan : Palette.IndigoLight;
        canvas.RoundedRect(8f, 12f, 160f, 72f, 36f, on ? Palette.Mix(track, Palette.Night, 0.25f) : track, on ? 8f : 0f);
        canvas.Circle(new Vector2(on ? 132f : 44f, 48f), 28f, on ? Palette.White : Palette.TextSoft);
        return canvas.ToSprite(on ? "ToggleOn" : "ToggleOff");
    }

    /// <summary>A small pill with a three-letter word in block letters ("NEW", "HOT").</summary>
    public static Sprite Marker(string word, Vector4 left, Vector4 right)
    {
        var canvas = new PixelCanvas(132, 56);
        canvas.Paint(p => Shapes.RoundedRectDistance(p, 2f, 2f, 128f, 52f, 26f), p => Palette.Mix(left, right, p.X / 132f));
        var strokes = new List<(Vector2, Vector2)>();
        for (var i = 0; i < word.Length; i++)
            strokes.AddRange(Letter(word[i], new Vector2(26f + i * 32f, 16f)));
        var all = strokes.ToArray();
        canvas.Paint(p => Strokes(p, all, 6f), _ => Palette.White);
        return canvas.ToSprite("Marker" + word);
    }

    /// <summary>The glass shine: a slanted soft white band.</summary>
    public static Sprite Shine()
    {
        var canvas = new PixelCanvas(96, 192);
        canvas.Paint(p => MathF.Abs(p.X - 48f + (p.Y - 96f) * 0.35f) - 16f, p =>
        {
            var across = MathF.Abs(p.X - 48f + (p.Y - 96f) * 0.35f) / 22f;
            return Palette.White.WithAlpha(0.55f * MathF.Max(0f, 1f - across * across));
        }, 10f);
        return canvas.ToSprite("Shine");
    }

    // Letters 20 wide and 24 high from the top-left corner, as strokes.
    private static IEnumerable<(Vector2, Vector2)> Letter(char ch, Vector2 o)
    {
        Vector2 P(float x, float y) => o + new Vector2(x, y);
        return ch switch
        {
            'N' => [(P(0, 24), P(0, 0)), (P(0, 0), P(20, 24)), (P(20, 24), P(20, 0))],
            'E' => [(P(0, 0), P(0, 24)), (P(0, 0), P(18, 0)), (P(0, 12), P(14, 12)), (P(0, 24), P(18, 24))],
            'W' => [(P(0, 0), P(4, 24)), (P(4, 24), P(10, 10)), (P(10, 10), P(16, 24)), (P(16, 24), P(20, 0))],
            'H' => [(P(0, 0), P(0, 24)), (P(20, 0), P(20, 24)), (P(0, 12), P(20, 12))],
            'O' => [(P(0, 0), P(20, 0)), (P(20, 0), P(20, 24)), (P(20, 24), P(0, 24)), (P(0, 24), P(0, 0))],
            'T' => [(P(0, 0), P(20, 0)), (P(10, 0), P(10, 24))],
            _ => [],
        };
    }
}
