using System.Globalization;
using System.Text.Json;

namespace PulseVolley.Platform.Json;

/// <summary>
/// A read-only JSON value as the catalogue and the charts are read: members by key, elements by
/// index and forgiving conversions. Looking up something that is not there yields an absent value,
/// which reads as 0, false or "" and never throws, so a chart with a missing field still loads.
/// </summary>
/// <remarks>
/// Wraps a cloned <see cref="JsonElement"/>, so a value stays valid on its own after parsing.
/// The default value is the absent value.
/// </remarks>
public readonly struct JsonValue
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly JsonElement _element;

    private JsonValue(JsonElement element) => _element = element;

    /// <summary>The absent value: what a missing member or a wrong index gives.</summary>
    public static JsonValue Absent => default;

    /// <summary>Parses <paramref name="text"/>; broken JSON yields the absent value.</summary>
    /// <param name="text">The JSON text; a leading byte-order mark is allowed.</param>
    /// <remarks>Use <see cref="TryParse"/> where broken text must be told apart from valid text.</remarks>
    public static JsonValue Parse(string? text) => TryParse(text, out var value, out _) ? value : Absent;

    /// <summary>Parses <paramref name="text"/>, reporting whether it was valid JSON.</summary>
    /// <param name="text">The JSON text; comments and trailing commas are tolerated.</param>
    /// <param name="value">The parsed value, or the absent value when the text is broken.</param>
    /// <param name="error">Empty on success; otherwise a plain message saying what is wrong and where.</param>
    /// <returns>True when the text is valid JSON.</returns>
    public static bool TryParse(string? text, out JsonValue value, out string error)
    {
        value = Absent;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "The JSON text is empty.";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF'), Options);
            value = new JsonValue(document.RootElement.Clone());
            error = "";
            return true;
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>The JSON kind of the value; <see cref="JsonValueKind.Undefined"/> when absent.</summary>
    public JsonValueKind Kind => _element.ValueKind;

    /// <summary>True when the value is present (a JSON <c>null</c> counts as present).</summary>
    public bool Exists => Kind != JsonValueKind.Undefined;

    /// <summary>The number of elements of an array or members of an object; 0 for anything else.</summary>
    public int Count => Kind switch
    {
        JsonValueKind.Array => _element.GetArrayLength(),
        JsonValueKind.Object => _element.GetPropertyCount(),
        _ => 0,
    };

    /// <summary>The member named <paramref name="key"/> (exact match); absent when there is none or this is no object.</summary>
    public JsonValue this[string key] =>
        Kind == JsonValueKind.Object && _element.TryGetProperty(key, out var member) ? new JsonValue(member) : Absent;

    /// <summary>The array element at <paramref name="index"/>; absent when out of range or this is no array.</summary>
    public JsonValue this[int index] =>
        Kind == JsonValueKind.Array && (uint)index < (uint)_element.GetArrayLength()
            ? new JsonValue(_element[index])
            : Absent;

    /// <summary>The elements of an array in order, in one pass (cheaper than indexing a long array of objects); empty for anything else.</summary>
    public IEnumerable<JsonValue> Elements()
    {
        if (Kind != JsonValueKind.Array)
        {
            yield break;
        }
        foreach (var element in _element.EnumerateArray())
        {
            yield return new JsonValue(element);
        }
    }

    /// <summary>
    /// The value as a number: JSON numbers, numeric strings ("12", " 1.5 "), true as 1;
    /// anything else (absent, false, null, other text, containers) reads 0.
    /// </summary>
    public double AsDouble => Kind switch
    {
        JsonValueKind.Number => _element.TryGetDouble(out var number) ? number : 0,
        JsonValueKind.String => ParseNumber(_element.GetString()),
        JsonValueKind.True => 1,
        _ => 0,
    };

    /// <summary>The value as a single-precision number; see <see cref="AsDouble"/>.</summary>
    public float AsFloat => (float)AsDouble;

    /// <summary>
    /// The value as a 32-bit integer: fractions are cut toward zero and values beyond the range
    /// are held at its ends; what <see cref="AsDouble"/> reads as 0 reads 0 here.
    /// </summary>
    public int AsInt => Kind == JsonValueKind.Number && _element.TryGetInt32(out var whole) ? whole : ToInt(AsDouble);

    /// <summary>
    /// The value as a flag: true, any non-zero number, the text "true" (any case) or a non-zero
    /// numeric text; everything else reads false.
    /// </summary>
    public bool AsBool => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.Number => AsDouble != 0,
        JsonValueKind.String => ParseFlag(_element.GetString()),
        _ => false,
    };

    /// <summary>
    /// The value as text: strings as they stand, numbers as written in the JSON, true/false as
    /// "true"/"false"; absent, null, arrays and objects read "".
    /// </summary>
    public string AsString => Kind switch
    {
        JsonValueKind.String => _element.GetString() ?? "",
        JsonValueKind.Number => _element.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "",
    };

    /// <summary>The value as compact JSON text; "" when absent.</summary>
    public override string ToString() => Exists ? _element.GetRawText() : "";

    private static double ParseNumber(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : 0;

    private static bool ParseFlag(string? text) =>
        bool.TryParse(text?.Trim(), out var flag) ? flag : ParseNumber(text) != 0;

    private static int ToInt(double number) =>
        double.IsNaN(number) ? 0 : (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
}
