namespace PulseVolley.Tools.Synth;

/// <summary>
/// SplitMix64 random source. Our own so that a seed gives the same stream on every runtime,
/// which is what makes the generated content byte-for-byte repeatable.
/// </summary>
public sealed class Rng
{
    private ulong state;

    public Rng(ulong seed) => state = seed;

    /// <summary>A child stream whose numbers do not depend on how much of this one is used later.</summary>
    public Rng Fork(ulong salt) => new(NextULong() ^ (salt * 0x9E3779B97F4A7C15UL));

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform integer in [0, max).</summary>
    public int Next(int max) => (int)(NextDouble() * max);

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public bool Chance(double p) => NextDouble() < p;

    /// <summary>White noise sample in [-1, 1).</summary>
    public float Noise() => (float)(NextDouble() * 2.0 - 1.0);

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];
}
