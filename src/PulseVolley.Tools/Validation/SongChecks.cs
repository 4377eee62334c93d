using PulseVolley.Tools.Analysis;
using PulseVolley.Tools.Audio;

namespace PulseVolley.Tools.Validation;

/// <summary>A song's audio must decode, fit its chart, keep below full scale and never fall silent for long.</summary>
public static class SongChecks
{
    public const double MinSeconds = 60;
    public const double MaxSeconds = 150;
    public const double MaxSilence = 2.0;
    /// <summary>How much longer than the chart the audio may run: the ring-out after the final hit.</summary>
    public const double MaxTail = 3.0;

    /// <summary>Returns the measured figures, or null when the audio does not decode.</summary>
    public static AudioStats? Check(string where, byte[] song, double timesong, Faults faults)
    {
        var pcm = AudioFile.Decode(".qoa", song);
        if (pcm is null)
        {
            faults.Add(where, "song does not decode as QOA audio");
            return null;
        }
        var stats = AudioAnalyzer.Measure(pcm);
        if (stats.Seconds < MinSeconds || stats.Seconds > MaxSeconds)
        {
            faults.Add(where, $"song is {stats.Seconds:F1} s long (allowed {MinSeconds} to {MaxSeconds})");
        }
        if (stats.Seconds < timesong || stats.Seconds > timesong + MaxTail)
        {
            faults.Add(where, $"song is {stats.Seconds:F2} s but the chart ends at {timesong:F2} s");
        }
        if (stats.PeakDb >= -0.01)
        {
            faults.Add(where, $"song peaks at {stats.PeakDb:F2} dBFS (must stay below 0)");
        }
        if (stats.LongestSilence > MaxSilence)
        {
            faults.Add(where, $"song falls silent for {stats.LongestSilence:F2} s");
        }
        return stats;
    }
}
