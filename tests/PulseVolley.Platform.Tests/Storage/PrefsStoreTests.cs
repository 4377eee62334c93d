/*
 * Checks the key and dirty-flag rules of a preferences store on MemoryPrefsStore, which needs no
 * disk and counts its commits.
 */
using PulseVolley.Platform.Storage;

namespace PulseVolley.Platform.Tests.Storage;

public class PrefsStoreTests
{
    [Fact]
    public void AbsentKeysReadZeroAndWritesMarkTheStoreDirtyUntilSaved()
    {
        var store = new MemoryPrefsStore();
        Assert.Equal(0, store.GetInt("KEY_MONEY_GOLD"));
        Assert.False(store.HasKey("KEY_MONEY_GOLD"));

        // Zero is also what an absent key reads, so storing it must still count as a change:
        // HasKey turns true and the store becomes dirty.
        store.SetInt("KEY_MONEY_GOLD", 0);
        Assert.True(store.HasKey("KEY_MONEY_GOLD"));
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // Rewriting the same value is not a change; a frame that does it must not cost a disk write.
        store.SetInt("KEY_MONEY_GOLD", 0);
        store.Save();
        Assert.Equal(1, store.CommitCount);
    }

    [Fact]
    public void DeleteAllRemovesEveryKey()
    {
        // Values handed to the constructor are the starting state, not unsaved changes.
        var store = new MemoryPrefsStore(new Dictionary<string, int> { ["KEY_OPENGAME"] = 1, ["KEY_ITEM0"] = 1 });
        Assert.False(store.IsDirty);
        store.DeleteAll();
        Assert.True(store.IsDirty);
        Assert.Empty(store.Snapshot());
        Assert.Equal(0, store.GetInt("KEY_OPENGAME"));
    }

    [Fact]
    public void SnapshotIsACopy()
    {
        var store = new MemoryPrefsStore();
        store.SetInt("a", 1);
        var snapshot = store.Snapshot();
        // Changes the store after the snapshot was taken; the snapshot must keep 1.
        store.SetInt("a", 2);
        Assert.Equal(1, snapshot["a"]);
    }
}
