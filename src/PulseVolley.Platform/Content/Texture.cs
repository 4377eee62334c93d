using System.Buffers.Binary;

namespace PulseVolley.Platform.Content;

/// <summary>
/// A downloaded image, still PNG-encoded: the renderer decodes <see cref="Png"/> when it first
/// draws it. Width and height come from the PNG header, so layout can use them before decoding.
/// </summary>
public sealed class Texture
{
    /// <summary>The largest width or height accepted (larger images are refused as not drawable).</summary>
    public const int MaxSide = 16384;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static int _lastId;

    private Texture(byte[] png, int width, int height)
    {
        Png = png;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>A number no other texture of this run has; lets the renderer cache its decoded copy.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The PNG file bytes.</summary>
    public byte[] Png { get; }

    /// <summary>
    /// Wraps <paramref name="png"/> if it starts like a PNG file: the signature and an image header
    /// with a size of 1 to <see cref="MaxSide"/> pixels each way.
    /// </summary>
    /// <returns>The texture, or null when the bytes are not a PNG image.</returns>
    public static Texture? FromPng(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        // Signature, then the first chunk: length 13, type "IHDR", width, height (big-endian).
        ReadOnlySpan<byte> data = png;
        if (data.Length < 33 || !data[..8].SequenceEqual(Signature)
            || BinaryPrimitives.ReadUInt32BigEndian(data[8..]) != 13 || !data[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(data[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[20..]);
        if (width is 0 or > MaxSide || height is 0 or > MaxSide)
        {
            return null;
        }
        return new Texture(png, (int)width, (int)height);
    }
}
