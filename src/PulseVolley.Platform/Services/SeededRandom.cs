using System.Numerics;

namespace PulseVolley.Platform.Services;

/// <summary>The platform's random source: a seeded generator (same seed, same sequence).</summary>
public sealed class SeededRandom : IRandomSource
{
    private Random _random;

    /// <summary>Seeds the generator; null picks a seed from the system.</summary>
    public SeededRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <inheritdoc/>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <inheritdoc/>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <inheritdoc/>
    public Vector2 InsideUnitCircle()
    {
        // Square root of a uniform radius keeps the points uniform over the disc's area.
        var r = MathF.Sqrt((float)_random.NextDouble());
        var a = (float)(_random.NextDouble() * Math.PI * 2);
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }
}
