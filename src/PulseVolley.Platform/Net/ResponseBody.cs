using System.Buffers;

namespace PulseVolley.Platform.Net;

/// <summary>
/// Reads a response body in large chunks, reporting progress, restarting the stall watchdog on
/// every chunk and stopping at the size limit. With a known length the bytes go straight into the
/// final array; otherwise into pooled buffers that double as needed.
/// </summary>
internal static class ResponseBody
{
    /// <summary>The most read in one go; large enough that a fast link costs few calls, small enough for smooth progress.</summary>
    internal const int ChunkSize = 256 * 1024;

    /// <summary>Reads the whole body.</summary>
    /// <param name="body">The response stream.</param>
    /// <param name="length">The announced length, or null when unknown.</param>
    /// <param name="maxBytes">The size limit; the caller has checked an announced length against it.</param>
    /// <param name="progress">Called with the bytes received so far after each chunk.</param>
    /// <param name="watchdog">Cancelled when no chunk arrives within <paramref name="stallTimeout"/>.</param>
    /// <param name="stallTimeout">The longest wait for one chunk.</param>
    /// <returns>The body, or null when it went past <paramref name="maxBytes"/>.</returns>
    /// <exception cref="IOException">The connection ended before the announced length arrived.</exception>
    internal static async Task<byte[]?> ReadAsync(Stream body, long? length, long maxBytes, Action<long> progress,
        CancellationTokenSource watchdog, TimeSpan stallTimeout)
    {
        return length is { } known
            ? await ReadKnownAsync(body, new byte[known], progress, watchdog, stallTimeout)
            : await ReadUnknownAsync(body, maxBytes, progress, watchdog, stallTimeout);
    }

    private static async Task<byte[]> ReadKnownAsync(Stream body, byte[] bytes, Action<long> progress,
        CancellationTokenSource watchdog, TimeSpan stallTimeout)
    {
        var received = 0;
        while (received < bytes.Length)
        {
            watchdog.CancelAfter(stallTimeout);
            var read = await body.ReadAsync(bytes.AsMemory(received, Math.Min(ChunkSize, bytes.Length - received)), watchdog.Token);
            if (read == 0)
            {
                throw new IOException($"The connection closed after {received} of {bytes.Length} bytes.");
            }
            received += read;
            progress(received);
        }
        return bytes;
    }

    private static async Task<byte[]?> ReadUnknownAsync(Stream body, long maxBytes, Action<long> progress,
        CancellationTokenSource watchdog, TimeSpan stallTimeout)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            var received = 0;
            while (true)
            {
                if (received == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, received).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                watchdog.CancelAfter(stallTimeout);
                var read = await body.ReadAsync(buffer.AsMemory(received, Math.Min(ChunkSize, buffer.Length - received)), watchdog.Token);
                if (read == 0)
                {
                    return buffer.AsSpan(0, received).ToArray();
                }
                received += read;
                if (received > maxBytes)
                {
                    return null;
                }
                progress(received);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
