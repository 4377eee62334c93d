using PulseVolley.Desktop.Audio;

namespace PulseVolley.Desktop.Tests;

public class SongClockSyncTests
{
    private const double Frame = 1.0 / 60.0;

    // Two minutes of frames with a card whose clock runs `drift` fast (negative: slow) at `pitch`;
    // the largest gap between the song's progress and the game clock's, and the largest step
    // the correction made in the game clock's rate from one frame to the next.
    private static (double Gap, double RateStep, double Rate) Run(double drift, float pitch, bool corrected)
    {
        var sync = new SongClockSync();
        double song = 3.0, game = 50.0, worst = 0, rateStep = 0;
        var rate = 1f;
        for (var i = 0; i < 60 * 120; i++)
        {
            var next = corrected ? sync.Correct(true, song, pitch, game, pitch) : 1f;
            rateStep = Math.Max(rateStep, Math.Abs(next - rate));
            rate = next;
            song += Frame * pitch * (1 + drift);
            game += Frame * pitch * rate;
            worst = Math.Max(worst, Math.Abs(song - 3.0 - (game - 50.0)));
        }
        return (worst, rateStep, rate);
    }

    [Theory]
    [InlineData(0.0005, 1f)]
    [InlineData(-0.0005, 1f)]
    [InlineData(0.0005, 2.5f)]
    public void A_drifting_card_is_followed_by_a_gentle_rate_change(double drift, float pitch)
    {
        // Left alone, half a millisecond a second grows past a frame within the two minutes.
        Assert.True(Run(drift, pitch, corrected: false).Gap > 0.05);
        var (gap, rateStep, rate) = Run(drift, pitch, corrected: true);
        Assert.True(gap < 0.004, $"gap {gap * 1000:F2} ms");
        Assert.True(rateStep < 0.001, $"rate step {rateStep}");
        // Settled on the card's own speed.
        Assert.Equal(1 + drift, rate, 4);
    }

    [Fact]
    public void No_song_or_a_time_scale_apart_from_the_pitch_asks_no_correction()
    {
        var sync = new SongClockSync();
        Assert.Equal(1f, sync.Correct(false, 1.0, 1f, 10.0, 1f));
        Assert.Equal(1f, sync.Correct(true, 1.0, 1f, 10.0, 1f));
        Assert.True(sync.Correct(true, 1.1, 1f, 10.05, 1f) > 1f);
        // The clock frozen while the song plays on: nothing to follow, and nothing kept for later.
        Assert.Equal(1f, sync.Correct(true, 1.2, 1f, 10.05, 0f));
        Assert.Equal(1f, sync.Correct(true, 5.0, 1f, 10.06, 1f));
        Assert.Equal(1f, sync.Correct(true, 5.0 + Frame, 1f, 10.06 + Frame, 1f));
    }

    [Fact]
    public void A_seek_or_a_loop_is_measured_afresh_not_chased()
    {
        var sync = new SongClockSync();
        sync.Correct(true, 10.0, 1f, 0.0, 1f);
        sync.Correct(true, 10.0 + Frame, 1f, Frame, 1f);
        // Back to the start of the clip: a fresh start, not a 10 s gap to close.
        Assert.Equal(1f, sync.Correct(true, 0.0, 1f, 2 * Frame, 1f));
        Assert.Equal(1f, sync.Correct(true, Frame, 1f, 3 * Frame, 1f), 6);
    }
}
