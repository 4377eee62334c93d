using PulseVolley.Platform.Content;

namespace PulseVolley.Platform.Net;

/// <summary>
/// Everything a finished request reports, built on the download's thread and published to the
/// frame thread in one reference write, so the frame thread never sees half of a result.
/// </summary>
internal sealed class WebOutcome
{
    /// <summary>What a request reads as once released.</summary>
    internal static readonly WebOutcome Released = NetworkError(0, "The request was released.");

    private WebOutcome(int statusCode, bool isNetworkError, string error, byte[] bytes, Texture? texture)
    {
        StatusCode = statusCode;
        IsNetworkError = isNetworkError;
        Error = error;
        Bytes = bytes;
        Texture = texture;
    }

    internal int StatusCode { get; }

    internal bool IsNetworkError { get; }

    internal bool IsHttpError => !IsNetworkError && StatusCode >= 400;

    internal bool IsSuccess => !IsNetworkError && !IsHttpError;

    internal string Error { get; }

    internal byte[] Bytes { get; }

    internal Texture? Texture { get; }

    internal static WebOutcome NetworkError(int statusCode, string error, byte[]? bytes = null) =>
        new(statusCode, isNetworkError: true, error, bytes ?? [], texture: null);

    /// <summary>A complete answer: success below 400, an HTTP error from 400.</summary>
    internal static WebOutcome Answer(int statusCode, string reason, byte[] bytes, Texture? texture = null) =>
        new(statusCode, isNetworkError: false, statusCode >= 400 ? $"HTTP {statusCode} {reason}".TrimEnd() : "", bytes, texture);
}
