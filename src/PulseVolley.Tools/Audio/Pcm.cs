/*
 * Turns float buffers into 16-bit samples: both factories pass each value through ToShort and
 * label the result with AudioFormat.SampleRate, while frames and seconds are worked out from the
 * array on demand.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Audio;

/// <summary>16-bit interleaved samples with their layout.</summary>
public sealed record Pcm(short[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;
    public double Seconds => Frames / (double)SampleRate;

    public static Pcm FromStereo(StereoBuffer buffer)
    {
        var samples = new short[buffer.Length * 2];
        for (int i = 0; i < buffer.Length; i++)
        {
            samples[2 * i] = ToShort(buffer.Left[i]);
            samples[2 * i + 1] = ToShort(buffer.Right[i]);
        }
        return new Pcm(samples, 2, AudioFormat.SampleRate);
    }

    public static Pcm FromMono(float[] buffer)
    {
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            samples[i] = ToShort(buffer[i]);
        }
        return new Pcm(samples, 1, AudioFormat.SampleRate);
    }

    /// <summary>
    /// Scales 1.0 to 32767 and clamps evenly on both sides, so 1.5 gives 32767 and -1.5 gives
    /// -32767; -32768 is never produced.
    /// </summary>
    private static short ToShort(float value) => (short)Math.Clamp(Math.Round(value * 32767.0), -32767, 32767);
}
