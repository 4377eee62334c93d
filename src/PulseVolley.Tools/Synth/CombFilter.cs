namespace PulseVolley.Tools.Synth;

/// <summary>Feedback comb with a damped loop, the body of the reverb's tail.</summary>
internal sealed class CombFilter(int length)
{
    private readonly float[] buffer = new float[length];
    private int index;
    private double store;

    public double Process(double input, double feedback, double damping)
    {
        double output = buffer[index];
        store = output * (1.0 - damping) + store * damping;
        buffer[index] = (float)(input + store * feedback);
        if (++index >= buffer.Length)
        {
            index = 0;
        }
        return output;
    }
}
