namespace PulseVolley.Platform.Storage;

/// <summary>
/// The app's persistent data folder, where downloaded content bundles are cached. File operations
/// report failure through their result and the log instead of throwing, so a full disk or a
/// locked file never takes the game down.
/// </summary>
public sealed class DataFolder
{
    private readonly Action<string>? _log;

    /// <summary>Uses <paramref name="path"/>, or the per-user default when null, creating it if missing.</summary>
    /// <param name="path">The folder to use, for example from <c>--data-dir</c>; null for <see cref="DefaultPath"/>.</param>
    /// <param name="log">Receives one plain line for each failed file operation; null to stay quiet.</param>
    public DataFolder(string? path = null, Action<string>? log = null)
    {
        _log = log;
        Path = System.IO.Path.GetFullPath(path ?? DefaultPath);
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Could not create the data folder {Path}: {exception.Message}");
        }
    }

    /// <summary>The per-user data folder: the local application data folder's <c>PulseVolley</c>.</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "PulseVolley");

    /// <summary>The full path of the folder.</summary>
    public string Path { get; }

    /// <summary>The full path of the file <paramref name="name"/> in the folder.</summary>
    /// <param name="name">A plain file name such as <c>datalevel_7</c>.</param>
    /// <exception cref="ArgumentException">The name is empty, "." or "..", or contains a folder separator, so it would point outside the folder.</exception>
    public string Combine(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0 || System.IO.Path.IsPathRooted(name))
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }
        return System.IO.Path.Combine(Path, name);
    }

    /// <summary>True when a file exists at <paramref name="path"/>.</summary>
    public bool Exists(string path) => File.Exists(path);

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> atomically: the file either keeps
    /// its old content or holds all of the new bytes, so a cut-short write never looks complete.
    /// </summary>
    /// <returns>True when written; false (and a log line) when the disk refused.</returns>
    public bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var tempPath = path + ".tmp";
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Could not write {path}: {exception.Message}");
            Delete(tempPath);
            return false;
        }
    }

    /// <summary>The content of the file at <paramref name="path"/>, or null when it is missing or unreadable.</summary>
    public byte[]? ReadAllBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Deletes the file at <paramref name="path"/> if it exists.</summary>
    /// <returns>True when the file is gone afterwards.</returns>
    public bool Delete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Could not delete {path}: {exception.Message}");
            return false;
        }
    }
}
