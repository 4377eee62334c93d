using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>One picture per song, in the song's own neon hue: drawn the first time it is asked for, then kept.</summary>
public static class SongCovers
{
    private const int Size = 384;
    private static readonly Dictionary<int, Sprite> Drawn = new();

    public static Sprite For(int idLevel)
    {
        if (Drawn.TryGetValue(idLevel, out var sprite))
            return sprite;
        sprite = Draw(idLevel);
        Drawn[idLevel] = sprite;
        return sprite;
    }

    private static Sprite Draw(int idLevel)
    {
        // Golden-ratio steps round the wheel keep neighbouring songs far apart in colour.
        var hue = idLevel * 0.618034f;
        var main = Palette.Neon(hue);
        var second = Palette.Neon(hue + 0.18f);
        var canvas = new PixelCanvas(Size, Size);
        canvas.Paint(p => Shapes.RoundedRectDistance(p, 0f, 0f, Size, Size, 48f),
            p => Palette.Mix(Palette.Mix(main, Palette.Indigo, 0.45f), Palette.NightDeep, p.Y / Size));
        var centre = new Vector2(Size * 0.5f, Size * 0.56f);
        var rings = 3 + idLevel % 3;
        for (var i = 0; i < rings; i++)
            canvas.Ring(centre, 40f + i * 30f, 5f, Palette.Mix(main, second, i / (float)rings).WithAlpha(0.9f - i * 0.12f), 10f);
        canvas.Circle(centre, 26f, Palette.White, 30f);
        // A low skyline of equaliser bars across the bottom, taller for later songs.
        for (var i = 0; i < 12; i++)
        {
            var h = 14f + 36f * MathF.Abs(MathF.Sin(i * 1.7f + idLevel));
            canvas.RoundedRect(34f + i * 27f, Size - 30f - h, 16f, h, 6f, second.WithAlpha(0.85f));
        }
        return canvas.ToSprite("song_cover_" + idLevel);
    }
}
