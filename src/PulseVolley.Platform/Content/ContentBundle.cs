using System.IO.Compression;
using System.Text;

namespace PulseVolley.Platform.Content;

/// <summary>
/// A level's content bundle: a zip archive of named assets, <c>song_N</c> (.qoa, .ogg, .wav or
/// .mp3) and <c>level_N.json</c>. Assets are looked up by name without extension. The archive stays
/// open until <see cref="Release"/>; assets already loaded are plain arrays and strings and stay usable.
/// </summary>
/// <remarks>
/// A bundle comes from the network, so nothing in it is trusted: entries in folders or with
/// unknown extensions are ignored, no entry is inflated past its declared size or past the size
/// limit (a crafted archive cannot fill memory), and an entry whose checksum fails reads as missing.
/// </remarks>
public sealed class ContentBundle : IDisposable
{
    /// <summary>The default largest size of one asset once inflated: 64 MB.</summary>
    public const long DefaultMaxEntryBytes = 64L * 1024 * 1024;

    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly string[] AudioExtensions = [".qoa", ".ogg", ".wav", ".mp3"];

    private readonly Dictionary<string, ZipArchiveEntry> _assets;
    private ZipArchive? _archive;

    private ContentBundle(ZipArchive archive, long maxEntryBytes)
    {
        _archive = archive;
        _assets = new Dictionary<string, ZipArchiveEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in archive.Entries)
        {
            if (IsPlainName(entry.FullName) && IsKnownExtension(Path.GetExtension(entry.FullName)) && entry.Length <= maxEntryBytes)
            {
                // The first entry of a name wins, so a bundle always resolves the same way.
                _assets.TryAdd(Path.GetFileNameWithoutExtension(entry.FullName), entry);
            }
        }
    }

    /// <summary>Opens the bundle file at <paramref name="path"/>.</summary>
    /// <param name="path">The bundle file.</param>
    /// <param name="maxEntryBytes">The largest inflated size of one asset; larger ones are ignored.</param>
    /// <returns>The bundle, or null when the file is missing, unreadable or not a valid zip archive (empty, cut short, garbage).</returns>
    public static ContentBundle? LoadFromFile(string path, long maxEntryBytes = DefaultMaxEntryBytes)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
        return Open(stream, maxEntryBytes);
    }

    /// <summary>Opens a bundle held in memory.</summary>
    /// <param name="bytes">The bundle's bytes; they are read in place, not copied.</param>
    /// <param name="maxEntryBytes">The largest inflated size of one asset; larger ones are ignored.</param>
    /// <returns>The bundle, or null when the bytes are not a valid zip archive.</returns>
    public static ContentBundle? LoadFromBytes(byte[] bytes, long maxEntryBytes = DefaultMaxEntryBytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Open(new MemoryStream(bytes, writable: false), maxEntryBytes);
    }

    /// <summary>True when the bundle is open and holds the asset <paramref name="assetName"/>.</summary>
    public bool Contains(string assetName) => _assets.ContainsKey(assetName);

    /// <summary>The text asset <paramref name="assetName"/> (for example "level_2" for level_2.json), decoded as UTF-8.</summary>
    /// <returns>The text, or null when there is no such text asset, the bundle is released, or the entry is damaged or oversized.</returns>
    public string? LoadText(string assetName)
    {
        if (!_assets.TryGetValue(assetName, out var entry) || !TextExtensions.Contains(Extension(entry)))
        {
            return null;
        }
        var bytes = Read(entry);
        return bytes is null ? null : Encoding.UTF8.GetString(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes);
    }

    /// <summary>The raw bytes of the asset <paramref name="assetName"/>, for audio ("song_2" finds song_2.ogg).</summary>
    /// <param name="assetName">The asset name without extension.</param>
    /// <param name="extension">The entry's extension in lower case with its dot (".ogg"); "" when nothing is returned.</param>
    /// <returns>The bytes, or null when there is no such asset, the bundle is released, or the entry is damaged or oversized.</returns>
    public byte[]? LoadBytes(string assetName, out string extension)
    {
        extension = "";
        if (!_assets.TryGetValue(assetName, out var entry))
        {
            return null;
        }
        var bytes = Read(entry);
        if (bytes is not null)
        {
            extension = Extension(entry);
        }
        return bytes;
    }

    /// <summary>Closes the archive. Assets loaded before stay usable; later loads find nothing.</summary>
    public void Release()
    {
        _assets.Clear();
        _archive?.Dispose();
        _archive = null;
    }

    /// <summary>Same as <see cref="Release"/>.</summary>
    public void Dispose() => Release();

    private static ContentBundle? Open(Stream stream, long maxEntryBytes)
    {
        try
        {
            return new ContentBundle(new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false), maxEntryBytes);
        }
        catch (Exception exception) when (IsBadArchive(exception))
        {
            stream.Dispose();
            return null;
        }
    }

    /// <summary>Inflates one entry, refusing to go past its declared size or to return bytes that fail the entry's checksum.</summary>
    private static byte[]? Read(ZipArchiveEntry entry)
    {
        try
        {
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            // An entry that inflates to more than it declares is damaged or built to flood memory.
            return stream.ReadByte() < 0 && Crc32.Compute(bytes) == entry.Crc32 ? bytes : null;
        }
        catch (Exception exception) when (IsBadArchive(exception))
        {
            return null;
        }
    }

    private static bool IsBadArchive(Exception exception) =>
        exception is InvalidDataException or IOException or NotSupportedException or ArgumentException;

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name[0] != '.' && name.IndexOfAny(['/', '\\', ':']) < 0;

    private static bool IsKnownExtension(string extension) =>
        TextExtensions.Contains(extension, StringComparer.OrdinalIgnoreCase) || AudioExtensions.Contains(extension, StringComparer.OrdinalIgnoreCase);

    private static string Extension(ZipArchiveEntry entry) => Path.GetExtension(entry.FullName).ToLowerInvariant();
}
