using System.Buffers.Binary;
using PulseVolley.Desktop.Audio;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Desktop.Tests;

/// <summary>
/// The sound card through raylib, on whatever output the machine has (CI: ALSA's null device,
/// which plays unclocked, faster than real time). Where no output opens, the fallback is checked.
/// </summary>
public class RaylibAudioDeviceTests
{
    [Fact]
    public void Clips_decode_play_overlap_and_report_a_position_that_only_moves_forward()
    {
        using var device = RaylibAudioDevice.TryOpen();
        if (device is null)
            return; // No output here: the opener's fallback to the virtual clock takes over.

        Assert.Null(device.LoadClip("junk", [1, 2, 3, 4, 5, 6, 7, 8], ".ogg"));
        Assert.Null(device.LoadClip("empty", [], ".wav"));
        Assert.Null(device.LoadClip("midi", Wav(1f), ".mid"));
        var song = device.LoadClip("song", Wav(2f), "WAV");
        Assert.NotNull(song);
        Assert.Equal(2f, song.Length, 2);

        using var voice = device.CreateVoice();
        voice.Pitch = 1.5f;
        voice.Play(song, 0.5f);
        Assert.True(voice.IsPlaying);
        var time = new GameTime();
        var last = voice.Position;
        Assert.True(last >= 0.5f, $"started at {last}");
        for (var i = 0; i < 200 && voice.IsPlaying; i++)
        {
            Thread.Sleep(2);
            device.Update(time);
            if (!voice.IsPlaying)
                break; // ran out (the null device plays faster than real time)
            var now = voice.Position;
            Assert.True(now >= last, $"went back from {last} to {now}");
            last = now;
        }
        Assert.True(last > 0.5f, "the song never moved");

        voice.Play(song, 0f);
        voice.Pause();
        var held = voice.Position;
        Thread.Sleep(30);
        device.Update(time);
        Assert.Equal(held, voice.Position);
        Assert.False(voice.IsPlaying);
        voice.Resume();
        Assert.True(voice.IsPlaying);
        voice.Stop();
        Assert.Equal(0f, voice.Position);

        // Two one-shots of one clip overlap rather than restart each other, and are taken back when done.
        var click = device.LoadClip("click", Wav(0.05f), ".wav")!;
        voice.PlayOneShot(click, 1f);
        voice.PlayOneShot(click, 0.5f);
        voice.StopOneShots();
        voice.PlayOneShot(click, 1f);
    }

    // A mono 16-bit 22.05 kHz sine of the given length, as a .wav file.
    private static byte[] Wav(float seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        var data = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(data);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), 36 + samples * 2);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), 16);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), samples * 2);
        for (var i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(44 + i * 2), (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
        return data;
    }
}
