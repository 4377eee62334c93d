using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// The four ball pictures of the track: small and big, in the plain cool look and the hot colour
/// look. Each is a lit core inside a neon rim with a soft halo, drawn for additive blending.
/// </summary>
public sealed class BallSprites
{
    /// <summary>World size of an ordinary ball, in scene units across.</summary>
    public const float SmallSize = 96f;

    /// <summary>World size of a quad note's ball.</summary>
    public const float BigSize = 136f;

    private const int Pixels = 128;

    public BallSprites()
    {
        Small = Ball("BallSmall", Palette.Cyan, Palette.Violet, SmallSize, false);
        Big = Ball("BallBig", Palette.Cyan, Palette.Violet, BigSize, true);
        SmallColor = Ball("BallSmallColor", Palette.HotOrange, Palette.HotMagenta, SmallSize, false);
        BigColor = Ball("BallBigColor", Palette.HotOrange, Palette.HotMagenta, BigSize, true);
    }

    public Sprite Small { get; }
    public Sprite Big { get; }
    public Sprite SmallColor { get; }
    public Sprite BigColor { get; }

    // A quad note carries a second, inner ring so it reads as "more" at a glance, not only as bigger.
    private static Sprite Ball(string name, Vector4 core, Vector4 rim, float worldSize, bool quad)
    {
        var canvas = new PixelCanvas(Pixels, Pixels);
        var c = new Vector2(Pixels * 0.5f);
        var r = Pixels * 0.30f;
        canvas.Paint(p => Vector2.Distance(p, c) - Pixels * 0.5f, p =>
        {
            var t = Vector2.Distance(p, c) / (Pixels * 0.5f);
            return rim.WithAlpha(0.55f * MathF.Pow(MathF.Max(0f, 1f - t), 2f));
        });
        canvas.Paint(p => Vector2.Distance(p, c) - r, p =>
        {
            var t = Vector2.Distance(p, c - new Vector2(r * 0.25f, r * 0.3f)) / (r * 1.3f);
            return Palette.Mix(Palette.White, core, MathF.Min(1f, t * 1.2f));
        });
        canvas.Ring(c, r, 5f, Palette.Mix(rim, Palette.White, 0.35f), 6f);
        if (quad)
            canvas.Ring(c, r * 0.55f, 3f, rim.WithAlpha(0.9f));
        return canvas.ToSprite(name, pixelsPerUnit: Pixels / worldSize);
    }
}
