/*
 * Builds the whole image in memory: Encode writes the signature, then has Chunk frame the header,
 * the compressed pixels and the empty end marker, in the order PNG requires. Chunk checksums each
 * through Crc, which looks bytes up in a table built once at type initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PulseVolley.Desktop.Demo;

/// <summary>
/// Writes RGBA8 pixels as a PNG file, so the demo's logo reaches the renderer as PNG bytes, the
/// way a logo downloaded from the promotion server does.
/// </summary>
internal static class DemoPng
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Rows are read top first with no padding, so rgba needs at least width * height * 4 bytes; a
    /// shorter array makes a row's write throw.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        Chunk(png, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // Disposing z before raw is read flushes the last compressed bytes and the zlib
            // trailer; otherwise IDAT would be cut short.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no row filter
                    z.Write(rgba, y * width * 4, width * 4);
                }
            }
            Chunk(png, "IDAT", raw.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data, not the length. Crc leaves out the initial value and
        // final inversion so that two calls chain like one pass.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // One shift per bit of n, low bit first, to match the right shift in Crc.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
