using PulseVolley.Platform.Content;

namespace PulseVolley.Platform.Net;

/// <summary>
/// A GET request running in the background, polled once per frame. Until <see cref="IsDone"/> the
/// result members read as empty; once done they never change (until <see cref="Release"/>).
/// </summary>
public interface IWebRequest : IDisposable
{
    /// <summary>The address asked for.</summary>
    string Url { get; }

    /// <summary>Download progress 0..1 from the announced length; 0 while the length is unknown, 1 once finished successfully.</summary>
    float Progress { get; }

    /// <summary>True once the request has finished, successfully or not, or was released.</summary>
    bool IsDone { get; }

    /// <summary>True when done without a usable response: refused, unreachable, unknown host, timed out, stalled, too large, not http(s), or (for textures) not a PNG image.</summary>
    bool IsNetworkError { get; }

    /// <summary>True when done and the server answered with a status of 400 or above.</summary>
    bool IsHttpError { get; }

    /// <summary>The server's HTTP status once done; 0 when no answer came.</summary>
    int StatusCode { get; }

    /// <summary>A plain message saying what went wrong; "" when nothing did.</summary>
    string Error { get; }

    /// <summary>
    /// The response body once done (also for HTTP errors), without a copy; empty otherwise. It lives
    /// in a reused buffer that is valid until <see cref="Release"/>: write it out or parse it before releasing.
    /// </summary>
    ReadOnlyMemory<byte> Data { get; }

    /// <summary>The response body as an array of its own (copied from <see cref="Data"/> on first use); empty until done.</summary>
    byte[] Bytes { get; }

    /// <summary>The response body decoded as UTF-8, without a leading byte-order mark; "" until done.</summary>
    string Text { get; }

    /// <summary>For a texture request that succeeded, the downloaded image; null otherwise.</summary>
    Texture? Texture { get; }

    /// <summary>Cancels the request if it is still running and drops its buffers; it then reads as done with a network error.</summary>
    void Release();
}
