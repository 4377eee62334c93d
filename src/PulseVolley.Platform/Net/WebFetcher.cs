namespace PulseVolley.Platform.Net;

/// <summary>
/// Makes web requests through one shared HTTP client, so connections to the content and
/// promotion servers are reused. Dispose it on exit; requests still running then end as network errors.
/// </summary>
public sealed class WebFetcher : IWebFetcher, IDisposable
{
    private readonly HttpClient _client;

    /// <summary>Creates the fetcher with <paramref name="options"/>, or the defaults when null.</summary>
    public WebFetcher(WebFetcherOptions? options = null)
    {
        Options = options ?? new WebFetcherOptions();
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = Options.ConnectTimeout,
            MaxAutomaticRedirections = 5,
        };
        // Time-outs are the requests' own (connect, stall), not one limit on the whole download.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("PulseVolley/1.0");
    }

    /// <summary>The limits every request of this fetcher runs under.</summary>
    public WebFetcherOptions Options { get; }

    /// <inheritdoc cref="IWebFetcher.Get" />
    public WebRequest Get(string url) => new(_client, url, Options, asTexture: false);

    /// <inheritdoc cref="IWebFetcher.GetTexture" />
    public WebRequest GetTexture(string url) => new(_client, url, Options, asTexture: true);

    IWebRequest IWebFetcher.Get(string url) => Get(url);

    IWebRequest IWebFetcher.GetTexture(string url) => GetTexture(url);

    /// <summary>Closes the shared client.</summary>
    public void Dispose() => _client.Dispose();
}
