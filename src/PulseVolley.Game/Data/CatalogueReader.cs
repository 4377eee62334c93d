using System.Text.Json;
using PulseVolley.Platform.Json;
using PulseVolley.Platform.Services;

namespace PulseVolley.Game.Data;

/// <summary>
/// Turns the catalogue text into level records. The catalogue ships with the game, but a bad edit
/// must not stop the game from starting: each problem is one log line, and every song before the
/// first bad entry is kept. Nothing after a bad entry is kept, because every reader finds level n
/// at index n - 1; skipping one entry would shift every later song onto another level's progress.
/// </summary>
internal static class CatalogueReader
{
    public static void Read(string text, List<InfoDataLevel> into, IDebugLog log)
    {
        if (!JsonValue.TryParse(text, out var root, out var error))
        {
            log.Log($"Level catalogue is not valid JSON ({error}); no songs were loaded.");
            return;
        }
        var songs = root["Level"];
        if (songs.Kind != JsonValueKind.Array)
        {
            log.Log("Level catalogue has no \"Level\" list; no songs were loaded.");
            return;
        }
        var position = 0;
        foreach (var song in songs.Elements())
        {
            var expectedId = position + 1;
            var problem = ProblemWith(song, expectedId);
            if (problem is not null)
            {
                log.Log($"Level catalogue entry {expectedId} {problem}; it and the {songs.Count - expectedId} songs after it were left out.");
                return;
            }
            into.Add(new InfoDataLevel(
                song["id"].AsInt,
                song["name"].AsString,
                song["singer"].AsString,
                song["timesong"].AsFloat,
                song["status"].AsInt,
                song["price1"].AsInt,
                song["price2"].AsInt,
                song["price3"].AsInt,
                song["price4"].AsInt));
            position++;
        }
    }

    // Missing texts read as empty and missing prices as free; what would break a reader is refused.
    private static string? ProblemWith(JsonValue song, int expectedId)
    {
        if (song.Kind != JsonValueKind.Object)
            return "is not an object";
        var id = song["id"].AsInt;
        if (id != expectedId)
            return $"has id {id} where {expectedId} was expected";
        var length = song["timesong"];
        if (!float.IsFinite(length.AsFloat) || length.AsFloat <= 0f)
            return length.Exists ? $"has a song length of {length} where a positive number of seconds was expected" : "has no song length (\"timesong\")";
        for (var mode = 1; mode <= 4; mode++)
        {
            var key = "price" + mode;
            if (song[key].AsInt < 0)
                return $"has a negative {key}";
        }
        return null;
    }
}
