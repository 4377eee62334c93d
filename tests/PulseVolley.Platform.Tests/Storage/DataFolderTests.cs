/*
 * Checks a folder that stores files by plain name, reports failed writes through a log callback
 * and a false result, and refuses names that could lead outside it. xUnit creates a new instance
 * for each test, so the temporary folder and the log are never shared.
 */
using PulseVolley.Platform.Storage;

namespace PulseVolley.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly List<string> _log = [];

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void WritesReadsAndDeletesFilesInTheFolder()
    {
        // The "data" folder doesn't exist yet, so the constructor has to create it.
        var folder = new DataFolder(Path.Combine(_temp.Path, "data"), _log.Add);
        Assert.True(Directory.Exists(folder.Path));
        var path = folder.Combine("datalevel_7");
        Assert.Equal(Path.Combine(_temp.Path, "data", "datalevel_7"), path);
        Assert.False(folder.Exists(path));
        Assert.Null(folder.ReadAllBytes(path));

        Assert.True(folder.WriteAllBytes(path, [1, 2, 3]));
        // The second write is shorter, which shows that it replaces the file and leaves no old
        // third byte behind.
        Assert.True(folder.WriteAllBytes(path, [4, 5]));
        Assert.True(folder.Exists(path));
        Assert.Equal([4, 5], folder.ReadAllBytes(path));
        // Only the named file may remain, with no helper file from writing.
        Assert.Equal(["datalevel_7"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));

        Assert.True(folder.Delete(path));
        Assert.False(folder.Exists(path));
        // Deleting a file that is already gone counts as success and logs nothing.
        Assert.True(folder.Delete(path));
        Assert.Empty(_log);
    }

    [Fact]
    public void AFailedWriteLeavesNoFileAndIsReported()
    {
        var folder = new DataFolder(_temp.Path, _log.Add);
        // A directory under the file's name makes the write fail.
        Directory.CreateDirectory(folder.Combine("datalevel_3"));
        Assert.False(folder.WriteAllBytes(folder.Combine("datalevel_3"), [1]));
        Assert.Equal(["datalevel_3"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Contains("datalevel_3", Assert.Single(_log));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../prefs.json")]
    [InlineData("sub/datalevel_2")]
    [InlineData("sub\\datalevel_2")]
    [InlineData("/etc/passwd")]
    public void NamesThatLeaveTheFolderAreRefused(string name)
    {
        // Combine itself throws, before any file is touched, and both slash styles are refused.
        Assert.Throws<ArgumentException>(() => new DataFolder(_temp.Path).Combine(name));
    }
}
