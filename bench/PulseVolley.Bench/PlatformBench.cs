using System.Diagnostics;
using System.Numerics;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Bench;

/// <summary>
/// The engine layer alone under a run's load: 25 nodes sliding on a track, 60 falling coins, 90
/// colliders and 100 live tweens, 10,000 frames.
/// </summary>
public sealed class PlatformBench : IBenchmark
{
    private const int Frames = 10_000;
    // Long enough in wall time for the JIT to finish optimising the frame loop.
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public string Description => "frame cost of the platform with a run's worth of nodes, colliders and tweens";

    public int Run(string[] args)
    {
        var host = new HeadlessHost();
        PlatformLoad.Build(host.World);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < Warmup)
            host.World.Step(HeadlessHost.FrameSeconds);

        var stats = new FrameStats(Frames);
        var sw = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var gen0 = GC.CollectionCount(0);
        for (var i = 0; i < Frames; i++)
        {
            sw.Restart();
            host.World.Step(HeadlessHost.FrameSeconds);
            sw.Stop();
            stats.Add(sw.Elapsed.TotalMicroseconds);
        }
        var alloc = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Console.WriteLine($"frames={Frames} contacts={PlatformLoad.Contacts} gen0_collections={GC.CollectionCount(0) - gen0}");
        Console.WriteLine($"frame_us_median={stats.Percentile(0.5):F2} frame_us_p99={stats.Percentile(0.99):F2} alloc_bytes_per_frame={alloc:F1}");
        return 0;
    }
}
