/*
 * Adds a crash built from two noise streams, one high-passed for each side, plus a shared shimmer.
 * Seeding from the start time makes a note repeat exactly.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>Crash cymbal: bright noise with a long, wide tail that marks the start of a section.</summary>
public sealed record Cymbal(double Decay = 1.3, double CutoffHz = 5000) : IInstrument
{
    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000039) + 17);
        var highLeft = new StateVariableFilter(CutoffHz, 0.1);
        var highRight = new StateVariableFilter(CutoffHz * 1.1, 0.1);
        var shimmer = new StateVariableFilter(9000, 0.3);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)(Decay * 5 * AudioFormat.SampleRate);
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            // Besides the main decay, the last factor falls from 1.0 to 0.7, giving the strike
            // extra weight.
            double env = Math.Exp(-t / Decay) * Math.Min(1.0, t / 0.002) * (0.7 + 0.3 * Math.Exp(-t / 0.08));
            double n1 = rng.Noise();
            double n2 = rng.Noise();
            double ring = shimmer.BandPass(n1 + n2) * 0.6;
            // Add ignores indexes outside the buffer, so a tail past the end is dropped.
            target.Add(start + i,
                (highLeft.HighPass(n1) + ring) * env * note.Velocity * 0.6,
                (highRight.HighPass(n2) + ring) * env * note.Velocity * 0.6);
        }
    }
}
