namespace PulseVolley.Tools.Synth;

/// <summary>Two float channels of equal length; voices add into it, effects read from it.</summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int length)
    {
        Left = new float[length];
        Right = new float[length];
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int Length => Left.Length;

    /// <summary>Adds a mono sample at index with an equal-power pan (-1 left … +1 right).</summary>
    public void AddPanned(int index, double sample, double pan)
    {
        var (left, right) = PanGains(pan);
        Add(index, sample * left, sample * right);
    }

    /// <summary>Equal-power gains of a pan position (-1 left … +1 right); both are 1/√2 in the middle.</summary>
    public static (double Left, double Right) PanGains(double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1.0) * Math.PI / 4.0;
        return (Math.Cos(angle), Math.Sin(angle));
    }

    public void Add(int index, double left, double right)
    {
        if ((uint)index >= (uint)Left.Length)
        {
            return;
        }
        Left[index] += (float)left;
        Right[index] += (float)right;
    }

    /// <summary>Adds another buffer scaled by gain.</summary>
    public void Mix(StereoBuffer other, double gain)
    {
        int n = Math.Min(Length, other.Length);
        for (int i = 0; i < n; i++)
        {
            Left[i] += (float)(other.Left[i] * gain);
            Right[i] += (float)(other.Right[i] * gain);
        }
    }

    /// <summary>Multiplies both channels sample by sample with a gain curve.</summary>
    public void ApplyGain(float[] gain)
    {
        int n = Math.Min(Length, gain.Length);
        for (int i = 0; i < n; i++)
        {
            Left[i] *= gain[i];
            Right[i] *= gain[i];
        }
    }

    public void Scale(double gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Left[i] = (float)(Left[i] * gain);
            Right[i] = (float)(Right[i] * gain);
        }
    }

    public double Rms()
    {
        if (Length == 0)
        {
            return 0;
        }
        double sum = 0;
        for (int i = 0; i < Length; i++)
        {
            sum += Left[i] * (double)Left[i] + Right[i] * (double)Right[i];
        }
        return Math.Sqrt(sum / (2.0 * Length));
    }
}
