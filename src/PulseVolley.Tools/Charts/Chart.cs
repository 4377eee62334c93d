using System.Text;
using System.Text.Json;

namespace PulseVolley.Tools.Charts;

/// <summary>A chart as the game stores it: {"ListNote":[{"xp","yp","isquad","iscolor"}, …]}, lowest note first.</summary>
public sealed record Chart(IReadOnlyList<ChartNote> Notes)
{
    /// <summary>The song length the chart implies: the time at which its last note reaches the gun.</summary>
    public double TimeSong => Notes.Count == 0 ? 0 : ChartRules.TimeOf(Notes[^1].Yp);

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("ListNote");
            foreach (var note in Notes)
            {
                writer.WriteStartObject();
                writer.WriteNumber("xp", Math.Round(note.Xp, 2));
                writer.WriteNumber("yp", Math.Round(note.Yp, 2));
                writer.WriteBoolean("isquad", note.IsQuad);
                writer.WriteBoolean("iscolor", note.IsColor);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads a chart the way the game does: absent numbers are 0 and absent flags false.</summary>
    /// <exception cref="FormatException">The text is not JSON or has no "ListNote" array.</exception>
    public static Chart Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("ListNote", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("no \"ListNote\" array");
            }
            var notes = new List<ChartNote>();
            foreach (var item in list.EnumerateArray())
            {
                notes.Add(new ChartNote(Number(item, "xp"), Number(item, "yp"), Flag(item, "isquad"), Flag(item, "iscolor")));
            }
            return new Chart(notes);
        }
    }

    private static double Number(JsonElement item, string key) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

    private static bool Flag(JsonElement item, string key) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;
}
