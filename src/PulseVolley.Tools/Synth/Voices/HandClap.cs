/*
 * Shapes one band-passed noise stream with an envelope of bursts and a tail, then adds it at fixed
 * pan gains.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>Three quick noise bursts and a short tail, like a few hands not quite together.</summary>
public sealed record HandClap(double CenterHz = 1300, double Tail = 0.14, double Pan = 0) : IInstrument
{
    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000033) + 11);
        var band = new StateVariableFilter(CenterHz, 0.35);
        var (panLeft, panRight) = StereoBuffer.PanGains(Pan);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)((Tail * 6 + 0.03) * AudioFormat.SampleRate);
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double env = 0;
            for (int burst = 0; burst < 3; burst++)
            {
                // Bursts start at 0, 11 and 22 ms, and each has fallen to about 9 % when the next
                // begins.
                double tb = t - burst * 0.011;
                if (tb >= 0)
                {
                    // Taking the maximum instead of a sum keeps overlapping bursts from exceeding
                    // 1.
                    env = Math.Max(env, Math.Exp(-tb / 0.0045));
                }
            }
            if (t > 0.022)
            {
                // The tail starts at 0.7 under the last burst and takes over once that burst drops
                // below it.
                env = Math.Max(env, 0.7 * Math.Exp(-(t - 0.022) / Tail));
            }
            double s = band.BandPass(rng.Noise()) * 2.2 * env;
            double mono = s * note.Velocity;
            target.Add(start + i, mono * panLeft, mono * panRight);
        }
    }
}
