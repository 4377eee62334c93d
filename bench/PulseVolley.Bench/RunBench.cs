using System.Diagnostics;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Hosting;

namespace PulseVolley.Bench;

/// <summary>
/// A whole autoplayed run of level 1, headless: the cost of each frame from the first touch to the
/// end-game screen, and what the run allocates once it is under way.
/// </summary>
public sealed class RunBench : IBenchmark
{
    public string Description => "frame cost and allocations over a whole autoplayed run of level 1 (headless)";

    public int Run(string[] args)
    {
        using var launch = new PlayLaunch(1, 1);
        var host = launch.Host;
        if (!host.RunUntil(() => SpawnNode.instance is { } s && s.sqNode is not null, 40.0))
            throw new InvalidOperationException("The run never started:\n" + string.Join('\n', launch.Log.Lines));
        // A second of play first, so every first-use cost (pools growing, JIT) is behind us.
        host.RunFor(1.0);
        var stats = new FrameStats(60 * 600);
        var frames = 0;
        long allocated = 0;
        var gen0 = GC.CollectionCount(0);
        var watch = new Stopwatch();
        while (!launch.Ended && frames < 60 * 600)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.World.Step(HeadlessHost.FrameSeconds);
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            stats.Add(watch.Elapsed.TotalMicroseconds);
            frames++;
        }
        if (!launch.Ended)
            throw new InvalidOperationException("The run did not reach the end-game screen.");
        Console.WriteLine($"frames={frames} frame_us_median={stats.Percentile(0.5):F1} frame_us_p99={stats.Percentile(0.99):F1} " +
            $"alloc_bytes_per_frame={(double)allocated / frames:F1} gen0_collections={GC.CollectionCount(0) - gen0}");
        return 0;
    }
}
