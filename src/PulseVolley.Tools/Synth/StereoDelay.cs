namespace PulseVolley.Tools.Synth;

/// <summary>Ping-pong echo synced to the beat; the feedback path is low-passed so repeats darken as they fade.</summary>
public sealed class StereoDelay(double delaySeconds, double feedback, double toneHz)
{
    public StereoBuffer Process(StereoBuffer input)
    {
        int length = Math.Max(1, (int)(delaySeconds * AudioFormat.SampleRate));
        var left = new float[length];
        var right = new float[length];
        var toneLeft = new StateVariableFilter(toneHz, 0);
        var toneRight = new StateVariableFilter(toneHz, 0);
        var output = new StereoBuffer(input.Length);
        int index = 0;
        for (int i = 0; i < input.Length; i++)
        {
            double outLeft = left[index];
            double outRight = right[index];
            double mono = (input.Left[i] + input.Right[i]) * 0.5;
            // Cross-feeding the sides makes the echoes bounce left and right.
            left[index] = (float)toneLeft.LowPass(mono + outRight * feedback);
            right[index] = (float)toneRight.LowPass(outLeft * feedback);
            output.Left[i] = (float)outLeft;
            output.Right[i] = (float)outRight;
            if (++index >= length)
            {
                index = 0;
            }
        }
        return output;
    }
}
