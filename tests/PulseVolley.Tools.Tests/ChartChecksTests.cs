/*
 * Checks the chart rules by starting from a sound chart, breaking one thing at a time and looking
 * for the matching fault text. The helper Check wraps the notes in a chart, runs the checks under
 * the name "level 9" and returns the reported lines. The sound chart must give none, which is what
 * lets the other tests blame their own change.
 */
using PulseVolley.Tools.Charts;
using PulseVolley.Tools.Validation;

namespace PulseVolley.Tools.Tests;

public class ChartChecksTests
{
    /// <summary>Two notes a second for 10 s, gently swaying: a chart with nothing wrong.</summary>
    private static List<ChartNote> GoodNotes() =>
        Enumerable.Range(1, 20).Select(i => new ChartNote(i % 2 == 0 ? 100 : -100, i * 0.5 * ChartRules.TrackSpeed, false, false)).ToList();

    private static IReadOnlyList<string> Check(List<ChartNote> notes, double? timesong = null)
    {
        var faults = new Faults();
        var chart = new Chart(notes);
        // With no length given, the chart's own is used, so the catalogue check cannot add a fault
        // to tests about notes.
        ChartChecks.Check("level 9", chart, timesong ?? chart.TimeSong, faults);
        return faults.Lines;
    }

    [Fact]
    public void A_sound_chart_has_no_faults() => Assert.Empty(Check(GoodNotes()));

    /// <summary>
    /// Pairs a piece of the expected message with a change to a fresh list. The swap, for example,
    /// puts the note at 3.0 s before the one at 2.5 s; the last row keeps the first four and last
    /// four of 20 notes, leaving 8.
    /// </summary>
    public static TheoryData<string, Func<List<ChartNote>, List<ChartNote>>> Breakages => new()
    {
        { "is not above", notes => { (notes[4], notes[5]) = (notes[5], notes[4]); return notes; } },
        { "outside ±287.5", notes => { notes[3] = notes[3] with { Xp = 300 }; return notes; } },
        { "unreachable", notes => { notes[7] = notes[7] with { Xp = 287, Yp = notes[6].Yp + 0.25 * ChartRules.TrackSpeed }; return notes; } },
        { "not after the lead-in", notes => { notes.Insert(0, new ChartNote(0, 0, false, false)); return notes; } },
        { "notes between", notes => notes.Where((_, i) => i < 4 || i > 15).ToList() },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_chart_is_reported(string expected, Func<List<ChartNote>, List<ChartNote>> breakIt)
    {
        var faults = Check(breakIt(GoodNotes()));

        // Looks for one matching line and not an exact list, because a single change may break
        // more than one rule.
        Assert.Contains(faults, line => line.StartsWith("level 9: ") && line.Contains(expected));
    }

    [Fact]
    public void A_catalogue_length_that_does_not_match_the_chart_is_reported()
    {
        var faults = Check(GoodNotes(), timesong: 12.0);

        // The twentieth note lies at 20 × 0.5 = 10 s, two seconds short of the 12 claimed.
        Assert.Contains(faults, line => line.Contains("does not match the chart's last note at 10.000 s"));
    }

    [Fact]
    public void Heights_map_to_song_time_at_the_track_speed()
    {
        var chart = new Chart([new ChartNote(0, 225, false, false), new ChartNote(0, 54000, true, false)]);

        // The last note sets the length: 54000 units in 120 s means 450 units a second.
        Assert.Equal(120.0, chart.TimeSong, 6);
        // Writing to JSON and parsing back must give equal notes.
        Assert.Equal(chart.Notes, Chart.Parse(chart.ToJson()).Notes);
    }
}
