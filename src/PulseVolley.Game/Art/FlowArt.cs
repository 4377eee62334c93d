/*
 * Paints its sprites in the constructor and keeps them in get-only properties, so reading one
 * later draws nothing. Simple panels, glows and gradients come from the Shapes helpers. The emblem
 * and the picture frame are composed on a PixelCanvas by two static methods, with sizes in canvas
 * pixels.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>The art of the opening panel, the curtains and the play-load panel, drawn once per launch.</summary>
public sealed class FlowArt
{
    public FlowArt()
    {
        Backdrop = Shapes.VerticalGradient("flow_backdrop", Palette.IndigoLight, Palette.NightDeep, 512);
        Halo = Shapes.Glow("flow_halo", 512, Palette.Violet.WithAlpha(0.55f));
        TitleGlow = Shapes.Glow("flow_title_glow", 256, Palette.Magenta.WithAlpha(0.5f));
        Emblem = DrawEmblem();
        BarFrame = Shapes.GlowPanel("flow_bar_frame", 22f, 18f, Palette.NightDeep, Palette.Cyan.WithAlpha(0.9f));
        BarFill = Shapes.GradientBar("flow_bar_fill", 512, 32, Palette.Cyan, Palette.Magenta);
        Card = Shapes.GlowPanel("flow_card", 56f, 36f, Palette.Panel, Palette.Violet.WithAlpha(0.7f));
        PictureFrame = DrawPictureFrame();
        BackButton = Shapes.GlowPanel("flow_back", 40f, 20f, Palette.Indigo, Palette.Magenta.WithAlpha(0.9f));
    }

    public Sprite Backdrop { get; }
    public Sprite Halo { get; }
    public Sprite TitleGlow { get; }
    public Sprite Emblem { get; }
    public Sprite BarFrame { get; }
    public Sprite BarFill { get; }
    public Sprite Card { get; }
    public Sprite PictureFrame { get; }
    public Sprite BackButton { get; }

    // The game's mark: a glowing ball ringed by the pulse it sends out.
    private static Sprite DrawEmblem()
    {
        const int size = 512;
        var c = new Vector2(size * 0.5f);
        var canvas = new PixelCanvas(size, size);
        // Painted from the outside in, so the ball ends up on top; the outer radius of 222 leaves
        // 34 pixels to the canvas edge for its glow.
        canvas.Ring(c, 222f, 6f, Palette.Violet.WithAlpha(0.45f), 16f);
        canvas.Ring(c, 176f, 10f, Palette.Magenta.WithAlpha(0.8f), 22f);
        canvas.Ring(c, 128f, 14f, Palette.Cyan, 28f);
        canvas.Circle(c, 70f, Palette.Cyan.WithAlpha(0.35f), 60f);
        canvas.Paint(p => Vector2.Distance(p, c) - 58f, p =>
        {
            // Lit from the upper left, like the balls on the track.
            var t = Vector2.Distance(p, c - new Vector2(18f, 18f)) / 80f;
            // The mix is 0 (white) at the highlight, about 0.32 at the ball's centre and about 1
            // at its lower-right rim.
            return Palette.Mix(Palette.White, Palette.Cyan, t);
        });
        return canvas.ToSprite("flow_emblem");
    }

    private static Sprite DrawPictureFrame()
    {
        const int size = 256;
        var canvas = new PixelCanvas(size, size);
        // The absolute distance turns the filled shape into an outline, 3 pixels to either side of
        // the edge.
        canvas.Paint(p => MathF.Abs(Shapes.RoundedRectDistance(p, 24f, 24f, size - 48f, size - 48f, 40f)) - 3f,
            p => Palette.Mix(Palette.Cyan, Palette.Magenta, p.X / size), 18f);
        // Must exceed the 24-pixel margin plus the 40-pixel corner radius, 64 together, so the
        // border holds the whole curve.
        const float b = 70f;
        return canvas.ToSprite("flow_picture_frame", new Vector4(b, b, b, b));
    }
}
