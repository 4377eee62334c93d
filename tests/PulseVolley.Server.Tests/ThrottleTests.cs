/*
 * Downloads a file from a server with a speed limit and checks both the time taken and the bytes.
 */
using System.Diagnostics;

namespace PulseVolley.Server.Tests;

public sealed class ThrottleTests
{
    [Fact]
    public async Task A_throttled_download_takes_its_time_and_arrives_whole()
    {
        await using var folder = new ServedFolder(root => new ContentServerOptions { Root = root, ThrottleKbps = 32 });
        byte[] bundle = new byte[64 * 1024];
        new Random(3).NextBytes(bundle);
        folder.Write("datalevel_3", bundle);

        // Started after the server and file are ready, so that setup time cannot make an
        // unthrottled download pass.
        var clock = Stopwatch.StartNew();
        byte[] received = await folder.Client.GetByteArrayAsync("datalevel_3");

        // 64 KB at 32 KB/s is two seconds; the bound is loose for busy machines.
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(1.2), $"took only {clock.Elapsed}");
        // Slowing the transfer must not drop or reorder bytes.
        Assert.Equal(bundle, received);
    }
}
