namespace PulseVolley.Platform.Tweening;

/// <summary>What a text tween shows part-way: the new text's first characters, then scrambled digits.</summary>
internal static class TextReveal
{
    public static void Write(TweenRow r, float e)
    {
        var target = (ITextTarget)r.Target!;
        var end = r.TextEnd;
        if (e >= 1f)
        {
            target.Text = end;
            return;
        }
        var visible = 0;
        for (var i = 0; i < end.Length; i = Next(r, end, i))
            if (!IsTag(r, end, i))
                visible++;
        var reveal = (int)MathF.Round(visible * Math.Clamp(e, 0f, 1f));
        var need = end.Length + Math.Max(visible, r.TextStart.Length);
        if (r.TextBuffer.Length < need)
            r.TextBuffer = new char[Math.Max(need, r.TextBuffer.Length * 2)];
        var buf = r.TextBuffer;
        var n = 0;
        var shown = 0;
        for (var i = 0; i < end.Length && shown < reveal; )
        {
            var next = Next(r, end, i);
            if (!IsTag(r, end, i))
                shown++;
            end.CopyTo(i, buf, n, next - i);
            n += next - i;
            i = next;
        }
        if (r.Scramble)
        {
            for (var j = shown; j < visible; j++)
                buf[n++] = (char)('0' + r.Random!.Range(0, 10));
        }
        else if (r.TextStart.Length > shown)
        {
            r.TextStart.CopyTo(shown, buf, n, r.TextStart.Length - shown);
            n += r.TextStart.Length - shown;
        }
        target.Text = new string(buf, 0, n);
    }

    /// <summary>A markup tag ("&lt;color=#fff&gt;") starts at <paramref name="i"/> and rich text is on.</summary>
    private static bool IsTag(TweenRow r, string s, int i) => r.RichText && s[i] == '<' && s.IndexOf('>', i + 1) > i;

    /// <summary>Index after the character or tag at <paramref name="i"/>.</summary>
    private static int Next(TweenRow r, string s, int i) => IsTag(r, s, i) ? s.IndexOf('>', i + 1) + 1 : i + 1;
}
