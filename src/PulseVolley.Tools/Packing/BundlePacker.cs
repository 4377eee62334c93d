using System.IO.Compression;
using System.Text;

namespace PulseVolley.Tools.Packing;

/// <summary>
/// Writes a level's content bundle: a zip archive holding song_N.qoa and level_N.json. Entry
/// times are fixed so the same inputs give the same bytes.
/// </summary>
public static class BundlePacker
{
    private static readonly DateTimeOffset FixedTime = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(int level, byte[] song, string chartJson)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            // The song is already compressed; storing it saves time and nothing else.
            Add(zip, ContentLayout.SongName(level), song, CompressionLevel.NoCompression);
            Add(zip, ContentLayout.ChartName(level), Encoding.UTF8.GetBytes(chartJson), CompressionLevel.Optimal);
        }
        return stream.ToArray();
    }

    private static void Add(ZipArchive zip, string name, byte[] data, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = FixedTime;
        using var output = entry.Open();
        output.Write(data);
    }

    /// <summary>The named entries of a bundle; missing names are absent from the result.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a zip archive.</exception>
    public static Dictionary<string, byte[]> Read(byte[] bundle)
    {
        using var stream = new MemoryStream(bundle);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
        var entries = new Dictionary<string, byte[]>();
        foreach (var entry in zip.Entries)
        {
            using var input = entry.Open();
            using var copy = new MemoryStream();
            input.CopyTo(copy);
            entries[entry.FullName] = copy.ToArray();
        }
        return entries;
    }
}
