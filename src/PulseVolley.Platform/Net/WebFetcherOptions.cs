namespace PulseVolley.Platform.Net;

/// <summary>Limits that keep a bad network or a bad server from hanging a download or flooding memory.</summary>
public sealed record WebFetcherOptions
{
    /// <summary>How long to wait for a connection to the server. Default 10 s.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a response may go without a single byte arriving before it counts as stalled. Default 15 s.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The largest response body accepted, in bytes. Default 64 MB.</summary>
    public long MaxBytes { get; init; } = 64L * 1024 * 1024;
}
