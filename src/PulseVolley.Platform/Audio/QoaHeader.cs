using System.Buffers.Binary;

namespace PulseVolley.Platform.Audio;

/// <summary>
/// Reads a QOA file's length: "qoaf", the sample count per channel (32-bit big-endian), then the
/// first frame header's channel count (8 bits) and sample rate (24 bits). A count of 0 marks a
/// streamed file, whose frames are walked and their sample counts added up.
/// </summary>
internal static class QoaHeader
{
    private const int FileHeader = 8;
    private const int FrameHeader = 8;

    public static double? Seconds(ReadOnlySpan<byte> data)
    {
        if (data.Length < FileHeader + FrameHeader || !data[..4].SequenceEqual("qoaf"u8))
            return null;
        var samples = (long)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(4, 4));
        var channels = data[FileHeader];
        var rate = (int)(BinaryPrimitives.ReadUInt32BigEndian(data.Slice(FileHeader, 4)) & 0xFFFFFF);
        if (channels == 0 || rate == 0)
            return null;
        if (samples == 0)
            samples = StreamedSamples(data);
        return samples / (double)rate;
    }

    private static long StreamedSamples(ReadOnlySpan<byte> data)
    {
        long samples = 0;
        var at = FileHeader;
        while (at + FrameHeader <= data.Length)
        {
            samples += BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 4, 2));
            var size = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 6, 2));
            if (size < FrameHeader)
                break;
            at += size;
        }
        return samples;
    }
}
