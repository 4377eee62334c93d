using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PulseVolley.Platform.Tests.Net;

/// <summary>
/// A bare HTTP server on 127.0.0.1 that hands each request's path and connection to a test, so
/// the test can answer properly or misbehave (stall, cut short, lie about the length).
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, Stream, CancellationToken, Task> _respond;
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackServer(Func<string, Stream, CancellationToken, Task> respond)
    {
        _respond = respond;
        _listener.Start();
        _ = AcceptAsync();
    }

    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/{path}";

    /// <summary>Writes a status line and headers; the length header only when <paramref name="contentLength"/> is given.</summary>
    public static async Task WriteHeadAsync(Stream stream, int status, long? contentLength, CancellationToken token)
    {
        var head = $"HTTP/1.1 {status} Test\r\nConnection: close\r\n{(contentLength is { } n ? $"Content-Length: {n}\r\n" : "")}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.FlushAsync(token);
    }

    /// <summary>A well-behaved answer: head with the right length, then the body.</summary>
    public static async Task WriteAsync(Stream stream, int status, byte[] body, CancellationToken token)
    {
        await WriteHeadAsync(stream, status, body.Length, token);
        await stream.WriteAsync(body, token);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream);
                Interlocked.Increment(ref _requests);
                await _respond(path, stream, _stop.Token);
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the test ended; either is part of what is being tested.
            }
        }
    }

    private static async Task<string> ReadRequestPathAsync(Stream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(buffer) == 0)
            {
                throw new IOException("The client closed before finishing its request.");
            }
            head.Append((char)buffer[0]);
        }
        return head.ToString().Split(' ')[1].TrimStart('/');
    }
}
