using System.Numerics;
using PulseVolley.Platform.Services;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// The path of a shake: one offset per shake, drawn when the shake is built, each thrown roughly
/// opposite the last (straying by up to the randomness in degrees), shrinking to nothing when it
/// fades out, and a last offset of zero so the shake ends exactly where it started.
/// </summary>
internal static class ShakePath
{
    private const float Degrees = MathF.PI / 180f;

    /// <summary>Fills <paramref name="points"/> (grown when needed) and returns how many it holds.</summary>
    public static int Build(ref Vector3[] points, double duration, Vector3 strength, float vibrato, float randomness,
        bool fadeOut, IRandomSource random)
    {
        var count = Math.Max(1, (int)Math.Round(Math.Max(0f, vibrato) * duration));
        if (points.Length < count)
            points = new Vector3[Math.Max(count, points.Length * 2)];
        randomness = Math.Clamp(float.IsFinite(randomness) ? randomness : 0f, 0f, 180f);
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
                angle += 180f + random.Range(-randomness, randomness);
            // The depth axis strays by at most half as much, so a shake stays mostly in its plane.
            var tilt = random.Range(-randomness, randomness) * 0.5f * Degrees;
            var dir = new Vector3(MathF.Cos(angle * Degrees) * MathF.Cos(tilt), MathF.Sin(angle * Degrees) * MathF.Cos(tilt), MathF.Sin(tilt));
            var size = fadeOut ? (count - 1 - i) / (float)(count - 1) : 1f;
            points[i] = dir * strength * size;
        }
        points[count - 1] = Vector3.Zero;
        return count;
    }

    /// <summary>The offset at shaped progress <paramref name="e"/>: straight lines from shake to shake, starting at zero.</summary>
    public static Vector3 Sample(Vector3[] points, int count, float e)
    {
        if (count == 0)
            return Vector3.Zero;
        var x = Math.Clamp(e, 0f, 1f) * count;
        var i = Math.Min((int)x, count - 1);
        var from = i == 0 ? Vector3.Zero : points[i - 1];
        return Vector3.Lerp(from, points[i], x - i);
    }
}
