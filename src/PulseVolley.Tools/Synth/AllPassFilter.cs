/*
 * Reads the oldest sample of a circular delay line before overwriting it with the input plus half
 * that sample, so length must be at least 1.
 */
namespace PulseVolley.Tools.Synth;

/// <summary>Schroeder all-pass that diffuses the reverb's echoes without colouring them.</summary>
internal sealed class AllPassFilter(int length)
{
    private readonly float[] buffer = new float[length];
    private int index;

    public double Process(double input)
    {
        double delayed = buffer[index];
        double output = delayed - input;
        buffer[index] = (float)(input + delayed * 0.5);
        if (++index >= buffer.Length)
        {
            index = 0;
        }
        return output;
    }
}
