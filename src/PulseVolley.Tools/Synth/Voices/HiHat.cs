/*
 * Blends square partials with seeded noise, filters the result and adds it at fixed pan gains; the
 * note's pitch is not used.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>Metallic hat: six detuned square partials (the classic drum-machine recipe) mixed with noise, high-passed.</summary>
public sealed record HiHat(double Decay = 0.045, double CutoffHz = 7500, double Metal = 0.5, double Pan = 0.15) : IInstrument
{
    private static readonly double[] Ratios = [2.0, 3.0, 4.16, 5.43, 6.79, 8.21];

    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000037) + 13);
        var high = new StateVariableFilter(CutoffHz, 0.2);
        var band = new StateVariableFilter(CutoffHz * 1.4, 0.1);
        var (panLeft, panRight) = StereoBuffer.PanGains(Pan);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)(Decay * 7 * AudioFormat.SampleRate);
        var phases = new double[Ratios.Length];
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double metal = 0;
            for (int p = 0; p < Ratios.Length; p++)
            {
                // Partials run at 160 Hz times each ratio, from 320 to about 1314 Hz; the filters
                // then keep mainly their upper harmonics.
                phases[p] = Oscillator.Wrap(phases[p] + 40.0 * 4.0 * Ratios[p] / AudioFormat.SampleRate);
                metal += phases[p] < 0.5 ? 1 : -1;
            }
            // Dividing by the partial count holds the metal part within -1 to 1 before Metal
            // crossfades it with noise.
            double source = metal / Ratios.Length * Metal + rng.Noise() * (1 - Metal);
            double env = Math.Exp(-t / Decay) * Math.Min(1.0, t / 0.0005);
            // HighPass runs first, and high.High then reads the output of that same step; a second
            // HighPass call would advance the filter twice per sample.
            double s = band.BandPass(high.HighPass(source)) * 1.5 + high.High * 0.3;
            double mono = s * env * note.Velocity;
            target.Add(start + i, mono * panLeft, mono * panRight);
        }
    }
}
