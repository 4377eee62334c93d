/*
 * Finishes the mix in place, in an order that matters: rumble is removed before loudness is
 * measured, the limiter catches peaks raised by the gain, and the fade only lowers what remains.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Render;

/// <summary>Final stage of every song: rumble filter, loudness to target, brick-wall ceiling, fade of the tail.</summary>
public static class MasterBus
{
    public const double TargetRmsDb = -14.5;
    public const double CeilingDb = -1.5;

    public static void Finish(StereoBuffer mix, double fadeFrom)
    {
        BusFilter.HighPass(mix, 28);
        double rms = mix.Rms();
        // A silent mix is left alone, which avoids dividing by zero.
        if (rms > 0)
        {
            mix.Scale(Decibels.ToGain(TargetRmsDb) / rms);
        }
        new PeakLimiter(Decibels.ToGain(CeilingDb)).Process(mix);
        Fade(mix, fadeFrom);
    }

    private static void Fade(StereoBuffer mix, double fadeFrom)
    {
        int from = (int)(fadeFrom * AudioFormat.SampleRate);
        int length = mix.Length - from;
        for (int i = Math.Max(0, from); i < mix.Length; i++)
        {
            // Squaring makes the fall quick at first: halfway through, x = 0.5 and the gain is
            // 0.25.
            double x = 1.0 - (i - from) / (double)length;
            float gain = (float)(x * x);
            mix.Left[i] *= gain;
            mix.Right[i] *= gain;
        }
    }
}
