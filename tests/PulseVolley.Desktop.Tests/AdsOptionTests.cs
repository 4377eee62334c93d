/*
 * Runs the desktop program headless with advertising options and judges it by exit code, output
 * and a dump of the menu. Each run gets its own temporary data folder, so no saved state passes
 * between them.
 */
namespace PulseVolley.Desktop.Tests;

public sealed class AdsOptionTests
{
    [Fact]
    public void Headless_with_no_ad_network_start_up_gives_up_on_the_opening_ad_after_five_loads_and_the_menu_appears()
    {
        using var temp = new TempFolder();
        var menu = temp.File("menu.txt");
        var script = temp.File("offline.script");
        // The dump is written before the script quits, so the file is ready to read once the
        // process has ended.
        File.WriteAllLines(script, ["wait 5", "dump " + menu, "quit"]);

        var result = DesktopProcess.Run(["--headless", "--ads", "offline", "--data-dir", temp.File("data"), "--script", script]);

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        // Removing the carriage return lets the exact comparisons below work with Windows line
        // endings too.
        var lines = result.Output.Split('\n').Select(static l => l.TrimEnd('\r')).ToList();
        // The count is exact: a sixth attempt fails the test just as stopping early does.
        Assert.Equal(5, lines.Count(static l => l == "AppOpenAd failed to load, error: No network connection."));
        Assert.Contains("Ads ready: no app-open ad after 5 failed loads.", lines);
        var dump = File.ReadAllLines(menu);
        Assert.Contains(dump, static l => l.StartsWith("Menu on ", StringComparison.Ordinal));
        Assert.DoesNotContain(dump, static l => l.StartsWith("FlowCanvas/LoadOpen ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--ads", "online", "--ads needs demo, dev or offline, not 'online'.")]
    [InlineData("--ad-fill-rate", "1.5", "--ad-fill-rate needs a share from 0 to 1.")]
    [InlineData("--ad-latency", "-1", "--ad-latency needs a number of seconds, 0 or more.")]
    [InlineData("--promo-url", "file:///etc/", "--promo-url needs an http or https address, not 'file:///etc/'.")]
    public void A_bad_ads_option_is_refused_before_the_game_starts(string option, string value, string message)
    {
        using var temp = new TempFolder();

        // Should the bad value be accepted, --quit-after ends the run, so the test fails on its
        // exit code instead of hanging.
        var result = DesktopProcess.Run(["--headless", "--data-dir", temp.File("data"), option, value, "--quit-after", "1"]);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains(message, result.Error);
    }
}
