using System.Numerics;

namespace PulseVolley.Game.Art;

/// <summary>
/// The game's colours: neon on night. The cool look is indigo with cyan and violet light; the hot
/// (colour-note) look swaps in magenta running to orange. Colours are rgba 0..1, straight alpha.
/// </summary>
public static class Palette
{
    public static readonly Vector4 Night = Hex(0x0B0820);
    public static readonly Vector4 NightDeep = Hex(0x05040F);
    public static readonly Vector4 Indigo = Hex(0x1C1450);
    public static readonly Vector4 IndigoLight = Hex(0x2E2378);
    public static readonly Vector4 Panel = Hex(0x161036);
    public static readonly Vector4 PanelEdge = Hex(0x3A2F8C);
    public static readonly Vector4 Cyan = Hex(0x29E6FF);
    public static readonly Vector4 Violet = Hex(0x8B5CFF);
    public static readonly Vector4 Magenta = Hex(0xFF2FD0);
    public static readonly Vector4 HotMagenta = Hex(0xFF2D8A);
    public static readonly Vector4 HotOrange = Hex(0xFF8A1F);
    public static readonly Vector4 Gold = Hex(0xFFC93C);
    public static readonly Vector4 Error = Hex(0xFF4D6A);
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 TextSoft = Hex(0xB9B3E6);

    /// <summary>A colour from 0xRRGGBB with the given alpha.</summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The same colour with another alpha.</summary>
    public static Vector4 WithAlpha(this Vector4 color, float alpha) => color with { W = alpha };

    /// <summary>A straight blend from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>A bright neon hue around the colour wheel (0..1), for per-song colours.</summary>
    public static Vector4 Neon(float hue)
    {
        hue -= MathF.Floor(hue);
        var h = hue * 6f;
        var x = 1f - MathF.Abs(h % 2f - 1f);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        // Lifted off black so every hue glows on the night backdrop.
        return new Vector4(0.25f + 0.75f * r, 0.25f + 0.75f * g, 0.25f + 0.75f * b, 1f);
    }
}
