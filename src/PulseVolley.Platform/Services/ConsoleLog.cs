namespace PulseVolley.Platform.Services;

/// <summary>A debug log that writes each line to standard output and keeps the recent ones for tests.</summary>
public sealed class ConsoleLog : IDebugLog
{
    private readonly TextWriter? _writer;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    /// <summary>Writes to <paramref name="writer"/> (null: keep lines only).</summary>
    public ConsoleLog(TextWriter? writer) => _writer = writer;

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <inheritdoc/>
    public void Log(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            _writer?.WriteLine(line);
        }
    }
}
