/*
 * Exercises FilePrefsStore against real files in a temporary folder: committing, reloading,
 * recovery from the previous copy, and reporting through the log callback. Commit opens a store,
 * writes values and saves, so two calls in a row leave the newer state in prefs.json and the older
 * one in prefs.json.bak. Tests then damage, delete or block files and open a new store to see what
 * it loads, logs and leaves on disk. ReadBackup loads the copy through the same store class. The
 * folder and the log belong to one test case, because xUnit builds a new instance of the class for
 * each.
 */
using PulseVolley.Platform.Storage;

namespace PulseVolley.Platform.Tests.Storage;

public sealed class FilePrefsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private FilePrefsStore Open() => new(_folder.Path, _log.Add);

    private string Prefs => _folder.File("prefs.json");

    /// <summary>
    /// Opens its own store each time, so values already on disk are loaded first and survive a
    /// commit that doesn't mention them. One call makes one Save, whatever the number of values.
    /// </summary>
    private void Commit(params (string Key, int Value)[] values)
    {
        var store = Open();
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }
        store.Save();
    }

    [Fact]
    public void RoundTripsEveryValueAndKeepsThePreviousFileAsTheCopy()
    {
        Commit(("KEY_MONEY_GOLD", 150), ("KEY_LEVEL_STAR_MODE12_3", 3));
        // Leaves out the star key on purpose: it must come through from the first commit. The
        // other keys cover both ends of the int range and a name with non-ASCII letters and
        // quotes, which JSON has to escape.
        Commit(("KEY_MONEY_GOLD", int.MaxValue), ("negative", int.MinValue), ("ключ \"quoted\"", 7));

        var store = Open();
        Assert.Equal(
            new Dictionary<string, int> { ["KEY_MONEY_GOLD"] = int.MaxValue, ["KEY_LEVEL_STAR_MODE12_3"] = 3, ["negative"] = int.MinValue, ["ключ \"quoted\""] = 7 },
            store.Snapshot());
        Assert.False(store.IsDirty);
        // The exact list also proves that no prefs.json.tmp is left behind by a save.
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.Names());
        Assert.Equal(150, new MemoryPrefsStore(ReadBackup()).GetInt("KEY_MONEY_GOLD"));
        Assert.Empty(_log);
    }

    [Fact]
    public void DeleteAllIsCommittedToo()
    {
        Commit(("KEY_OPENGAME", 1));
        var store = Open();
        store.DeleteAll();
        store.Save();
        // Reads through a new store, so the emptiness comes from disk and not from the memory of
        // the one that deleted.
        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void ASaveCutShortBeforeTheRenameLeavesTheLastCommittedState()
    {
        Commit(("KEY_MONEY_GOLD", 100));
        // The crash came after the temporary file was (partly) written, before it replaced the file.
        File.WriteAllText(_folder.File("prefs.json.tmp"), "{\"KEY_MONEY_GOLD\": 99");

        var store = Open();
        Assert.Equal(100, store.GetInt("KEY_MONEY_GOLD"));
        Assert.Empty(_log);
        // The stale temporary file must not block the next save either; the name list below shows
        // it is gone afterwards.
        store.SetInt("KEY_MONEY_GOLD", 101);
        store.Save();
        Assert.Equal(101, Open().GetInt("KEY_MONEY_GOLD"));
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.Names());
    }

    /// <summary>
    /// Each input breaks one rule of the format: no content, a cut-off object, a fraction, a string
    /// in place of a number, a number above int.MaxValue (2147483647), an array at the root, and
    /// zero bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"KEY_MONEY_GOLD\": 2")]
    [InlineData("{\"KEY_MONEY_GOLD\": 2.5}")]
    [InlineData("{\"KEY_MONEY_GOLD\": \"2\"}")]
    [InlineData("{\"KEY_MONEY_GOLD\": 3000000000}")]
    [InlineData("[1, 2]")]
    [InlineData("\0\0\0\0")]
    public void ADamagedFileIsRecoveredFromTheCopyReportedAndKeptAside(string damaged)
    {
        // Two commits are needed for a copy to exist. It holds 1 while the file holds 2, so
        // reading 1 below shows which of them was used.
        Commit(("KEY_MONEY_GOLD", 1));
        Commit(("KEY_MONEY_GOLD", 2));
        File.WriteAllText(Prefs, damaged);

        var store = Open();
        Assert.Equal(1, store.GetInt("KEY_MONEY_GOLD"));
        var line = Assert.Single(_log);
        Assert.Contains(Prefs, line);
        Assert.Equal(damaged, File.ReadAllText(Prefs + ".damaged"));

        // The copy that saved us stays until a good file replaces it.
        store.SetInt("KEY_MONEY_GOLD", 3);
        store.Save();
        Assert.Equal(1, new MemoryPrefsStore(ReadBackup()).GetInt("KEY_MONEY_GOLD"));
        // prefs.json now holds the good value 3, so this save may turn it into the copy before
        // writing 4.
        store.SetInt("KEY_MONEY_GOLD", 4);
        store.Save();
        Assert.Equal(3, new MemoryPrefsStore(ReadBackup()).GetInt("KEY_MONEY_GOLD"));
        Assert.Equal(4, Open().GetInt("KEY_MONEY_GOLD"));
    }

    [Fact]
    public void AMissingFileIsRecoveredFromTheCopy()
    {
        Commit(("KEY_MONEY_GOLD", 1));
        Commit(("KEY_MONEY_GOLD", 2));
        // With a copy present, a missing file counts as a loss: it is recovered and logged, unlike
        // a folder that holds neither.
        File.Delete(Prefs);

        Assert.Equal(1, Open().GetInt("KEY_MONEY_GOLD"));
        Assert.Contains(Prefs, Assert.Single(_log));
    }

    [Fact]
    public void WhenBothAreDamagedTheStoreStartsEmptyAndKeepsBothFilesAside()
    {
        File.WriteAllText(Prefs, "{\"KEY_MONEY_GOLD\": ");
        File.WriteAllText(Prefs + ".bak", "garbage");
        // Occupies the first free name, so the newly damaged file has to go to .damaged.2 and the
        // older evidence stays untouched.
        File.WriteAllText(Prefs + ".damaged", "an older damaged file");

        var store = Open();
        Assert.Empty(store.Snapshot());
        // Two unreadable files still give a single log line.
        Assert.Contains(Prefs, Assert.Single(_log));
        Assert.Equal(["prefs.json.bak.damaged", "prefs.json.damaged", "prefs.json.damaged.2"], _folder.Names());
        Assert.Equal("{\"KEY_MONEY_GOLD\": ", File.ReadAllText(Prefs + ".damaged.2"));
        Assert.Equal("an older damaged file", File.ReadAllText(Prefs + ".damaged"));

        store.SetInt("KEY_OPENGAME", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("KEY_OPENGAME"));
    }

    [Fact]
    public void AFreshFolderStartsEmptyWithoutComplaint()
    {
        // Neither nested folder exists yet. Opening must cope with that, and Save has to create
        // the path.
        var store = new FilePrefsStore(Path.Combine(_folder.Path, "not", "yet"), _log.Add);
        Assert.Empty(store.Snapshot());
        store.SetInt("KEY_OPENGAME", 1);
        store.Save();
        Assert.Equal(1, new FilePrefsStore(Path.Combine(_folder.Path, "not", "yet")).GetInt("KEY_OPENGAME"));
        Assert.Empty(_log);
    }

    [Fact]
    public void AFailedSaveIsReportedOnceAndRetried()
    {
        var blocked = _folder.File("blocked");
        // A plain file at the folder's path makes it impossible to create the folder or write
        // inside it.
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new FilePrefsStore(blocked, _log.Add);
        store.SetInt("KEY_MONEY_GOLD", 5);
        store.Save();
        // The second failure adds no log line, and the store stays dirty so that a later Save
        // still has the value to write.
        store.Save();
        Assert.True(store.IsDirty);
        Assert.Contains("Could not save progress", Assert.Single(_log));
    }

    /// <summary>
    /// Copies the .bak file under the name prefs.json into a folder of its own and opens a store
    /// there, so the copy is parsed by the real loader and the folder under test isn't changed. The
    /// values go into a new dictionary before that folder is deleted. Throws if there is no copy
    /// yet.
    /// </summary>
    private Dictionary<string, int> ReadBackup()
    {
        var copy = new TempFolder();
        try
        {
            File.Copy(Prefs + ".bak", copy.File("prefs.json"));
            return new Dictionary<string, int>(new FilePrefsStore(copy.Path).Snapshot());
        }
        finally
        {
            copy.Dispose();
        }
    }
}
