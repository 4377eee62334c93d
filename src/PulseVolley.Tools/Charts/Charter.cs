using PulseVolley.Tools.Compose;

namespace PulseVolley.Tools.Charts;

/// <summary>
/// Writes a song's chart from its own score. Drops and breaks follow the melody (the gun's place
/// traces the tune's rise and fall), intros, builds and outros follow the kick and the snare; each
/// section gets its own density, accents become quad notes, colour notes switch the look on as
/// each drop begins and off as it ends, and the last note is the final hit.
/// </summary>
public static class Charter
{
    public static Chart Write(Score score)
    {
        var notes = new List<ChartNote>();
        var sections = score.Sections;
        double x = 0;
        double lastTime = 0;
        bool colourOn = false;
        for (int i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            var picked = Pick(Candidates(score, i), Density(section.Kind), section.Start, section.End);
            bool colourSwitch = section.Kind == SectionKind.Drop ? !colourOn : colourOn;
            int lastQuadBar = -1;
            foreach (var c in picked)
            {
                // Sections are picked one by one; keep the spacing across their borders too.
                if (notes.Count > 0 && c.Time - lastTime < 1.0 / ChartRules.MaxDensity)
                {
                    continue;
                }
                if (score.FinalHit - c.Time < 1.0 / ChartRules.MaxDensity)
                {
                    continue;
                }
                double target = c.Degree is int degree ? DegreeX(degree) : WaveX(score, c.Time, i);
                double dt = c.Time - lastTime;
                double reach = ChartRules.ComfortableSpeed * dt;
                x = Math.Clamp(target, x - reach, x + reach);
                x = Math.Clamp(x, -ChartRules.MaxX, ChartRules.MaxX);
                int bar = (int)Math.Floor(c.Time / score.Timeline.Bar);
                bool quad = c.Accent && bar != lastQuadBar;
                if (quad)
                {
                    lastQuadBar = bar;
                }
                notes.Add(new ChartNote(Math.Round(x, 2), Height(c.Time), quad, colourSwitch));
                if (colourSwitch)
                {
                    colourOn = !colourOn;
                    colourSwitch = false;
                }
                lastTime = c.Time;
            }
        }
        double end = Quantize(score.FinalHit);
        double finalX = Math.Clamp(0, x - ChartRules.ComfortableSpeed * (end - lastTime), x + ChartRules.ComfortableSpeed * (end - lastTime));
        notes.Add(new ChartNote(Math.Round(finalX, 2), Height(end), true, colourOn));
        return new Chart(notes);
    }

    /// <summary>Target notes per second by what the section is for.</summary>
    public static double Density(SectionKind kind) => kind switch
    {
        SectionKind.Drop => 4.6,
        SectionKind.Build => 3.2,
        SectionKind.Break => 2.4,
        _ => 2.0,
    };

    private static double Height(double time) => Math.Round(Quantize(time) * ChartRules.TrackSpeed, 2);

    private static double Quantize(double time) => Math.Round(time, 3);

    /// <summary>Melody degrees -3 … 9 spread over most of the lane, the tonic a little left of centre.</summary>
    private static double DegreeX(int degree) => (degree - 3) / 6.0 * 250.0;

    /// <summary>For rhythm notes: a slow sweep across the lane, two bars to a side, the snare mirrored.</summary>
    private static double WaveX(Score score, double time, int section)
    {
        double bars = time / score.Timeline.Bar;
        return 210.0 * Math.Sin(Math.PI * bars / 2.0 + section * 1.3);
    }

    private static List<Candidate> Candidates(Score score, int section)
    {
        var kind = score.Sections[section].Kind;
        var list = new List<Candidate>();
        double beat = score.Timeline.Beat;
        foreach (var note in score.Notes)
        {
            if (note.Section != section || note.Start < ChartRules.FirstNoteAfter || note.Start >= score.FinalHit - 1e-6)
            {
                continue;
            }
            double phase = note.Start / beat;
            bool onBeat = Math.Abs(phase - Math.Round(phase)) < 0.02;
            int priority = Priority(kind, note.Part);
            if (priority <= 0)
            {
                continue;
            }
            int? degree = note.Part == Part.Lead && kind is SectionKind.Drop or SectionKind.Break or SectionKind.Outro ? note.Degree : null;
            list.Add(new Candidate(Quantize(note.Start), priority, onBeat, note.Accent || note.Part == Part.Crash, degree));
        }
        return Merge(list);
    }

    private static int Priority(SectionKind kind, Part part) => (kind, part) switch
    {
        (SectionKind.Drop or SectionKind.Break, Part.Lead) => 4,
        (SectionKind.Outro, Part.Lead) => 3,
        (_, Part.Kick) => 3,
        (_, Part.Snare or Part.Clap) => 2,
        (_, Part.Crash) => 3,
        (SectionKind.Intro or SectionKind.Break or SectionKind.Outro, Part.Chords) => 2,
        (_, Part.Arp) => 1,
        (_, Part.HatClosed or Part.HatOpen) => 1,
        _ => 0,
    };

    /// <summary>Events within 30 ms are one moment; it keeps the strongest reason and any melody pitch.</summary>
    private static List<Candidate> Merge(List<Candidate> list)
    {
        var ordered = list.OrderBy(c => c.Time).ToList();
        var merged = new List<Candidate>();
        foreach (var c in ordered)
        {
            if (merged.Count > 0 && c.Time - merged[^1].Time < 0.03)
            {
                var prev = merged[^1];
                merged[^1] = prev with
                {
                    Priority = Math.Max(prev.Priority, c.Priority),
                    OnBeat = prev.OnBeat || c.OnBeat,
                    Accent = prev.Accent || c.Accent,
                    Degree = prev.Degree ?? c.Degree,
                };
                continue;
            }
            merged.Add(c);
        }
        return merged;
    }

    /// <summary>
    /// Keeps the most important moments first, never two closer than the spacing the density allows;
    /// loosens the spacing when too few survive, so every section stays within the density range.
    /// </summary>
    private static List<Candidate> Pick(List<Candidate> candidates, double density, double start, double end)
    {
        double length = end - Math.Max(start, ChartRules.FirstNoteAfter);
        var ranked = candidates
            .OrderByDescending(c => c.Priority)
            .ThenByDescending(c => c.OnBeat)
            .ThenBy(c => c.Time)
            .ToList();
        double gap = Math.Max(1.0 / ChartRules.MaxDensity, 1.0 / density);
        List<Candidate> chosen = [];
        for (int attempt = 0; attempt < 6; attempt++)
        {
            chosen = Select(ranked, gap);
            if (length <= 0 || chosen.Count / length >= ChartRules.MinDensity + 0.2)
            {
                break;
            }
            gap = Math.Max(1.0 / ChartRules.MaxDensity, gap * 0.75);
        }
        return chosen.OrderBy(c => c.Time).ToList();
    }

    private static List<Candidate> Select(List<Candidate> ranked, double gap)
    {
        var times = new SortedSet<double>();
        var chosen = new List<Candidate>();
        foreach (var c in ranked)
        {
            var below = times.GetViewBetween(double.MinValue, c.Time);
            var above = times.GetViewBetween(c.Time, double.MaxValue);
            bool clear = (below.Count == 0 || c.Time - below.Max >= gap - 1e-9)
                && (above.Count == 0 || above.Min - c.Time >= gap - 1e-9);
            if (clear)
            {
                times.Add(c.Time);
                chosen.Add(c);
            }
        }
        return chosen;
    }
}
