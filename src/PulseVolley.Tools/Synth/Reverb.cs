namespace PulseVolley.Tools.Synth;

/// <summary>Stereo room reverb: eight parallel damped combs and four all-passes per side, the right side detuned for width.</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly double feedback;
    private readonly double damping;

    /// <param name="roomSize">0 small … 1 hall.</param>
    /// <param name="damping">0 bright … 1 dark tail.</param>
    public Reverb(double roomSize, double damping)
    {
        feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        this.damping = Math.Clamp(damping, 0, 1) * 0.4;
    }

    /// <summary>Returns the wet signal of the whole input.</summary>
    public StereoBuffer Process(StereoBuffer input)
    {
        var output = new StereoBuffer(input.Length);
        ProcessSide(input, output.Left, 0);
        ProcessSide(input, output.Right, StereoSpread);
        return output;
    }

    private void ProcessSide(StereoBuffer input, float[] output, int spread)
    {
        var combs = CombLengths.Select(n => new CombFilter(n + spread)).ToArray();
        var allPasses = AllPassLengths.Select(n => new AllPassFilter(n + spread)).ToArray();
        for (int i = 0; i < input.Length; i++)
        {
            double x = (input.Left[i] + input.Right[i]) * 0.015;
            double sum = 0;
            foreach (var comb in combs)
            {
                sum += comb.Process(x, feedback, damping);
            }
            foreach (var allPass in allPasses)
            {
                sum = allPass.Process(sum);
            }
            output[i] = (float)sum;
        }
    }
}
