/*
 * Fetches the raw chart text and song bytes of one level, from loose files for level 1 and from a
 * zip bundle read through BundlePacker for the others. The two halves are looked up separately, so
 * one may be null while the other is usable. Callers need only skip a null half, as its fault has
 * already been added.
 */
using System.Text;
using PulseVolley.Tools.Packing;

namespace PulseVolley.Tools.Validation;

/// <summary>Finds a level's chart and song where the game will: level 1 in assets/, the others in their bundles.</summary>
public static class LevelFiles
{
    /// <summary>The chart text and song bytes of a level; either is null (with a fault) when it cannot be found.</summary>
    public static (string? Chart, byte[]? Song) Load(ContentLayout layout, int level, Faults faults)
    {
        string where = $"level {level}";
        if (level == 1)
        {
            string chartPath = Path.Combine(layout.Assets, ContentLayout.ChartName(1));
            string songPath = Path.Combine(layout.Assets, ContentLayout.SongName(1));
            string? chart = File.Exists(chartPath) ? File.ReadAllText(chartPath) : null;
            byte[]? song = File.Exists(songPath) ? File.ReadAllBytes(songPath) : null;
            // Both halves are tested before returning, so one run reports both missing files.
            if (chart is null)
            {
                faults.Add(where, $"assets/{ContentLayout.ChartName(1)} is missing");
            }
            if (song is null)
            {
                faults.Add(where, $"assets/{ContentLayout.SongName(1)} is missing");
            }
            return (chart, song);
        }
        string bundlePath = layout.Bundle(level);
        if (!File.Exists(bundlePath))
        {
            faults.Add(where, $"bundle content/{ContentLayout.BundleName(level)} is missing");
            // Without the bundle neither half can exist, so a single fault covers both.
            return (null, null);
        }
        Dictionary<string, byte[]> entries;
        try
        {
            // Only InvalidDataException is turned into a fault; a failure to read the file itself
            // goes up to the caller.
            entries = BundlePacker.Read(File.ReadAllBytes(bundlePath));
        }
        catch (InvalidDataException e)
        {
            faults.Add(where, $"bundle is not a readable zip archive ({e.Message})");
            return (null, null);
        }
        // A missing entry leaves the out variable null, which the tests below rely on.
        entries.TryGetValue(ContentLayout.ChartName(level), out var chartBytes);
        entries.TryGetValue(ContentLayout.SongName(level), out var songBytes);
        if (chartBytes is null)
        {
            faults.Add(where, $"bundle has no entry {ContentLayout.ChartName(level)}");
        }
        if (songBytes is null)
        {
            faults.Add(where, $"bundle has no entry {ContentLayout.SongName(level)}");
        }
        return (chartBytes is null ? null : Encoding.UTF8.GetString(chartBytes), songBytes);
    }
}
