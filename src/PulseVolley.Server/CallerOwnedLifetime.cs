using Microsoft.Extensions.Hosting;

namespace PulseVolley.Server;

/// <summary>
/// Leaves starting and stopping to whoever owns the server: embedded in the game, Ctrl+C or a
/// terminal signal must not quietly take the content server away while the game keeps running.
/// </summary>
internal sealed class CallerOwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
