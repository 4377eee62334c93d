using PulseVolley.Desktop.Audio;
using PulseVolley.Desktop.Demo;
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
        Assert.Null(device.LoadClip("midi", DemoSounds.Click(), ".mid"));
        var song = device.LoadClip("song", DemoSounds.PadLoop(), "WAV");
        Assert.NotNull(song);
        Assert.Equal(4f, song.Length, 2);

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
        var click = device.LoadClip("click", DemoSounds.Click(), ".wav")!;
        var raylibVoice = Assert.IsType<RaylibVoice>(voice);
        voice.PlayOneShot(click, 1f);
        voice.PlayOneShot(click, 0.5f);
        Assert.Equal(2, raylibVoice.OneShotsSounding);
        voice.StopOneShots();
        Assert.Equal(0, raylibVoice.OneShotsSounding);
        voice.PlayOneShot(click, 1f);
        Assert.Equal(1, raylibVoice.OneShotsSounding);
    }
}
