namespace PulseVolley.Bench;

/// <summary>The repository the benchmark runs in, found from the executable's folder upwards.</summary>
internal static class RepoFolders
{
    public static readonly string Root = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PulseVolley.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("Run the benchmarks from inside the repository: no PulseVolley.slnx above " + AppContext.BaseDirectory);
    }
}
