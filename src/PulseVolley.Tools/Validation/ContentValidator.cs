/*
 * Run collects the faults of every check in one Faults object and returns it with the level
 * measurements and total size. The catalogue is loaded first; without it the order and level
 * checks are skipped, but sounds, promotion files and size are still checked. Levels are checked
 * in parallel, each through LevelFiles, ChartChecks and SongChecks, and their results are merged
 * afterwards.
 */
using PulseVolley.Tools.Analysis;
using PulseVolley.Tools.Charts;
using PulseVolley.Tools.Packing;

namespace PulseVolley.Tools.Validation;

/// <summary>Checks all of the game's content in place: catalogue, every level's chart and song, the sounds, the promotion files and the total size.</summary>
public sealed class ContentValidator(ContentLayout layout)
{
    /// <summary>
    /// Equals 62,914,560 bytes; content of exactly this size still passes.
    /// </summary>
    public const long MaxTotalBytes = 60L * 1024 * 1024;

    public ValidationResult Run()
    {
        var faults = new Faults();
        var levels = new List<LevelReport>();
        var catalogue = LoadCatalogue(faults);
        if (catalogue is not null)
        {
            CheckOrder(catalogue, faults);
            var reports = new LevelReport?[catalogue.Levels.Count];
            // Each level writes to its own Faults because the list inside cannot take concurrent
            // writes. Merging by index also keeps the lines in level order, whichever thread
            // finishes first.
            var levelFaults = new Faults[catalogue.Levels.Count];
            // Levels are independent; decoding and measuring them side by side keeps the check quick.
            Parallel.For(0, catalogue.Levels.Count, i =>
            {
                levelFaults[i] = new Faults();
                // The level number comes from the position, not from the entry's Id, so a wrong id
                // does not change which files are read.
                reports[i] = CheckLevel(i + 1, catalogue.Levels[i], levelFaults[i]);
            });
            foreach (var f in levelFaults)
            {
                foreach (string line in f.Lines)
                {
                    faults.Add(line);
                }
            }
            levels.AddRange(reports.OfType<LevelReport>());
        }
        SfxChecks.Check(layout, faults);
        PromoChecks.Check(layout, faults);
        long total = Size(layout.Assets) + Size(layout.Content);
        if (total > MaxTotalBytes)
        {
            faults.Add("size", $"assets/ and content/ hold {total / 1048576.0:F1} MB (at most {MaxTotalBytes / 1048576} MB)");
        }
        return new ValidationResult(faults, levels, total);
    }

    /// <summary>
    /// Null means the fault is already recorded. Only a missing file and a FormatException become
    /// faults; other read errors reach the caller.
    /// </summary>
    private Catalogue? LoadCatalogue(Faults faults)
    {
        if (!File.Exists(layout.Catalogue))
        {
            faults.Add("catalogue", "assets/catalogue.json is missing");
            return null;
        }
        try
        {
            return Catalogue.Parse(File.ReadAllText(layout.Catalogue));
        }
        catch (FormatException e)
        {
            faults.Add("catalogue", e.Message);
            return null;
        }
    }

    /// <summary>The game finds level n at entry n - 1, so ids must run 1, 2, 3 … without gaps.</summary>
    private static void CheckOrder(Catalogue catalogue, Faults faults)
    {
        if (catalogue.Levels.Count == 0)
        {
            faults.Add("catalogue", "no songs");
        }
        for (int i = 0; i < catalogue.Levels.Count; i++)
        {
            var entry = catalogue.Levels[i];
            string where = $"catalogue entry {i}";
            if (entry.Id != i + 1)
            {
                faults.Add(where, $"id {entry.Id} where {i + 1} is expected");
            }
            if (string.IsNullOrWhiteSpace(entry.Name) || string.IsNullOrWhiteSpace(entry.Singer))
            {
                faults.Add(where, "name and singer must not be empty");
            }
            // Zero is an allowed price.
            if (new[] { entry.Price1, entry.Price2, entry.Price3, entry.Price4 }.Any(p => p < 0))
            {
                faults.Add(where, "a price is negative");
            }
        }
    }

    /// <summary>
    /// Chart and song are judged separately, so a missing or malformed chart does not stop the song
    /// from being measured. A chart that was not parsed is reported with 0 notes, and a song that
    /// is missing or does not decode with null audio figures.
    /// </summary>
    private LevelReport? CheckLevel(int level, CatalogueEntry entry, Faults faults)
    {
        string where = $"level {level}";
        var (chartText, song) = LevelFiles.Load(layout, level, faults);
        Chart? chart = null;
        if (chartText is not null)
        {
            try
            {
                chart = Chart.Parse(chartText);
                ChartChecks.Check(where, chart, entry.TimeSong, faults);
            }
            catch (FormatException e)
            {
                faults.Add(where, $"chart is malformed: {e.Message}");
            }
        }
        AudioStats? stats = song is null ? null : SongChecks.Check(where, song, entry.TimeSong, faults);
        return new LevelReport(level, entry.Name, entry.TimeSong, chart?.Notes.Count ?? 0, stats);
    }

    /// <summary>
    /// Counts files at any depth; a folder that does not exist counts as 0 bytes.
    /// </summary>
    private static long Size(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;
}
