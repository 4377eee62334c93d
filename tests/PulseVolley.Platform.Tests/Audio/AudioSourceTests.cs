/*
 * Pins down the timing rules of AudioSource on a headless host and device, where frames are
 * stepped by hand and clips are only a name and a length. xUnit builds a new instance for each
 * test, so the constructor gives each one a fresh world with one source holding the 100 s song.
 * Tests call the source, step an exact number of frames and compare its position or the device's
 * counts. Playback follows real time multiplied by pitch, whereas the delay before a song counts
 * in scaled time.
 */
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// One frame is 1/60 s, which the frame counts below rely on: 60 frames make a second.
    /// </summary>
    private const float Frame = HeadlessHost.FrameSeconds;
    private readonly HeadlessAudioDevice _device = new();
    private readonly HeadlessHost _host;
    private readonly AudioSource _source;
    private readonly SilentClip _song = new("song_1", 100f);
    private readonly SilentClip _shot = new("sfx_shot", 0.25f);

    public AudioSourceTests()
    {
        _host = new HeadlessHost(new WorldServices { Audio = _device });
        _source = _host.World.CreateNode("Music").AddComponent<AudioSource>();
        _source.Clip = _song;
        _host.StepFrames(1);
    }

    private World World => _host.World;

    [Theory]
    [InlineData(1f)]
    [InlineData(2.2f)]
    [InlineData(4f)]
    public void The_clock_runs_in_real_time_times_pitch_whatever_the_time_scale(float pitch)
    {
        World.Time.TimeScale = 0.5f;
        _source.Pitch = pitch;
        _source.Play();
        _host.StepFrames(1);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0f, _source.Time); // started in this frame: it moves from the next one
        _host.StepFrames(120);
        // 120 frames are 2 s, so pitch 2.2 must give 4.4 s even though the time scale is 0.5.
        Assert.Equal(120 * Frame * pitch, _source.Time, 3);
    }

    // The song waits for the track's lead-in in scaled time; pitch follows the time scale, so from
    // its start the song's position equals the scaled time since the lead-in was covered.
    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(1.15f, 3f)]
    [InlineData(1.3f, 1f)]
    [InlineData(2.2f, 2.5f)]
    public void A_delayed_song_starts_on_the_frame_the_lead_in_is_covered_and_keeps_in_step(float speed, float delay)
    {
        World.Time.TimeScale = speed;
        _source.Pitch = speed;
        _source.PlayDelayed(delay);
        var calledAt = World.Time.Elapsed;
        // At speed 1.3 a frame covers 1.3/60 of a scaled second, so a 1 s delay needs 46.15 frames
        // and ends on the 47th. The small subtraction keeps an exact result such as 180 from being
        // rounded up to 181 by float error.
        var dueFrames = (int)Math.Ceiling(delay / (Frame * speed) - 1e-6);

        _host.StepFrames(dueFrames - 1);
        Assert.False(_source.IsPlaying);
        Assert.True(_source.IsDelayed);
        for (var i = 0; i < 200; i++)
        {
            _host.StepFrames(1);
            Assert.True(_source.IsPlaying);
            // The part of the frame beyond the delay is not lost. In the example of 47 frames at
            // speed 1.3 the song starts at 47 * 1.3 / 60 - 1, about 0.018 s, and not at 0.
            Assert.Equal(World.Time.Elapsed - calledAt - delay, _source.Time, 4);
        }
    }

    [Fact]
    public void At_time_scale_1_3_a_one_second_delay_ends_on_the_47th_frame()
    {
        World.Time.TimeScale = 1.3f;
        _source.PlayDelayed(1f);
        // 46 frames cover only 0.997 scaled seconds. Pitch stays at its default here, so the
        // countdown depends on the time scale alone.
        _host.StepFrames(46);
        Assert.False(_source.IsPlaying);
        _host.StepFrames(1);
        Assert.True(_source.IsPlaying);
        Assert.False(_source.IsDelayed);
    }

    [Fact]
    public void Pause_holds_the_position_and_play_or_unpause_goes_on_from_it()
    {
        _source.Play();
        // The first frame after Play does not move the clock, so 31 frames leave the position at
        // 30 frames, or 0.5 s.
        _host.StepFrames(31);
        var held = _source.Time;
        _source.Pause();
        _host.StepFrames(50);
        Assert.True(_source.IsPaused);
        Assert.False(_source.IsPlaying);
        Assert.Equal(held, _source.Time);

        _source.Play(); // as the continue does: play resumes a paused source
        // Resuming has no such idle first frame: these 30 frames count in full.
        _host.StepFrames(30);
        Assert.Equal(held + 30 * Frame, _source.Time, 4);

        _source.Pause();
        // Pausing and unpausing between two frames costs nothing, so the next frame still advances
        // the song.
        _source.UnPause();
        _host.StepFrames(1);
        Assert.Equal(held + 31 * Frame, _source.Time, 4);
    }

    [Fact]
    public void A_pause_during_the_delay_holds_the_countdown()
    {
        _source.PlayDelayed(1f);
        // Half of the 60 frames are counted, the 100 paused ones are not, and after 29 more the
        // countdown stands at 59. The next frame starts the song.
        _host.StepFrames(30);
        _source.Pause();
        _host.StepFrames(100);
        Assert.False(_source.IsPlaying);
        _source.UnPause();
        _host.StepFrames(29);
        Assert.False(_source.IsPlaying);
        _host.StepFrames(1);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Stop_rewinds_cancels_a_delay_and_silences_the_one_shots()
    {
        _source.Play();
        _source.PlayOneShot(_shot);
        _host.StepFrames(10);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        Assert.Equal(0, _device.SoundingOneShots);

        // A 0.1 s delay is 6 frames, so 20 frames would show a song that Stop had failed to
        // cancel.
        _source.PlayDelayed(0.1f);
        _source.Stop();
        _host.StepFrames(20);
        Assert.False(_source.IsPlaying);
        Assert.False(_source.IsDelayed);
    }

    [Fact]
    public void A_clip_stops_at_its_end_unless_it_loops()
    {
        _source.Clip = new SilentClip("short", 1f);
        _source.Pitch = 2f;
        _source.Play();
        _host.StepFrames(30); // 29 frames of 1/30 s of clip each
        Assert.True(_source.IsPlaying);
        // This is the 30th moving frame, which reaches the clip's end at 1 s and rewinds it to 0.
        _host.StepFrames(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);

        _source.Loop = true;
        _source.Play();
        _host.StepFrames(40);
        Assert.True(_source.IsPlaying);
        // 39 moving frames at pitch 2 make 1.3 s. The loop takes off one length and carries the
        // remaining 0.3 s over instead of restarting at 0.
        Assert.Equal(39 * 2 * Frame - 1f, _source.Time, 4);
    }

    [Fact]
    public void One_shots_overlap_count_per_clip_and_a_muted_source_swallows_them()
    {
        _source.PlayOneShot(_shot);
        _source.PlayOneShot(_shot);          // two coins in one frame
        Assert.Equal(2, _device.SoundingOneShots);
        _source.Mute = true;
        _source.PlayOneShot(_shot);
        _source.Mute = false;
        _source.Volume = 0f;
        _source.PlayOneShot(_shot);
        _source.PlayOneShot(null);           // a clip that never loaded

        // The two audible shots, the muted one and the one at zero volume count as played, and
        // only the first two as heard. Loudness is judged at the call, so lifting the mute
        // afterwards does not bring a shot back. The null clip adds nothing.
        Assert.Equal(4, _device.OneShotsPlayed("sfx_shot"));
        Assert.Equal(2, _device.OneShotsHeard("sfx_shot"));
        Assert.Equal(0, _device.OneShotsPlayed("song_1"));
        _host.StepFrames(1 + 15);            // 0.25 s at pitch 1, counted from the next frame
        Assert.Equal(0, _device.SoundingOneShots);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_but_its_one_shots_play_on()
    {
        _source.PlayOneShot(_song); // the menu preview plays as a one-shot
        _source.Play();
        _source.Clip = new SilentClip("song_2", 90f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(1, _device.SoundingOneShots);
    }

    [Fact]
    public void Time_seeks_a_playing_clip_and_sets_where_a_stopped_one_starts()
    {
        _source.Play();
        _host.StepFrames(10);
        _source.Time = 42f;
        _host.StepFrames(1);
        // The frame after a seek stays on the new position, so the 60 frames that follow end at
        // exactly 43 s.
        Assert.Equal(42f, _source.Time, 4);
        _host.StepFrames(60);
        Assert.Equal(43f, _source.Time, 3);

        _source.Stop();
        _source.Time = 7f;
        Assert.Equal(7f, _source.Time);
        _source.Play();
        _host.StepFrames(1);
        Assert.Equal(7f, _source.Time, 4);
        // A position past the end is held to the clip's length, 100 s.
        _source.Time = 500f;
        Assert.Equal(_song.Length, _source.Time, 4);
    }

    /// <summary>
    /// Values outside the range go to its nearer end. NaN compares false with both bounds and would
    /// slip through a plain clamp, so it needs its own case and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(1.15f, 1.15f)]
    [InlineData(9f, 4f)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_stays_between_half_and_four(float asked, float kept)
    {
        _source.Pitch = asked;
        Assert.Equal(kept, _source.Pitch);
    }

    [Fact]
    public void Disabling_the_node_stops_the_source_and_destroying_it_frees_the_voice()
    {
        _source.Play();
        _host.StepFrames(1);
        _source.Node.SetActive(false);
        Assert.False(_source.IsPlaying);
        // Disabling only stops the sound and keeps the voice; the device drops it after the node
        // is destroyed and a frame has run.
        Assert.Equal(1, _device.VoiceCount);
        World.Destroy(_source.Node);
        _host.StepFrames(1);
        Assert.Equal(0, _device.VoiceCount);
    }
}
