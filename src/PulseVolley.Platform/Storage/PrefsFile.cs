using System.Buffers;
using System.Text.Json;

namespace PulseVolley.Platform.Storage;

/// <summary>
/// Reads and writes the progress file format: one JSON object mapping each key to an integer.
/// Writing is durable and atomic: temporary file, flush to disk, then a rename over the old file,
/// which is kept as the backup copy.
/// </summary>
internal sealed class PrefsFile
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly ArrayBufferWriter<byte> _buffer = new(1024);

    /// <summary>What reading a progress file found.</summary>
    internal enum ReadResult
    {
        /// <summary>There is no such file.</summary>
        Missing,

        /// <summary>The file exists but is not a complete key → integer object (or cannot be read).</summary>
        Damaged,

        /// <summary>The file was read.</summary>
        Good,
    }

    /// <summary>Reads the file at <paramref name="path"/>; <paramref name="values"/> is filled only when good.</summary>
    internal static ReadResult Read(string path, out Dictionary<string, int> values)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return ReadResult.Missing;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return ReadResult.Damaged;
        }
        return Parse(bytes, values) ? ReadResult.Good : ReadResult.Damaged;
    }

    /// <summary>
    /// Writes <paramref name="values"/> to <paramref name="path"/> through <paramref name="tempPath"/>.
    /// When <paramref name="backupPath"/> is given, the file being replaced becomes that backup;
    /// otherwise the backup is left as it is.
    /// </summary>
    /// <exception cref="IOException">The disk refused the write; the file at <paramref name="path"/> is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    internal void Write(IReadOnlyDictionary<string, int> values, string path, string tempPath, string? backupPath)
    {
        Serialize(values);
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(_buffer.WrittenSpan);
            // The bytes must be on the disk before the rename makes them the progress file;
            // otherwise a power cut could leave a renamed but empty file.
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path))
        {
            File.Replace(tempPath, path, backupPath);
        }
        else
        {
            File.Move(tempPath, path, overwrite: true);
        }
    }

    private void Serialize(IReadOnlyDictionary<string, int> values)
    {
        _buffer.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(_buffer, WriterOptions);
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.WriteNumber(key, value);
        }
        writer.WriteEndObject();
    }

    private static bool Parse(byte[] bytes, Dictionary<string, int> values)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                {
                    return false;
                }
                values[property.Name] = value;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
