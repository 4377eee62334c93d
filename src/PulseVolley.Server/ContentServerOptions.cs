namespace PulseVolley.Server;

/// <summary>What a <see cref="ContentServer"/> serves, where it listens and how it behaves.</summary>
public sealed class ContentServerOptions
{
    /// <summary>The address the game embeds the server on: loopback, on a free port.</summary>
    public const string LoopbackAnyPort = "http://127.0.0.1:0";

    /// <summary>The folder served: <c>datalevel_N</c> bundles and the <c>promo/</c> folder.</summary>
    public required string Root { get; init; }

    /// <summary>Addresses to listen on, separated by ';' (http only). Port 0 picks a free port.</summary>
    public string Urls { get; init; } = LoopbackAnyPort;

    /// <summary>Send rate limit in kilobytes (1024 bytes) per second; 0 sends at full speed.</summary>
    public int ThrottleKbps { get; init; }

    /// <summary>
    /// Globs over the path below the root (<c>datalevel_3</c>, <c>datalevel_*</c>, <c>promo/*</c>)
    /// that are answered with 500, so the game's error panels can be tried out.
    /// </summary>
    public IReadOnlyList<string> FailPatterns { get; init; } = [];

    /// <summary>
    /// Receives one line per request (method, path, status, bytes, milliseconds). Called from the
    /// server's threads, possibly several at once.
    /// </summary>
    public Action<string>? Log { get; init; }
}
