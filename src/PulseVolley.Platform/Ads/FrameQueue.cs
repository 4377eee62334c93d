using System.Collections.Concurrent;

namespace PulseVolley.Platform.Ads;

/// <summary>
/// Actions handed from any thread to the frame loop: the world runs the ones queued before the
/// frame began, once per frame, before the components update. Posting is thread-safe.
/// </summary>
public sealed class FrameQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    /// <summary>Queues <paramref name="action"/> to run on the frame loop; callable from any thread.</summary>
    public void Post(Action action) => _actions.Enqueue(action);

    /// <summary>Runs the actions waiting now; ones posted while they run wait for the next frame.</summary>
    internal void Drain()
    {
        for (var n = _actions.Count; n > 0 && _actions.TryDequeue(out var action); n--)
            action();
    }
}
