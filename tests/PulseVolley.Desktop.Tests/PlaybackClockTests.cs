using PulseVolley.Desktop.Audio;

namespace PulseVolley.Desktop.Tests;

public class PlaybackClockTests
{
    [Fact]
    public void Between_device_steps_the_position_runs_on_at_the_pitch()
    {
        var clock = new PlaybackClock();
        Assert.Equal(1.0, clock.Read(1.0, now: 10.0, pitch: 2f, running: true), 6);
        // 5 ms later the card still says 1.0; at pitch 2 the song has moved 10 ms.
        Assert.Equal(1.010, clock.Read(1.0, now: 10.005, pitch: 2f, running: true), 6);
        // A new step is taken as it comes.
        Assert.Equal(1.0375, clock.Read(1.0375, now: 10.019, pitch: 2f, running: true), 6);
    }

    [Fact]
    public void The_position_never_runs_backwards_when_a_step_lands_behind_the_guess()
    {
        var clock = new PlaybackClock();
        clock.Read(1.0, 0.0, 1f, true);
        var guessed = clock.Read(1.0, 0.030, 1f, true);
        // The card's next step (1.02) is behind the 1.03 guessed: hold, then go on from the step.
        Assert.Equal(guessed, clock.Read(1.02, 0.031, 1f, true), 6);
        Assert.True(clock.Read(1.02, 0.045, 1f, true) > guessed);
    }

    [Fact]
    public void A_stalled_device_does_not_let_the_guess_run_away()
    {
        var clock = new PlaybackClock();
        clock.Read(5.0, 0.0, 1f, true);
        Assert.Equal(5.1, clock.Read(5.0, 3.0, 1f, true), 6);
    }

    [Fact]
    public void Paused_holds_and_a_loop_or_reset_starts_over()
    {
        var clock = new PlaybackClock();
        clock.Read(2.0, 0.0, 1f, true);
        Assert.Equal(2.0, clock.Read(2.0, 0.5, 1f, running: false), 6);
        // The card's own reading jumping back to the start is the clip looping.
        Assert.Equal(0.01, clock.Read(0.01, 1.0, 1f, true), 6);
        clock.Reset(0);
        Assert.Equal(0.25, clock.Read(0.25, 2.0, 1f, true), 6);
    }
}
