/*
 * Adds a section's bass notes to the shared list, bar by bar. Write takes the bar's chord, lowers
 * its root if needed, chooses a figure from the section kind and the song's style, and turns each
 * tuple that Figure yields into a ScoreNote. Figure knows only steps and offsets; pitch, timing
 * and loudness are settled in Write.
 */
namespace PulseVolley.Tools.Compose;

/// <summary>Writes the bass line: the chord roots in the low register, in the song's bass figure.</summary>
public static class BassWriter
{
    public static void Write(SectionContext ctx, List<ScoreNote> notes)
    {
        var key = ctx.Style.Key;
        int bars = ctx.Section.Bars;
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = ctx.ChordAt(bar);
            // A chord on degree 5 gets root -2 and so fifth 2; both stay scale degrees until
            // BassMidi turns them into pitches.
            int root = RootDegree(chord);
            int fifth = root + 4;
            // The song's own figure sounds in drops and the first half of an outro; builds get
            // steady eighths, and whatever is left gets the sustained figure.
            BassStyle figure = ctx.Kind switch
            {
                SectionKind.Drop => ctx.Style.BassStyle,
                SectionKind.Outro when bar < bars / 2 => ctx.Style.BassStyle,
                SectionKind.Build => BassStyle.Eighths,
                _ => BassStyle.Sustained,
            };
            // The bass stays out of the first half of an intro; in a one-bar intro bars / 2 is 0,
            // so nothing is skipped.
            if (ctx.Kind == SectionKind.Intro && bar < bars / 2)
            {
                continue;
            }
            double velocity = ctx.Kind is SectionKind.Drop ? 1.0 : 0.75;
            foreach (var (step, length, degreeOffset, octave) in Figure(figure, bar, ctx.Rng))
            {
                // Only an offset of exactly 4 selects the fifth; any other offset a new figure
                // might yield would play the root.
                int degree = degreeOffset == 4 ? fifth : root;
                double midi = BassMidi(key, degree) + 12 * octave;
                // Notes sound for nine tenths of their steps, which leaves a small gap before the
                // next: a length of 2 holds for 1.8 steps.
                double hold = length * ctx.Time.Step * 0.9;
                // Notes off the beat are softer: outside a drop, 0.75 on the beat becomes 0.66
                // elsewhere.
                notes.Add(new ScoreNote(Part.Bass, ctx.At(bar, step), hold, midi, velocity * (step % 4 == 0 ? 1.0 : 0.88), ctx.Index, degree));
            }
        }
    }

    /// <summary>Chords on the sixth and seventh degrees are played from below the tonic, keeping the line low.</summary>
    private static int RootDegree(ChordSymbol chord) => chord.Root >= 5 ? chord.Root - 7 : chord.Root;

    public static double BassMidi(MusicalKey key, int degree) => key.Midi(degree) - 24;

    /// <summary>Steps, lengths (sixteenths), degree above the root (0 or the fifth) and octave of one bar's figure.</summary>
    private static IEnumerable<(int Step, int Length, int Degree, int Octave)> Figure(BassStyle style, int bar, Synth.Rng rng)
    {
        switch (style)
        {
            case BassStyle.Offbeat:
                foreach (int s in new[] { 2, 6, 10, 14 })
                {
                    yield return (s, 2, 0, 0);
                }
                break;
            case BassStyle.Eighths:
                for (int s = 0; s < 16; s += 2)
                {
                    // Every second bar ends on the fifth instead of the root.
                    yield return (s, 2, s == 14 && bar % 2 == 1 ? 4 : 0, 0);
                }
                break;
            case BassStyle.Syncopated:
                yield return (0, 3, 0, 0);
                yield return (3, 3, 0, 1);
                yield return (6, 2, 0, 0);
                yield return (10, 2, 4, 0);
                yield return (12, 2, 0, 0);
                // The only random choice in the bass, so just this figure draws from the
                // generator.
                if (rng.Chance(0.6))
                {
                    yield return (14, 2, 0, 1);
                }
                break;
            case BassStyle.Octaves:
                for (int s = 0; s < 16; s += 2)
                {
                    // Alternates low and high: step 0 is low, 2 high, 4 low.
                    yield return (s, 2, 0, (s / 2) % 2);
                }
                break;
            case BassStyle.Rolling:
                for (int s = 0; s < 16; s++)
                {
                    // Leaves the four beats empty and plays the twelve sixteenths between them,
                    // the last one on the fifth.
                    if (s % 4 != 0)
                    {
                        yield return (s, 1, s == 15 ? 4 : 0, 0);
                    }
                }
                break;
            // Serves Sustained and any value without a case; the lengths 10, 4 and 2 fill the
            // sixteen steps.
            default:
                yield return (0, 10, 0, 0);
                yield return (10, 4, bar % 2 == 0 ? 4 : 0, 0);
                yield return (14, 2, 0, 0);
                break;
        }
    }
}
