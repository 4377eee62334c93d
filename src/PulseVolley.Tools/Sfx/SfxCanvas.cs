/*
 * Renders a sound effect by adding gestures into one mono buffer. Tone, Noise and Bell turn
 * seconds into sample indexes, add onto what Samples already holds and cut whatever runs past its
 * end, so layers may overlap. Each returns the canvas for chaining. Finish belongs last: it
 * rescales and fades Samples in place and returns that same array, so a second call would fade the
 * tail again.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Sfx;

/// <summary>A short mono buffer with the few gestures the effects are drawn from: tones, sweeps and noise bursts.</summary>
public sealed class SfxCanvas(double seconds)
{
    /// <summary>
    /// The fixed seed makes a recipe repeatable, while successive Noise calls continue the stream
    /// and so get different noise.
    /// </summary>
    private readonly Rng rng = new(0x5F3759DF);

    public float[] Samples { get; } = new float[(int)(seconds * AudioFormat.SampleRate)];

    /// <summary>A tone gliding from one pitch to another with a fast attack and an exponential decay.</summary>
    public SfxCanvas Tone(double at, double length, double fromHz, double toHz, Waveform wave, double level, double decay = 0.3)
    {
        int start = (int)(at * AudioFormat.SampleRate);
        int count = (int)(length * AudioFormat.SampleRate);
        double phase = 0;
        for (int i = 0; i < count && start + i < Samples.Length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            // The glide moves by equal ratios in equal times, so 300 to 1200 Hz passes 600 Hz
            // halfway; both pitches must be above zero.
            double hz = fromHz * Math.Pow(toHz / fromHz, t / length);
            double inc = hz / AudioFormat.SampleRate;
            // Summing increments keeps the wave continuous while hz changes.
            phase = Oscillator.Wrap(phase + inc);
            double env = Math.Min(1, t / 0.003) * Math.Exp(-t / decay) * Math.Min(1, (length - t) / 0.01);
            Samples[start + i] += (float)(wave.Sample(phase, inc) * env * level);
        }
        return this;
    }

    /// <summary>A burst of band-passed noise.</summary>
    public SfxCanvas Noise(double at, double length, double centerHz, double level, double decay = 0.05)
    {
        var band = new StateVariableFilter(centerHz, 0.3);
        int start = (int)(at * AudioFormat.SampleRate);
        int count = (int)(length * AudioFormat.SampleRate);
        for (int i = 0; i < count && start + i < Samples.Length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double env = Math.Min(1, t / 0.001) * Math.Exp(-t / decay);
            Samples[start + i] += (float)(band.BandPass(rng.Noise()) * env * level);
        }
        return this;
    }

    /// <summary>A bright two-operator bell.</summary>
    public SfxCanvas Bell(double at, double hz, double level, double decay = 0.35)
    {
        int start = (int)(at * AudioFormat.SampleRate);
        // After five decay constants about 0.7 % of the level is left, so stopping there is hardly
        // heard.
        int count = (int)(decay * 5 * AudioFormat.SampleRate);
        for (int i = 0; i < count && start + i < Samples.Length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double index = 2.2 * Math.Exp(-t / 0.08);
            double s = Math.Sin(2 * Math.PI * hz * t + index * Math.Sin(2 * Math.PI * hz * 2.0 * t));
            Samples[start + i] += (float)(s * Math.Min(1, t / 0.002) * Math.Exp(-t / decay) * level);
        }
        return this;
    }

    /// <summary>Scales to a peak of -3 dBFS and fades the last few milliseconds so nothing clicks.</summary>
    public float[] Finish()
    {
        double peak = Samples.Max(s => Math.Abs(s));
        double gain = peak > 0 ? Decibels.ToGain(-3) / peak : 1;
        int fade = Math.Min(Samples.Length, (int)(0.005 * AudioFormat.SampleRate));
        for (int i = 0; i < Samples.Length; i++)
        {
            // The ramp covers 220 samples and brings the last one to exactly 0.
            double edge = Math.Min(1.0, (Samples.Length - 1 - i) / (double)fade);
            Samples[i] = (float)(Samples[i] * gain * edge);
        }
        return Samples;
    }
}
