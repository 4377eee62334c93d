/*
 * Starts the built game through dotnet as a child process, waits for it to end and returns its
 * exit code with both output streams. A run past its time limit is killed and reported as a
 * TimeoutException, so a hung game fails its test instead of blocking it.
 */
using System.Diagnostics;

namespace PulseVolley.Desktop.Tests;

/// <summary>Runs the real game executable, as a player's shell would, and collects what it says.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>The built game next to this test assembly (the project reference builds it first).</summary>
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "PulseVolley.Desktop.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        // Must come first: dotnet takes the assembly path, and what follows goes to the game.
        start.ArgumentList.Add(Executable);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment)
                start.Environment[key] = value;
        using var process = Process.Start(start)!;
        // Both reads start before the wait. A child that fills a pipe nobody reads would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Takes child processes down too, so none outlives the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeoutSeconds} s.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
