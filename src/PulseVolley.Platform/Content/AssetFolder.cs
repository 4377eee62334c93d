namespace PulseVolley.Platform.Content;

/// <summary>
/// The read-only assets shipped inside the app (catalogue, level 1, sounds, font). Names are
/// relative paths inside the folder ("catalogue.json", "sfx/sfx_click.wav"); anything that would
/// leave the folder is refused. Reads never throw: a missing or unreadable asset yields null and
/// one log line.
/// </summary>
public sealed class AssetFolder
{
    private readonly Action<string>? _log;

    /// <summary>The assets in <paramref name="path"/> (default: the assets folder beside the executable).</summary>
    public AssetFolder(string? path = null, Action<string>? log = null)
    {
        Path = System.IO.Path.GetFullPath(path ?? System.IO.Path.Combine(AppContext.BaseDirectory, "assets"));
        _log = log;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The full path of an asset, or null when the name would leave the folder.</summary>
    public string? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || System.IO.Path.IsPathRooted(name))
            return null;
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name));
        var root = Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Path : Path + System.IO.Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Whether the asset exists.</summary>
    public bool Exists(string name) => Resolve(name) is { } p && File.Exists(p);

    /// <summary>The asset's bytes, or null.</summary>
    public byte[]? ReadBytes(string name)
    {
        var path = Resolve(name);
        if (path is null)
        {
            _log?.Invoke($"Asset name \"{name}\" is not inside the assets folder.");
            return null;
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Could not read the asset {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The asset as UTF-8 text (a byte-order mark is dropped), or null.</summary>
    public string? ReadText(string name)
    {
        var bytes = ReadBytes(name);
        if (bytes is null)
            return null;
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
            span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }
}
