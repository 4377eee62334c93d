/*
 * Renders one hit as two decaying sines plus filtered noise, mixed to mono and then panned into
 * the target. The note's hold and pitch are not read; Decay alone sets the length.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>Two-tone drum body plus band-passed noise for the wires.</summary>
public sealed record SnareDrum(
    double ToneHz = 185,
    double NoiseHz = 4500,
    double Decay = 0.17,
    double Body = 0.5,
    double Pan = 0) : IInstrument
{
    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 999983) + 7);
        var band = new StateVariableFilter(NoiseHz, 0.15);
        var high = new StateVariableFilter(900, 0);
        var (panLeft, panRight) = StereoBuffer.PanGains(Pan);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        // After six decay constants the noise is down to e^-6, about 0.25 %, so the cut is hardly
        // heard. The default gives 1.02 s.
        int length = (int)(Decay * 6 * AudioFormat.SampleRate);
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double tone = (Math.Sin(2 * Math.PI * ToneHz * t) + 0.5 * Math.Sin(2 * Math.PI * ToneHz * 1.78 * t))
                * Math.Exp(-t / 0.055) * Body;
            double noise = rng.Noise();
            double wires = (band.BandPass(noise) * 1.6 + high.HighPass(noise) * 0.5) * Math.Exp(-t / Decay);
            // A one-millisecond ramp from zero keeps the noise from starting with a click.
            double attack = Math.Min(1.0, t / 0.001);
            double mono = (tone + wires) * attack * note.Velocity;
            target.Add(start + i, mono * panLeft, mono * panRight);
        }
    }
}
