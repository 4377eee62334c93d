using System.Buffers.Binary;

namespace PulseVolley.Platform.Audio;

/// <summary>
/// Reads an Ogg Vorbis file's length: the sample rate from the identification header in the first
/// page, the sample count from the granule position of the last page. Other codecs in Ogg (Opus,
/// FLAC) are not played by the desktop either, so they read as not audio.
/// </summary>
internal static class OggVorbisHeader
{
    private const int PageHeader = 27;

    public static double? Seconds(ReadOnlySpan<byte> data)
    {
        if (data.Length < PageHeader || !IsPage(data, 0))
            return null;
        var segments = data[26];
        var packet = PageHeader + segments;
        // Identification packet: 0x01 "vorbis", version (4), channels (1), sample rate (4).
        if (packet + 16 > data.Length || data[packet] != 1 || !data.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            return null;
        var channels = data[packet + 11];
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(packet + 12, 4));
        if (channels == 0 || rate == 0)
            return null;
        for (var at = data.Length - PageHeader; at > 0; at--)
        {
            if (!IsPage(data, at))
                continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
            // -1 marks a page on which no packet ends; look further back.
            if (granule >= 0)
                return granule / (double)rate;
        }
        return null;
    }

    private static bool IsPage(ReadOnlySpan<byte> data, int at) =>
        data.Slice(at, 4).SequenceEqual("OggS"u8) && data[at + 4] == 0;
}
