using System.Numerics;
using PulseVolley.Platform.Json;

namespace PulseVolley.Game.Gameplay;

/// <summary>Reads a note chart's "ListNote" array into note records, sideways places kept on the lane.</summary>
internal static class ChartReader
{
    public const float MaxSide = 287.5f;

    /// <summary>Fills <paramref name="into"/> in array order; returns why the chart cannot be played, or empty.</summary>
    public static string Read(string text, List<InfoDataNode> into)
    {
        into.Clear();
        if (!JsonValue.TryParse(text, out var root, out var error))
            return "not readable JSON (" + error + ")";
        var list = root["ListNote"];
        if (list.Count == 0)
            return "no notes under \"ListNote\"";
        for (var i = 0; i < list.Count; i++)
        {
            var note = list[i];
            var x = Math.Clamp(note["xp"].AsFloat, -MaxSide, MaxSide);
            if (float.IsNaN(x))
                x = 0f;
            into.Add(new InfoDataNode(new Vector3(x, note["yp"].AsFloat, 0f), note["isquad"].AsBool, note["iscolor"].AsBool));
        }
        var last = into[^1].posNode.Y;
        if (!(last > 0f) || float.IsInfinity(last))
        {
            into.Clear();
            return "the last note's height is not above 0";
        }
        return "";
    }
}
