using System.Buffers.Binary;

namespace PulseVolley.Platform.Audio;

/// <summary>Reads a RIFF/WAVE file's length from its "fmt " and "data" chunks.</summary>
internal static class WavHeader
{
    public static double? Seconds(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        uint sampleRate = 0;
        ushort blockAlign = 0;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > data.Length)
                    return null;
                sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 4, 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 12, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (sampleRate == 0 || blockAlign == 0)
                    return null;
                // A file cut short (or written as a stream, size 0xFFFFFFFF) holds only what is there.
                var bytes = Math.Min((long)size, data.Length - body);
                return bytes / blockAlign / (double)sampleRate;
            }
            // Chunks are padded to an even size.
            var next = body + (long)size + (size & 1);
            if (next > data.Length)
                return null;
            at = (int)next;
        }
        return null;
    }
}
