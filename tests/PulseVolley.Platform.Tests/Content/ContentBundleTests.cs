/*
 * Tests ContentBundle, which opens a zip archive from a file or from bytes and serves its entries
 * by name without extension. Archives are built in memory by Zip, and some are then cut, patched
 * or damaged to check that the result is null and not an exception. An unreadable archive fails as
 * a whole at loading, while a bad entry fails only when it is read or is left out of an otherwise
 * usable bundle.
 */
using System.IO.Compression;
using System.Text;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Tests.Storage;

namespace PulseVolley.Platform.Tests.Content;

public class ContentBundleTests
{
    /// <summary>
    /// The cast wraps, giving a fixed byte pattern in which shifted or missing data would show up
    /// in the comparison.
    /// </summary>
    private static readonly byte[] Song = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
    private const string Chart = "{\"ListNote\": [{\"xp\": 1, \"yp\": 2}]}";

    internal static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive writes its central directory on disposal, so the inner block must end before
        // the bytes are taken; leaveOpen keeps the memory stream open past that point.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // Disposed on each pass, because an archive in create mode allows only one open
                // entry at a time.
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(data);
            }
        }
        return memory.ToArray();
    }

    private static byte[] LevelBundle() => Zip(("song_12.ogg", Song), ("level_12.json", Encoding.UTF8.GetBytes(Chart)));

    [Fact]
    public void LoadsTextAndAudioByAssetNameAndKeepsThemAfterRelease()
    {
        using var folder = new TempFolder();
        var path = folder.File("datalevel_12");
        File.WriteAllBytes(path, LevelBundle());

        var bundle = ContentBundle.LoadFromFile(path);
        Assert.NotNull(bundle);
        Assert.True(bundle.Contains("song_12") && bundle.Contains("level_12"));
        var chart = bundle.LoadText("level_12");
        var song = bundle.LoadBytes("song_12", out var extension);
        bundle.Release();

        // These were read before Release and are compared after it, so they must not depend on the
        // open archive. The bundle itself now answers as if it were empty.
        Assert.Equal(Chart, chart);
        Assert.Equal(Song, song);
        Assert.Equal(".ogg", extension);
        Assert.Null(bundle.LoadText("level_12"));
        Assert.False(bundle.Contains("song_12"));
        // Released means closed: the cached file can be replaced or removed.
        File.Delete(path);
    }

    [Fact]
    public void MissingOrMismatchedAssetsReadAsNothing()
    {
        using var bundle = ContentBundle.LoadFromBytes(LevelBundle());
        Assert.NotNull(bundle);
        Assert.Null(bundle.LoadText("level_13"));
        // The entry exists, but as audio, so asking for it as text gives null. A miss also sets
        // the extension to an empty string, not null.
        Assert.Null(bundle.LoadText("song_12"));
        Assert.Null(bundle.LoadBytes("song_13", out var extension));
        Assert.Equal("", extension);
    }

    [Fact]
    public void OnlyPlainNamesWithKnownExtensionsAreAssets()
    {
        // Entries with a folder in their name, an unknown extension or a leading dot are left out.
        // LEVEL_5.JSON is found in lower case and loses its byte order mark. Two entries share the
        // name song_6: the first one wins, and its extension is returned in lower case.
        var bundle = ContentBundle.LoadFromBytes(Zip(
            ("../level_1.json", [1]), ("sub/level_2.json", [1]), ("level_3.exe", [1]), (".level_4.json", [1]),
            ("LEVEL_5.JSON", "\uFEFFfive"u8.ToArray()), ("song_6.QOA", [6]), ("song_6.wav", [7])));
        Assert.NotNull(bundle);
        Assert.False(bundle.Contains("level_1") || bundle.Contains("../level_1") || bundle.Contains("level_2") || bundle.Contains("level_3"));
        Assert.False(bundle.Contains("level_4") || bundle.Contains(".level_4"));
        Assert.Equal("five", bundle.LoadText("level_5"));
        Assert.Equal([6], bundle.LoadBytes("song_6", out var extension));
        Assert.Equal(".qoa", extension);
    }

    public static TheoryData<string, byte[]> NotBundles()
    {
        // A zip is read from the end record in its last bytes, so losing even one byte makes the
        // archive invalid.
        var whole = LevelBundle();
        return new()
        {
            { "empty", [] },
            { "garbage", Encoding.UTF8.GetBytes("<html>502 Bad Gateway</html>") },
            { "cut in half", whole[..(whole.Length / 2)] },
            { "last byte missing", whole[..^1] },
            { "a PNG", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13] },
        };
    }

    [Theory]
    [MemberData(nameof(NotBundles))]
    public void SomethingThatIsNotAValidArchiveYieldsNull(string what, byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("datalevel_2");
        File.WriteAllBytes(path, bytes);
        Assert.True(ContentBundle.LoadFromFile(path) is null, what);
        Assert.True(ContentBundle.LoadFromBytes(bytes) is null, what);
        // Where the system refuses to remove an open file, this also shows that the failed load
        // has closed it.
        File.Delete(path);
    }

    [Fact]
    public void AMissingFileYieldsNull()
    {
        Assert.Null(ContentBundle.LoadFromFile(Path.Combine(Path.GetTempPath(), "pv-no-such-" + Guid.NewGuid())));
    }

    [Fact]
    public void AnEntryOverTheLimitIsIgnored()
    {
        // The song's 5000 bytes exceed the limit of 4096. Only that entry is dropped, and the
        // chart beside it still loads.
        var bundle = ContentBundle.LoadFromBytes(Zip(("song_2.mp3", new byte[5000]), ("level_2.json", "{}"u8.ToArray())), maxEntryBytes: 4096);
        Assert.NotNull(bundle);
        Assert.False(bundle.Contains("song_2"));
        Assert.Equal("{}", bundle.LoadText("level_2"));
    }

    [Fact]
    public void AnEntryThatInflatesPastItsDeclaredSizeIsRefused()
    {
        // A crafted archive declares 10 bytes for an entry that inflates to a megabyte.
        var bytes = Zip(("song_2.wav", new byte[1 << 20]));
        // The size is stored twice: at offset 22 of the local header and at offset 24 of the
        // central directory record. Both are changed so that they agree.
        Patch(bytes, [0x50, 0x4B, 0x03, 0x04], 22);
        Patch(bytes, [0x50, 0x4B, 0x01, 0x02], 24);

        var bundle = ContentBundle.LoadFromBytes(bytes);
        Assert.NotNull(bundle);
        // The declared 10 bytes pass the check at loading, so the entry is listed; the mismatch
        // appears only when it is inflated.
        Assert.True(bundle.Contains("song_2"));
        Assert.Null(bundle.LoadBytes("song_2", out _));
    }

    /// <summary>
    /// Damage to compressed data can break the inflating itself. In a stored entry the bytes still
    /// read without error, and only the checksum reveals the change.
    /// </summary>
    [Theory]
    [InlineData(CompressionLevel.Optimal)]
    [InlineData(CompressionLevel.NoCompression)]
    public void ADamagedEntryReadsAsNothing(CompressionLevel level)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var stream = archive.CreateEntry("song_2.wav", level).Open();
            stream.Write(Song);
        }
        var bytes = memory.ToArray();
        // One flipped bit in the entry's data, past the 30-byte local header and the name.
        bytes[30 + "song_2.wav".Length + 200] ^= 0x10;

        var bundle = ContentBundle.LoadFromBytes(bytes);
        // The directory at the end is untouched, so the bundle opens and only the entry fails.
        Assert.NotNull(bundle);
        Assert.Null(bundle.LoadBytes("song_2", out _));
    }

    /// <summary>Overwrites the uncompressed size at <paramref name="offset"/> of the header starting with <paramref name="signature"/>.</summary>
    private static void Patch(byte[] zip, byte[] signature, int offset)
    {
        // Finds the first match, which is enough because the patched archive has a single entry.
        // The assertion stops the test if there is none, as an index of -1 would patch unrelated
        // bytes.
        var start = zip.AsSpan().IndexOf(signature);
        Assert.True(start >= 0);
        BitConverter.TryWriteBytes(zip.AsSpan(start + offset, 4), 10);
    }
}
