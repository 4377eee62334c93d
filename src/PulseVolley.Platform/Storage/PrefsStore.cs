namespace PulseVolley.Platform.Storage;

/// <summary>
/// The in-memory part every progress store shares: the values and the dirty flag. Derived stores
/// decide what committing means.
/// </summary>
public abstract class PrefsStore : IPrefsStore
{
    private readonly Dictionary<string, int> _values;

    /// <summary>Starts with the given committed values (not dirty).</summary>
    protected PrefsStore(IReadOnlyDictionary<string, int>? initial = null)
    {
        _values = initial is null ? new Dictionary<string, int>(StringComparer.Ordinal)
            : new Dictionary<string, int>(initial, StringComparer.Ordinal);
    }

    /// <inheritdoc />
    public bool IsDirty { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing the value a key already holds changes nothing worth a disk write.
        if (_values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }
        _values[key] = value;
        IsDirty = true;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (_values.Count == 0)
        {
            return;
        }
        _values.Clear();
        IsDirty = true;
    }

    /// <inheritdoc />
    public void Save()
    {
        if (IsDirty && Commit(_values))
        {
            IsDirty = false;
        }
    }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_values, StringComparer.Ordinal);

    /// <summary>Makes <paramref name="values"/> the committed state.</summary>
    /// <returns>True when committed; false keeps the store dirty so a later save tries again.</returns>
    protected abstract bool Commit(IReadOnlyDictionary<string, int> values);
}
