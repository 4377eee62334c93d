namespace PulseVolley.Tools.Compose;

/// <summary>
/// Places the song's melodies: the hook in every drop (the same hook each time, so it is
/// remembered), a gentler second melody in the breaks, and the hook's opening once more, softly,
/// as the outro begins.
/// </summary>
public static class LeadWriter
{
    public static void Write(SectionContext ctx, List<MelodyNote> hook, List<MelodyNote> gentle, List<ScoreNote> notes)
    {
        switch (ctx.Kind)
        {
            case SectionKind.Drop:
                Place(ctx, hook, ctx.Section.Bars, 1.0, notes);
                break;
            case SectionKind.Break:
                Place(ctx, gentle, ctx.Section.Bars, 0.75, notes);
                break;
            case SectionKind.Outro:
                Place(ctx, hook, Math.Min(4, ctx.Section.Bars / 2), 0.7, notes);
                break;
        }
    }

    private static void Place(SectionContext ctx, List<MelodyNote> melody, int bars, double level, List<ScoreNote> notes)
    {
        int octave = ctx.Style.LeadOctave;
        for (int pass = 0; pass * 8 < bars; pass++)
        {
            foreach (var note in melody)
            {
                int bar = pass * 8 + note.Bar;
                if (bar >= bars)
                {
                    break;
                }
                double start = ctx.At(bar, note.Step);
                double hold = note.Length * ctx.Time.Step * 0.92;
                double midi = ctx.Style.Key.Midi(note.Degree) + 12 * octave;
                bool accent = note.Step == 0 && bar % 4 == 0;
                notes.Add(new ScoreNote(Part.Lead, start, hold, midi, note.Velocity * level, ctx.Index, note.Degree, accent));
            }
        }
    }
}
