/*
 * Filters a stereo buffer in place, sample by sample from the start, replacing each channel with
 * its high-passed or low-passed signal.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Render;

/// <summary>Whole-bus tone shaping: clears the low end of lines that must not crowd the bass.</summary>
public static class BusFilter
{
    /// <summary>
    /// Each channel has its own filter because the filter carries state from one sample to the
    /// next; sharing one would leak left into right.
    /// </summary>
    public static void HighPass(StereoBuffer buffer, double cutoff)
    {
        var left = new StateVariableFilter(cutoff, 0.1);
        var right = new StateVariableFilter(cutoff, 0.1);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer.Left[i] = (float)left.HighPass(buffer.Left[i]);
            buffer.Right[i] = (float)right.HighPass(buffer.Right[i]);
        }
    }

    public static void LowPass(StereoBuffer buffer, double cutoff)
    {
        var left = new StateVariableFilter(cutoff, 0.1);
        var right = new StateVariableFilter(cutoff, 0.1);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer.Left[i] = (float)left.LowPass(buffer.Left[i]);
            buffer.Right[i] = (float)right.LowPass(buffer.Right[i]);
        }
    }
}
