/*
 * Runs the game as a separate headless process and judges it by what it leaves: exit code, printed
 * lines, dumps and files in the data folder. Each test gets its own temporary folder, and the
 * first two launch twice on the same data folder to see what carries over. The others cover a
 * download that fails and options that are refused at the start.
 */
using System.Text.Json;

namespace PulseVolley.Desktop.Tests;

/// <summary>The game as the executable runs it headless: first launch, a download from the built-in content server, a failed one.</summary>
public class GameStartTests
{
    /// <summary>
    /// Climbs from the test's output folder to the one holding the solution file, so the path does
    /// not depend on build configuration or on the current directory.
    /// </summary>
    private static string ContentFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PulseVolley.slnx")))
                return Path.Combine(dir.FullName, "content", name);
        }
        throw new InvalidOperationException("No repository above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void A_first_launch_stores_exactly_the_first_run_progress_and_a_second_launch_keeps_what_is_there()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var first = DesktopProcess.Run(["--headless", "--data-dir", data, "--quit-after", "5"]);
        Assert.True(first.ExitCode == 0, first.Error);
        var prefs = Path.Combine(data, "prefs.json");
        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(prefs))!;
        // Compares the whole dictionary, so an extra key fails the test just as a missing or
        // changed one does.
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["KEY_OPENGAME"] = 1, ["KEY_LEVEL_SELECTED"] = 1, ["KEY_ITEM0"] = 1, ["KEY_ITEM_SELECTED"] = 0,
                ["KEY_RATE"] = 1, ["KEY_RATE_SHOW"] = 2, ["KEY_RATE_COUNT"] = 0,
            },
            stored);

        // Plants a key that the first launch does not write. If it is still 150 after the second
        // launch, the stored progress was neither reset nor replaced.
        stored["KEY_MONEY_GOLD"] = 150;
        File.WriteAllText(prefs, JsonSerializer.Serialize(stored));
        var second = DesktopProcess.Run(["--headless", "--data-dir", data, "--quit-after", "5"]);
        Assert.True(second.ExitCode == 0, second.Error);
        Assert.Equal(150, JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(prefs))!["KEY_MONEY_GOLD"]);
    }

    [Fact]
    public void Play_downloads_the_bundle_from_the_built_in_server_once_and_then_plays_it_from_the_device()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var cached = Path.Combine(data, "datalevel_2");

        // The option reads LEVEL:MODE, so 2:1 is level 2 in mode 1, whose bundle is stored as
        // datalevel_2.
        var first = DesktopProcess.Run(["--headless", "--data-dir", data, "--play", "2:1", "--quit-after", "12"]);
        Assert.True(first.ExitCode == 0, first.Error);
        Assert.Equal(File.ReadAllBytes(ContentFile("datalevel_2")), File.ReadAllBytes(cached));
        // The cached path must stand alone on a printed line; trimming the carriage return makes
        // this hold for Windows line ends too.
        Assert.Contains(cached, first.Output.Split('\n').Select(l => l.TrimEnd('\r')));
        Assert.Contains("Content server: GET /datalevel_2 200", first.Output);
        // The leading newline requires the JSON to begin a line, so a mention in the middle of
        // another message does not count.
        Assert.Contains("\n{\"ListNote\":", first.Output);

        var second = DesktopProcess.Run(["--headless", "--data-dir", data, "--play", "2:1", "--quit-after", "12"]);
        Assert.True(second.ExitCode == 0, second.Error);
        // The bundle is already on the device, so this launch must play it without asking the
        // server.
        Assert.DoesNotContain("GET /datalevel_2", second.Output);
        Assert.Contains("\n{\"ListNote\":", second.Output);
    }

    [Fact]
    public void With_the_server_out_of_reach_the_back_button_after_the_error_leads_back_to_the_menu_and_nothing_is_written()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var (error, back) = (temp.File("error.txt"), temp.File("back.txt"));
        var script = temp.File("back.script");
        // The first dump is taken after six seconds, to let the download fail and the error show;
        // the second comes one second after the tap on Back.
        File.WriteAllLines(script, ["wait 6", "dump " + error, "tap FlowCanvas/Back", "wait 1", "dump " + back, "quit"]);

        var result = DesktopProcess.Run(["--headless", "--data-dir", data, "--content-url", "http://127.0.0.1:9/", "--play", "3:1", "--script", script]);

        // A failed download is an ordinary outcome for the game, so it still ends with code 0 once
        // the script quits.
        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        var onError = File.ReadAllLines(error);
        // A dump line holds the path, "on" or "off", the rectangle, and then quoted text or
        // "button" where there is any. Matching both ends leaves the rectangle free to change.
        Assert.Contains(onError, l => l.StartsWith("FlowCanvas/LoadPlay/Card/Status on ", StringComparison.Ordinal) && l.EndsWith("\"Download Data Error!\"", StringComparison.Ordinal));
        Assert.Contains(onError, l => l.StartsWith("FlowCanvas/Back on ", StringComparison.Ordinal) && l.EndsWith(" button", StringComparison.Ordinal));
        var afterBack = File.ReadAllLines(back);
        Assert.Contains(afterBack, l => l.StartsWith("Menu on ", StringComparison.Ordinal));
        Assert.Contains(afterBack, l => l.StartsWith("FlowCanvas/Back off ", StringComparison.Ordinal));
        // The settings file and nothing else: a failed download must not leave a partial bundle
        // that a later launch could take for a cached one.
        Assert.Equal(["prefs.json"], Directory.GetFiles(data).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases are a level out of range, a value without a colon and a scheme other than http or
    /// https.
    /// </summary>
    [Theory]
    [InlineData("--play", "0:1", "--play: '0:1' needs a level from 1 and a mode from 1 to 4.")]
    [InlineData("--play", "2", "--play: '2' is not LEVEL:MODE.")]
    [InlineData("--content-url", "ftp://example.org/", "--content-url needs an http or https address, not 'ftp://example.org/'.")]
    public void Bad_game_options_are_refused_before_anything_starts(string option, string value, string message)
    {
        using var temp = new TempFolder();
        var result = DesktopProcess.Run(["--headless", "--data-dir", temp.File("data"), option, value, "--quit-after", "1"]);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains(message, result.Error);
        // The data folder is missing afterwards, which shows that the refusal came before anything
        // was stored.
        Assert.False(Directory.Exists(temp.File("data")));
    }
}
