using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// The gun skins of the shop, in shop order (skin 0 is the one every player starts with): a name,
/// the material the play screen's gun mesh wears, and a flat picture for shop tiles and previews.
/// Built once on first use; the pictures and materials are shared by every layer.
/// </summary>
public static class GunSkins
{
    private static readonly SkinDef[] Defs =
    [
        new("Neon Cyan", Palette.Cyan, Palette.Hex(0x0E6C9A), Pattern.Plain),
        new("Violet Pulse", Palette.Violet, Palette.Hex(0x3B1E8F), Pattern.Stripes),
        new("Solar Gold", Palette.Gold, Palette.Hex(0xA8611A), Pattern.Plain),
        new("Magma", Palette.HotOrange, Palette.Hex(0x8F1232), Pattern.Cracks),
        new("Mint Wave", Palette.Hex(0x52FFB8), Palette.Hex(0x0F6F5A), Pattern.Waves),
        new("Carbon", Palette.Hex(0x9AA3B8), Palette.Hex(0x1A1C26), Pattern.Checks),
        new("Candy", Palette.HotMagenta, Palette.Hex(0xFFE1F4), Pattern.Stripes),
        new("Aurora", Palette.Hex(0x7CF7FF), Palette.Magenta, Pattern.Waves),
        new("Ruby", Palette.Hex(0xFF3B5C), Palette.Hex(0x5C0A1E), Pattern.Checks),
        new("Frost", Palette.White, Palette.Hex(0x6FA8FF), Pattern.Cracks),
    ];

    private static Skin[]? _skins;

    /// <summary>How many skins the shop offers.</summary>
    public static int Count => Defs.Length;

    /// <summary>The skin of shop index <paramref name="index"/>.</summary>
    public static Skin Get(int index) => All[index];

    private static Skin[] All => _skins ??= Build();

    private static Skin[] Build()
    {
        var skins = new Skin[Defs.Length];
        for (var i = 0; i < Defs.Length; i++)
        {
            var d = Defs[i];
            var material = new Material("GunSkin" + i) { Texture = PatternTexture("GunSkin" + i, d) };
            skins[i] = new Skin(i, d.Name, material, GunPicture.Draw("GunPreview" + i, uv => PatternColor(d, uv)));
        }
        return skins;
    }

    // The mesh's vertex colours carry the light; the texture carries the skin's colours and pattern.
    private static Sprite PatternTexture(string name, SkinDef skin)
    {
        const int size = 64;
        var canvas = new PixelCanvas(size, size);
        canvas.Paint(_ => -1f, p => PatternColor(skin, p / size));
        return canvas.ToSprite(name);
    }

    /// <summary>The skin's paint at texture place <paramref name="uv"/> (0..1 each way).</summary>
    private static Vector4 PatternColor(SkinDef skin, Vector2 uv)
    {
        var (u, v) = (uv.X, uv.Y);
        var t = skin.Pattern switch
        {
            Pattern.Stripes => ((int)((u + v) * 6f) & 1) == 0 ? 0f : 1f,
            Pattern.Checks => (((int)(u * 8f) + (int)(v * 8f)) & 1) == 0 ? 0.15f : 0.85f,
            Pattern.Waves => 0.5f + 0.5f * MathF.Sin((v + 0.08f * MathF.Sin(u * 12f)) * 18f),
            Pattern.Cracks => MathF.Abs(MathF.Sin(u * 9f + MathF.Sin(v * 7f) * 2f)) < 0.18f ? 1f : 0.1f,
            _ => v * 0.6f,
        };
        return Palette.Mix(skin.Main, skin.Second, t);
    }

    private enum Pattern { Plain, Stripes, Checks, Waves, Cracks }

    private sealed record SkinDef(string Name, Vector4 Main, Vector4 Second, Pattern Pattern);

    /// <summary>One skin: its shop index, its name, the gun's material and a picture of the gun wearing it.</summary>
    public sealed record Skin(int Index, string Name, Material Material, Sprite Preview);
}
