/*
 * Plays the menu tour script in one headless run of the game, then checks the two things it
 * leaves: the stored progress in prefs.json and the interface dumps taken along the way. The
 * script lives with the game tests and is found by climbing to the solution folder. What the
 * script does and what is asserted here depend on each other, so change them together.
 */
using System.Text.Json;

namespace PulseVolley.Desktop.Tests;

/// <summary>The menu tour script, played headless through the real input path, and what it leaves behind.</summary>
public class MenuTourTests
{
    private static string TourScript()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PulseVolley.slnx")))
                return Path.Combine(dir.FullName, "tests", "PulseVolley.Game.Tests", "Menu", "menu-tour.script");
        }
        throw new InvalidOperationException("No repository above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_tour_favourites_buys_a_mode_with_reward_gold_unlocks_a_skin_switches_settings_and_starts_the_run()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        // The working directory is the temporary folder because the dumps are read back from there
        // by bare name. The tour gets 180 s instead of the default 120.
        var run = DesktopProcess.Run(
            ["--headless", "--ads", "dev", "--data-dir", data, "--script", TourScript()],
            timeoutSeconds: 180, workingDirectory: temp.Path);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);

        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        Assert.Equal(1, stored["KEY_LEVEL_FAV2"]);
        Assert.Equal(1, stored["KEY_ITEM3"]);
        Assert.Equal(3, stored["KEY_ITEM_SELECTED"]);
        Assert.Equal(1, stored["KEY_LEVEL_MODE2_2"]);
        // 100 from the free-gold reward, all of it spent on mode 2 of song 2.
        Assert.Equal(0, stored["KEY_MONEY_GOLD"]);

        string[] Dump(string name) => File.ReadAllLines(Path.Combine(temp.Path, name));
        var favourites = Dump("menu-tour-favourites.txt");
        // With the favourites filter on, songs that are not favourites stay in the tree but are
        // switched off, so both states are checked.
        Assert.Contains(favourites, l => l.StartsWith("Menu/Home/SongList/Content/Song2 on ", StringComparison.Ordinal));
        Assert.Contains(favourites, l => l.StartsWith("Menu/Home/SongList/Content/Song1 off ", StringComparison.Ordinal));
        var settings = Dump("menu-tour-settings.txt");
        // Music was switched off during the tour; vibration must still read "On".
        Assert.Contains(settings, l => l.StartsWith("Menu/Settings/Music/Status on ", StringComparison.Ordinal) && l.EndsWith("\"Off\"", StringComparison.Ordinal));
        Assert.Contains(settings, l => l.StartsWith("Menu/Settings/Vibration/Status on ", StringComparison.Ordinal) && l.EndsWith("\"On\"", StringComparison.Ordinal));
        Assert.Contains(Dump("menu-tour-rate.txt"), l => l.StartsWith("Menu/RatePrompt on ", StringComparison.Ordinal));
        Assert.Contains(Dump("menu-tour-play.txt"), l => l.StartsWith("GamePlay/PlayCanvas on ", StringComparison.Ordinal));
    }
}
