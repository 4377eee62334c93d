using System.Net.Sockets;
using System.Text;

namespace PulseVolley.Server.Tests;

/// <summary>
/// Sends a request line exactly as written. HttpClient tidies paths (dot segments, escapes) before
/// sending them, which would hide what a hostile client can really ask for.
/// </summary>
public static class RawHttp
{
    public static async Task<(int Status, string Response)> GetAsync(Uri server, string target)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(server.Host, server.Port);
        await using NetworkStream stream = client.GetStream();
        await stream.WriteAsync(Encoding.Latin1.GetBytes($"GET {target} HTTP/1.1\r\nHost: {server.Authority}\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.Latin1);
        string response = await reader.ReadToEndAsync();
        // "HTTP/1.1 404 Not Found" — the code is the second word of the status line.
        return (int.Parse(response.Split(' ', 3)[1], System.Globalization.CultureInfo.InvariantCulture), response);
    }
}
