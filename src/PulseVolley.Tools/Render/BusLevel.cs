using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Render;

/// <summary>Gain staging: brings a bus to a loudness measured only where it actually plays.</summary>
public static class BusLevel
{
    private const double Window = 0.05;
    private const double ActiveDb = -60;

    /// <summary>RMS over the 50 ms windows that are above -60 dBFS; 0 for a silent bus.</summary>
    public static double ActiveRms(StereoBuffer buffer)
    {
        int window = (int)(Window * AudioFormat.SampleRate);
        double threshold = Decibels.ToGain(ActiveDb);
        double sum = 0;
        long count = 0;
        for (int start = 0; start + window <= buffer.Length; start += window)
        {
            double local = 0;
            for (int i = start; i < start + window; i++)
            {
                local += buffer.Left[i] * (double)buffer.Left[i] + buffer.Right[i] * (double)buffer.Right[i];
            }
            if (Math.Sqrt(local / (2.0 * window)) > threshold)
            {
                sum += local;
                count += 2L * window;
            }
        }
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    public static void Normalize(StereoBuffer buffer, double targetDb)
    {
        double rms = ActiveRms(buffer);
        if (rms > 0)
        {
            buffer.Scale(Decibels.ToGain(targetDb) / rms);
        }
    }
}
