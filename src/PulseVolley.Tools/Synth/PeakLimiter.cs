namespace PulseVolley.Tools.Synth;

/// <summary>
/// Look-ahead brick-wall limiter. The gain curve is the running minimum of the gain each sample
/// needs, held over the look-ahead, released slowly and smoothed — so no sample passes the ceiling
/// and the gain never jumps audibly.
/// </summary>
public sealed class PeakLimiter(double ceiling, double lookAheadSeconds = 0.003, double releaseSeconds = 0.12)
{
    public void Process(StereoBuffer buffer)
    {
        int n = buffer.Length;
        int look = Math.Max(1, (int)(lookAheadSeconds * AudioFormat.SampleRate));
        var need = new float[n];
        for (int i = 0; i < n; i++)
        {
            double peak = Math.Max(Math.Abs(buffer.Left[i]), Math.Abs(buffer.Right[i]));
            need[i] = peak > ceiling ? (float)(ceiling / peak) : 1f;
        }
        float[] held = WindowMinimum(need, look);
        double release = 1.0 - Math.Exp(-1.0 / (releaseSeconds * AudioFormat.SampleRate));
        double current = 1.0;
        for (int i = 0; i < n; i++)
        {
            current = Math.Min(held[i], current + (1.0 - current) * release);
            held[i] = (float)current;
        }
        float[] smooth = MovingAverage(held, look);
        buffer.ApplyGain(smooth);
    }

    /// <summary>Minimum over [i - radius, i + radius] for every i.</summary>
    private static float[] WindowMinimum(float[] values, int radius)
    {
        int n = values.Length;
        var result = new float[n];
        var window = new LinkedList<int>();
        int next = 0;
        for (int i = 0; i < n; i++)
        {
            int last = Math.Min(n - 1, i + radius);
            while (next <= last)
            {
                while (window.Count > 0 && values[window.Last!.Value] >= values[next])
                {
                    window.RemoveLast();
                }
                window.AddLast(next);
                next++;
            }
            while (window.First!.Value < i - radius)
            {
                window.RemoveFirst();
            }
            result[i] = values[window.First.Value];
        }
        return result;
    }

    /// <summary>Centred average over 2·half+1 samples; never above the minimum that covers the centre.</summary>
    private static float[] MovingAverage(float[] values, int width)
    {
        int n = values.Length;
        int half = width / 2;
        var result = new float[n];
        double sum = 0;
        int count = 0;
        for (int i = -half; i < n; i++)
        {
            int add = i + half;
            if (add < n)
            {
                sum += values[add];
                count++;
            }
            int drop = i - half - 1;
            if (drop >= 0)
            {
                sum -= values[drop];
                count--;
            }
            if (i >= 0)
            {
                result[i] = (float)(sum / count);
            }
        }
        return result;
    }
}
