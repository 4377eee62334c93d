using PulseVolley.Platform.Rendering;
using Raylib_cs;
using DownloadedTexture = PulseVolley.Platform.Content.Texture;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's pictures: a sprite is uploaded the first time it is drawn and again
/// only when its version changes; a downloaded PNG is decoded once (one that will not decode is
/// remembered, so it is not retried every frame, and draws as a plain rectangle).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> _sprites = new();
    private readonly Dictionary<int, Texture2D?> _downloads = new();

    /// <summary>The texture of <paramref name="sprite"/>, uploaded or refreshed as needed.</summary>
    public unsafe Texture2D Get(Sprite sprite)
    {
        if (_sprites.TryGetValue(sprite.Id, out var entry))
        {
            if (entry.Version == sprite.Version)
                return entry.Texture;
            // Same size (a sprite's size never changes): refresh the pixels in place.
            fixed (byte* p = sprite.Pixels)
                Raylib.UpdateTexture(entry.Texture, p);
            Raylib.GenTextureMipmaps(ref entry.Texture);
            _sprites[sprite.Id] = (entry.Texture, sprite.Version);
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* p = sprite.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Prepare(ref texture);
        _sprites[sprite.Id] = (texture, sprite.Version);
        return texture;
    }

    /// <summary>The texture of a downloaded picture, or null when its bytes do not decode.</summary>
    public Texture2D? Get(DownloadedTexture download)
    {
        if (_downloads.TryGetValue(download.Id, out var cached))
            return cached;
        Texture2D? texture = null;
        var image = Raylib.LoadImageFromMemory(".png", download.Png);
        if (Raylib.IsImageValid(image))
        {
            var loaded = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Prepare(ref loaded);
            texture = loaded;
        }
        _downloads[download.Id] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _sprites.Values)
            Raylib.UnloadTexture(texture);
        foreach (var texture in _downloads.Values)
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        _sprites.Clear();
        _downloads.Clear();
    }

    // Mipmaps keep small balls and far-away sprites smooth instead of sparkly.
    private static void Prepare(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
