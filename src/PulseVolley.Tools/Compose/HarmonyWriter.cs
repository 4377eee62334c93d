/*
 * Appends one section's chord and arpeggio notes to the caller's list, bar by bar. Write looks up
 * the bar's chord, Voice folds it into a close shape around the tonic, and Rhythm says when that
 * shape sounds. WriteArp then runs over the same voicing higher up. A bar's arpeggio follows its
 * chords in the list, so the result is not in time order.
 */
namespace PulseVolley.Tools.Compose;

/// <summary>Writes the chords and the arpeggio, voiced close around the key's tonic so the harmony moves smoothly.</summary>
public static class HarmonyWriter
{
    public static void Write(SectionContext ctx, List<ScoreNote> notes)
    {
        int bars = ctx.Section.Bars;
        // The pattern groups the three kinds before && applies, so a Broken style stays broken in
        // every section, while Stabs and Comp give way to pads in the intro, break and build.
        var style = ctx.Kind is SectionKind.Intro or SectionKind.Break or SectionKind.Build && ctx.Style.ChordStyle != ChordStyle.Broken
            ? ChordStyle.Pad
            : ctx.Style.ChordStyle;
        double velocity = ctx.Kind switch
        {
            SectionKind.Drop => 0.95,
            SectionKind.Build => 0.7,
            SectionKind.Outro => 0.7,
            _ => 0.6,
        };
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = ctx.ChordAt(bar);
            var voicing = Voice(ctx.Style.Key, chord);
            foreach (var (step, length) in Rhythm(style))
            {
                // Broken plays one tone per onset, cycling upwards; a return to the lowest tone in
                // the second half of the bar is raised an octave (7 degrees). With three tones
                // that happens at step 12 (12 / 2 % 3 = 0), with four at step 8.
                int[] tones = style == ChordStyle.Broken ? [voicing[(step / 2) % voicing.Length] + (step >= 8 && step / 2 % voicing.Length == 0 ? 7 : 0)] : voicing;
                foreach (int degree in tones)
                {
                    // A pad fills its whole bar and meets the next one; the other styles release
                    // at 85% of their length.
                    double hold = length * ctx.Time.Step * (style == ChordStyle.Pad ? 1.0 : 0.85);
                    notes.Add(new ScoreNote(Part.Chords, ctx.At(bar, step), hold, ctx.Style.Key.Midi(degree), velocity, ctx.Index, degree));
                }
            }
            if (ctx.Style.Arp is not null && ctx.Kind is SectionKind.Build or SectionKind.Drop or SectionKind.Break)
            {
                WriteArp(ctx, bar, voicing, notes);
            }
        }
    }

    /// <summary>Chord tones placed within a sixth around the tonic: a close voicing that changes little from chord to chord.</summary>
    public static int[] Voice(MusicalKey key, ChordSymbol chord)
    {
        // Moving a degree by 7 changes its octave but not its note name, so each tone can be
        // folded into -3..4 on its own. Degrees 4, 6, 8 become 4, -1, 1 and sort to -1, 1, 4. The
        // sort matters: callers take the first element as the lowest tone.
        var degrees = new List<int>();
        foreach (int tone in chord.Degrees)
        {
            int d = tone;
            while (d > 4)
            {
                d -= 7;
            }
            while (d < -3)
            {
                d += 7;
            }
            degrees.Add(d);
        }
        degrees.Sort();
        return [.. degrees];
    }

    /// <summary>
    /// Onsets and lengths are in sixteenths of a 16-step bar. Broken notes last 3 steps but start 2
    /// apart, so they still overlap after the 85% release.
    /// </summary>
    private static IEnumerable<(int Step, int Length)> Rhythm(ChordStyle style) => style switch
    {
        ChordStyle.Stabs => [(0, 2), (3, 2), (6, 2), (10, 2), (12, 2)],
        ChordStyle.Broken => Enumerable.Range(0, 8).Select(i => (i * 2, 3)),
        ChordStyle.Comp => [(0, 3), (4, 2), (7, 3), (12, 2), (14, 2)],
        _ => [(0, 16)],
    };

    private static void WriteArp(SectionContext ctx, int bar, int[] voicing, List<ScoreNote> notes)
    {
        // A rate below 1 would keep the step loop from advancing, so it is raised to 1.
        int rate = Math.Max(1, ctx.Style.ArpRate);
        // The chord an octave up, topped by its lowest tone two octaves up: -1, 1, 4 gives 6, 8,
        // 11, 13.
        var ladder = voicing.Select(d => d + 7).Concat(voicing.Take(1).Select(d => d + 14)).ToArray();
        double velocity = ctx.Kind == SectionKind.Drop ? 0.7 : 0.85;
        int index = 0;
        for (int step = 0; step < 16; step += rate)
        {
            // Up then back down the chord, so the figure turns rather than jumps.
            int span = ladder.Length * 2 - 2;
            // The turn does not repeat the top or bottom note: four rungs give a span of 6 and
            // picks 0, 1, 2, 3, 2, 1. The index restarts with each bar, so every bar begins on the
            // lowest rung.
            int position = index % span;
            int pick = position < ladder.Length ? position : span - position;
            int degree = ladder[pick];
            double accent = step % 4 == 0 ? 1.0 : 0.8;
            notes.Add(new ScoreNote(Part.Arp, ctx.At(bar, step), rate * ctx.Time.Step * 0.8, ctx.Style.Key.Midi(degree), velocity * accent, ctx.Index, degree));
            index++;
        }
    }
}
