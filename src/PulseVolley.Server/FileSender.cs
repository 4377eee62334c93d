using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;

namespace PulseVolley.Server;

/// <summary>
/// Copies an open file into a response through one pooled buffer, at full speed or paced to a
/// byte rate so the game's progress bar can be watched moving.
/// </summary>
internal static class FileSender
{
    // Measured: 256 KB reads send a 10 MB bundle about a third faster than 64 KB ones.
    private const int FullSpeedChunk = 256 * 1024;

    // Ten writes a second keep a throttled transfer smooth without flooding the socket.
    private const int PacedWritesPerSecond = 10;

    /// <summary>
    /// Sends up to <paramref name="length"/> bytes, paced to <paramref name="bytesPerSecond"/> unless
    /// that is 0; returns how many went out before the end or the client leaving.
    /// </summary>
    public static async Task<long> SendAsync(Stream file, long length, PipeWriter body, long bytesPerSecond, CancellationToken aborted)
    {
        int chunk = bytesPerSecond > 0
            ? (int)Math.Clamp(bytesPerSecond / PacedWritesPerSecond, 1, FullSpeedChunk)
            : FullSpeedChunk;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(chunk);
        long started = Stopwatch.GetTimestamp();
        long sent = 0;
        try
        {
            while (sent < length)
            {
                int read = await file.ReadAsync(buffer.AsMemory(0, (int)Math.Min(chunk, length - sent)), aborted);
                // A file cut short while being sent: the body ends early and the server drops the
                // connection, so the client sees a failed download instead of a short file.
                if (read == 0)
                    break;
                FlushResult flushed = await body.WriteAsync(buffer.AsMemory(0, read), aborted);
                sent += read;
                if (flushed.IsCompleted || flushed.IsCanceled)
                    break;
                if (bytesPerSecond > 0)
                    await PaceAsync(started, sent, bytesPerSecond, aborted);
            }
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            // The client went away; what was sent so far is the answer.
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return sent;
    }

    private static Task PaceAsync(long started, long sent, long bytesPerSecond, CancellationToken aborted)
    {
        TimeSpan due = TimeSpan.FromSeconds((double)sent / bytesPerSecond);
        TimeSpan ahead = due - Stopwatch.GetElapsedTime(started);
        return ahead > TimeSpan.Zero ? Task.Delay(ahead, aborted) : Task.CompletedTask;
    }
}
