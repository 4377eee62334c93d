/*
 * Formats a ValidationResult as text: Summary returns the closing line for a run without faults,
 * and PrintFigures writes a table with one row per level.
 */
using PulseVolley.Tools.Synth;
using PulseVolley.Tools.Validation;

namespace PulseVolley.Tools.Cli;

/// <summary>Prints what validation measured: a one-line summary, and on request a table of each song's figures.</summary>
public static class ValidationPrinter
{
    public static string Summary(ValidationResult result)
    {
        int notes = result.Levels.Sum(l => l.Notes);
        double seconds = result.Levels.Sum(l => l.Audio?.Seconds ?? 0);
        // The sound count and the promo files are fixed text, not measured, so they must be edited
        // by hand if the content changes; bytes are divided by 1024 * 1024, so 5242880 prints as
        // 5.0 MB.
        return $"OK: {result.Levels.Count} levels, {notes} notes, {seconds:F0} s of music, 17 sounds, promo files; {result.TotalBytes / 1048576.0:F1} MB in assets/ and content/";
    }

    public static void PrintFigures(ValidationResult result, TextWriter output)
    {
        output.WriteLine($"{"lvl",3} {"title",-22} {"len s",6} {"notes",5} {"n/s",4} {"peak dB",7} {"rms dB",6} {"centroid",8} {"low%",5} {"mid%",5} {"high%",5} {"gap s",5}");
        foreach (var level in result.Levels)
        {
            var a = level.Audio;
            if (a is null)
            {
                output.WriteLine($"{level.Level,3} {level.Title,-22} (audio missing)");
                continue;
            }
            // Column widths repeat those of the header and must change together with them; Low,
            // Mid and High are fractions printed as percentages.
            output.WriteLine(
                $"{level.Level,3} {level.Title,-22} {a.Seconds,6:F1} {level.Notes,5} {level.Notes / level.TimeSong,4:F1} {a.PeakDb,7:F2} {a.RmsDb,6:F1} {a.CentroidHz,8:F0} {a.Low * 100,5:F1} {a.Mid * 100,5:F1} {a.High * 100,5:F1} {a.LongestSilence,5:F2}");
        }
    }
}
