/*
 * Computes each sound as a function of time in seconds and packs it into a complete in-memory .wav
 * file. PadLoop and Click supply only the waveform; Wav samples it at Rate and writes the header
 * and data, ready for the audio loader.
 */
using System.Buffers.Binary;

namespace PulseVolley.Desktop.Demo;

/// <summary>The demo's sounds, synthesised as .wav files: a soft pad loop and a bright click.</summary>
internal static class DemoSounds
{
    private const int Rate = 22050;

    /// <summary>Four seconds of a slow minor arpeggio that loops without a seam.</summary>
    public static byte[] PadLoop()
    {
        double[] notes = [220.0, 261.63, 329.63, 392.0];
        return Wav(4.0, t =>
        {
            var note = notes[(int)(t / 1.0) % notes.Length];
            var within = t % 1.0;
            // Each note rises from silence over 0.05 s, which avoids a click at its start, then
            // decays to about 8 % by the end of its second.
            var envelope = Math.Min(1.0, within * 20) * Math.Exp(-within * 2.5);
            return 0.25 * envelope * (Math.Sin(2 * Math.PI * note * t) + 0.3 * Math.Sin(4 * Math.PI * note * t));
        });
    }

    /// <summary>A short bright blip.</summary>
    public static byte[] Click() => Wav(0.08, t => 0.5 * Math.Exp(-t * 60) * Math.Sin(2 * Math.PI * 1760 * t));

    // Mono 16-bit samples of `wave` (−1..1) over `seconds`.
    private static byte[] Wav(double seconds, Func<double, double> wave)
    {
        var samples = (int)(Rate * seconds);
        var data = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(data);
        // Counts the file without its first eight bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), 36 + samples * 2);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), Rate);
        // Bytes per second; this, the 2-byte frame and the 16 bits below must change together.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), 16);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // Clamping keeps the cast to short from overflowing.
            var v = Math.Clamp(wave(i / (double)Rate), -1.0, 1.0);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(44 + i * 2), (short)(v * short.MaxValue));
        }
        return data;
    }
}
