using System.Numerics;

namespace PulseVolley.Platform.Services;

/// <summary>Random numbers for the game; seedable so runs can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A real in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    float Range(float min, float max);

    /// <summary>A uniformly distributed point inside the unit disc.</summary>
    Vector2 InsideUnitCircle();
}
