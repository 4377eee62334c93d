/*
 * Computes level, spectrum and silence figures from 16-bit samples. Measure takes peak and RMS
 * over the interleaved samples of all channels, but passes a mono mix to Spectrum and
 * LongestSilence. Spectrum sums the power of successive FFT frames before taking ratios, so loud
 * passages weigh more than quiet ones.
 */
using System.Numerics;
using PulseVolley.Tools.Audio;
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Analysis;

/// <summary>Measures decoded audio; the figures in <see cref="AudioStats"/> are what we judge the songs by, since we cannot listen.</summary>
public static class AudioAnalyzer
{
    /// <summary>
    /// Must stay a power of two, or Fft.Transform throws.
    /// </summary>
    private const int FrameSize = 4096;
    private const double SilenceDb = -50;
    private const double SilenceWindow = 0.05;
    /// <summary>The final fade is meant to be quiet; silence is not counted in this many trailing seconds.</summary>
    private const double IgnoredTail = 1.5;

    public static AudioStats Measure(Pcm pcm)
    {
        double[] mono = Mono(pcm);
        double peak = 0;
        foreach (short s in pcm.Samples)
        {
            // Dividing first makes the value a double, so -32768 yields 1.0 where Math.Abs on a
            // short would overflow.
            peak = Math.Max(peak, Math.Abs(s / 32768.0));
        }
        double sum = 0;
        foreach (short s in pcm.Samples)
        {
            sum += (s / 32768.0) * (s / 32768.0);
        }
        // The floor of 1 turns empty input into 0 instead of a division by zero.
        double rms = Math.Sqrt(sum / Math.Max(1, pcm.Samples.Length));
        var (centroid, low, mid, high) = Spectrum(mono, pcm.SampleRate);
        return new AudioStats(pcm.Seconds, Decibels.FromGain(peak), Decibels.FromGain(rms), centroid, low, mid, high,
            LongestSilence(mono, pcm.SampleRate));
    }

    private static double[] Mono(Pcm pcm)
    {
        var mono = new double[pcm.Frames];
        for (int f = 0; f < pcm.Frames; f++)
        {
            double s = 0;
            for (int c = 0; c < pcm.Channels; c++)
            {
                s += pcm.Samples[f * pcm.Channels + c];
            }
            // Averages the channels: a stereo pair of 16384 and 0 gives 16384 / 65536 = 0.25.
            mono[f] = s / (pcm.Channels * 32768.0);
        }
        return mono;
    }

    private static (double Centroid, double Low, double Mid, double High) Spectrum(double[] mono, int rate)
    {
        var frame = new Complex[FrameSize];
        double weighted = 0;
        double total = 0;
        double low = 0;
        double mid = 0;
        double high = 0;
        // Frames do not overlap, and a trailing part shorter than a frame is skipped; audio under
        // 4096 samples therefore yields all zeros.
        for (int start = 0; start + FrameSize <= mono.Length; start += FrameSize)
        {
            for (int i = 0; i < FrameSize; i++)
            {
                // A Hann window fades both frame edges to zero, limiting the leakage of a tone
                // into distant bins.
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1));
                frame[i] = new Complex(mono[start + i] * window, 0);
            }
            Fft.Transform(frame);
            // Bin 0 is the constant offset, and for real input the upper half mirrors the lower,
            // so neither is counted.
            for (int bin = 1; bin < FrameSize / 2; bin++)
            {
                double hz = bin * (double)rate / FrameSize;
                double power = frame[bin].Magnitude * frame[bin].Magnitude;
                weighted += hz * power;
                total += power;
                if (hz < 250)
                {
                    low += power;
                }
                else if (hz < 4000)
                {
                    mid += power;
                }
                else
                {
                    high += power;
                }
            }
        }
        if (total <= 0)
        {
            return (0, 0, 0, 0);
        }
        return (weighted / total, low / total, mid / total, high / total);
    }

    private static double LongestSilence(double[] mono, int rate)
    {
        int window = (int)(SilenceWindow * rate);
        // At 44100 Hz the window is 2205 samples and the last 66150 are left out. Audio shorter
        // than that makes end negative, so the loop never runs and the result is 0.
        int end = mono.Length - (int)(IgnoredTail * rate);
        double threshold = Decibels.ToGain(SilenceDb);
        int run = 0;
        int longest = 0;
        for (int start = 0; start + window <= end; start += window)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
            {
                sum += mono[i] * mono[i];
            }
            bool silent = Math.Sqrt(sum / window) < threshold;
            run = silent ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        // Counted in whole windows: three quiet ones in a row give 0.15 seconds.
        return longest * SilenceWindow;
    }
}
