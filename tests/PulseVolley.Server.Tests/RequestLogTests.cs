/*
 * Sends a good, a missing and a refused request, then compares the logged lines in that order,
 * leaving the elapsed time open.
 */
namespace PulseVolley.Server.Tests;

public sealed class RequestLogTests
{
    [Fact]
    public async Task Each_request_gives_one_line_with_method_path_status_and_bytes()
    {
        await using var folder = new ServedFolder();

        await folder.Client.GetByteArrayAsync("datalevel_2");
        using HttpResponseMessage missing = await folder.Client.GetAsync("datalevel_7");
        await RawHttp.GetAsync(folder.BaseAddress, "/..%2Fsecret.txt");
        // A client may have its response before the line is logged, so the log is read only after
        // the stop.
        await folder.StopAsync();

        string[] lines = [.. folder.LogLines];
        Assert.Equal(3, lines.Length);
        Assert.Matches($@"^GET /datalevel_2 200 {folder.Bundle.Length} bytes \d+ ms$", lines[0]);
        Assert.Matches(@"^GET /datalevel_7 404 0 bytes \d+ ms$", lines[1]);
        // The path is logged still escaped, as it was sent.
        Assert.Matches(@"^GET /\.\.%2Fsecret\.txt 400 0 bytes \d+ ms$", lines[2]);
    }
}
