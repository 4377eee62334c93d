/*
 * Builds a Score in one pass. Place lays the form out in bars and seconds, two chord cycles and
 * two melodies are prepared for the whole song, and then the drum, bass, harmony and lead writers
 * append to one shared note list, section by section. The final hit is added after the last
 * section, and sorting comes last because the writers do not append in time order.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Compose;

/// <summary>Turns a song's style and a seed into its full score.</summary>
public static class Composer
{
    public static Score Compose(SongStyle style, ulong seed)
    {
        // Mixing in the style's salt lets songs with different salts start from different states
        // under one seed.
        var rng = new Rng(seed ^ style.Salt);
        var time = new Timeline(style.Bpm, style.Swing);
        var sections = Place(style.Form, time);
        var mainChords = Cycle(style.Progression, 8);
        // A style without a break progression reuses its main one.
        var quietChords = Cycle(style.BreakProgression.Length > 0 ? style.BreakProgression : style.Progression, 8);
        var hook = MelodyWriter.Compose(mainChords, style.LeadDensity, rng.Fork(1));
        // The quieter melody has just over half the density but at least 2: a LeadDensity of 4
        // gives 2.2, while 3 gives 2 rather than 1.65.
        var gentle = MelodyWriter.Compose(quietChords, Math.Max(2, style.LeadDensity * 0.55), rng.Fork(2));
        var notes = new List<ScoreNote>();
        for (int i = 0; i < sections.Count; i++)
        {
            var chords = sections[i].Kind == SectionKind.Break ? quietChords : mainChords;
            // Fork numbers from 100 up keep the sections' numbers apart from 1 and 2, used for the
            // melodies.
            var ctx = new SectionContext(style, time, sections[i], i, chords, rng.Fork(100UL + (ulong)i));
            DrumWriter.Write(ctx, notes);
            BassWriter.Write(ctx, notes);
            HarmonyWriter.Write(ctx, notes);
            LeadWriter.Write(ctx, hook, gentle, notes);
        }
        // The hit falls on the downbeat after the last bar: a last section starting at bar 56 with
        // 8 bars puts it at bar 64. The form needs at least one section, or the index throws.
        int endBar = sections[^1].StartBar + sections[^1].Bars;
        double finalHit = time.At(endBar, 0);
        AddFinalHit(style, finalHit, sections.Count - 1, notes);
        // Part and pitch break ties between simultaneous notes, so their order does not hang on
        // which writer ran first unless all three keys match.
        var ordered = notes.OrderBy(n => n.Start).ThenBy(n => n.Part).ThenBy(n => n.Midi).ToList();
        return new Score(style, time, sections, ordered, finalHit, finalHit + Score.Tail);
    }

    private static List<Section> Place(SectionPlan[] form, Timeline time)
    {
        var sections = new List<Section>();
        int bar = 0;
        foreach (var plan in form)
        {
            // The end is computed from the same bar number as the next section's start, so
            // sections meet without gaps.
            sections.Add(new Section(plan.Kind, bar, plan.Bars, time.At(bar, 0), time.At(bar + plan.Bars, 0)));
            bar += plan.Bars;
        }
        return sections;
    }

    /// <summary>
    /// Repeats or cuts the progression to the wanted length: three chords become 0 1 2 0 1 2 0 1.
    /// An empty array would divide by zero.
    /// </summary>
    private static ChordSymbol[] Cycle(ChordSymbol[] chords, int length) =>
        Enumerable.Range(0, length).Select(i => chords[i % chords.Length]).ToArray();

    /// <summary>The last chord of the song on the tonic with kick and crash: the moment the last note reaches the gun.</summary>
    private static void AddFinalHit(SongStyle style, double at, int section, List<ScoreNote> notes)
    {
        var tonic = new ChordSymbol(0);
        notes.Add(new ScoreNote(Part.Kick, at, 0.3, 0, 1.0, section, Accent: true));
        notes.Add(new ScoreNote(Part.Crash, at, 1.5, 0, 1.0, section, Accent: true));
        notes.Add(new ScoreNote(Part.Bass, at, 1.2, BassWriter.BassMidi(style.Key, 0), 1.0, section));
        foreach (int degree in HarmonyWriter.Voice(style.Key, tonic))
        {
            notes.Add(new ScoreNote(Part.Chords, at, 1.2, style.Key.Midi(degree), 0.9, section, degree));
        }
        notes.Add(new ScoreNote(Part.Lead, at, 1.2, style.Key.Midi(0) + 12 * style.LeadOctave, 0.9, section, 0, true));
    }
}
