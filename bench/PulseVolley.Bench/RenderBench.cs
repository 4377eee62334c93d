using System.Diagnostics;
using System.Globalization;

namespace PulseVolley.Bench;

/// <summary>
/// Frames per second of the desktop renderer through the real executable in a 540 × 960 window
/// with no frame cap: the demo scene against an empty letterboxed frame, then the game's own
/// screens, the menu once start-up is over and an autoplayed run well under way. Needs a display
/// (run under xvfb-run -a).
/// </summary>
public sealed class RenderBench : IBenchmark
{
    private const int Frames = 600;

    // Game seconds before timing starts: the menu shows by about 5 s after start-up; by 15 s a
    // run of level 1 is well past its first notes, and it is still going 10 s later.
    private const double MenuAfter = 6;
    private const double RunAfter = 15;

    public string Description => "desktop renderer fps: demo scene, empty letterboxed frame, menu and an autoplayed run (needs a display)";

    public int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render: needs a display; run it under xvfb-run -a -s \"-screen 0 1080x1920x24\".");
            return 2;
        }
        var game = DesktopDll();
        if (!File.Exists(game))
        {
            Console.WriteLine($"render: the desktop game is not built at {game}.");
            return 2;
        }
        var scene = Measure(game, "--demo");
        var empty = Measure(game, "--demo", "--bench-empty");
        var menu = Measure(game, "--ads", "dev", "--bench-after", Seconds(MenuAfter));
        var run = Measure(game, "--play", "1:1", "--autoplay", "--ads", "dev", "--bench-after", Seconds(RunAfter));
        if (scene is null || empty is null || menu is null || run is null)
            return 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window=540x960 frames={Frames} menu_from={MenuAfter}s run_from={RunAfter}s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps_scene={scene:F1} fps_empty={empty:F1} fps_menu={menu:F1} fps_run={run:F1}"));
        return 0;
    }

    private static string Seconds(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    // One launch of the game with the benchmark's window and frame count plus the given options; its printed frame rate.
    private static double? Measure(string game, params string[] options)
    {
        var data = Path.Combine(Path.GetTempPath(), "pv-render-bench-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { game, "--window", "540x960", "--bench-frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data }.Concat(options))
            start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            foreach (var line in output.Split('\n'))
            {
                if (line.StartsWith("fps=", StringComparison.Ordinal)
                    && double.TryParse(line[4..].Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var fps))
                {
                    return fps;
                }
            }
            Console.WriteLine($"render: the game printed no frame rate with {string.Join(' ', options)} (exit code {process.ExitCode}).");
            return null;
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    // The desktop build of the same configuration as this benchmark, found from the repository's root.
    private static string DesktopDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Release";
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "PulseVolley.slnx")))
            root = root.Parent;
        var repo = root?.FullName ?? ".";
        return Path.Combine(repo, "src", "PulseVolley.Desktop", "bin", configuration, "net10.0", "PulseVolley.Desktop.dll");
    }
}
