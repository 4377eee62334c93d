/*
 * Judges a parsed chart and adds a line to Faults for each broken rule instead of throwing. Check
 * compares each note with the one before it, then calls CheckDensity and compares the chart's
 * length with the catalogue's. ChartRules turns heights into seconds before speed or density is
 * judged.
 */
using PulseVolley.Tools.Charts;

namespace PulseVolley.Tools.Validation;

/// <summary>What every chart must keep to: order, heights, lane, reachability, density, and agreement with the catalogue's length.</summary>
public static class ChartChecks
{
    private const double Window = 4.0;
    /// <summary>Allowed slack on the catalogue length, seconds (the chart stores heights to 0.01 units).</summary>
    private const double TimeTolerance = 0.01;

    public static void Check(string where, Chart chart, double timesong, Faults faults)
    {
        var notes = chart.Notes;
        // Must come first: the steps below index the first and last note.
        if (notes.Count == 0)
        {
            faults.Add(where, "chart has no notes");
            return;
        }
        if (notes[0].Yp <= 0)
        {
            faults.Add(where, $"first note at height {notes[0].Yp} is not after the lead-in (must be above 0)");
        }
        if (notes[^1].Yp <= 0)
        {
            faults.Add(where, $"last note height {notes[^1].Yp} is not positive");
        }
        for (int i = 0; i < notes.Count; i++)
        {
            if (Math.Abs(notes[i].Xp) > ChartRules.MaxX)
            {
                faults.Add(where, $"note {i} x {notes[i].Xp} outside ±{ChartRules.MaxX}");
            }
            if (i == 0)
            {
                continue;
            }
            double dy = notes[i].Yp - notes[i - 1].Yp;
            // The speed below divides by a time derived from dy, so a pair that does not rise is
            // reported and its speed left out.
            if (dy <= 0)
            {
                faults.Add(where, $"note {i} at height {notes[i].Yp} is not above note {i - 1} at {notes[i - 1].Yp}");
                continue;
            }
            double dt = ChartRules.TimeOf(dy);
            double speed = Math.Abs(notes[i].Xp - notes[i - 1].Xp) / dt;
            if (speed > ChartRules.ReachableSpeed)
            {
                faults.Add(where, $"note {i} unreachable: {speed:F0} units/s sideways from note {i - 1} (limit {ChartRules.ReachableSpeed:F0} at mode 3)");
            }
        }
        CheckDensity(where, chart, faults);
        if (Math.Abs(chart.TimeSong - timesong) > TimeTolerance)
        {
            faults.Add(where, $"timesong {timesong} does not match the chart's last note at {chart.TimeSong:F3} s");
        }
    }

    /// <summary>Every four seconds between the first and last note hold 1.5 to 6 notes a second, give or take one note at the edges.</summary>
    private static void CheckDensity(string where, Chart chart, Faults faults)
    {
        var times = chart.Notes.Select(n => ChartRules.TimeOf(n.Yp)).ToArray();
        double first = times[0];
        double last = times[^1];
        // At 1.5 and 6 notes a second, four seconds should hold 6 to 24 notes; the extra note
        // either way makes that 5 to 25.
        int low = (int)Math.Floor(ChartRules.MinDensity * Window) - 1;
        int high = (int)Math.Ceiling(ChartRules.MaxDensity * Window) + 1;
        // Windows begin one second apart and overlap. Only whole ones are tried, so a chart
        // spanning less than four seconds is not judged for density.
        for (double start = first; start + Window <= last; start += 1.0)
        {
            int count = times.Count(t => t >= start && t < start + Window);
            if (count < low || count > high)
            {
                faults.Add(where, $"{count} notes between {start:F1} s and {start + Window:F1} s (allowed {low} to {high})");
                // Stops at the first bad window, since its overlapping neighbours would largely
                // count the same notes again.
                return;
            }
        }
    }
}
