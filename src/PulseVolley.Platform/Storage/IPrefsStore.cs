namespace PulseVolley.Platform.Storage;

/// <summary>
/// The player's progress: text keys mapped to 32-bit integers. Changes live in memory until
/// <see cref="Save"/> commits them; the frame loop saves at the end of any frame that changed the
/// store and on exit.
/// </summary>
public interface IPrefsStore
{
    /// <summary>The value stored under <paramref name="key"/>, or 0 when the key was never written.</summary>
    int GetInt(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>.</summary>
    void SetInt(string key, int value);

    /// <summary>True when <paramref name="key"/> holds a value (a stored 0 counts).</summary>
    bool HasKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>True when there are changes that <see cref="Save"/> has not committed yet.</summary>
    bool IsDirty { get; }

    /// <summary>Commits the changes now if there are any; does nothing otherwise.</summary>
    void Save();

    /// <summary>A copy of every key and value as they stand in memory, for tests and tools.</summary>
    IReadOnlyDictionary<string, int> Snapshot();
}
