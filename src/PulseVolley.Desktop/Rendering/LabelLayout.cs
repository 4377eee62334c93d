using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// A label's text broken into lines, kept until the text, its size or its rectangle's width
/// changes: the draw path only walks the lines. Widths are in units of the layout font's atlas.
/// </summary>
internal sealed class LabelLayout
{
    private readonly List<TextLine> _lines = new();
    private int _version = -1;
    private string _text = "";
    private float _maxWidth = float.NaN;
    private bool _wrap;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Lays out again only if something it depends on changed.</summary>
    /// <param name="maxWidth">The width to wrap at, in font units; ignored without <paramref name="wrap"/>.</param>
    public void Update(Font font, string text, int version, float maxWidth, bool wrap)
    {
        if (version == _version && ReferenceEquals(text, _text) && wrap == _wrap && (!wrap || maxWidth == _maxWidth))
            return;
        _version = version;
        _text = text;
        _maxWidth = maxWidth;
        _wrap = wrap;
        _lines.Clear();
        var lineStart = 0;
        while (lineStart <= text.Length)
        {
            var newline = text.IndexOf('\n', lineStart);
            var end = newline < 0 ? text.Length : newline;
            BreakParagraph(font, text, lineStart, end);
            if (newline < 0)
                break;
            lineStart = newline + 1;
        }
    }

    /// <summary>How wide one character is in font units.</summary>
    public static float Advance(Font font, char c)
    {
        var index = Raylib.GetGlyphIndex(font, c);
        unsafe
        {
            var glyph = font.Glyphs[index];
            return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        }
    }

    // Greedy word wrap of text[start..end): a word wider than the line keeps a line of its own.
    private void BreakParagraph(Font font, string text, int start, int end)
    {
        var lineStart = start;
        var lineWidth = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            var w = Advance(font, c);
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = lineWidth;
            }
            else if (_wrap && lineWidth + w > _maxWidth && lastBreak > lineStart)
            {
                _lines.Add(new TextLine(lineStart, lastBreak - lineStart, widthAtBreak));
                lineStart = lastBreak + 1;
                lineWidth = Measure(font, text, lineStart, i);
                lastBreak = -1;
            }
            lineWidth += w;
        }
        _lines.Add(new TextLine(lineStart, end - lineStart, lineWidth));
    }

    private static float Measure(Font font, string text, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++)
            w += Advance(font, text[i]);
        return w;
    }
}
