using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Compose;

/// <summary>
/// Writes melodies as a songwriter would: a two-bar motif, the motif again moved with the harmony,
/// the motif once more, and a cadence that comes home. Strong beats land on chord tones, the rest
/// move mostly by step, and the line keeps to a singable range.
/// </summary>
public static class MelodyWriter
{
    private static readonly int[] Moves = [-2, -1, -1, -1, 0, 1, 1, 1, 2, -3, 3, 4, -4];
    private const int Low = -3;
    private const int High = 9;

    /// <summary>An eight-bar melody over the given chords (one per bar, repeated as needed).</summary>
    public static List<MelodyNote> Compose(ChordSymbol[] chords, double notesPerBar, Rng rng)
    {
        var motifRhythm = new List<(int Bar, int Step, int Length)>();
        for (int half = 0; half < 4; half++)
        {
            var cell = RhythmCells.Pick(rng, notesPerBar / 2);
            AppendCell(motifRhythm, cell, half);
        }
        var motif = Pitch(motifRhythm, chords, 0, rng, startNear: 2);
        var result = new List<MelodyNote>(motif);
        // Bars 3-4: the motif moved by the distance between the chords, then fitted to them.
        int shift = Shift(chords[0], chords[2 % chords.Length]);
        result.AddRange(Refit(motif, 2, shift, chords));
        result.AddRange(Refit(motif, 4, 0, chords));
        var cadenceRhythm = new List<(int Bar, int Step, int Length)>();
        AppendCell(cadenceRhythm, RhythmCells.Pick(rng, notesPerBar / 2), 0);
        AppendCell(cadenceRhythm, RhythmCells.Pick(rng, notesPerBar / 2), 1);
        AppendCell(cadenceRhythm, RhythmCells.Pick(rng, Math.Max(1, notesPerBar / 2 - 1)), 2);
        cadenceRhythm.Add((1, 12, 4));
        int from = result.Count > 0 ? result[^1].Degree : 2;
        var cadence = Pitch(cadenceRhythm, chords, 6, rng, startNear: from);
        var home = chords[7 % chords.Length];
        int before = cadence.Count > 1 ? cadence[^2].Degree : from;
        cadence[^1] = cadence[^1] with { Degree = RootNear(home, before), Length = 4 };
        result.AddRange(cadence);
        return Legato(result);
    }

    private static void AppendCell(List<(int Bar, int Step, int Length)> rhythm, int[] cell, int half)
    {
        for (int i = 0; i < cell.Length; i++)
        {
            int end = i + 1 < cell.Length ? cell[i + 1] : 8;
            rhythm.Add((half / 2, (half % 2) * 8 + cell[i], end - cell[i]));
        }
    }

    private static List<MelodyNote> Pitch(List<(int Bar, int Step, int Length)> rhythm, ChordSymbol[] chords, int barOffset, Rng rng, int startNear)
    {
        var notes = new List<MelodyNote>();
        int previous = chords[barOffset % chords.Length].Nearest(startNear);
        int repeats = 0;
        foreach (var (bar, step, length) in rhythm)
        {
            var chord = chords[(barOffset + bar) % chords.Length];
            int move = rng.Pick(Moves);
            // Lean back towards the middle of the range after wandering off.
            if (previous > 6 && move > 0 && rng.Chance(0.7))
            {
                move = -move;
            }
            if (previous < 0 && move < 0 && rng.Chance(0.7))
            {
                move = -move;
            }
            int degree = previous + move;
            bool strong = step % 4 == 0;
            if (strong || length >= 4)
            {
                degree = chord.Nearest(degree);
            }
            degree = Math.Clamp(degree, Low, High);
            repeats = degree == previous ? repeats + 1 : 0;
            if (repeats >= 2)
            {
                degree += previous < 3 ? 1 : -1;
                repeats = 0;
            }
            double velocity = strong ? 0.95 : 0.8 + 0.1 * rng.NextDouble();
            notes.Add(new MelodyNote(barOffset + bar, step, length, degree, velocity));
            previous = degree;
        }
        return notes;
    }

    /// <summary>The chord's root in the octave nearest a degree, inside the melody's range.</summary>
    private static int RootNear(ChordSymbol chord, int degree)
    {
        int root = chord.Root % 7;
        return new[] { root - 7, root, root + 7 }
            .Where(d => d >= Low && d <= High)
            .OrderBy(d => Math.Abs(d - degree))
            .First();
    }

    private static int Shift(ChordSymbol from, ChordSymbol to)
    {
        int shift = ((to.Root - from.Root) % 7 + 7) % 7;
        return shift > 3 ? shift - 7 : shift;
    }

    private static IEnumerable<MelodyNote> Refit(List<MelodyNote> motif, int barOffset, int shift, ChordSymbol[] chords)
    {
        foreach (var note in motif)
        {
            int bar = note.Bar + barOffset;
            var chord = chords[bar % chords.Length];
            int degree = note.Degree + shift;
            if (note.Step % 4 == 0 || note.Length >= 4)
            {
                degree = chord.Nearest(degree);
            }
            yield return note with { Bar = bar, Degree = Math.Clamp(degree, Low, High) };
        }
    }

    /// <summary>Sorts the notes and trims each so it ends before the next begins.</summary>
    private static List<MelodyNote> Legato(List<MelodyNote> notes)
    {
        var sorted = notes.OrderBy(n => n.Bar * 16 + n.Step).ToList();
        for (int i = 0; i + 1 < sorted.Count; i++)
        {
            int gap = sorted[i + 1].Bar * 16 + sorted[i + 1].Step - (sorted[i].Bar * 16 + sorted[i].Step);
            sorted[i] = sorted[i] with { Length = Math.Max(1, Math.Min(sorted[i].Length, gap)) };
        }
        return sorted;
    }
}
