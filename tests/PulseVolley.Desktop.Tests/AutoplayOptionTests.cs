using System.Text.Json;

namespace PulseVolley.Desktop.Tests;

/// <summary>The virtual finger, the quit at the end game and the run report, as the executable runs them headless.</summary>
public class AutoplayOptionTests
{
    [Theory]
    [InlineData("1:1", 1, 1)]
    [InlineData("2:3", 2, 3)]
    public void An_autoplayed_run_quits_at_its_end_game_with_a_perfect_report_and_the_results_stored(string play, int level, int mode)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var report = temp.File("run.json");

        // No time limit: the end game must end the process by itself.
        var run = DesktopProcess.Run(["--headless", "--data-dir", data, "--play", play, "--autoplay", "--quit-on-end", "--report", report]);
        Assert.True(run.ExitCode == 0, run.Error);

        using var figures = JsonDocument.Parse(File.ReadAllText(report));
        var r = figures.RootElement;
        Assert.Equal(level, r.GetProperty("level").GetInt32());
        Assert.Equal(mode, r.GetProperty("mode").GetInt32());
        Assert.Equal(3, r.GetProperty("stars").GetInt32());
        Assert.Equal(0, r.GetProperty("miss").GetInt32());
        var score = r.GetProperty("score").GetInt32();
        var gold = r.GetProperty("gold").GetInt32();
        // All 60 coins of the rain caught, then the end game's formula on top.
        Assert.Equal(60 + 2 * mode * 3 + score / (7 * mode), gold);

        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        Assert.Equal(3, stored[$"KEY_LEVEL_STAR_MODE{level}_{mode}"]);
        Assert.Equal(level, stored["KEY_LEVEL_SELECTED"]);
        Assert.Equal(gold, stored["KEY_MONEY_GOLD"]);
    }
}
