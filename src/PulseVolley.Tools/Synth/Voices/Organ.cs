/*
 * Sums up to six sine partials per sample, each with its own running phase, then applies attack,
 * release and velocity. One rotor sine drives both a slight pitch shift and the panning, so the
 * two move together.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>Additive drawbar organ with a slow rotating-speaker wobble.</summary>
public sealed record Organ : IInstrument
{
    /// <summary>Levels of the harmonics 1, 2, 3, 4, 6 and 8 times the note.</summary>
    public double[] Drawbars { get; init; } = [1.0, 0.6, 0.4, 0.25, 0.15, 0.1];
    public double Attack { get; init; } = 0.01;
    public double Release { get; init; } = 0.08;
    public double RotorHz { get; init; } = 5.8;

    /// <summary>
    /// Paired by index with Drawbars: entry h there is the level of entry h here.
    /// </summary>
    private static readonly double[] Harmonics = [1, 2, 3, 4, 6, 8];

    public void Play(StereoBuffer target, VoiceNote note)
    {
        double hz = Oscillator.MidiToHz(note.Midi);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)((note.Hold + Release) * AudioFormat.SampleRate);
        var phases = new double[Harmonics.Length];
        double total = Drawbars.Sum();
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double wobble = Math.Sin(2 * Math.PI * RotorHz * t);
            double s = 0;
            for (int h = 0; h < Harmonics.Length; h++)
            {
                // The wobble bends pitch by at most 0.15 %, about 2.6 cents either way.
                double partial = hz * Harmonics[h] * (1 + 0.0015 * wobble);
                // A partial at or above Nyquist would alias, so it is left out; total still counts
                // its drawbar.
                if (partial >= AudioFormat.Nyquist)
                {
                    continue;
                }
                phases[h] = Oscillator.Wrap(phases[h] + partial / AudioFormat.SampleRate);
                s += Oscillator.Sine(phases[h]) * Drawbars[h];
            }
            s /= total;
            double env = Math.Min(1.0, t / Attack);
            if (t > note.Hold)
            {
                // With the default release of 0.08 s, the level is half at 0.04 s past the hold.
                env *= Math.Max(0, 1 - (t - note.Hold) / Release);
            }
            target.AddPanned(start + i, s * env * note.Velocity, wobble * 0.35);
        }
    }
}
