/*
 * Builds small WAV, QOA, Ogg and MP3 files in memory for the clip loading tests. Headers carry
 * just the fields from which a length can be worked out, and the bodies are zeros, so nothing here
 * is meant to be decoded as sound. Parameters let a caller make a header disagree with its body or
 * leave a count out.
 */
using System.Buffers.Binary;
using System.Text;

namespace PulseVolley.Platform.Tests.Audio;

/// <summary>Headers of audio files, built by hand, with silent bodies.</summary>
internal static class ClipFiles
{
    /// <summary>
    /// declaredFrames goes into the data chunk's size and heldFrames sets the bytes really written,
    /// so a larger declared count imitates a file cut short.
    /// </summary>
    public static byte[] Wav(int rate, int channels, int declaredFrames, int heldFrames, bool listChunkFirst = false)
    {
        var block = channels * 2;
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        // The RIFF size is left at 0, so a reader has to find the length through the chunks.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        if (listChunkFirst)
        {
            w.Write("LIST"u8); w.Write(3); w.Write(new byte[4]); // odd size, padded to 4
        }
        // Format 1 is plain PCM with 16-bit samples, hence two bytes per channel in a block;
        // stereo at 44100 Hz gives 176400 bytes per second.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(rate); w.Write(rate * block); w.Write((short)block); w.Write((short)16);
        w.Write("data"u8); w.Write(declaredFrames * block); w.Write(new byte[heldFrames * block]);
        return s.ToArray();
    }

    /// <summary>
    /// A samples value of 0 marks a streamed file whose length is the sum of its frames. Each frame
    /// size must be at least 8, or the header fields do not fit.
    /// </summary>
    public static byte[] Qoa(uint samples, int rate, params (ushort Samples, ushort Size)[] frames)
    {
        var bytes = new List<byte>();
        bytes.AddRange("qoaf"u8.ToArray());
        bytes.AddRange(BigEndian(samples));
        foreach (var (count, size) in frames)
        {
            var header = new byte[size];
            // The top byte holds two channels and the low 24 bits the sample rate.
            BinaryPrimitives.WriteUInt32BigEndian(header, (2u << 24) | (uint)rate);
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), count);
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6), size);
            bytes.AddRange(header);
        }
        return bytes.ToArray();
    }

    public static byte[] Ogg(string codec, int rate, long lastGranule)
    {
        var id = new byte[30];
        if (codec == "vorbis")
        {
            id[0] = 1;
            Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
            id[11] = 2;
            BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        }
        else
        {
            Encoding.ASCII.GetBytes("OpusHead").CopyTo(id, 0);
        }
        // A granule of -1 means that no packet ends on that page, so the length has to come from
        // the page before it.
        return [.. Page(0, id), .. Page(1000, new byte[200]), .. Page(lastGranule, new byte[50]), .. Page(-1, new byte[10])];
    }

    private static byte[] Page(long granule, byte[] body)
    {
        // A page has 27 fixed bytes and one segment length. That length is a single byte, and 255
        // would mean that the packet continues, so bodies must stay under 255 bytes.
        var page = new byte[27 + 1 + body.Length];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)body.Length;
        body.CopyTo(page, 28);
        return page;
    }

    /// <summary>MPEG-1 Layer III, 128 kbps, 44.1 kHz, stereo: 417-byte frames.</summary>
    public static byte[] Mp3(int frames, bool id3 = false, uint? xingFrames = null)
    {
        var bytes = new List<byte>();
        // The tag is a ten-byte header, whose last four bytes give the size 100, followed by that
        // many zeros.
        if (id3)
            bytes.AddRange([.. "ID3"u8.ToArray(), 3, 0, 0, 0, 0, 0, 100, .. new byte[100]]);
        for (var i = 0; i < frames; i++)
        {
            var frame = new byte[417];
            frame[0] = 0xFF; frame[1] = 0xFB; frame[2] = 0x90; frame[3] = 0x00;
            if (i == 0 && xingFrames is { } n)
            {
                // The Xing mark follows the 4-byte frame header and 32 bytes of side information.
                // Flag 1 says that a frame count comes next.
                Encoding.ASCII.GetBytes("Xing").CopyTo(frame, 36);
                BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(40), 1);
                BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(44), n);
            }
            bytes.AddRange(frame);
        }
        return bytes.ToArray();
    }

    private static byte[] BigEndian(uint value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, value);
        return b;
    }
}
