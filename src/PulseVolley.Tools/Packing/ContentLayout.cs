namespace PulseVolley.Tools.Packing;

/// <summary>
/// Where everything lives under the repository root: what ships inside the app (assets/), what
/// the content server serves (content/), and the pipeline's own working files (out/pipeline/).
/// </summary>
public sealed class ContentLayout(string root)
{
    public string Root { get; } = Path.GetFullPath(root);
    public string Assets => Path.Combine(Root, "assets");
    public string Content => Path.Combine(Root, "content");
    public string Sfx => Path.Combine(Assets, "sfx");
    public string Promo => Path.Combine(Content, "promo");
    public string Work => Path.Combine(Root, "out", "pipeline");
    public string Catalogue => Path.Combine(Assets, "catalogue.json");

    public static string SongName(int level) => $"song_{level}.qoa";
    public static string ChartName(int level) => $"level_{level}.json";
    public static string BundleName(int level) => $"datalevel_{level}";

    public string WorkSong(int level) => Path.Combine(Work, SongName(level));
    public string WorkChart(int level) => Path.Combine(Work, ChartName(level));
    public string Bundle(int level) => Path.Combine(Content, BundleName(level));

    /// <summary>
    /// The repository root for a folder given on the command line: the folder itself, or its parent
    /// when it is the content/ or assets/ folder.
    /// </summary>
    public static ContentLayout ForFolder(string folder)
    {
        var full = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        string name = Path.GetFileName(full);
        if (name is "content" or "assets")
        {
            return new ContentLayout(Path.GetDirectoryName(full)!);
        }
        return new ContentLayout(full);
    }

    /// <summary>The repository root above the working folder (the folder holding PulseVolley.slnx), or the working folder.</summary>
    public static ContentLayout FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PulseVolley.slnx")))
            {
                return new ContentLayout(dir.FullName);
            }
        }
        return new ContentLayout(Directory.GetCurrentDirectory());
    }
}
