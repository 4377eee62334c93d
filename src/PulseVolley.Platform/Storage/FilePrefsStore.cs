namespace PulseVolley.Platform.Storage;

/// <summary>
/// The progress store on disk: <c>prefs.json</c> in the data folder, replaced atomically on every
/// save with the previous good file kept as <c>prefs.json.bak</c>. A crash or power cut in the
/// middle of a save therefore loses nothing that an earlier save committed, and a damaged file is
/// recovered from the copy and reported instead of being silently wiped.
/// </summary>
public sealed class FilePrefsStore : PrefsStore
{
    /// <summary>The name of the progress file inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly PrefsFile _file = new();
    private readonly Action<string>? _log;
    private readonly string _folder;
    private bool _saveFailureReported;

    // Only a file known to be good may become the backup copy: a damaged one that could not be
    // moved aside must never push the last good copy out.
    private bool _fileIsGood;

    /// <summary>Opens the store in <paramref name="dataFolder"/>, recovering from the copy when needed.</summary>
    /// <param name="dataFolder">The folder holding the progress file; created on the first save if missing.</param>
    /// <param name="log">Receives one plain line for each recovery or failed save; null to stay quiet.</param>
    public FilePrefsStore(string dataFolder, Action<string>? log = null)
        : this(Path.GetFullPath(dataFolder), log, Load(Path.GetFullPath(dataFolder), log))
    {
    }

    private FilePrefsStore(string folder, Action<string>? log, (Dictionary<string, int> Values, bool FileIsGood) loaded)
        : base(loaded.Values)
    {
        _folder = folder;
        _log = log;
        _fileIsGood = loaded.FileIsGood;
    }

    /// <summary>The full path of the progress file.</summary>
    public string FilePath => Path.Combine(_folder, FileName);

    private string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <inheritdoc />
    protected override bool Commit(IReadOnlyDictionary<string, int> values)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            _file.Write(values, FilePath, TempPath, _fileIsGood ? BackupPath : null);
            _fileIsGood = true;
            _saveFailureReported = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The store stays dirty and the next frame tries again; one line is enough until it works.
            if (!_saveFailureReported)
            {
                _log?.Invoke($"Could not save progress to {FilePath}: {exception.Message}");
                _saveFailureReported = true;
            }
            return false;
        }
    }

    // A leftover prefs.json.tmp is an interrupted save: it is never read, so the last committed
    // state wins, and the next save overwrites it.
    private static (Dictionary<string, int> Values, bool FileIsGood) Load(string folder, Action<string>? log)
    {
        var path = Path.Combine(folder, FileName);
        var backupPath = path + ".bak";
        var primary = PrefsFile.Read(path, out var values);
        if (primary == PrefsFile.ReadResult.Good)
        {
            return (values, true);
        }
        var backup = PrefsFile.Read(backupPath, out var backupValues);
        // A damaged file is kept beside the store for inspection, never deleted.
        var keptPrimary = primary == PrefsFile.ReadResult.Damaged ? MoveAside(path, log) : null;
        switch (backup)
        {
            case PrefsFile.ReadResult.Good:
                log?.Invoke(primary == PrefsFile.ReadResult.Missing
                    ? $"Progress file {path} is missing; restored the previous copy {backupPath}."
                    : $"Progress file {path} is damaged; restored the previous copy {backupPath} (damaged file kept as {keptPrimary}).");
                return (backupValues, false);
            case PrefsFile.ReadResult.Damaged:
                var keptBackup = MoveAside(backupPath, log);
                log?.Invoke(primary == PrefsFile.ReadResult.Missing
                    ? $"Progress copy {backupPath} is damaged and {path} is missing; starting with empty progress (damaged copy kept as {keptBackup})."
                    : $"Progress file {path} and its copy {backupPath} are damaged; starting with empty progress (damaged files kept as {keptPrimary} and {keptBackup}).");
                return (values, false);
            default:
                if (primary == PrefsFile.ReadResult.Damaged)
                {
                    log?.Invoke($"Progress file {path} is damaged and has no copy; starting with empty progress (damaged file kept as {keptPrimary}).");
                }
                return (values, false);
        }
    }

    /// <summary>Renames a damaged file to the first free "<c>name.damaged</c>", "<c>name.damaged.2</c>", … and returns that name.</summary>
    private static string MoveAside(string path, Action<string>? log)
    {
        var target = path + ".damaged";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged.{n}";
        }
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Could not move the damaged progress file {path} aside: {exception.Message}");
            return path;
        }
    }
}
