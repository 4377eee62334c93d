/*
 * Builds minimal PNG headers in memory and checks when `Texture.FromPng` accepts them. Good bytes
 * must give a texture with the header's size, the same byte array and an id of its own; bad ones
 * must give null, not an exception.
 */
using PulseVolley.Platform.Content;

namespace PulseVolley.Platform.Tests.Content;

public class TextureTests
{
    /// <summary>The start of a PNG file: signature and image header of the given size (no pixel data needed).</summary>
    internal static byte[] PngHeader(uint width, uint height)
    {
        // 33 bytes: 8 of signature, 4 of length, 4 of chunk type, 13 of header data and 4 of
        // checksum. The checksum is left at zero, so these tests need a reader that does not
        // verify it.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    [Fact]
    public void ReadsTheSizeFromTheHeaderAndGivesEachTextureItsOwnId()
    {
        var png = PngHeader(512, 256);
        var first = Texture.FromPng(png);
        var second = Texture.FromPng(png);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Equal((512, 256), (first.Width, first.Height));
        Assert.Same(png, first.Png);
        Assert.NotEqual(first.Id, second.Id);
    }

    /// <summary>
    /// The 30-byte case still holds width and height (bytes 16 to 23), so only a length check can
    /// refuse it.
    /// </summary>
    public static TheoryData<string, byte[]> NotPng() => new()
    {
        { "empty", [] },
        { "html", "<html><body>Not found</body></html>"u8.ToArray() },
        { "header cut short", PngHeader(10, 10)[..30] },
        { "zero width", PngHeader(0, 10) },
        { "huge", PngHeader(1, 100_000) },
        { "jpeg", [0xFF, 0xD8, 0xFF, 0xE0, .. new byte[40]] },
    };

    [Theory]
    [MemberData(nameof(NotPng))]
    public void RefusesWhatIsNotAPngImage(string what, byte[] bytes)
    {
        Assert.True(Texture.FromPng(bytes) is null, what);
    }
}
