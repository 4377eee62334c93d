using System.Buffers.Binary;

namespace PulseVolley.Platform.Audio;

/// <summary>
/// Reads an MP3 file's length from its first MPEG Layer III frame: the frame count of a Xing/Info
/// or VBRI header when there is one, otherwise the audio bytes over the first frame's bit rate
/// (exact for constant bit rate, an estimate for variable rate without a header). A leading ID3v2
/// tag and a trailing ID3v1 tag are skipped.
/// </summary>
internal static class Mp3Header
{
    private static readonly int[] Mpeg1Kbps = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 0];
    private static readonly int[] Mpeg2Kbps = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160, 0];
    private static readonly int[] Mpeg1Rates = [44100, 48000, 32000, 0];

    // How far into the file a first frame is looked for after the tag.
    private const int SearchLimit = 64 * 1024;

    public static double? Seconds(ReadOnlySpan<byte> data)
    {
        var start = SkipId3v2(data);
        var end = data.Length;
        if (end - start >= 128 && data.Slice(end - 128, 3).SequenceEqual("TAG"u8))
            end -= 128;
        var limit = Math.Min(end - 4, start + SearchLimit);
        for (var at = start; at < limit; at++)
        {
            if (TryFrame(data, at, end, out var seconds))
                return seconds;
        }
        return null;
    }

    private static int SkipId3v2(ReadOnlySpan<byte> data)
    {
        if (data.Length < 10 || !data[..3].SequenceEqual("ID3"u8))
            return 0;
        // The size is four 7-bit bytes; a footer adds ten more.
        var size = (data[6] & 0x7F) << 21 | (data[7] & 0x7F) << 14 | (data[8] & 0x7F) << 7 | (data[9] & 0x7F);
        var footer = (data[5] & 0x10) != 0 ? 10 : 0;
        return (int)Math.Min(data.Length, 10L + size + footer);
    }

    private static bool TryFrame(ReadOnlySpan<byte> data, int at, int end, out double seconds)
    {
        seconds = 0d;
        var b1 = data[at + 1];
        if (data[at] != 0xFF || (b1 & 0xE0) != 0xE0)
            return false;
        var version = (b1 >> 3) & 3;   // 3: MPEG-1, 2: MPEG-2, 0: MPEG-2.5, 1: reserved
        var layer = (b1 >> 1) & 3;     // 1: Layer III
        if (version == 1 || layer != 1)
            return false;
        var b2 = data[at + 2];
        var mpeg1 = version == 3;
        var kbps = (mpeg1 ? Mpeg1Kbps : Mpeg2Kbps)[b2 >> 4];
        var rate = Mpeg1Rates[(b2 >> 2) & 3] >> (mpeg1 ? 0 : version == 2 ? 1 : 2);
        if (kbps == 0 || rate == 0)
            return false;
        var samplesPerFrame = mpeg1 ? 1152 : 576;
        var mono = (data[at + 3] >> 6) == 3;
        var sideInfo = mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17);
        var frames = XingFrames(data, at + 4 + sideInfo, end) ?? VbriFrames(data, at + 4 + 32, end);
        seconds = frames is { } n
            ? n * (double)samplesPerFrame / rate
            : (end - at) * 8d / (kbps * 1000d);
        return true;
    }

    private static long? XingFrames(ReadOnlySpan<byte> data, int at, int end)
    {
        if (at + 12 > end)
            return null;
        var tag = data.Slice(at, 4);
        if (!tag.SequenceEqual("Xing"u8) && !tag.SequenceEqual("Info"u8))
            return null;
        var flags = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at + 4, 4));
        return (flags & 1) != 0 ? BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at + 8, 4)) : null;
    }

    private static long? VbriFrames(ReadOnlySpan<byte> data, int at, int end)
    {
        if (at + 18 > end || !data.Slice(at, 4).SequenceEqual("VBRI"u8))
            return null;
        return BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at + 14, 4));
    }
}
