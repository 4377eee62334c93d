using System.Text.Json;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>Whole runs played by the virtual finger: every note perfect, the end game's figures stored and reported.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AutoplayRunTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    public void A_whole_run_ends_with_three_stars_no_miss_and_the_gold_of_the_formula(int level, int mode)
    {
        using var run = PlayRun.Start(level, mode, autoplay: true);
        Assert.True(run.Host.RunUntil(() => run.QuitAsked, 400.0));

        using var report = JsonDocument.Parse(File.ReadAllText(run.ReportPath));
        var r = report.RootElement;
        Assert.Equal(level, r.GetProperty("level").GetInt32());
        Assert.Equal(mode, r.GetProperty("mode").GetInt32());
        Assert.Equal(3, r.GetProperty("stars").GetInt32());
        Assert.Equal(0, r.GetProperty("miss").GetInt32());
        Assert.Equal(0, r.GetProperty("cool").GetInt32());
        var perfect = r.GetProperty("perfect").GetInt32();
        Assert.Equal(run.Track.lstDataNode.Count, perfect);
        var score = r.GetProperty("score").GetInt32();
        Assert.Equal(3 * perfect, score);
        var gold = r.GetProperty("gold").GetInt32();
        // Every coin of the rain caught, then the formula on top.
        Assert.Equal(60 + 2 * mode * 3 + score / (7 * mode), gold);
        Assert.Equal(3, run.Prefs.GetInt($"KEY_LEVEL_STAR_MODE{level}_{mode}"));
        Assert.Equal(level, run.Prefs.GetInt("KEY_LEVEL_SELECTED"));
        Assert.Equal(gold, run.Prefs.GetInt("KEY_MONEY_GOLD"));
    }

    [Fact]
    public void The_endless_mode_passes_the_chart_again_and_again_with_the_time_scale_on_the_pitch()
    {
        using var run = PlayRun.Start(1, 4, autoplay: true);
        run.RunToPlay();
        var passes = 0;
        Assert.True(run.Host.RunUntil(() =>
        {
            // The clock takes the risen pitch for the next frame while the song plays each frame at the
            // clock's speed: the two differ by at most one frame's rise.
            if (MusicManager.instance!.isEndlessMode)
                Assert.InRange(MusicManager.instance.aSource.Pitch - run.World.Time.TimeScale, -0.002f, 0.002f);
            passes = run.Log.Lines.Count(l => l == "4");
            return passes >= 2;
        }, 300.0));
        Assert.True(run.World.Time.TimeScale > 1.05f);
        Assert.Equal(0, run.Rules.iMiss);
        Assert.Equal(2, run.Rules.iHeart);
    }
}
