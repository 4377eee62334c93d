/*
 * Feeds argument lists to the server's command line. One test turns the parsed options into a
 * running server and requests files from it; the other stops at parsing and reads the errors.
 */
using System.Net;

namespace PulseVolley.Server.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public async Task Fail_pattern_answers_500_for_matching_paths_only()
    {
        var commandLine = new ServerCommandLine();
        await using var folder = new ServedFolder(root => commandLine.ReadOptions(
            commandLine.Command.Parse(["--root", root, "--urls", ContentServerOptions.LoopbackAnyPort, "--fail", "datalevel_*", "--fail", "promo/ad_logo.png"]),
            _ => { }));

        // With this file in place, two requested levels exist and datalevel_99 does not, yet all
        // must give 500: the pattern decides, not the file.
        folder.Write("datalevel_12", [1, 2, 3]);
        foreach (string path in new[] { "datalevel_2", "datalevel_12", "datalevel_99", "promo/ad_logo.png" })
        {
            using HttpResponseMessage failed = await folder.Client.GetAsync(path);
            Assert.True(failed.StatusCode == HttpStatusCode.InternalServerError, $"{path} gave {failed.StatusCode}");
        }
        using HttpResponseMessage served = await folder.Client.GetAsync("promo/ad_content.txt");
        // Shares the promo folder with a failing file but matches neither pattern, so it is
        // served.
        Assert.Equal(HttpStatusCode.OK, served.StatusCode);
    }

    [Theory]
    [InlineData("--throttle", "-1")]
    [InlineData("--throttle", "fast")]
    [InlineData("--urls", "https://127.0.0.1:8443")]
    [InlineData("--root", "/no/such/folder")]
    public void Bad_values_are_reported(string option, string value)
    {
        var commandLine = new ServerCommandLine();

        // Bad values must show up as parse errors, before any options are read or a server is
        // started.
        Assert.NotEmpty(commandLine.Command.Parse([option, value]).Errors);
    }
}
