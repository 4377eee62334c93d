using System.Collections.Concurrent;

namespace PulseVolley.Desktop.Ads;

/// <summary>
/// The demo network's own thread: every ad event is raised here, one after another, never on the
/// frame loop, as a phone's ad SDK raises them.
/// </summary>
internal sealed class DemoAdWorker : IDisposable
{
    private readonly BlockingCollection<Action> _events = new();
    private readonly Thread _thread;
    private readonly Action<string> _log;
    private int _pending;

    public DemoAdWorker(Action<string> log)
    {
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "Demo ad events" };
        _thread.Start();
    }

    /// <summary>The thread events are raised on.</summary>
    public int ThreadId => _thread.ManagedThreadId;

    /// <summary>Raises <paramref name="action"/> on the worker, after those posted before it.</summary>
    public void Post(Action action)
    {
        if (_events.IsAddingCompleted)
            return;
        Interlocked.Increment(ref _pending);
        _events.Add(action);
    }

    /// <summary>Waits (up to a second) until every event posted so far, and any they posted, has been raised.</summary>
    public void WaitUntilIdle()
    {
        var deadline = Environment.TickCount64 + 1000;
        var spin = new SpinWait();
        while (Volatile.Read(ref _pending) > 0 && Environment.TickCount64 < deadline)
            spin.SpinOnce();
    }

    private void Run()
    {
        foreach (var action in _events.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // A faulty handler must not take the network's thread down with it.
                _log("An ad event handler failed: " + e.Message);
            }
            Interlocked.Decrement(ref _pending);
        }
    }

    public void Dispose()
    {
        _events.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(1));
    }
}
