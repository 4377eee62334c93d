/*
 * Checks the music manager's fades, mute switch and pause handling by running a headless host for
 * exact spans of time and then reading the audio source, the world's time scale and the count of
 * one-shots played. Each test builds its own rig with Launch, which also resets the game's
 * statics. Because those statics are shared by the process, the class belongs to a collection,
 * whose tests xUnit does not run in parallel with each other.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Tests.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class MusicManagerTests
{
    private sealed record Rig(HeadlessHost Host, MusicManager Music, HeadlessAudioDevice Audio)
    {
        public World World => Host.World;
        public AudioSource Source => Music.aSource;
    }

    private static Rig Launch()
    {
        GameStatics.Reset();
        var audio = new HeadlessAudioDevice();
        var host = new HeadlessHost(new WorldServices { Audio = audio });
        // The node stays inactive until aSource is assigned, so the manager never becomes active
        // without its source.
        var node = host.World.CreateNode("MUSICMANAGER", active: false);
        var music = node.AddComponent<MusicManager>();
        music.aSource = node.AddComponent<AudioSource>();
        node.SetActive(true);
        music.LoadMusic(new SilentClip("song_9", 90f));
        return new Rig(host, music, audio);
    }

    [Fact]
    public void The_menu_preview_fades_in_over_3_s_holds_to_13_s_fades_out_by_16_s_and_starts_the_song_again()
    {
        var rig = Launch();
        rig.Music.PlayMainMusic();
        Assert.Equal(0f, rig.Source.Volume);
        // Neither fade names an easing, so both take the default out-quad: three quarters there at half time.
        Assert.Equal(1, rig.Audio.OneShotsPlayed("song_9"));

        (double at, float volume)[] timeline = [(1.5, 0.75f), (3.0, 1f), (8.0, 1f), (13.0, 1f), (14.5, 0.25f)];
        // The timeline holds absolute times but RunFor takes a span, so each step runs only the
        // difference: 1.5, 1.5, 5, 5 and 1.5 s.
        var elapsed = 0.0;
        foreach (var (at, volume) in timeline)
        {
            rig.Host.RunFor(at - elapsed);
            elapsed = at;
            Assert.True(Math.Abs(rig.Source.Volume - volume) < 0.02f, $"volume {rig.Source.Volume} at {at} s, expected {volume}");
        }

        rig.Host.RunFor(16.0 - elapsed);
        Assert.True(rig.Source.Volume < 0.02f, $"volume {rig.Source.Volume} at 16 s");
        Assert.Equal(2, rig.Audio.OneShotsPlayed("song_9"));
        // One pass lasts 16 s, so this reaches 19 s, the end of the second fade-in; the 13 s after
        // it reach 32 s, where the third pass starts.
        rig.Host.RunFor(3.0);
        Assert.True(rig.Source.Volume > 0.98f, "the next pass fades in again");
        rig.Host.RunFor(13.0);
        Assert.Equal(3, rig.Audio.OneShotsPlayed("song_9"));
    }

    [Fact]
    public void With_music_off_no_preview_starts_and_switching_it_on_only_unmutes()
    {
        var rig = Launch();
        rig.Music.MusicSettingClick();
        Assert.True(rig.Source.Mute);

        rig.Music.PlayMainMusic();
        Assert.Equal(0, rig.Audio.OneShotsPlayed("song_9"));

        rig.Music.MusicSettingClick();
        Assert.False(rig.Source.Mute);
        // The refused preview is not remembered: a second after unmuting there is still no
        // one-shot.
        rig.Host.RunFor(1.0);
        Assert.Equal(0, rig.Audio.OneShotsPlayed("song_9"));
    }

    [Fact]
    public void Stopping_the_preview_fades_it_out_then_leaves_the_source_stopped_at_full_volume()
    {
        var rig = Launch();
        rig.Music.PlayMainMusic();
        // At 5 s the preview is in its steady part, between 3 and 13 s, so the volume falls from
        // 1.
        rig.Host.RunFor(5.0);

        rig.Music.StopMusicMain();
        rig.Host.RunFor(0.125);
        Assert.InRange(rig.Source.Volume, 0.4f, 0.6f);
        rig.Host.RunFor(0.2);

        // The fade is over by 0.325 s, and the volume is back at 1 with nothing sounding, so the
        // next sound from this source is not silent.
        Assert.Equal(1f, rig.Source.Volume);
        Assert.Equal(0, rig.Audio.SoundingOneShots);
        // Longer than a 16 s pass, so a preview loop left running would have played the song
        // again.
        rig.Host.RunFor(20.0);
        Assert.Equal(1, rig.Audio.OneShotsPlayed("song_9"));
    }

    [Fact]
    public void A_pause_during_the_endless_rise_drops_song_and_clock_to_1_and_the_continue_restores_both()
    {
        var rig = Launch();
        rig.Source.Play();
        rig.Music.SetPitch(2.2f);
        rig.Music.StartMusicEndless();

        rig.Music.PauseMusic();
        // Thirty frames pass while paused, so a rise still running would have moved pitch or clock
        // away from 1; oldPitch keeps 2.2 for the return.
        rig.Host.StepFrames(30);
        Assert.Equal((1f, 1f, 2.2f), (rig.Source.Pitch, rig.World.Time.TimeScale, rig.Music.oldPitch));
        Assert.True(rig.Source.IsPaused);

        rig.Music.RepauseMusic();
        Assert.Equal((2.2f, 2.2f), (rig.Source.Pitch, rig.World.Time.TimeScale));
        Assert.False(rig.Source.IsPaused);

        // Ten host seconds at a time scale of about 2.2 are some 22 s of game time, a rise of
        // about 0.08, inside the bounds of 0.072 and 0.144.
        rig.Host.RunFor(10.0);
        // The rise goes on from 2.2 (1.8 of pitch over 500 s of game time), and the clock follows it.
        Assert.InRange(rig.Source.Pitch, 2.2f + 1.8f * 20f / 500f, 2.2f + 1.8f * 40f / 500f);
        // After each frame's tween step the clock takes the risen pitch, and the song keeps the clock's speed of that frame.
        Assert.InRange(rig.World.Time.TimeScale, rig.Source.Pitch, rig.Source.Pitch + 1e-3f);
    }

    [Fact]
    public void In_mode_2_a_pause_and_resume_keep_the_mode_speed_and_start_no_rise()
    {
        var rig = Launch();
        // Speed is set by hand and StartMusicEndless is not called, so after the resume both
        // values must still be exactly 1.15 five seconds later.
        rig.Source.Pitch = 1.15f;
        rig.World.Time.TimeScale = 1.15f;
        rig.Source.Play();

        rig.Music.PauseMusic();
        Assert.Equal((1f, 1f), (rig.Source.Pitch, rig.World.Time.TimeScale));
        rig.Music.RepauseMusic();
        rig.Host.RunFor(5.0);

        Assert.Equal((1.15f, 1.15f), (rig.Source.Pitch, rig.World.Time.TimeScale));
    }
}
