namespace PulseVolley.Bench;

/// <summary>Every benchmark by the name given on the command line.</summary>
public static class BenchRegistry
{
    public static readonly SortedDictionary<string, IBenchmark> All = new()
    {
        ["platform"] = new PlatformBench(),
        ["render"] = new RenderBench(),
        ["startup"] = new StartupBench(),
        ["download"] = new DownloadBench(),
        ["run"] = new RunBench(),
        ["sync"] = new SyncBench(),
    };
}
