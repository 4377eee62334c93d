using System.Diagnostics;

namespace PulseVolley.Bench;

/// <summary>
/// Frames at 60 Hz of wall-clock time, for a run whose audio plays on a real device: waits out the
/// rest of each frame and gives the real time since the last one, as the windowed game steps its
/// world. A late frame is not made up by a burst of short ones.
/// </summary>
public sealed class FramePacer
{
    private const double FrameSeconds = 1.0 / 60.0;
    // The window host's cap on one step: a stall does not leap the game forward.
    private const double LongestFrame = 0.25;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;
    private double _due = FrameSeconds;

    /// <summary>Waits until the next frame is due; returns the seconds since the previous one.</summary>
    public float Next()
    {
        var now = _clock.Elapsed.TotalSeconds;
        // Sleep is coarse, so the last millisecond is spun.
        if (_due - now > 0.002)
            Thread.Sleep(TimeSpan.FromSeconds(_due - now - 0.0015));
        while ((now = _clock.Elapsed.TotalSeconds) < _due)
            Thread.SpinWait(50);
        _due = now - _due > FrameSeconds ? now + FrameSeconds : _due + FrameSeconds;
        var step = Math.Min(now - _last, LongestFrame);
        _last = now;
        return (float)step;
    }
}
