using System.Buffers;

namespace PulseVolley.Platform.Net;

/// <summary>
/// Reads a response body in large chunks into a pooled buffer, reporting progress, restarting the
/// stall watchdog on every chunk and stopping at the size limit. Pooling matters: a fresh
/// multi-megabyte array per download costs more in page faults than the transfer itself.
/// </summary>
internal static class ResponseBody
{
    /// <summary>The most read in one go: few calls on a fast link; a slow link returns less anyway, so progress stays smooth.</summary>
    internal const int ChunkSize = 1024 * 1024;

    /// <summary>Reads the whole body.</summary>
    /// <param name="body">The response stream.</param>
    /// <param name="length">The announced length, or null when unknown; the caller has checked it against the limit.</param>
    /// <param name="maxBytes">The size limit.</param>
    /// <param name="progress">Called with the bytes received so far after each chunk.</param>
    /// <param name="watchdog">Cancelled when no chunk arrives within <paramref name="stallTimeout"/>.</param>
    /// <param name="stallTimeout">The longest wait for one chunk.</param>
    /// <returns>A buffer rented from <see cref="ArrayPool{T}.Shared"/> and the body's length in it (the caller returns the buffer), or null when the body went past <paramref name="maxBytes"/>.</returns>
    /// <exception cref="IOException">The connection ended before the announced length arrived.</exception>
    internal static async Task<(byte[] Buffer, int Length)?> ReadAsync(Stream body, long? length, long maxBytes,
        Action<long> progress, CancellationTokenSource watchdog, TimeSpan stallTimeout)
    {
        var limit = (int)Math.Min(maxBytes, Array.MaxLength);
        var buffer = ArrayPool<byte>.Shared.Rent((int)(length ?? Math.Min(ChunkSize, limit + 1L)));
        var received = 0;
        try
        {
            while (true)
            {
                if (received == length)
                {
                    return (buffer, received);
                }
                if (received == buffer.Length)
                {
                    buffer = Grow(buffer, received);
                }
                watchdog.CancelAfter(stallTimeout);
                var room = (int)Math.Min(ChunkSize, (length ?? buffer.Length) - received);
                var read = await body.ReadAsync(buffer.AsMemory(received, Math.Min(room, buffer.Length - received)), watchdog.Token);
                if (read == 0)
                {
                    if (length is not null)
                    {
                        throw new IOException($"The connection closed after {received} of {length} bytes.");
                    }
                    return (buffer, received);
                }
                received += read;
                if (received > limit)
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                    return null;
                }
                progress(received);
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    private static byte[] Grow(byte[] buffer, int used)
    {
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(buffer.Length * 2L, Array.MaxLength));
        buffer.AsSpan(0, used).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }
}
