/*
 * Keeps a request's outcome in plain properties that the test sets by calling Succeed, FailNetwork
 * or FailHttp. Each sets IsDone last, after the details a poller would read. The failures raise
 * separate flags, and only the HTTP one carries a status code.
 */
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Net;

namespace PulseVolley.Game.Tests.Flow;

/// <summary>One bundle request of <see cref="FakeWeb"/>: under way until the test finishes it one way or another.</summary>
internal sealed class FakeRequest(string url) : IWebRequest
{
    private byte[] _body = [];

    public string Url { get; } = url;
    public float Progress { get; set; }
    public bool IsDone { get; private set; }
    public bool IsNetworkError { get; private set; }
    public bool IsHttpError { get; private set; }
    public int StatusCode { get; private set; }
    public string Error { get; private set; } = "";
    public bool Released { get; private set; }
    public ReadOnlyMemory<byte> Data => _body;
    public byte[] Bytes => _body;
    public string Text => System.Text.Encoding.UTF8.GetString(_body);
    public Texture? Texture => null;

    public void Succeed(byte[] body)
    {
        _body = body;
        Progress = 1f;
        StatusCode = 200;
        IsDone = true;
    }

    public void FailNetwork()
    {
        Error = "connection refused";
        IsNetworkError = true;
        IsDone = true;
    }

    public void FailHttp(int status)
    {
        StatusCode = status;
        Error = "HTTP " + status;
        IsHttpError = true;
        IsDone = true;
    }

    /// <summary>
    /// Empties the body, so Data, Bytes and Text read as empty afterwards, while the outcome flags
    /// stay. Releasing twice is harmless, as Dispose also ends here.
    /// </summary>
    public void Release()
    {
        Released = true;
        _body = [];
    }

    public void Dispose() => Release();
}
