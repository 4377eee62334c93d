/*
 * Samples fill an array allocated up front, so adding one inside a timed loop allocates nothing;
 * those beyond its capacity are dropped.
 */
namespace PulseVolley.Bench;

/// <summary>Collects per-frame timings and allocations and formats the summary line.</summary>
public sealed class FrameStats
{
    private readonly double[] _micros;
    private int _count;

    public FrameStats(int capacity) => _micros = new double[capacity];

    public void Add(double micros)
    {
        if (_count < _micros.Length)
            _micros[_count++] = micros;
    }

    public double Percentile(double p)
    {
        if (_count == 0)
            return 0;
        var sorted = _micros[.._count];
        Array.Sort(sorted);
        // Nearest rank: for 5 samples, p = 0.5 gives ceil(2.5) - 1 = 2, the middle one.
        var i = (int)Math.Clamp(Math.Ceiling(p * _count) - 1, 0, _count - 1);
        return sorted[i];
    }
}
