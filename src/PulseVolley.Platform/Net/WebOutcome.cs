using System.Buffers;
using PulseVolley.Platform.Content;

namespace PulseVolley.Platform.Net;

/// <summary>
/// Everything a finished request reports, built on the download's thread and published to the
/// frame thread in one reference write, so the frame thread never sees half of a result. The body
/// sits in a pooled buffer until <see cref="ReturnBuffer"/>.
/// </summary>
internal sealed class WebOutcome
{
    /// <summary>What a request reads as once released.</summary>
    internal static readonly WebOutcome Released = NetworkError(0, "The request was released.");

    private byte[]? _buffer;
    private readonly int _length;
    private byte[]? _bytes;

    private WebOutcome(int statusCode, bool isNetworkError, string error, (byte[] Buffer, int Length)? body, Texture? texture)
    {
        StatusCode = statusCode;
        IsNetworkError = isNetworkError;
        Error = error;
        (_buffer, _length) = body ?? ([], 0);
        Texture = texture;
    }

    internal int StatusCode { get; }

    internal bool IsNetworkError { get; }

    internal bool IsHttpError => !IsNetworkError && StatusCode >= 400;

    internal bool IsSuccess => !IsNetworkError && !IsHttpError;

    internal string Error { get; }

    internal Texture? Texture { get; }

    internal ReadOnlyMemory<byte> Data => _buffer is null ? default : _buffer.AsMemory(0, _length);

    /// <summary>An exact copy of the body, made on first use (frame thread only).</summary>
    internal byte[] Bytes => _bytes ??= Data.ToArray();

    internal static WebOutcome NetworkError(int statusCode, string error, (byte[] Buffer, int Length)? body = null) =>
        new(statusCode, isNetworkError: true, error, body, texture: null);

    /// <summary>A complete answer: success below 400, an HTTP error from 400.</summary>
    internal static WebOutcome Answer(int statusCode, string reason, (byte[] Buffer, int Length) body, Texture? texture = null) =>
        new(statusCode, isNetworkError: false, statusCode >= 400 ? $"HTTP {statusCode} {reason}".TrimEnd() : "", body, texture);

    /// <summary>Gives the pooled body back; the outcome reads as empty afterwards. Called once, by whoever drops the outcome.</summary>
    internal void ReturnBuffer()
    {
        if (_buffer is { Length: > 0 } buffer)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        _buffer = null;
        _bytes = null;
    }
}
