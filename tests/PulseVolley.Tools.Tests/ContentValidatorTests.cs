/*
 * Builds a small content tree with two levels, damages or omits parts of it and checks the
 * validator's messages. The constructor writes only the catalogue and the chart of level 1, so
 * songs, bundles, sounds and promotion files are missing unless a test adds them. Tests therefore
 * look for particular lines among the faults and do not compare the whole list.
 */
using PulseVolley.Tools.Charts;
using PulseVolley.Tools.Packing;
using PulseVolley.Tools.Validation;

namespace PulseVolley.Tools.Tests;

/// <summary>Runs the whole validator over a small content tree built in a temporary folder.</summary>
public sealed class ContentValidatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each its own folder and Dispose
    /// can delete it whole.
    /// </summary>
    private readonly ContentLayout layout = new(Path.Combine(Path.GetTempPath(), $"pv-content-{Guid.NewGuid():N}"));
    private readonly Chart chart = new(Enumerable.Range(1, 20).Select(i => new ChartNote(0, i * 0.5 * ChartRules.TrackSpeed, false, false)).ToList());

    public ContentValidatorTests()
    {
        Directory.CreateDirectory(layout.Assets);
        Directory.CreateDirectory(layout.Content);
        // The length comes from the shared chart, 20 × 0.5 = 10 s, so catalogue and chart agree
        // and no length fault gets in the way.
        var entries = new[] { 1, 2 }.Select(id => new CatalogueEntry(id, $"Song {id}", "Singer", chart.TimeSong, 0, 0, 100, 200, 300)).ToList();
        File.WriteAllText(layout.Catalogue, new Catalogue(entries).ToJson());
        File.WriteAllText(Path.Combine(layout.Assets, ContentLayout.ChartName(1)), chart.ToJson());
    }

    public void Dispose() => Directory.Delete(layout.Root, recursive: true);

    private IReadOnlyList<string> Faults() => new ContentValidator(layout).Run().Faults.Lines;

    [Fact]
    public void Missing_files_and_bundle_entries_are_each_reported()
    {
        // Level 2 gets a readable bundle holding its chart but not its song, while level 1 has no
        // song file in assets at all.
        File.WriteAllBytes(layout.Bundle(2), PackWithout(ContentLayout.SongName(2)));

        var faults = Faults();

        Assert.Contains("level 1: assets/song_1.qoa is missing", faults);
        Assert.Contains("level 2: bundle has no entry song_2.qoa", faults);
        Assert.Contains(faults, f => f.StartsWith("sfx sfx_click.wav"));
        Assert.Contains("promo: ad_logo.png is missing", faults);
    }

    [Fact]
    public void A_bundle_that_is_not_a_zip_and_a_catalogue_out_of_order_are_reported()
    {
        File.WriteAllBytes(layout.Bundle(2), [1, 2, 3, 4]);
        // Replaces the catalogue from the constructor with the same ids in reverse, so position 0
        // holds 2 where 1 belongs.
        var entries = new[] { 2, 1 }.Select(id => new CatalogueEntry(id, "Song", "Singer", chart.TimeSong, 0, 0, 0, 0, 0)).ToList();
        File.WriteAllText(layout.Catalogue, new Catalogue(entries).ToJson());

        var faults = Faults();

        Assert.Contains(faults, f => f.StartsWith("level 2: bundle is not a readable zip archive"));
        Assert.Contains("catalogue entry 0: id 2 where 1 is expected", faults);
    }

    [Fact]
    public void A_song_that_does_not_decode_is_reported()
    {
        // The file has to exist, or the validator would report it missing; seven bytes get it as
        // far as decoding, which then fails.
        File.WriteAllBytes(Path.Combine(layout.Assets, ContentLayout.SongName(1)), [0x71, 0x6F, 0x61, 0x66, 0, 0, 0]);

        Assert.Contains("level 1: song does not decode as QOA audio", Faults());
    }

    /// <summary>
    /// Zips level 2's song and chart entries, leaving out the one named, and returns the archive's
    /// bytes.
    /// </summary>
    private byte[] PackWithout(string missing)
    {
        using var stream = new MemoryStream();
        // The archive writes its directory when disposed, so the inner block must end before the
        // bytes are taken; leaveOpen keeps that from closing the stream.
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (string name in new[] { ContentLayout.SongName(2), ContentLayout.ChartName(2) }.Where(n => n != missing))
            {
                // An archive in Create mode allows one open entry at a time, so each writer is
                // closed before the next entry is created.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                // Each entry gets the chart's JSON whatever its name, so a song entry packed here
                // would be present but not be audio.
                writer.Write(chart.ToJson());
            }
        }
        return stream.ToArray();
    }
}
