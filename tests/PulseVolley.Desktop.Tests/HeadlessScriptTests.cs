/*
 * Runs the demo scene headless under small script files and reads the results from the interface
 * dumps those scripts write. Two tests check input, a tap and a drag, by its visible effect in the
 * dump. The other two separate the kinds of failure: a malformed line stops the run before its
 * first step, while a missing node is found when its step is reached. Both are reported with the
 * script's path and line number.
 */
namespace PulseVolley.Desktop.Tests;

public class HeadlessScriptTests
{
    [Fact]
    public void A_script_taps_through_the_real_pointer_and_dumps_the_live_interface()
    {
        using var temp = new TempFolder();
        var dump = temp.File("tree.txt");
        var script = temp.File("play.txt");
        File.WriteAllLines(script,
        [
            "# two taps on the demo's button, then the tree",
            "wait 0.5",
            "tap Canvas/PlayButton",
            "wait 0.1",
            "tap Canvas/PlayButton",
            "wait 0.1",
            "dump " + dump,
            "quit",
        ]);
        var result = DesktopProcess.Run(["--demo", "--headless", "--script", script, "--data-dir", temp.File("data")]);

        Assert.True(result.ExitCode == 0, result.Error);
        var lines = File.ReadAllLines(dump);
        Assert.Contains(lines, l => l.StartsWith("Canvas on 0,0 1080x1920", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Canvas/PlayButton on ", StringComparison.Ordinal) && l.EndsWith(" button", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Canvas/List/Content/Row1/Label on ", StringComparison.Ordinal));
        // Both taps went through press, release and the button's click.
        Assert.Contains(lines, l => l.StartsWith("Canvas/Taps on ", StringComparison.Ordinal) && l.EndsWith("\"Taps: 2\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drag_scrolls_the_list_under_it()
    {
        using var temp = new TempFolder();
        var before = temp.File("before.txt");
        var after = temp.File("after.txt");
        var script = temp.File("drag.txt");
        // Moves the pointer from y 900 to y 600 in 0.3 s, so a list that follows it goes up by
        // about 300.
        File.WriteAllLines(script, ["dump " + before, "drag 800 900 800 600 0.3", "wait 0.2", "dump " + after, "quit"]);
        var result = DesktopProcess.Run(["--demo", "--headless", "--script", script, "--data-dir", temp.File("data")]);

        Assert.True(result.ExitCode == 0, result.Error);
        // Smaller y is higher up. The list must move by more than 250 of the 300 dragged, which
        // leaves some slack.
        Assert.True(ContentTop(after) < ContentTop(before) - 250, $"the list moved from {ContentTop(before)} to {ContentTop(after)}");
    }

    [Fact]
    public void A_bad_line_stops_the_run_before_the_game_starts()
    {
        using var temp = new TempFolder();
        var script = temp.File("bad.txt");
        var dump = temp.File("tree.txt");
        // The faulty line is the fourth, since the blank one counts. The dump stands first so that
        // its file would betray a script that began to run before it was checked in full.
        File.WriteAllLines(script, ["dump " + dump, "wait 1", "", "drag 1 2 three 4 1", "quit"]);
        var result = DesktopProcess.Run(["--demo", "--headless", "--script", script, "--data-dir", temp.File("data")]);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains(script + ":4: drag needs", result.Error);
        Assert.False(File.Exists(dump), "line 1 must not have run");
    }

    [Fact]
    public void A_tap_on_a_missing_node_fails_with_its_line()
    {
        using var temp = new TempFolder();
        var script = temp.File("missing.txt");
        File.WriteAllLines(script, ["wait 0.1", "tap Canvas/NoSuchButton", "quit"]);
        var result = DesktopProcess.Run(["--demo", "--headless", "--script", script, "--data-dir", temp.File("data")]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(script + ":2: no node at 'Canvas/NoSuchButton'", result.Error);
    }

    // The y of the list content's top edge in the dump.
    private static int ContentTop(string dump)
    {
        // The " on " in the prefix keeps out child nodes such as the rows, and Single fails if the
        // list is missing or switched off. For example, "Canvas/List/Content on 40,300 1000x900"
        // splits at spaces to "40,300" and then at the comma to 300.
        var line = File.ReadAllLines(dump).Single(l => l.StartsWith("Canvas/List/Content on ", StringComparison.Ordinal));
        var rect = line.Split(' ')[2];
        return int.Parse(rect.Split(',')[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
