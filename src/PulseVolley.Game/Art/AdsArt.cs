/*
 * Each sprite is painted by a field initializer, so creating an instance does all the drawing and
 * a second instance would repeat it. The shapes come from shared helpers, except the signal icon,
 * which PaintNoSignal layers on its own canvas.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;
using static PulseVolley.Game.Art.MenuArtShapes;

namespace PulseVolley.Game.Art;

/// <summary>The ads layer's sprites: the failure panels' card and signal icon, the promotion strip and its buttons.</summary>
public sealed class AdsArt
{
    public readonly Sprite Panel = Shapes.GlowPanel("AdsPanel", 48f, 18f, Palette.Panel, Palette.HotMagenta.WithAlpha(0.85f));
    public readonly Sprite Strip = Shapes.GlowPanel("PromoStrip", 36f, 10f, Palette.Panel, Palette.Cyan.WithAlpha(0.7f));
    public readonly Sprite Pill = Shapes.RoundedPanel("AdsPill", 40f, Palette.White);
    public readonly Sprite Frame = Shapes.RoundedPanel("PromoLogoFrame", 24f, Palette.Indigo, Palette.PanelEdge, 3f);
    public readonly Sprite Glow = Shapes.Glow("AdsGlow", 128, Palette.White);
    public readonly Sprite Close = MenuArtIcons.Close("AdsClose");
    public readonly Sprite NoSignal = PaintNoSignal();

    // Three rising signal bars, the last two faded, crossed out.
    private static Sprite PaintNoSignal()
    {
        var canvas = new PixelCanvas(128, 128);
        // Top and height add up to 114 for each bar (78 + 36, 52 + 62, 22 + 92), which keeps them
        // on one baseline; change both numbers together.
        canvas.RoundedRect(14f, 78f, 22f, 36f, 6f, Palette.White);
        canvas.RoundedRect(53f, 52f, 22f, 62f, 6f, Palette.White.WithAlpha(0.35f));
        canvas.RoundedRect(92f, 22f, 22f, 92f, 6f, Palette.White.WithAlpha(0.35f));
        // Painted last so the diagonal covers the bars.
        canvas.Paint(p => Strokes(p, [(new Vector2(20f, 20f), new Vector2(108f, 108f))], 12f), _ => Palette.Error);
        return canvas.ToSprite("NoSignal");
    }
}
