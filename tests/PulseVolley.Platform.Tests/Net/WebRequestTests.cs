/*
 * Runs WebFetcher against a LoopbackServer whose responder each test supplies, so the server can
 * pause, cut off or break the reply at a chosen byte. A request reports its outcome through flags
 * instead of exceptions: IsNetworkError when no usable reply came, IsHttpError when the server
 * answered with an error status. Tests that look at a half-finished download hold the server on a
 * TaskCompletionSource, check the request, then let the server go on. The fetcher's short timeouts
 * and size limit are part of the setup, and bodies and pauses are chosen around them.
 */
using System.Text;
using PulseVolley.Platform.Net;
using PulseVolley.Platform.Tests.Content;

namespace PulseVolley.Platform.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Upper bound for waits in the tests. It is far longer than the fetcher's own timeouts, so a
    /// request that should time out does so before the test gives up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    /// <summary>
    /// 2,500,000 bytes of repeating a to z: large enough to make the receive buffer grow, yet under
    /// the 3,000,000 byte limit. Being plain ASCII, it has one character per byte when compared as
    /// text.
    /// </summary>
    private static readonly byte[] Padding = Enumerable.Range(0, 2_500_000).Select(i => (byte)('a' + i % 26)).ToArray();

    /// <summary>
    /// xUnit creates a new instance of the class for every test, so each has its own fetcher. The
    /// stall limit of 400 ms also binds the tests: a server held on purpose must be let go before
    /// then, or the request fails.
    /// </summary>
    private readonly WebFetcher _fetcher = new(new WebFetcherOptions
    {
        ConnectTimeout = TimeSpan.FromSeconds(2),
        StallTimeout = TimeSpan.FromMilliseconds(400),
        MaxBytes = 3_000_000,
    });

    public void Dispose() => _fetcher.Dispose();

    /// <summary>
    /// Waits for the request to end in success or failure alike, so callers still have to check the
    /// error flags. WaitAsync throws if Patience runs out.
    /// </summary>
    private static async Task<WebRequest> Finish(WebRequest request)
    {
        await request.Completion.WaitAsync(Patience);
        Assert.True(request.IsDone);
        return request;
    }

    /// <summary>
    /// Polls every 5 ms, for states such as progress that offer no task to await. It fails the test
    /// at the deadline instead of hanging.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting");
            await Task.Delay(5);
        }
    }

    [Fact]
    public async Task ProgressRisesWithTheAnnouncedLengthAndReachesOneWhenDone()
    {
        var body = Enumerable.Range(0, 80_000).Select(i => (byte)i).ToArray();
        var rest = new TaskCompletionSource();
        using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.WriteHeadAsync(stream, 200, body.Length, token);
            await stream.WriteAsync(body.AsMemory(0, 40_000), token);
            await stream.FlushAsync(token);
            // Holds back the second half until the test has checked the request at the midpoint.
            await rest.Task.WaitAsync(token);
            await stream.WriteAsync(body.AsMemory(40_000), token);
        });

        var request = _fetcher.Get(server.Url("datalevel_2"));
        await Until(() => request.Progress >= 0.5f);
        Assert.False(request.IsDone);
        // Exactly 40,000 of 80,000 bytes, and no more can arrive while the server is held. Bytes
        // stays empty until the whole body is in, so callers do not see a partial one.
        Assert.Equal(0.5f, request.Progress);
        Assert.Empty(request.Bytes);
        rest.SetResult();

        await Finish(request);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(body, request.Data.ToArray());
        Assert.Equal(body, request.Bytes);
        Assert.Equal((200, false, false, ""), (request.StatusCode, request.IsNetworkError, request.IsHttpError, request.Error));
    }

    [Fact]
    public async Task WithoutALengthProgressStaysZeroUntilDoneAndTextIsUtf8()
    {
        var sent = new TaskCompletionSource();
        var rest = new TaskCompletionSource();
        using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.WriteHeadAsync(stream, 200, contentLength: null, token);
            // The text starts with a byte order mark, which the expected text below leaves out.
            // With no length announced, the body ends when the server closes the connection after
            // this responder returns.
            await stream.WriteAsync("\uFEFFNeon_com.harbor"u8.ToArray(), token);
            await stream.FlushAsync(token);
            sent.SetResult();
            await rest.Task.WaitAsync(token);
            await stream.WriteAsync("lane.glow é"u8.ToArray(), token);
            // Past the first read buffer, so the body has to grow into larger ones.
            await stream.WriteAsync(Padding, token);
        });

        var request = _fetcher.Get(server.Url("ad_content.txt"));
        await sent.Task.WaitAsync(Patience);
        // The server has sent its first part, but the client may not have read it yet. The pause
        // gives it time, so that a progress value wrongly raised by those bytes would show. It
        // stays well under the 400 ms stall limit.
        await Task.Delay(50);
        Assert.Equal(0f, request.Progress);
        Assert.Equal("", request.Text);
        rest.SetResult();

        await Finish(request);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("Neon_com.harborlane.glow é" + Encoding.ASCII.GetString(Padding), request.Text);
    }

    [Fact]
    public async Task AnErrorStatusIsAnHttpErrorWithItsBody()
    {
        using var server = new LoopbackServer((_, stream, token) => LoopbackServer.WriteAsync(stream, 404, "no such level"u8.ToArray(), token));

        var request = await Finish(_fetcher.Get(server.Url("datalevel_99")));
        Assert.True(request.IsHttpError);
        // A 404 is a complete reply, so it is not a network error and its body stays readable.
        Assert.False(request.IsNetworkError);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("no such level", request.Text);
        Assert.Contains("404", request.Error);
    }

    /// <summary>
    /// Each entry pairs a label, used in failure messages, with a responder that breaks the
    /// exchange at a different stage. Those that wait forever do so on the server's token, so
    /// disposing the server frees them.
    /// </summary>
    public static TheoryData<string, Func<string, Stream, CancellationToken, Task>> MisbehavingServers() => new()
    {
        { "never answers", async (_, _, token) => await Task.Delay(Timeout.Infinite, token) },
        {
            "stalls mid-body", async (_, stream, token) =>
            {
                await LoopbackServer.WriteHeadAsync(stream, 200, 1000, token);
                await stream.WriteAsync(new byte[10], token);
                await stream.FlushAsync(token);
                await Task.Delay(Timeout.Infinite, token);
            }
        },
        {
            "closes before the announced length", async (_, stream, token) =>
            {
                await LoopbackServer.WriteHeadAsync(stream, 200, 1000, token);
                // Returning here closes the connection 990 bytes short of the announced 1000.
                await stream.WriteAsync(new byte[10], token);
            }
        },
        { "announces more than the limit", (_, stream, token) => LoopbackServer.WriteHeadAsync(stream, 200, 3_000_001, token) },
        {
            "sends more than the limit without a length", async (_, stream, token) =>
            {
                // No length is announced, so the excess can be noticed just by counting bytes as
                // they arrive: 3,000,001 is one over the limit.
                await LoopbackServer.WriteHeadAsync(stream, 200, contentLength: null, token);
                await stream.WriteAsync(new byte[3_000_001], token);
            }
        },
        { "answers garbage", async (_, stream, token) => await stream.WriteAsync("not http at all\r\n\r\n"u8.ToArray(), token) },
    };

    [Theory]
    [MemberData(nameof(MisbehavingServers))]
    public async Task AMisbehavingServerEndsAsANetworkError(string what, Func<string, Stream, CancellationToken, Task> respond)
    {
        using var server = new LoopbackServer(respond);

        var request = await Finish(_fetcher.Get(server.Url("datalevel_2")));
        Assert.True(request.IsNetworkError, what);
        Assert.False(request.IsHttpError, what);
        // The bytes that did arrive before the failure must be dropped, and progress must not jump
        // to 1 just because the request has ended.
        Assert.True(request.Data.IsEmpty);
        Assert.NotEmpty(request.Error);
        Assert.True(request.Progress < 1f, what);
    }

    [Fact]
    public async Task ARefusedConnectionIsANetworkError()
    {
        // Listening on port 0 makes the system pick a free port. Stopping the listener again
        // leaves a port number where nothing answers.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var request = await Finish(_fetcher.Get($"http://127.0.0.1:{port}/datalevel_2"));
        Assert.True(request.IsNetworkError);
        // No reply came, so there is no status to report and the code stays 0.
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("127.0.0.1", request.Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/datalevel_2")]
    [InlineData("file:///etc/passwd")]
    [InlineData("datalevel_2")]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void AnythingButHttpEndsAtOnceAsANetworkError(string url)
    {
        var request = _fetcher.Get(url);
        // Checked without awaiting: a refused address must give a request that is already finished
        // when Get returns.
        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Contains("http", request.Error);
    }

    [Fact]
    public async Task ATextureRequestGivesThePngWithItsSize()
    {
        var png = TextureTests.PngHeader(64, 32);
        using var server = new LoopbackServer((_, stream, token) => LoopbackServer.WriteAsync(stream, 200, png, token));

        var request = await Finish(_fetcher.GetTexture(server.Url("ad_logo.png")));
        Assert.False(request.IsNetworkError || request.IsHttpError);
        Assert.NotNull(request.Texture);
        // The size has to come from the PNG bytes themselves, as the server sends no other hint of
        // it.
        Assert.Equal((64, 32), (request.Texture.Width, request.Texture.Height));
        Assert.Equal(png, request.Texture.Png);
    }

    [Fact]
    public async Task ATextureRequestThatGetsNoPngIsANetworkError()
    {
        using var server = new LoopbackServer((_, stream, token) => LoopbackServer.WriteAsync(stream, 200, "<html>captive portal</html>"u8.ToArray(), token));

        var request = await Finish(_fetcher.GetTexture(server.Url("ad_logo.png")));
        // The status is 200, so the failure comes from the content: a body that is not a PNG
        // counts as no usable reply, and IsNetworkError is set despite the successful status.
        Assert.True(request.IsNetworkError);
        Assert.Null(request.Texture);
        Assert.Null(_fetcher.Get(server.Url("ad_logo.png")).Texture);
    }

    [Fact]
    public async Task ReleasingARunningRequestCancelsItAndDropsTheResult()
    {
        var closed = new TaskCompletionSource();
        using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.WriteHeadAsync(stream, 200, 50_000, token);
            await stream.WriteAsync(new byte[100], token);
            await stream.FlushAsync(token);
            // The client hanging up is what a cancelled download looks like from here.
            var buffer = new byte[1];
            // Reads and discards until the count is 0, which means the other side has closed.
            while (await stream.ReadAsync(buffer, token) > 0)
            {
            }
            closed.SetResult();
        });

        var request = _fetcher.Get(server.Url("datalevel_2"));
        // Waits until part of the body has arrived, so that Release interrupts a running download
        // and not one that has yet to start.
        await Until(() => request.Progress > 0);
        request.Release();
        // Release settles the request at once, before the background work has wound down.
        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        await closed.Task.WaitAsync(Patience);
        await request.Completion.WaitAsync(Patience);
        // Checked again after Completion, because the download ending in the background must not
        // bring back data or clear the error.
        Assert.Empty(request.Bytes);
        Assert.True(request.IsNetworkError);
    }

    [Fact]
    public async Task ReleasingAFinishedRequestDropsItsBuffers()
    {
        using var server = new LoopbackServer((_, stream, token) => LoopbackServer.WriteAsync(stream, 200, Encoding.UTF8.GetBytes("level"), token));
        var request = await Finish(_fetcher.Get(server.Url("x")));
        Assert.Equal("level", request.Text);
        // Release also empties a request that succeeded, so callers must copy what they need
        // before calling it.
        request.Release();
        Assert.True(request.Data.IsEmpty);
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
    }
}
