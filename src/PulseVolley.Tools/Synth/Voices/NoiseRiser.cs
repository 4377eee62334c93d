/*
 * Mixes band-passed noise into the target for the note's hold time, seeding the generator from the
 * start time alone.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>White-noise sweep whose filter opens and whose level grows over the held time: the lift into a drop.</summary>
public sealed record NoiseRiser(double FromHz = 300, double ToHz = 9000) : IInstrument
{
    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000081) + 19);
        var left = new StateVariableFilter(FromHz, 0.55);
        var right = new StateVariableFilter(FromHz, 0.55);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)(note.Hold * AudioFormat.SampleRate);
        for (int i = 0; i < length; i++)
        {
            double progress = i / (double)length;
            if (i % 32 == 0)
            {
                // The sweep is exponential, so equal times give equal pitch ratios: with the
                // defaults, halfway is 300 * sqrt(30), about 1643 Hz.
                double cutoff = FromHz * Math.Pow(ToHz / FromHz, progress);
                left.Set(cutoff, 0.55);
                right.Set(cutoff * 1.05, 0.55);
            }
            // Squaring holds the growth back: halfway through, the level is only a quarter of the
            // velocity.
            double env = progress * progress * note.Velocity;
            target.Add(start + i, left.BandPass(rng.Noise()) * env, right.BandPass(rng.Noise()) * env);
        }
    }
}
