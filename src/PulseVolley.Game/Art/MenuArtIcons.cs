/*
 * Draws the menu's icons as 128-pixel sprites from signed-distance shapes. Each public method
 * hands its drawing steps to Paint, which runs them on a new canvas and converts the result, so
 * icons share no state but the constant size and centre. Steps run in order and later ones cover
 * earlier ones, which is how dark details end up on white bodies. Shapes joined with Min merge
 * into one, and Max cuts one shape by another.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;
using static PulseVolley.Game.Art.MenuArtShapes;

namespace PulseVolley.Game.Art;

/// <summary>
/// The menu's icons, painted white on a 128-pixel square (the image tint colours them) unless they
/// carry their own colours (coin, hearts, stars).
/// </summary>
public static class MenuArtIcons
{
    /// <summary>
    /// Most coordinates below are written as plain pixels for a 128 square, so changing this value
    /// alone would not rescale the icons.
    /// </summary>
    private const int Size = 128;
    private static readonly Vector2 C = new(Size * 0.5f);

    /// <summary>
    /// With filled false, only a 7-pixel line just inside the star's edge is painted.
    /// </summary>
    public static Sprite Star(string name, Vector4 color, bool filled = true)
    {
        // The corners are worked out once here, outside the lambda that runs for each pixel.
        var v = StarPoints(C, 58f, 25f);
        return Paint(name, canvas => canvas.Paint(p => filled ? Polygon(p, v) : Outline(Polygon(p, v), 7f), _ => color));
    }

    public static Sprite Heart(string name, Vector4 color, bool filled)
    {
        // Moved down 4 pixels, the heart of size 50 spans roughly y 28 to 114.
        var c = C + new Vector2(0f, 4f);
        return Paint(name, canvas =>
        {
            // The class name is needed because this class's own Heart method hides the statically
            // imported one. The white share falls from about 0.26 at the top of the heart to zero
            // from y = 112 down, where Mix clamps the negative value.
            if (filled)
                canvas.Paint(p => MenuArtShapes.Heart(p, c, 50f), p => Palette.Mix(color, Palette.White, 0.35f - p.Y / Size * 0.4f), 6f);
            else
                canvas.Paint(p => Outline(MenuArtShapes.Heart(p, c, 50f), 8f), _ => color);
        });
    }

    /// <summary>A gold coin: rim, face, an inner ring and a small star, lit from the top left.</summary>
    public static Sprite Coin(string name) => Paint(name, canvas =>
    {
        // The full disc goes down first; the face of radius 52 then covers all but an 8-pixel rim.
        canvas.Circle(C, 60f, Palette.Hex(0xB8741A));
        // The sum of x and y divided by 256 runs from 0 in the top left corner to 1 in the bottom
        // right, which gives the diagonal light.
        canvas.Paint(p => Vector2.Distance(p, C) - 52f, p => Palette.Mix(Palette.Hex(0xFFE27A), Palette.Gold, (p.X + p.Y) / (2f * Size)));
        canvas.Paint(p => Ring(p, C, 40f, 5f), _ => Palette.Hex(0xE09A25));
        var star = StarPoints(C, 24f, 11f);
        canvas.Paint(p => Polygon(p, star), _ => Palette.Hex(0xFFF4C2));
    });

    public static Sprite Lock(string name) => Paint(name, canvas =>
    {
        // The radius of 30 is half the 60-pixel width, so the shackle's top is a half circle. Its
        // lower part disappears under the body, painted next from y = 54.
        canvas.Paint(p => Outline(Shapes.RoundedRectDistance(p, 34f, 14f, 60f, 80f, 30f), 12f), _ => Palette.White);
        canvas.RoundedRect(22f, 54f, 84f, 64f, 12f, Palette.White);
        // The keyhole is a disc joined to a short stroke, painted in opaque Night, so it is a dark
        // mark and not a transparent hole.
        canvas.Paint(p => MathF.Min(Vector2.Distance(p, new Vector2(64f, 80f)) - 9f, Capsule(p, new Vector2(64f, 82f), new Vector2(64f, 100f), 8f)), _ => Palette.Night);
    });

    public static Sprite Play(string name) => Paint(name, canvas =>
        canvas.Paint(p => Polygon(p, [new Vector2(40f, 24f), new Vector2(40f, 104f), new Vector2(106f, 64f)]) - 2f, _ => Palette.White));

    public static Sprite Close(string name) => Paint(name, canvas =>
        canvas.Paint(p => Strokes(p, [(new Vector2(34f, 34f), new Vector2(94f, 94f)), (new Vector2(94f, 34f), new Vector2(34f, 94f))], 16f), _ => Palette.White));

    public static Sprite Plus(string name) => Paint(name, canvas =>
        canvas.Paint(p => Strokes(p, [(new Vector2(64f, 26f), new Vector2(64f, 102f)), (new Vector2(26f, 64f), new Vector2(102f, 64f))], 20f), _ => Palette.White));

    public static Sprite Home(string name) => Paint(name, canvas =>
    {
        // The roof ends at y = 62 while the walls start at 56; the overlap hides the joint.
        canvas.Paint(p => Polygon(p, [new Vector2(64f, 14f), new Vector2(118f, 62f), new Vector2(10f, 62f)]), _ => Palette.White);
        canvas.RoundedRect(26f, 56f, 76f, 58f, 6f, Palette.White);
        canvas.Paint(p => Shapes.RoundedRectDistance(p, 52f, 78f, 24f, 36f, 5f), _ => Palette.Night);
    });

    public static Sprite Bag(string name) => Paint(name, canvas =>
    {
        // Only the top of this loop stays visible as the handle, because the body covers it from y
        // = 40 down.
        canvas.Paint(p => Outline(Shapes.RoundedRectDistance(p, 40f, 12f, 48f, 60f, 24f), 11f), _ => Palette.White);
        canvas.RoundedRect(16f, 40f, 96f, 78f, 16f, Palette.White);
        canvas.Paint(p => Vector2.Distance(p, new Vector2(64f, 76f)) - 10f, _ => Palette.Night);
    });

    public static Sprite Gear(string name) => Paint(name, canvas =>
    {
        canvas.Paint(p =>
        {
            // Starts from a disc of radius 40 and merges in eight teeth, 45 degrees apart. Each
            // tooth starts inside the disc, at 36, so it joins without a gap, and its round tip
            // ends at 54 + 10 = 64, the edge of the canvas.
            var d = Vector2.Distance(p, C) - 40f;
            for (var i = 0; i < 8; i++)
            {
                var a = MathF.Tau * i / 8f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                d = MathF.Min(d, Capsule(p, C + dir * 36f, C + dir * 54f, 20f));
            }
            // The maximum with the negated disc cuts a real transparent hole of radius 17. It has
            // to happen in the distance, since painting can only add over what is there.
            return MathF.Max(d, -(Vector2.Distance(p, C) - 17f));
        }, _ => Palette.White);
    });

    public static Sprite Note(string name) => Paint(name, canvas =>
    {
        // Both heads, both stems and the slanted beam are merged into one distance and painted in
        // a single pass.
        canvas.Paint(p => MathF.Min(MathF.Min(
            Vector2.Distance(p, new Vector2(40f, 96f)) - 18f,
            Vector2.Distance(p, new Vector2(92f, 84f)) - 18f),
            MathF.Min(Strokes(p, [(new Vector2(56f, 96f), new Vector2(56f, 24f)), (new Vector2(108f, 84f), new Vector2(108f, 14f))], 9f),
                Polygon(p, [new Vector2(52f, 20f), new Vector2(112f, 8f), new Vector2(112f, 30f), new Vector2(52f, 42f)]))), _ => Palette.White);
    });

    public static Sprite Speaker(string name) => Paint(name, canvas =>
    {
        canvas.Paint(p => Polygon(p, [new Vector2(14f, 48f), new Vector2(38f, 48f), new Vector2(70f, 20f), new Vector2(70f, 108f), new Vector2(38f, 80f), new Vector2(14f, 80f)]) - 3f, _ => Palette.White);
        // The maximum with 82 - p.X keeps only the part of the ring right of x = 82, turning it
        // into a sound wave clear of the cone. The next line does the same at 90 for the wider
        // wave.
        canvas.Paint(p => MathF.Max(Ring(p, new Vector2(64f, 64f), 28f, 8f), 82f - p.X), _ => Palette.White);
        canvas.Paint(p => MathF.Max(Ring(p, new Vector2(64f, 64f), 48f, 8f), 90f - p.X), _ => Palette.White);
    });

    public static Sprite Vibrate(string name) => Paint(name, canvas =>
    {
        canvas.Paint(p => Outline(Shapes.RoundedRectDistance(p, 40f, 14f, 48f, 100f, 12f), 10f), _ => Palette.White);
        // The strokes mirror each other around x = 64, the outer pair being shorter than the inner
        // one.
        canvas.Paint(p => Strokes(p, [(new Vector2(20f, 40f), new Vector2(20f, 88f)), (new Vector2(108f, 40f), new Vector2(108f, 88f)),
            (new Vector2(6f, 52f), new Vector2(6f, 76f)), (new Vector2(122f, 52f), new Vector2(122f, 76f))], 8f), _ => Palette.White);
    });

    public static Sprite Shield(string name) => Paint(name, canvas =>
    {
        // As in Play, the subtraction of 2 swells the outline slightly and softens its corners.
        canvas.Paint(p => Polygon(p, [new Vector2(64f, 10f), new Vector2(112f, 28f), new Vector2(106f, 76f), new Vector2(64f, 118f), new Vector2(22f, 76f), new Vector2(16f, 28f)]) - 2f, _ => Palette.White);
        canvas.Paint(p => Strokes(p, [(new Vector2(44f, 64f), new Vector2(60f, 80f)), (new Vector2(60f, 80f), new Vector2(88f, 48f))], 11f), _ => Palette.Night);
    });

    /// <summary>A small screen with a play mark: "watch a video".</summary>
    public static Sprite Video(string name) => Paint(name, canvas =>
    {
        canvas.RoundedRect(8f, 22f, 112f, 84f, 18f, Palette.White);
        canvas.Paint(p => Polygon(p, [new Vector2(52f, 44f), new Vector2(52f, 84f), new Vector2(86f, 64f)]) - 2f, _ => Palette.Night);
    });

    /// <summary>
    /// Runs the drawing steps at once on a blank, transparent canvas, then turns it into the
    /// sprite. The canvas is not kept, so no icon can affect another.
    /// </summary>
    private static Sprite Paint(string name, Action<PixelCanvas> paint)
    {
        var canvas = new PixelCanvas(Size, Size);
        paint(canvas);
        return canvas.ToSprite(name);
    }
}
