/*
 * Replaces the launched run's chart with a small generated one whose note heights and kinds follow
 * from the index, so a pool slot's position tells which note it holds. The pool has 25 slots, and
 * idNodeShowed is the index of the next chart note to hand out. Tests free slots by calling
 * SpawnNext, or move notes by hand and call SetContinue, then compare heights: note 25 stands at
 * 1000 + 100 · 25 = 3500. Chart and ReadyRun also serve the gun tests.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>The spawner: timing, the chart's layout and hand-out order, continue, replay, endless restart.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TrackTests
{
    // Notes from height 1000 upwards, 100 apart, at the given sideways places (0 where none is given).
    internal static string Chart(int count, params float[] xs)
    {
        var text = new StringBuilder("{\"ListNote\":[");
        for (var i = 0; i < count; i++)
        {
            var x = i < xs.Length ? xs[i] : 0f;
            // Odd indices are big notes, even ones small. The invariant culture keeps a place such
            // as 12.5 written with a point; a decimal comma would break the JSON.
            text.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}{{\"xp\":{x},\"yp\":{1000 + 100 * i},\"isquad\":{(i % 2 == 1 ? "true" : "false")},\"iscolor\":false}}");
        }
        return text.Append("]}").ToString();
    }

    internal static PlayRun ReadyRun(string chart)
    {
        var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        // As on the way back to the menu and into another song: the old chart's nodes go first.
        run.Track.OffNode();
        run.Track.SpawnLevel(1, chart);
        // The layout is complete when SpawnLevel returns, so callers may read the pool without
        // stepping a frame. They own the run and dispose it.
        Assert.True(SpawnNode.isLoadDone);
        return run;
    }

    /// <summary>
    /// Speed is last note over song length: 6000/120 = 50 units a second. The distance adds 200 to
    /// the last note, the travel time is 6200/50 = 124 s, and the delay is 150/50 = 3 s. The second
    /// row does the same at speed 450.
    /// </summary>
    [Theory]
    [InlineData(120f, 6000f, 3f, 6200f, 124f)]
    [InlineData(105f, 47250f, 1f / 3f, 47450f, 105f + 200f / 450f)]
    public void The_track_speed_brings_the_last_note_to_the_gun_as_the_song_ends(float song, float last, float delay, float distance, float travel)
    {
        using var run = ReadyRun(Chart(3));
        run.Track.SetTiming(song, last);
        Assert.Equal(delay, run.Track.timeDelay, 4);
        Assert.Equal(distance, run.Track.DistancePlay, 2);
        Assert.Equal(travel, run.Track.timeSong, 4);
    }

    [Fact]
    public void A_chart_is_clamped_sideways_shown_25_at_a_time_and_handed_out_in_its_own_order()
    {
        using var run = ReadyRun(Chart(30, 400f, -300f, 12f));
        var pool = run.Track.lstInfoNodePool;
        // 400 and -300 both lie outside the sideways limit of ±287.5 and are pulled back to it.
        Assert.Equal(new Vector3(287.5f, 1000f, 0f), pool[0].Node.LocalPosition);
        Assert.Equal(new Vector3(-287.5f, 1100f, 0f), pool[1].Node.LocalPosition);
        Assert.True(pool.All(n => n.Node.ActiveSelf));
        Assert.Equal(25, run.Track.idNodeShowed);

        // Whichever slot frees first takes the next note of the chart.
        run.Track.SpawnNext(7);
        run.Track.SpawnNext(2);
        Assert.Equal(1000f + 100f * 25, pool[7].Node.LocalPosition.Y);
        Assert.Equal(1000f + 100f * 26, pool[2].Node.LocalPosition.Y);
        // The slot takes over the new note's kind as well: note 25 is odd and so big, note 26 even
        // and small.
        Assert.True(pool[7].isQuad);
        Assert.False(pool[2].isQuad);
        // Notes 25 and 26 are gone, so these three calls use up 27 to 29, the last of the 30.
        for (var i = 0; i < 3; i++)
            run.Track.SpawnNext(10 + i);
        // The chart is used up: the next freed slot hides.
        run.Track.SpawnNext(20);
        Assert.False(pool[20].Node.ActiveSelf);
    }

    [Fact]
    public void A_chart_shorter_than_the_pool_shows_only_its_notes_at_layout_replay_and_endless_restart()
    {
        // Three notes leave 22 slots with nothing to show; replay and endless restart refill the
        // pool and must not switch those on.
        using var run = ReadyRun(Chart(3));
        int Shown() => run.Track.lstInfoNodePool.Count(n => n.Node.ActiveSelf);
        Assert.Equal(3, Shown());
        run.Track.Replay();
        Assert.Equal(3, Shown());
        run.Track.SetEndless();
        Assert.Equal(3, Shown());
    }

    [Fact]
    public void A_continue_drops_the_notes_at_world_height_500_or_less_and_keeps_those_above()
    {
        using var run = ReadyRun(Chart(30));
        var pool = run.Track.lstInfoNodePool;
        // One note exactly on the limit and one just above it: 500 still counts as passed and its
        // slot takes note 25, while 500.5 stays where it is.
        pool[0].Node.LocalPosition = new Vector3(0f, 500f, 0f);
        pool[1].Node.LocalPosition = new Vector3(0f, 500.5f, 0f);
        run.Track.SetContinue();
        Assert.Equal(1000f + 100f * 25, pool[0].Node.LocalPosition.Y);
        Assert.Equal(500.5f, pool[1].Node.LocalPosition.Y);
        Assert.Equal(26, run.Track.idNodeShowed);
    }

    [Fact]
    public void A_replay_shows_the_first_notes_plain_and_still_while_an_endless_restart_keeps_the_colour_and_moves_at_once()
    {
        using var run = ReadyRun(Chart(30));
        var pool = run.Track.lstInfoNodePool;
        run.Gun.ConvertColor();
        Assert.True(pool.All(n => n.isColoring && n.srNode.Sprite == (n.isQuad ? n.sprNodeBigColor : n.sprNodeSmallColor)));

        run.Track.SetEndless();
        Assert.True(pool.All(n => n.isColoring && n.srNode.Sprite == (n.isQuad ? n.sprNodeBigColor : n.sprNodeSmallColor)));
        run.Host.StepFrames(10);
        // No touch was made, so the restart itself set the track moving.
        Assert.True(run.Track.Node.LocalPosition.Y < 0f);

        // A lost run: the track is paused, and the end game turns the colour mode off through the gun
        // before the replay button is pressed.
        run.Track.PauseNode();
        run.Gun.ResetPlay();
        run.Track.Replay();
        run.Host.StepFrames(10);
        // Ten frames on, the track is still at its start: a replay does not move it by itself.
        Assert.Equal(0f, run.Track.Node.LocalPosition.Y);
        for (var i = 0; i < pool.Count; i++)
        {
            Assert.Equal(1000f + 100f * i, pool[i].Node.LocalPosition.Y);
            Assert.False(pool[i].isColoring);
            Assert.Same(pool[i].isQuad ? pool[i].sprNodeBig : pool[i].sprNodeSmall, pool[i].srNode.Sprite);
        }
        Assert.Equal(25, run.Track.idNodeShowed);
    }
}
