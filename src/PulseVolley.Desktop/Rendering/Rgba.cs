/*
 * Clamps each channel, with NaN as 0, and rounds to the nearest byte: 0.5 becomes 128.
 */
using System.Numerics;
using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>The game's colours (rgba 0..1) as raylib's bytes.</summary>
internal static class Rgba
{
    public static Color ToColor(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    private static byte ToByte(float v) => (byte)(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f + 0.5f);
}
