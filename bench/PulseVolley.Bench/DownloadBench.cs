using System.Diagnostics;
using System.Globalization;
using PulseVolley.Platform.Net;
using PulseVolley.Server;

namespace PulseVolley.Bench;

/// <summary>
/// A 10 MB bundle from the embedded content server on loopback, fetched through the game's web
/// request and by curl, alternately, five times each. The ratio is curl's time over the game's
/// (1 = as fast as curl; above 1 = faster). Each side's time is the transfer as it measures it.
/// </summary>
public sealed class DownloadBench : IBenchmark
{
    private const int Runs = 5;
    private const int BundleBytes = 10 * 1024 * 1024;
    private const string BundleName = "datalevel_99";

    public string Description => "10 MB bundle through the game's web request against curl, same loopback server";

    public int Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("pulsevolley-download-").FullName;
        try
        {
            var bytes = new byte[BundleBytes];
            new Random(99).NextBytes(bytes);
            File.WriteAllBytes(Path.Combine(folder, BundleName), bytes);
            using var server = new ContentServer();
            var url = server.Start(new ContentServerOptions { Root = folder }) + BundleName;
            var fetcher = new WebFetcher();

            // One of each first, so neither side pays for the first connection or the JIT.
            Game(fetcher, url);
            Curl(url);
            var game = new List<double>();
            var curl = new List<double>();
            for (var i = 0; i < Runs; i++)
            {
                game.Add(Game(fetcher, url));
                curl.Add(Curl(url));
            }
            game.Sort();
            curl.Sort();
            var ratio = curl[Runs / 2] / game[Runs / 2];
            Console.WriteLine($"bytes={BundleBytes} game_ms_median={game[Runs / 2] * 1000:F1} curl_ms_median={curl[Runs / 2] * 1000:F1}");
            Console.WriteLine($"ratio_vs_curl={ratio:F2}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The request runs in the background like the game's; it is polled as often as the thread is
    // given back rather than once per 60 Hz frame, so the figure is the transfer, not the frame rate.
    private static double Game(WebFetcher fetcher, string url)
    {
        var sw = Stopwatch.StartNew();
        var request = fetcher.Get(url);
        while (!request.IsDone)
            Thread.Yield();
        var seconds = sw.Elapsed.TotalSeconds;
        var length = request.Data.Length;
        var failed = request.IsNetworkError || request.IsHttpError;
        var error = request.Error;
        request.Release();
        if (failed || length != BundleBytes)
            throw new InvalidOperationException($"The game's request failed ({error}) or came back with {length} bytes.");
        return seconds;
    }

    // curl's own measure of the transfer, so its process start-up is not counted against it.
    private static double Curl(string url)
    {
        var start = new ProcessStartInfo("curl", ["-s", "-f", "-o", "/dev/null", "-w", "%{time_total}", url])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        using var curl = Process.Start(start) ?? throw new InvalidOperationException("curl could not be started.");
        var output = curl.StandardOutput.ReadToEnd();
        curl.WaitForExit();
        if (curl.ExitCode != 0 || !double.TryParse(output, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            throw new InvalidOperationException($"curl failed (exit code {curl.ExitCode}, said '{output}').");
        return seconds;
    }
}
