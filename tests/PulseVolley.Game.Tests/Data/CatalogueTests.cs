/*
 * Checks how the song catalogue is read, from JSON text to the static DataManager.listLevels, and
 * how faults in it are reported. DataLaunch.Start runs the data start-up, with a given text or its
 * own three songs, and the tests then read the list and the launch's log. The last tests go
 * through CatalogueFile, which fetches the text from an assets folder, once with a temporary
 * folder and once with the shipped one.
 */
using PulseVolley.Platform.Content;
using PulseVolley.Game.Data;

namespace PulseVolley.Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class CatalogueTests
{
    [Fact]
    public void Every_song_is_read_in_document_order_with_all_its_fields()
    {
        var launch = DataLaunch.Start();

        Assert.True(DataManager.isLoadDone);
        Assert.Empty(launch.Log.Lines);
        Assert.Equal([1, 2, 3], DataManager.listLevels.Select(l => l.idLevel));
        var first = DataManager.listLevels[0];
        Assert.Equal(("Night Drive", "Ava Lane", 92.5f, 1), (first.nameLevel, first.singer, first.timesong, first.status));
        Assert.Equal((0, 150, 300, 500), (first.price1, first.price2, first.price3, first.price4));
        Assert.Equal(2, DataManager.listLevels[1].status);
    }

    [Fact]
    public void A_second_launch_in_the_same_process_starts_from_an_empty_list()
    {
        // The list is static, so a launch that only appended would leave six songs here instead of
        // three.
        DataLaunch.Start();
        DataLaunch.Start();

        Assert.Equal(3, DataManager.listLevels.Count);
    }

    /// <summary>
    /// Each row gives a label for failure messages, the document, the number of songs kept and a
    /// part of the expected log line. SONG1 and SONG3 are replaced by whole entries in the test.
    /// Reading stops at the first fault: in [SONG1,7,SONG3] only the first song stays, though the
    /// third is well formed. An entry's id must equal its place counted from 1, and a missing id
    /// counts as 0.
    /// </summary>
    public static TheoryData<string, string, int, string> Broken => new()
    {
        { "not JSON", """{"Level":[{"id":1,"name":"Night Drive" """, 0, "not valid JSON" },
        { "empty text", "", 0, "not valid JSON" },
        { "no Level list", """{"Levels":[]}""", 0, "no \"Level\" list" },
        { "entry not an object", """{"Level":[SONG1,7,SONG3]}""", 1, "entry 2 is not an object; it and the 1 songs after it" },
        { "id out of order", """{"Level":[SONG1,SONG3]}""", 1, "entry 2 has id 3 where 2 was expected" },
        { "missing id", """{"Level":[SONG1,{"name":"x","timesong":50}]}""", 1, "entry 2 has id 0 where 2 was expected" },
        { "no song length", """{"Level":[SONG1,{"id":2,"name":"x"}]}""", 1, "entry 2 has no song length" },
        { "zero song length", """{"Level":[SONG1,{"id":2,"timesong":0}]}""", 1, "entry 2 has a song length of 0 where a positive" },
        { "negative price", """{"Level":[SONG1,{"id":2,"timesong":50,"price3":-20}]}""", 1, "entry 2 has a negative price3" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_catalogue_keeps_the_songs_before_the_fault_and_says_what_is_wrong(string why, string text, int kept, string message)
    {
        const string song1 = """{"id":1,"name":"Night Drive","singer":"Ava Lane","timesong":92.5}""";
        const string song3 = """{"id":3,"name":"Paper Moons","singer":"June Ito","timesong":64}""";

        var launch = DataLaunch.Start(catalogue: text.Replace("SONG1", song1).Replace("SONG3", song3));

        // Loading counts as done even for a broken catalogue, so code waiting on this flag goes on
        // with the songs that were kept.
        Assert.True(DataManager.isLoadDone, why);
        Assert.Equal(kept, DataManager.listLevels.Count);
        // One fault gives one line; the entries dropped after it are not reported separately.
        var line = Assert.Single(launch.Log.Lines);
        Assert.Contains(message, line);
    }

    [Fact]
    public void Missing_texts_read_empty_and_missing_prices_read_free()
    {
        // Only the id and a positive song length are required; this entry has nothing else.
        DataLaunch.Start(catalogue: """{"Level":[{"id":1,"timesong":30}]}""");

        var song = Assert.Single(DataManager.listLevels);
        Assert.Equal(("", "", 0, 0, 0, 0, 0), (song.nameLevel, song.singer, song.status, song.price1, song.price2, song.price3, song.price4));
    }

    [Fact]
    public void The_catalogue_file_is_read_from_the_assets_folder_and_a_missing_one_is_reported()
    {
        var folder = Directory.CreateTempSubdirectory("pulsevolley-assets-");
        try
        {
            var log = new PulseVolley.Platform.Services.ConsoleLog(null);
            File.WriteAllText(Path.Combine(folder.FullName, CatalogueFile.FileName), DataLaunch.ThreeSongs);
            // The good read comes first because both reads share the log, which must still be
            // empty after it and hold a single line after the failed one.
            Assert.Equal(DataLaunch.ThreeSongs, CatalogueFile.Read(new AssetFolder(folder.FullName), log));
            Assert.Empty(log.Lines);

            Assert.Equal("", CatalogueFile.Read(new AssetFolder(Path.Combine(folder.FullName, "missing")), log));
            Assert.Contains("Could not read the level catalogue", Assert.Single(log.Lines));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_shipped_catalogue_reads_cleanly_with_levels_numbered_from_one()
    {
        // Two logs are checked: this one takes faults in reading the file, the launch's own takes
        // faults in its content.
        var log = new PulseVolley.Platform.Services.ConsoleLog(null);
        var text = CatalogueFile.Read(new AssetFolder(ShippedAssetsFolder()), log);

        var launch = DataLaunch.Start(catalogue: text);

        Assert.Empty(log.Lines);
        Assert.Empty(launch.Log.Lines);
        // Needed because an empty list would also pass the numbering check below.
        Assert.NotEmpty(DataManager.listLevels);
        Assert.Equal(Enumerable.Range(1, DataManager.listLevels.Count), DataManager.listLevels.Select(l => l.idLevel));
    }

    private static string ShippedAssetsFolder()
    {
        // Climbs from the test's output folder towards the root and takes the nearest assets
        // folder that holds the catalogue; one without it is passed over.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(assets, CatalogueFile.FileName)))
                return assets;
        }
        throw new InvalidOperationException("No assets folder with the catalogue above " + AppContext.BaseDirectory);
    }
}
