/*
 * Paints the pictures and builds the materials that the play screen draws with, all within the
 * constructor, which fills get-only properties. Each private painter creates its own PixelCanvas,
 * composites shapes from back to front and returns a named sprite, so the painters do not depend
 * on each other's order. Some give Paint a real signed distance for crisp edges; the full-screen
 * ones cover each pixel and let the colour's alpha form the picture. CoinSprite is public and
 * static, so a coin of another size can be made without building the whole set.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// Every picture and material of the play screen apart from the balls and the gun skins, drawn once
/// when the play layer is built.
/// </summary>
public sealed class PlayArt
{
    public PlayArt()
    {
        Balls = new BallSprites();
        // One glow texture serves the three burst materials below, which differ only in name and
        // tint. It has to exist before they are created.
        var dot = Shapes.Glow("SparkDot", 32, Palette.White);
        BangPlain = new Material("BangPlain") { Blend = BlendMode.Additive, Texture = dot, Tint = Palette.Mix(Palette.Cyan, Palette.White, 0.2f) };
        BangColor = new Material("BangColor") { Blend = BlendMode.Additive, Texture = dot, Tint = Palette.HotOrange };
        BangGold = new Material("BangGold") { Blend = BlendMode.Additive, Texture = dot, Tint = Palette.Gold };
        Glow = new Material("Glow") { Blend = BlendMode.Additive };
        Crosshair = CrosshairSprite();
        MuzzleFlash = FlashSprite();
        ColorRing = RingSprite("ColorRing", Palette.Mix(Palette.HotMagenta, Palette.White, 0.3f));
        MissFlash = Shapes.Glow("MissFlash", 128, Palette.Error);
        Coin = CoinSprite(96, "Coin");
        Heart = HeartSprite();
        Star = StarSprite("Star", 128, Palette.Gold);
        StarEmpty = StarSprite("StarEmpty", 128, Palette.IndigoLight);
        Frame = FrameSprite();
        Tint = TintSprite();
        // The last argument is the mood, which selects the eyes and the bend of the mouth in
        // FaceSprite.
        Perfect = FaceSprite("FacePerfect", Palette.Gold, 1);
        Cool = FaceSprite("FaceCool", Palette.Cyan, 0);
        Miss = FaceSprite("FaceMiss", Palette.Error, -1);
        Finger = FingerSprite();
        BackFar = BackdropFar();
        BackNear = BackdropNear();
    }

    public BallSprites Balls { get; }
    public Material BangPlain { get; }
    public Material BangColor { get; }
    public Material BangGold { get; }
    /// <summary>Additive blending for glows drawn from their own sprite.</summary>
    public Material Glow { get; }
    public Sprite Crosshair { get; }
    public Sprite MuzzleFlash { get; }
    public Sprite ColorRing { get; }
    public Sprite MissFlash { get; }
    public Sprite Coin { get; }
    public Sprite Heart { get; }
    public Sprite Star { get; }
    public Sprite StarEmpty { get; }
    public Sprite Frame { get; }
    public Sprite Tint { get; }
    public Sprite Perfect { get; }
    public Sprite Cool { get; }
    public Sprite Miss { get; }
    public Sprite Finger { get; }
    public Sprite BackFar { get; }
    public Sprite BackNear { get; }

    private static Sprite CrosshairSprite()
    {
        const int s = 128;
        var canvas = new PixelCanvas(s, s);
        var c = new Vector2(s * 0.5f);
        canvas.Ring(c, 40f, 5f, Palette.Cyan, 8f);
        canvas.Circle(c, 6f, Palette.White, 6f);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns give the directions right, down, left and up. Each tick runs from 48
            // to 62 pixels out, beyond the ring, whose outer edge is at 42.5.
            var d = new Vector2(MathF.Cos(i * MathF.PI / 2f), MathF.Sin(i * MathF.PI / 2f));
            var a = c + d * 48f;
            var b = c + d * 62f;
            // SegmentDistance measures to a bare line, so subtracting 3 makes it a 6-pixel stroke
            // with round ends.
            canvas.Paint(p => SegmentDistance(p, a, b) - 3f, _ => Palette.White, 4f);
        }
        return canvas.ToSprite("Crosshair");
    }

    private static Sprite FlashSprite()
    {
        const int s = 128;
        var canvas = new PixelCanvas(s, s);
        var c = new Vector2(s * 0.5f);
        // The distance only limits painting to the disc that fits the canvas. The spiky shape
        // comes from the alpha computed in the colour function.
        canvas.Paint(p => Vector2.Distance(p, c) - s * 0.5f, p =>
        {
            var d = p - c;
            var angle = MathF.Atan2(d.Y, d.X);
            // Six spikes around a hot core.
            var spikes = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 8f);
            var t = d.Length() / (s * 0.5f);
            // The divisor is the reach of the flash in this direction: 1 along a spike, 0.35
            // between spikes. Halfway out, at t = 0.5, a spike still has alpha 0.5 while the gaps
            // are already at zero. The fixed 0.35 also keeps the divisor above zero.
            var a = MathF.Max(0f, 1f - t / (0.35f + 0.65f * spikes));
            return Palette.Mix(Palette.Gold, Palette.White, 1f - t).WithAlpha(a);
        });
        return canvas.ToSprite("MuzzleFlash");
    }

    private static Sprite RingSprite(string name, Vector4 color)
    {
        const int s = 128;
        var canvas = new PixelCanvas(s, s);
        // The outer edge at 53 plus the 10-pixel halo ends at 63, just within the 64 pixels from
        // centre to edge.
        canvas.Ring(new Vector2(s * 0.5f), 50f, 6f, color, 10f);
        return canvas.ToSprite(name);
    }

    /// <summary>A gold coin: a rimmed disc with a bright face and a notch line, also used by the end-game counter.</summary>
    public static Sprite CoinSprite(int size, string name)
    {
        var canvas = new PixelCanvas(size, size);
        var c = new Vector2(size * 0.5f);
        // All measures scale with size, so the coin keeps its proportions. At 96 the radius is
        // about 40 and the halo about 6, which still fits the half width of 48.
        var r = size * 0.42f;
        canvas.Circle(c, r, Palette.Hex(0xB8731A), size * 0.06f);
        // The gradient is measured from a point shifted up and left by 0.3 of the radius, so the
        // bright spot sits off centre.
        canvas.Paint(p => Vector2.Distance(p, c) - r * 0.82f, p =>
            Palette.Mix(Palette.Hex(0xFFF1A8), Palette.Gold, Vector2.Distance(p, c - new Vector2(r * 0.3f)) / r));
        canvas.Ring(c, r * 0.55f, size * 0.035f, Palette.Hex(0xD08A1E));
        return canvas.ToSprite(name);
    }

    private static Sprite HeartSprite()
    {
        const int s = 96;
        var canvas = new PixelCanvas(s, s);
        canvas.Paint(p => HeartDistance(p, s), p => Palette.Mix(Palette.Hex(0xFF7AB8), Palette.HotMagenta, p.Y / s), 6f);
        return canvas.ToSprite("Heart");
    }

    private static float HeartDistance(Vector2 p, float s)
    {
        // Two circles and a downward wedge, in a unit box.
        var q = p / s;
        var l = Vector2.Distance(q, new Vector2(0.33f, 0.36f)) - 0.2f;
        var r = Vector2.Distance(q, new Vector2(0.67f, 0.36f)) - 0.2f;
        // The first part is a V narrowing to its point at (0.5, 0.86); the maximum with 0.4 - q.Y
        // removes everything above 0.4, where the two circles take over.
        var wedge = MathF.Max(MathF.Abs(q.X - 0.5f) * 1.05f + (q.Y - 0.86f) * 0.95f, 0.4f - q.Y);
        // The shape is worked out in unit coordinates, so the result is scaled back to pixels, the
        // measure Paint uses for its edge and halo.
        return MathF.Min(MathF.Min(l, r), wedge) * s;
    }

    private static Sprite StarSprite(string name, int s, Vector4 color)
    {
        var canvas = new PixelCanvas(s, s);
        // The centre sits below the middle because the star's lower tips reach down only about
        // 0.81 of the outer radius, while the top tip reaches up the full radius.
        var c = new Vector2(s * 0.5f, s * 0.53f);
        // The blend starts at 0.4 at the top and reaches the full colour at the bottom, so the
        // star looks lit from above.
        canvas.Paint(p => StarDistance(p - c, s * 0.44f, s * 0.2f), p => Palette.Mix(Palette.White, color, (p.Y / s) * 0.6f + 0.4f), 6f);
        return canvas.ToSprite(name);
    }

    // Distance to a five-pointed star (outer radius ro, inner ri), pointing up.
    private static float StarDistance(Vector2 p, float ro, float ri)
    {
        var best = float.MaxValue;
        var inside = false;
        // This method runs once for each pixel, so the ten corners live on the stack rather than
        // in a new array.
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? ro : ri;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // Starting j at the last corner includes the edge that closes the outline.
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            best = MathF.Min(best, SegmentDistance(p, pts[j], pts[i]));
            // Even-odd test: each edge crossed by a ray running right from p flips inside. The
            // first condition skips horizontal edges, so the division below it cannot be by zero.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside ? -best : best;
    }

    /// <summary>
    /// Projects p onto the line and clamps to its ends, so points beyond an end measure to that
    /// end. The points a and b must differ, since the squared length is a divisor.
    /// </summary>
    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A white glowing border, nine-sliced over the whole screen; tinted red on a miss.</summary>
    private static Sprite FrameSprite()
    {
        const int s = 128;
        const float edge = 40f;
        var canvas = new PixelCanvas(s, s);
        // A constant distance of -1 gives full cover everywhere, leaving the frame to be shaped by
        // alpha alone.
        canvas.Paint(_ => -1f, p =>
        {
            var d = MathF.Min(MathF.Min(p.X, p.Y), MathF.Min(s - p.X, s - p.Y));
            // The squared falloff hugs the border: alpha is near 0.9 at the edge, 0.225 at 20
            // pixels in and zero from 40 on.
            return Palette.White.WithAlpha(MathF.Pow(MathF.Max(0f, 1f - d / edge), 2f) * 0.9f);
        });
        // The slice border is 2 pixels wider than the fade, so the stretched middle is fully
        // transparent and the glow keeps its width at the corners.
        return canvas.ToSprite("FrameFlash", new Vector4(edge + 2f, edge + 2f, edge + 2f, edge + 2f));
    }

    /// <summary>The colour look's full-screen tint: hot at the edges, a light wash in the middle, so the lane stays readable.</summary>
    private static Sprite TintSprite()
    {
        const int w = 54, h = 96;
        var canvas = new PixelCanvas(w, h);
        canvas.Paint(_ => -1f, p =>
        {
            var u = p.X / w - 0.5f;
            var v = p.Y / h - 0.5f;
            // The larger factor on u makes the sides hotter than the top and bottom: alpha is
            // about 0.42 at the middle of a side and 0.27 at the middle of the top. In the corners
            // the root exceeds 1 and is capped, giving 0.5.
            var edge = MathF.Min(1f, MathF.Sqrt(u * u * 3.2f + v * v * 1.6f));
            var c = Palette.Mix(Palette.HotMagenta, Palette.HotOrange, p.Y / h);
            return c.WithAlpha(0.12f + 0.38f * edge * edge);
        });
        return canvas.ToSprite("ColorTint");
    }

    /// <summary>A round status face: mood 1 grins (perfect), 0 smiles (cool), −1 frowns with crossed eyes (miss).</summary>
    private static Sprite FaceSprite(string name, Vector4 color, int mood)
    {
        const int s = 192;
        var canvas = new PixelCanvas(s, s);
        var c = new Vector2(s * 0.5f);
        canvas.Circle(c, 70f, color.WithAlpha(0.9f), 18f);
        // The darker disc covers all but an 8-pixel rim of the bright one. The rim's halo ends at
        // 70 + 18 = 88, within the half width of 96.
        canvas.Circle(c, 62f, Palette.Mix(color, Palette.NightDeep, 0.55f));
        var ink = Palette.Mix(color, Palette.White, 0.5f);
        if (mood >= 0)
        {
            canvas.Circle(c + new Vector2(-22f, -16f), mood > 0 ? 9f : 8f, ink);
            canvas.Circle(c + new Vector2(22f, -16f), mood > 0 ? 9f : 8f, ink);
        }
        else
        {
            foreach (var side in new[] { -22f, 22f })
            {
                var e = c + new Vector2(side, -16f);
                // Two crossing diagonals, each reaching 8 pixels either way from the eye's centre
                // on both axes, form an X.
                canvas.Paint(p => SegmentDistance(p, e - new Vector2(8f), e + new Vector2(8f)) - 3f, _ => ink);
                canvas.Paint(p => SegmentDistance(p, e + new Vector2(-8f, 8f), e + new Vector2(8f, -8f)) - 3f, _ => ink);
            }
        }
        // The mouth: an arc below the centre, bent up for a smile and down for a frown.
        var bend = mood > 0 ? 26f : mood == 0 ? 16f : -14f;
        var width = mood > 0 ? 32f : 24f;
        // With y running down, a positive bend pushes the middle of the mouth below its ends. The
        // frown starts lower because its middle rises: the ends lie at 130 and the middle at 116.
        var mouthY = c.Y + (mood >= 0 ? 14f : 34f);
        canvas.Paint(p =>
        {
            // Clamping x makes pixels beyond the mouth measure to its end points, which rounds the
            // ends.
            var x = Math.Clamp(p.X - c.X, -width, width);
            var curve = mouthY + bend * (1f - (x / width) * (x / width));
            return Vector2.Distance(p, new Vector2(c.X + x, curve)) - 4.5f;
        }, _ => ink);
        return canvas.ToSprite(name);
    }

    private static Sprite FingerSprite()
    {
        const int s = 160;
        var canvas = new PixelCanvas(s, s);
        var c = new Vector2(s * 0.5f, s * 0.35f);
        canvas.Ring(c, 30f, 4f, Palette.White.WithAlpha(0.8f), 8f);
        // The bar starts at the ring's centre, so the tip lies inside the ring. Its radius is half
        // its width, which makes the ends fully round.
        canvas.RoundedRect(s * 0.5f - 16f, s * 0.35f, 32f, 80f, 16f, Palette.White, 4f);
        return canvas.ToSprite("Finger");
    }

    /// <summary>The far backdrop: deep night fading to indigo at the horizon, with scattered stars.</summary>
    private static Sprite BackdropFar()
    {
        const int w = 180, h = 320;
        var canvas = new PixelCanvas(w, h);
        // The exponent holds the dark longer: halfway down, the blend towards indigo has reached
        // only about a third.
        canvas.Paint(_ => -1f, p => Palette.Mix(Palette.NightDeep, Palette.Indigo, MathF.Pow(p.Y / h, 1.6f)));
        // The fixed seed repeats the sequence, so the star field does not vary between launches.
        // Adding or reordering NextSingle calls in the loop would move the stars.
        var random = new Random(7);
        for (var i = 0; i < 90; i++)
        {
            // The factor 0.8 keeps star centres out of the lowest fifth of the picture.
            var at = new Vector2(random.NextSingle() * w, random.NextSingle() * h * 0.8f);
            canvas.Circle(at, 0.5f + random.NextSingle() * 0.9f, Palette.White.WithAlpha(0.3f + random.NextSingle() * 0.6f), 1.5f);
        }
        // At 0.1 pixels per unit, 180 by 320 pixels span 1800 by 3200 units. BackdropNear reaches
        // the same span with half the pixels and half the ratio, so change canvas size and ratio
        // together.
        return canvas.ToSprite("BackFar", pixelsPerUnit: 0.1f);
    }

    /// <summary>The near backdrop: a violet glow over the lane's vanishing point and two soft neon bands.</summary>
    private static Sprite BackdropNear()
    {
        const int w = 90, h = 160;
        var canvas = new PixelCanvas(w, h);
        canvas.Paint(_ => -1f, p =>
        {
            // Both axes are scaled to 0..1 before measuring, so on this tall canvas the halo
            // becomes an upright ellipse. It fades out at a distance of about 0.56.
            var d = Vector2.Distance(p / new Vector2(w, h), new Vector2(0.5f, 0.18f));
            var halo = MathF.Max(0f, 1f - d * 1.8f);
            // A horizontal band centred at 0.3 of the height, which fades to nothing one
            // fourteenth of the height, about 11 pixels, to either side.
            var band = MathF.Max(0f, 1f - MathF.Abs(p.Y / h - 0.3f) * 14f) * 0.35f;
            return Palette.Mix(Palette.Violet, Palette.Magenta, p.X / w).WithAlpha(MathF.Min(1f, halo * halo * 0.7f + band));
        });
        return canvas.ToSprite("BackNear", pixelsPerUnit: 0.05f);
    }
}
