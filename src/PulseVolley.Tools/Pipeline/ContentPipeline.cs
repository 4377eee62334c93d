/*
 * Turns the song book, sound book and logo into the files that ship. Compose and Chart each build
 * a song's score from its style and the shared seed, and leave audio and chart in the working
 * folder. Pack needs both of those outputs and Catalogue needs the charts, so they read through
 * ReadWork, which stops with a PipelineException if a file is missing. Sounds and Promo do not
 * depend on the other steps. All runs everything in an order that meets these needs.
 */
using System.Text;
using PulseVolley.Tools.Audio;
using PulseVolley.Tools.Charts;
using PulseVolley.Tools.Compose;
using PulseVolley.Tools.Packing;
using PulseVolley.Tools.Promo;
using PulseVolley.Tools.Render;
using PulseVolley.Tools.Sfx;

namespace PulseVolley.Tools.Pipeline;

/// <summary>
/// The steps that make all of the game's content. Songs and charts go to the working folder
/// first; pack, catalogue and promo write what ships. The same seed gives the same bytes.
/// </summary>
public sealed class ContentPipeline(ContentLayout layout, ulong seed, TextWriter log)
{
    /// <summary>Renders songs (all, or one level) into the working folder as QOA.</summary>
    public void Compose(int? onlyLevel = null)
    {
        // A null level selects the whole book; a number that matches no song leaves the list empty
        // and is rejected below.
        var songs = SongBook.Songs.Where(s => onlyLevel is null || s.Level == onlyLevel).ToList();
        if (songs.Count == 0)
        {
            throw new PipelineException($"there is no level {onlyLevel}; levels run 1 to {SongBook.Songs.Count}");
        }
        Directory.CreateDirectory(layout.Work);
        // Songs can render side by side because each iteration builds its own score and writes its
        // own file; the log is the shared object written to, hence the lock. Log lines appear in
        // the order songs finish, not in level order.
        Parallel.ForEach(songs, entry =>
        {
            var score = Composer.Compose(entry.Style, seed);
            var audio = SongRenderer.Render(score);
            AudioFile.Write(layout.WorkSong(entry.Level), Pcm.FromStereo(audio));
            lock (log)
            {
                log.WriteLine($"composed level {entry.Level} \"{entry.Style.Title}\": {score.Length:F1} s, {entry.Style.Bpm} BPM, {entry.Style.Key.Name}");
            }
        });
    }

    /// <summary>Writes every song's chart into the working folder, from the same scores the songs are rendered from.</summary>
    public void Chart()
    {
        Directory.CreateDirectory(layout.Work);
        foreach (var entry in SongBook.Songs)
        {
            // The score is composed again instead of being read from disk, so this step can run
            // without Compose. Notes and audio line up only while both steps use the same seed.
            var chart = Charter.Write(Composer.Compose(entry.Style, seed));
            File.WriteAllText(layout.WorkChart(entry.Level), chart.ToJson());
            log.WriteLine($"charted level {entry.Level}: {chart.Notes.Count} notes, ends at {chart.TimeSong:F3} s");
        }
    }

    public void Sounds()
    {
        foreach (var effect in SoundBook.Effects)
        {
            AudioFile.Write(Path.Combine(layout.Sfx, effect.FileName), Pcm.FromMono(effect.Render()));
        }
        log.WriteLine($"wrote {SoundBook.Effects.Count} sound effects to {layout.Sfx}");
    }

    /// <summary>Level 1 goes into assets/ (built into the app); every other level becomes content/datalevel_N.</summary>
    public void Pack()
    {
        Directory.CreateDirectory(layout.Content);
        foreach (var entry in SongBook.Songs)
        {
            int level = entry.Level;
            // The second argument is the step named in the error when the file is missing.
            byte[] song = ReadWork(layout.WorkSong(level), "compose");
            string chart = Encoding.UTF8.GetString(ReadWork(layout.WorkChart(level), "chart"));
            if (level == 1)
            {
                File.WriteAllBytes(Path.Combine(layout.Assets, ContentLayout.SongName(1)), song);
                File.WriteAllText(Path.Combine(layout.Assets, ContentLayout.ChartName(1)), chart);
                continue;
            }
            File.WriteAllBytes(layout.Bundle(level), BundlePacker.Pack(level, song, chart));
        }
        log.WriteLine($"packed {SongBook.Songs.Count} levels (level 1 into assets/, the rest into content/)");
    }

    /// <summary>Writes assets/catalogue.json, taking each song's length from its chart.</summary>
    public void Catalogue()
    {
        // ToList runs every chart read here, so a missing chart throws before the existing
        // catalogue is overwritten.
        var entries = SongBook.Songs.Select(entry =>
        {
            // The namespace prefix is needed: a bare Chart would mean this class's own method.
            var chart = Charts.Chart.Parse(Encoding.UTF8.GetString(ReadWork(layout.WorkChart(entry.Level), "chart")));
            var p = entry.Prices;
            return new CatalogueEntry(entry.Level, entry.Style.Title, entry.Style.Artist, Math.Round(chart.TimeSong, 3), entry.Status, p[0], p[1], p[2], p[3]);
        }).ToList();
        Directory.CreateDirectory(layout.Assets);
        File.WriteAllText(layout.Catalogue, new Catalogue(entries).ToJson());
        log.WriteLine($"wrote the catalogue of {entries.Count} songs to {layout.Catalogue}");
    }

    public void Promo()
    {
        // Goes first because PngFile.Write creates the promo folder, which WriteAllText would not
        // do.
        PngFile.Write(Path.Combine(layout.Promo, "ad_logo.png"), LogoPainter.Paint());
        File.WriteAllText(Path.Combine(layout.Promo, "ad_content.txt"), PromoContent.Text);
        log.WriteLine($"wrote the promotion files to {layout.Promo}");
    }

    public void All()
    {
        // Working files come first, since Pack and Catalogue read them.
        Compose();
        Chart();
        Sounds();
        Pack();
        Catalogue();
        Promo();
    }

    private static byte[] ReadWork(string path, string step)
    {
        if (!File.Exists(path))
        {
            throw new PipelineException($"{path} is missing: run the '{step}' step first");
        }
        return File.ReadAllBytes(path);
    }
}
