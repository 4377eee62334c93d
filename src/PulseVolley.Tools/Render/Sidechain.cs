/*
 * Computes one gain per sample, starting at 1 and dipping around each kick; the caller multiplies
 * a bus by the curve.
 */
using PulseVolley.Tools.Compose;
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Render;

/// <summary>The pumping gain curve that makes room for every kick: a quick dip, then a smooth swell back.</summary>
public static class Sidechain
{
    public static float[] Curve(IEnumerable<ScoreNote> kicks, int length, double depth, double recoverSeconds)
    {
        var gain = new float[length];
        Array.Fill(gain, 1f);
        if (depth <= 0)
        {
            return gain;
        }
        int attack = (int)(0.004 * AudioFormat.SampleRate);
        int recover = (int)(recoverSeconds * AudioFormat.SampleRate);
        foreach (var kick in kicks)
        {
            // Starts early by the attack time, so the deepest point falls on the kick itself.
            int start = (int)(kick.Start * AudioFormat.SampleRate) - attack;
            for (int i = 0; i < attack + recover; i++)
            {
                int index = start + i;
                // The cast turns a negative index into a huge number, so one comparison rejects
                // both ends.
                if ((uint)index >= (uint)length)
                {
                    continue;
                }
                double duck;
                if (i < attack)
                {
                    duck = depth * i / attack;
                }
                else
                {
                    double x = (i - attack) / (double)recover;
                    // Smoothstep recovery: duck is the full depth at x = 0, half of it at x = 0.5
                    // and close to 0 at the end.
                    duck = depth * (1 - x * x * (3 - 2 * x));
                }
                // Where dips overlap the lower gain wins, so close kicks do not multiply their
                // ducking.
                gain[index] = (float)Math.Min(gain[index], 1 - duck);
            }
        }
        return gain;
    }
}
