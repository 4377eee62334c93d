/*
 * Adds a section's drums to the shared note list. Write looks up the groove's pattern once, then
 * for each bar decides from the section kind and the bar's place which kicks, backbeat, hats and
 * percussion play. After the loop a build gets a snare roll and a riser, and a drop, break or
 * intro gets a closing fill. Pitch is 0 for all of these notes, since drums carry none.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Compose;

/// <summary>Writes the drums of a section: the groove, thinned or filled out by what the section is for.</summary>
public static class DrumWriter
{
    public static void Write(SectionContext ctx, List<ScoreNote> notes)
    {
        var pattern = DrumPattern.For(ctx.Style.Groove);
        var rng = ctx.Rng;
        int bars = ctx.Section.Bars;
        if (ctx.Index > 0)
        {
            // A crash marks the start of each section but the first, loudest for a drop.
            notes.Add(new ScoreNote(Part.Crash, ctx.At(0, 0), 1.5, 0, ctx.Kind == SectionKind.Drop ? 1.0 : 0.7, ctx.Index, Accent: true));
        }
        for (int bar = 0; bar < bars; bar++)
        {
            // In a one-bar section bars / 2 is 0, so that bar counts as the second half and an
            // intro of that length has kicks.
            bool secondHalf = bar >= bars / 2;
            bool last = bar == bars - 1;
            bool kicks = ctx.Kind switch
            {
                SectionKind.Intro => secondHalf,
                SectionKind.Break => false,
                _ => true,
            };
            // Snares on the backbeat belong to drops and to an outro up to its last quarter; a
            // build has only its roll.
            bool backbeat = ctx.Kind is SectionKind.Drop || (ctx.Kind == SectionKind.Outro && !IsLastQuarter(bar, bars));
            bool fullHats = ctx.Kind is SectionKind.Drop or SectionKind.Build || (ctx.Kind == SectionKind.Outro && !secondHalf);
            // A build replaces the groove's kick with one on each beat; other sections alternate
            // the pattern's even and odd bars, counted from the section's start.
            int[] kickSteps = ctx.Kind == SectionKind.Build && !ctx.IsLastBars(bar, 1)
                ? [0, 4, 8, 12]
                : (bar % 2 == 1 ? pattern.KickOdd : pattern.Kick);
            if (ctx.Kind == SectionKind.Build && ctx.IsLastBars(bar, 1))
            {
                // Overrides the choice above and drops the kick on the fourth beat, leaving a hole
                // just before the next section.
                kickSteps = [0, 4, 8];
            }
            if (kicks)
            {
                foreach (int step in kickSteps)
                {
                    // Only the first kick of every four bars is accented, and Charter makes quad
                    // notes from accents, so more accents here would change the chart too.
                    bool accent = step == 0 && bar % 4 == 0;
                    double velocity = (ctx.Kind == SectionKind.Intro ? 0.8 : 1.0) * (step == 0 ? 1.0 : 0.93);
                    notes.Add(new ScoreNote(Part.Kick, ctx.At(bar, step), 0.3, 0, velocity, ctx.Index, Accent: accent));
                }
            }
            // The last bar of a drop skips its backbeat because WriteFill puts snares on steps 12
            // to 15 there; otherwise a snare on step 12 would sound twice.
            if (backbeat && !(last && ctx.Kind == SectionKind.Drop))
            {
                WriteBackbeat(ctx, pattern, bar, notes, rng);
            }
            WriteHats(ctx, pattern, bar, fullHats, notes, rng);
            if (ctx.Style.Perc is not null && ctx.Kind is not SectionKind.Build)
            {
                foreach (int step in bar % 2 == 0 ? new[] { 3, 11 } : new[] { 6, 14 })
                {
                    notes.Add(new ScoreNote(Part.Perc, ctx.At(bar, step), 0.2, 0, 0.6 + 0.2 * rng.NextDouble(), ctx.Index));
                }
            }
        }
        if (ctx.Kind == SectionKind.Build)
        {
            WriteRoll(ctx, notes);
            int riserBars = Math.Min(bars, 4);
            // The riser covers at most the last four bars and ends exactly on the next downbeat:
            // in a six-bar build it starts at bar 2.
            double start = ctx.At(bars - riserBars, 0);
            notes.Add(new ScoreNote(Part.Riser, start, ctx.At(bars, 0) - start, 0, 1.0, ctx.Index));
        }
        else if (ctx.Kind is SectionKind.Drop or SectionKind.Break or SectionKind.Intro)
        {
            WriteFill(ctx, notes, bars - 1);
        }
    }

    /// <summary>
    /// At least one bar always counts as the last quarter: of 8 bars it is 6 and 7, of 2 bars only
    /// bar 1.
    /// </summary>
    private static bool IsLastQuarter(int bar, int bars) => bar >= bars - Math.Max(1, bars / 4);

    private static void WriteBackbeat(SectionContext ctx, DrumPattern pattern, int bar, List<ScoreNote> notes, Rng rng)
    {
        bool clap = ctx.Style.Clap is not null;
        foreach (int step in pattern.Snare)
        {
            // The clap takes the snare's place only if the groove asks for it and the style has
            // one; otherwise the snare plays.
            var part = pattern.ClapOnBackbeat && clap ? Part.Clap : Part.Snare;
            notes.Add(new ScoreNote(part, ctx.At(bar, step), 0.2, 0, 0.95, ctx.Index));
            // For grooves led by the snare, a drop layers a softer clap on top.
            if (clap && !pattern.ClapOnBackbeat && ctx.Kind == SectionKind.Drop)
            {
                notes.Add(new ScoreNote(Part.Clap, ctx.At(bar, step), 0.2, 0, 0.7, ctx.Index));
            }
        }
        foreach (int step in pattern.Ghost)
        {
            // Ghost notes are quiet extra snares, each kept or left out by its own draw, so bars
            // vary.
            if (rng.Chance(0.7))
            {
                notes.Add(new ScoreNote(Part.Snare, ctx.At(bar, step), 0.1, 0, 0.3, ctx.Index));
            }
        }
    }

    private static void WriteHats(SectionContext ctx, DrumPattern pattern, int bar, bool full, List<ScoreNote> notes, Rng rng)
    {
        int[] steps = full ? pattern.Hat : [2, 6, 10, 14];
        if (ctx.Kind == SectionKind.Break)
        {
            // A break overrides either choice with just two hats per bar.
            steps = [4, 12];
        }
        foreach (int step in steps)
        {
            // Hats halfway between beats (steps 2, 6, 10, 14) are the loud ones; the random factor
            // varies each hit slightly.
            double velocity = (step % 4 == 2 ? 0.9 : 0.6) * (0.85 + 0.15 * rng.NextDouble());
            notes.Add(new ScoreNote(Part.HatClosed, ctx.At(bar, step), 0.05, 0, velocity, ctx.Index));
        }
        if (full && ctx.Kind == SectionKind.Drop)
        {
            foreach (int step in pattern.OpenHat)
            {
                notes.Add(new ScoreNote(Part.HatOpen, ctx.At(bar, step), 0.2, 0, 0.75, ctx.Index));
            }
        }
    }

    /// <summary>The snare roll of a build: quarters, then eighths, then sixteenths, getting louder.</summary>
    private static void WriteRoll(SectionContext ctx, List<ScoreNote> notes)
    {
        int bars = ctx.Section.Bars;
        int rollBars = Math.Min(bars, 4);
        for (int bar = bars - rollBars; bar < bars; bar++)
        {
            int fromEnd = bars - bar;
            // Counted from the end, so the last bar always has sixteenths: four bars hold 4, 4, 8
            // and 16 hits, while a two-bar build starts at eighths.
            int every = fromEnd > 2 ? 4 : fromEnd == 2 ? 2 : 1;
            for (int step = 0; step < 16; step += every)
            {
                // Runs from 0 to just under 1 over the whole roll, not per bar; with four bars the
                // last hit has progress 0.984 and velocity 0.94.
                double progress = (bar - (bars - rollBars) + step / 16.0) / rollBars;
                notes.Add(new ScoreNote(Part.Snare, ctx.At(bar, step), 0.1, 0, 0.35 + 0.6 * progress, ctx.Index));
            }
        }
    }

    /// <summary>A one-beat snare fill leading into the next section.</summary>
    private static void WriteFill(SectionContext ctx, List<ScoreNote> notes, int bar)
    {
        for (int step = 12; step < 16; step++)
        {
            // Velocity climbs 0.5, 0.6, 0.7, 0.8 over the four sixteenths of the last beat.
            notes.Add(new ScoreNote(Part.Snare, ctx.At(bar, step), 0.1, 0, 0.5 + 0.1 * (step - 12), ctx.Index));
        }
    }
}
