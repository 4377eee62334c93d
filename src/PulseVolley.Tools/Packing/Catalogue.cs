/*
 * Converts the song list between memory and its JSON text. ToJson writes the entries in list order
 * through a Utf8JsonWriter, and Parse reads the same keys back by name, so a key renamed in one
 * must be renamed in the other. Parse copies the values into new entries, so the result does not
 * depend on the JsonDocument it disposes.
 */
using System.Text;
using System.Text.Json;

namespace PulseVolley.Tools.Packing;

/// <summary>The shipped song list: {"Level":[{"id","name","singer","timesong","status","price1".."price4"}, …]} in level order.</summary>
public sealed record Catalogue(IReadOnlyList<CatalogueEntry> Levels)
{
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read: the writer buffers its
        // output, and disposal flushes it.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("Level");
            foreach (var level in Levels)
            {
                writer.WriteStartObject();
                writer.WriteNumber("id", level.Id);
                writer.WriteString("name", level.Name);
                writer.WriteString("singer", level.Singer);
                // Kept to milliseconds: 92.34567 is written as 92.346.
                writer.WriteNumber("timesong", Math.Round(level.TimeSong, 3));
                writer.WriteNumber("status", level.Status);
                writer.WriteNumber("price1", level.Price1);
                writer.WriteNumber("price2", level.Price2);
                writer.WriteNumber("price3", level.Price3);
                writer.WriteNumber("price4", level.Price4);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <exception cref="FormatException">The text is not JSON or lacks the "Level" array or one of its keys.</exception>
    public static Catalogue Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // A root that is not an object makes TryGetProperty throw InvalidOperationException,
            // which the catch below turns into a FormatException.
            if (!document.RootElement.TryGetProperty("Level", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                // The catch filter does not list FormatException, so this message reaches the
                // caller unwrapped.
                throw new FormatException("no \"Level\" array");
            }
            var levels = new List<CatalogueEntry>();
            foreach (var item in list.EnumerateArray())
            {
                // A missing key throws KeyNotFoundException and a value of the wrong kind
                // InvalidOperationException; a JSON null for name or singer is accepted as an
                // empty string.
                levels.Add(new CatalogueEntry(
                    item.GetProperty("id").GetInt32(),
                    item.GetProperty("name").GetString() ?? "",
                    item.GetProperty("singer").GetString() ?? "",
                    item.GetProperty("timesong").GetDouble(),
                    item.GetProperty("status").GetInt32(),
                    item.GetProperty("price1").GetInt32(),
                    item.GetProperty("price2").GetInt32(),
                    item.GetProperty("price3").GetInt32(),
                    item.GetProperty("price4").GetInt32()));
            }
            return new Catalogue(levels);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException($"catalogue is malformed: {e.Message}", e);
        }
    }
}
