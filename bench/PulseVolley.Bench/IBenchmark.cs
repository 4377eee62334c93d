namespace PulseVolley.Bench;

/// <summary>One benchmark: runs, prints its figures, returns the process exit code.</summary>
public interface IBenchmark
{
    string Description { get; }

    int Run(string[] args);
}
