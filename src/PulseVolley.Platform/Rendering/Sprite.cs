using System.Numerics;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// A picture drawn by the game's art code: RGBA8 pixels, rows from the top, with the size in world
/// units given by <see cref="PixelsPerUnit"/> and a pivot. The renderer uploads it once per
/// <see cref="Id"/> and <see cref="Version"/>; call <see cref="MarkChanged"/> after editing pixels.
/// </summary>
public sealed class Sprite
{
    private static int _lastId;

    /// <summary>
    /// A sprite of <paramref name="width"/> × <paramref name="height"/> pixels. <paramref name="pixels"/>
    /// holds 4 bytes (r, g, b, a) per pixel, rows from the top; it is kept, not copied.
    /// </summary>
    /// <exception cref="ArgumentException">The size is not positive or the array does not match it.</exception>
    public Sprite(string name, int width, int height, byte[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"Sprite \"{name}\" needs a positive size, not {width}×{height}.");
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite \"{name}\" is {width}×{height} and needs {width * height * 4} bytes, not {pixels.Length}.");
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentException($"Sprite \"{name}\" needs a positive pixels-per-unit, not {pixelsPerUnit}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>A number no other sprite of this run has; the renderer's texture cache key.</summary>
    public int Id { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>The sprite's name, for logs and the interface dump.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA8 pixels, rows from the top (straight, not premultiplied, alpha).</summary>
    public byte[] Pixels { get; }

    /// <summary>How many pixels make one world unit; sets the sprite's size on a sprite renderer.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The sprite's anchor point as a fraction of its size, from the bottom-left (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>
    /// Nine-slice border in pixels (left, bottom, right, top): the parts that keep their size when a
    /// sliced image stretches. Zero when the sprite is not meant to be sliced.
    /// </summary>
    public Vector4 Border { get; init; }

    /// <summary>The sprite's size in world units (pixels ÷ pixels-per-unit).</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Tells the renderer the pixels were edited.</summary>
    public void MarkChanged() => Version++;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
