namespace PulseVolley.Platform.Storage;

/// <summary>A progress store that lives in memory only, for tests and tools.</summary>
public sealed class MemoryPrefsStore : PrefsStore
{
    /// <summary>Creates a store holding <paramref name="initial"/> (empty when null), not dirty.</summary>
    public MemoryPrefsStore(IReadOnlyDictionary<string, int>? initial = null) : base(initial)
    {
    }

    /// <summary>How many times changes were committed; lets a test see that the frame loop saved.</summary>
    public int CommitCount { get; private set; }

    /// <inheritdoc />
    protected override bool Commit(IReadOnlyDictionary<string, int> values)
    {
        CommitCount++;
        return true;
    }
}
