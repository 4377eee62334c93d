/*
 * Sums a pitch-swept sine and a noise click, saturates them and adds the result at fixed pan
 * gains.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>Sine body with a falling pitch, a click on the attack and a little drive; also serves for toms at higher pitches.</summary>
public sealed record KickDrum(
    double StartHz = 160,
    double EndHz = 50,
    double PitchDecay = 0.05,
    double AmpDecay = 0.38,
    double Click = 0.3,
    double Drive = 1.6,
    double Pan = 0) : IInstrument
{
    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000003));
        var (panLeft, panRight) = StereoBuffer.PanGains(Pan);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)(AmpDecay * 6 * AudioFormat.SampleRate);
        double phase = 0;
        // Dividing by this maps an input of 1 back to 1 whatever the drive; Drive must not be
        // zero.
        double norm = Math.Tanh(Drive);
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            // With the defaults the pitch falls from 160 Hz to about 90 Hz after 50 ms, then
            // settles towards 50 Hz.
            double freq = EndHz + (StartHz - EndHz) * Math.Exp(-t / PitchDecay);
            phase = Oscillator.Wrap(phase + freq / AudioFormat.SampleRate);
            double amp = Math.Exp(-t / AmpDecay) * Math.Min(1.0, t / 0.0015);
            double body = Oscillator.Sine(phase) * amp;
            // The click has no attack ramp, so it sounds from the first sample, where the body is
            // still silent.
            double click = rng.Noise() * Math.Exp(-t / 0.0025) * Click;
            double s = Math.Tanh(Drive * (body + click)) / norm;
            double mono = s * note.Velocity;
            target.Add(start + i, mono * panLeft, mono * panRight);
        }
    }
}
