using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// The game's one font, rasterised at a few sizes so every label draws from an atlas close to its
/// size on screen: a 30-pixel label and a 300-pixel title are both sharp. Layout is measured in
/// the largest atlas's units, which every size shares.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string RelativePath = "assets/fonts/Manrope-Bold.ttf";

    private static readonly int[] Sizes = [24, 48, 96, 192];
    private readonly Font[] _fonts;

    private FontSet(Font[] fonts) => _fonts = fonts;

    /// <summary>The font in its largest atlas: the one measured for layout.</summary>
    public Font Layout => _fonts[^1];

    /// <summary>Loads the font next to the executable; raylib's own font stands in (with one line said) if it is missing.</summary>
    public static FontSet Load(Action<string> log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        var codepoints = Codepoints();
        var fonts = new Font[Sizes.Length];
        if (!File.Exists(path))
        {
            log($"Font {path} is missing; drawing text in raylib's built-in font.");
            Array.Fill(fonts, Raylib.GetFontDefault());
            return new FontSet(fonts);
        }
        for (var i = 0; i < Sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref fonts[i].Texture);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Trilinear);
        }
        return new FontSet(fonts);
    }

    /// <summary>The atlas to draw a line <paramref name="pixelHeight"/> pixels tall from: the smallest at least that size.</summary>
    public Font ForPixelHeight(float pixelHeight)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelHeight)
                return _fonts[i];
        return _fonts[^1];
    }

    public void Dispose()
    {
        if (_fonts[0].Texture.Id == Raylib.GetFontDefault().Texture.Id)
            return;
        foreach (var f in _fonts)
            Raylib.UnloadFont(f);
    }

    // Printable ASCII and Latin-1: the game's texts, names of songs and singers.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        return list.ToArray();
    }
}
