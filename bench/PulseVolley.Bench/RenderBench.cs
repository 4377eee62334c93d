using System.Diagnostics;
using System.Globalization;

namespace PulseVolley.Bench;

/// <summary>
/// Frames per second of the desktop renderer: the demo scene against an empty letterboxed frame,
/// both through the real executable in a 540 × 960 window with no frame cap. Needs a display
/// (run under xvfb-run -a).
/// </summary>
public sealed class RenderBench : IBenchmark
{
    private const int Frames = 600;

    public string Description => "desktop renderer fps: demo scene vs empty letterboxed frame (needs a display)";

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
        var scene = Measure(game, empty: false);
        var empty = Measure(game, empty: true);
        if (scene is null || empty is null)
            return 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window=540x960 frames={Frames}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps_scene={scene:F1} fps_empty={empty:F1}"));
        return 0;
    }

    private static double? Measure(string game, bool empty)
    {
        var data = Path.Combine(Path.GetTempPath(), "pv-render-bench-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { game, "--demo", "--window", "540x960", "--bench-frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data })
            start.ArgumentList.Add(a);
        if (empty)
            start.ArgumentList.Add("--bench-empty");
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
            Console.WriteLine($"render: the game printed no frame rate (exit code {process.ExitCode}).");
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
