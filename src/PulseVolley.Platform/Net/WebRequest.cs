using PulseVolley.Platform.Content;
using System.Text;

namespace PulseVolley.Platform.Net;

/// <summary>
/// A GET request made by <see cref="WebFetcher"/>. It runs on a background task; the frame thread
/// polls its members. The result is published as a whole once the request ends, so a frame that
/// sees <see cref="IsDone"/> also sees the matching flags, status and body.
/// </summary>
public sealed class WebRequest : IWebRequest
{
    private readonly CancellationTokenSource _release = new();
    private readonly bool _asTexture;
    private readonly WebFetcherOptions _options;
    private volatile float _progress;
    private long _length;
    private WebOutcome? _outcome;
    private string? _text;

    internal WebRequest(HttpClient client, string url, WebFetcherOptions options, bool asTexture)
    {
        Url = url;
        _options = options;
        _asTexture = asTexture;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            Completion = Task.Run(() => RunAsync(client, uri));
        }
        else
        {
            // Nothing is sent for other schemes (file:, ftp:, ...): a downloaded address must never read local files.
            _outcome = WebOutcome.NetworkError(0, $"Only http and https addresses can be fetched, not '{url}'.");
            Completion = Task.CompletedTask;
        }
    }

    /// <inheritdoc />
    public string Url { get; }

    /// <summary>Completes when the background work has ended; lets tests wait without polling.</summary>
    internal Task Completion { get; }

    private WebOutcome? Outcome => Volatile.Read(ref _outcome);

    /// <inheritdoc />
    public float Progress => Outcome is { IsSuccess: true } ? 1f : _progress;

    /// <inheritdoc />
    public bool IsDone => Outcome is not null;

    /// <inheritdoc />
    public bool IsNetworkError => Outcome?.IsNetworkError ?? false;

    /// <inheritdoc />
    public bool IsHttpError => Outcome?.IsHttpError ?? false;

    /// <inheritdoc />
    public int StatusCode => Outcome?.StatusCode ?? 0;

    /// <inheritdoc />
    public string Error => Outcome?.Error ?? "";

    /// <inheritdoc />
    public ReadOnlyMemory<byte> Data => Outcome?.Data ?? default;

    /// <inheritdoc />
    public byte[] Bytes => Outcome?.Bytes ?? [];

    /// <inheritdoc />
    public string Text => Outcome is { } outcome ? _text ??= Decode(outcome.Data.Span) : "";

    /// <inheritdoc />
    public Texture? Texture => Outcome?.Texture;

    /// <inheritdoc />
    public void Release()
    {
        // A finished outcome is dropped here; a running download drops its own when it sees it lost.
        Interlocked.Exchange(ref _outcome, WebOutcome.Released)?.ReturnBuffer();
        _text = null;
        _release.Cancel();
    }

    /// <summary>Same as <see cref="Release"/>.</summary>
    public void Dispose() => Release();

    private async Task RunAsync(HttpClient client, Uri uri)
    {
        WebOutcome outcome;
        try
        {
            outcome = await FetchAsync(client, uri);
        }
        catch (Exception exception)
        {
            // Refused, unreachable, unknown host, cut short, fetcher closed, or anything unforeseen:
            // the request must end, or the game would poll it forever.
            outcome = WebOutcome.NetworkError(0, $"Could not download from {uri.Authority}: {exception.Message}");
        }
        // Loses to a Release that came first: a released request stays released.
        if (Interlocked.CompareExchange(ref _outcome, outcome, null) is not null)
        {
            outcome.ReturnBuffer();
        }
    }

    private async Task<WebOutcome> FetchAsync(HttpClient client, Uri uri)
    {
        var host = uri.Authority;
        var answered = false;
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(_release.Token);
        try
        {
            // Until the headers arrive the connection gets its own time-out plus one stall period.
            watchdog.CancelAfter(_options.ConnectTimeout + _options.StallTimeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watchdog.Token);
            answered = true;
            var status = (int)response.StatusCode;
            var length = response.Content.Headers.ContentLength;
            if (length > Math.Min(_options.MaxBytes, Array.MaxLength))
            {
                return TooLarge(status);
            }
            _length = length ?? 0;
            await using var body = await response.Content.ReadAsStreamAsync(watchdog.Token);
            if (await ResponseBody.ReadAsync(body, length, _options.MaxBytes, ReportProgress, watchdog, _options.StallTimeout) is not { } read)
            {
                return TooLarge(status);
            }
            if (status >= 400 || !_asTexture)
            {
                return WebOutcome.Answer(status, response.ReasonPhrase ?? "", read);
            }
            return Texture.FromPng(read.Buffer.AsSpan(0, read.Length).ToArray()) is { } texture
                ? WebOutcome.Answer(status, "", read, texture)
                : WebOutcome.NetworkError(status, $"The response from {host} is not a PNG image.", read);
        }
        catch (OperationCanceledException) when (_release.IsCancellationRequested)
        {
            return WebOutcome.Released;
        }
        catch (OperationCanceledException)
        {
            return WebOutcome.NetworkError(0, answered
                ? $"The download from {host} stalled: nothing arrived for {_options.StallTimeout.TotalSeconds:0.#} s."
                : $"No answer from {host} in time.");
        }
    }

    private void ReportProgress(long received)
    {
        if (_length > 0)
        {
            _progress = (float)((double)received / _length);
        }
    }

    private WebOutcome TooLarge(int status) =>
        WebOutcome.NetworkError(status, $"The response is larger than the limit of {_options.MaxBytes} bytes.");

    private static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[3..] : bytes);
}
