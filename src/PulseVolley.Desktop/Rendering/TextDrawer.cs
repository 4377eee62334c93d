/*
 * Draw refreshes the label's cached layout, picks an atlas for the on-screen size, then places
 * each line by the label's alignment and hands it to DrawLine, which emits one quad per visible
 * glyph. Two fonts are in play throughout: the layout font supplies widths and advances, while the
 * chosen atlas supplies glyph shapes and texture coordinates. Line breaks therefore stay put when
 * the window is resized and another atlas takes over.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using PulseVolley.Platform.Interface;
using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// Draws labels glyph by glyph from the font atlas nearest their size on screen, placed by a
/// layout kept per label, so nothing is formatted or measured again while the text stays the same.
/// </summary>
internal sealed class TextDrawer
{
    // Faux bold: the glyphs drawn twice, this fraction of a line apart.
    private const float BoldOffset = 0.035f;

    private readonly FontSet _fonts;
    /// <summary>
    /// Keyed weakly by label, so a cached layout doesn't keep its label alive and goes when the
    /// label is collected.
    /// </summary>
    private readonly ConditionalWeakTable<Label, LabelLayout> _layouts = new();

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    public void Draw(Label label, Matrix3x2 toWindow, Color color)
    {
        var text = label.Text;
        var size = label.FontSize;
        // A zero size must stop here, since the wrap width below is divided by a scale made from
        // it.
        if (text.Length == 0 || size <= 0f || color.A == 0)
            return;
        var layoutFont = _fonts.Layout;
        // Label units per font unit: size 48 on a 192 atlas gives 0.25, so a rectangle 200 wide
        // wraps at 800 font units.
        var layoutScale = size / layoutFont.BaseSize;
        var rect = label.Rect;
        var layout = _layouts.GetOrCreateValue(label);
        layout.Update(layoutFont, text, label.Version, rect.Width / layoutScale, label.WordWrap);

        // The height of a line on screen picks the atlas.
        var pixelsPerUnit = new Vector2(toWindow.M21, toWindow.M22).Length();
        // The length of the transformed y axis ignores rotation. Size 40 at 1.5 pixels per unit is
        // 60 pixels tall, which takes the 96 atlas.
        var font = _fonts.ForPixelHeight(size * pixelsPerUnit);
        Rlgl.SetTexture(font.Texture.Id);
        var lines = layout.Lines;
        var blockHeight = lines.Count * size;
        var top = VerticalTop(label.Alignment, rect, blockHeight);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = HorizontalStart(label.Alignment, rect, line.Width * layoutScale);
            // Local y points up, so each further line sits one font size lower.
            var lineTop = top - i * size;
            DrawLine(text, line, font, layoutFont, x, lineTop, size, toWindow, color);
            if (label.Bold)
                DrawLine(text, line, font, layoutFont, x + size * BoldOffset, lineTop, size, toWindow, color);
        }
        Rlgl.SetTexture(0);
    }

    private static unsafe void DrawLine(string text, TextLine line, Font font, Font layoutFont, float x, float lineTop,
        float size, Matrix3x2 toWindow, Color color)
    {
        // Scales glyph boxes from the drawn atlas, while layoutScale below scales advances from
        // the layout font; mixing them up would make lines miss their measured width.
        var scale = size / font.BaseSize;
        var layoutScale = size / layoutFont.BaseSize;
        var pad = font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        for (var k = line.Start; k < line.Start + line.Length; k++)
        {
            var c = text[k];
            var advance = LabelLayout.Advance(layoutFont, c) * layoutScale;
            // A space has nothing to draw but still moves the pen.
            if (c != ' ')
            {
                var index = Raylib.GetGlyphIndex(font, c);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // Local space is y up: the glyph hangs down from the line's top by its offset.
                var left = x + (glyph.OffsetX - pad) * scale;
                var top = lineTop - (glyph.OffsetY - pad) * scale;
                var right = left + (rec.Width + 2 * pad) * scale;
                var bottom = top - (rec.Height + 2 * pad) * scale;
                // The texture area grows by the same padding as the quad, so the glyph keeps its
                // size and its soft edges aren't cut off.
                var tex = new Vector4((rec.X - pad) / texW, (rec.Y - pad) / texH,
                    (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                Quads2D.WindowRect(
                    Vector2.Transform(new Vector2(left, top), toWindow),
                    Vector2.Transform(new Vector2(left, bottom), toWindow),
                    Vector2.Transform(new Vector2(right, bottom), toWindow),
                    Vector2.Transform(new Vector2(right, top), toWindow),
                    tex, color);
            }
            x += advance;
        }
    }

    /// <summary>
    /// Gives the y of the first line's top. In the middle case, a 40-high block in a 100-high
    /// rectangle at 0 starts at 70 and ends at 30.
    /// </summary>
    private static float VerticalTop(TextAlignment alignment, Rect rect, float blockHeight) => alignment switch
    {
        TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.Y + rect.Height,
        TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Y + blockHeight,
        _ => rect.Y + (rect.Height + blockHeight) * 0.5f,
    };

    /// <summary>
    /// A centred line wider than the rectangle overhangs both sides equally: 240 in 200 starts at
    /// -20 from the left edge.
    /// </summary>
    private static float HorizontalStart(TextAlignment alignment, Rect rect, float lineWidth) => alignment switch
    {
        TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.X + rect.Width - lineWidth,
        _ => rect.X + (rect.Width - lineWidth) * 0.5f,
    };
}
