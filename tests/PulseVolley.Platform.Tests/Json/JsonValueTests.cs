/*
 * Pins down how JsonValue reads loosely written data files. Failure shows up in two ways: TryParse
 * reports broken text with an error, while a lookup that finds nothing yields a value whose Exists
 * is false and whose conversions give zero, false or empty. Callers can therefore chain indexers
 * without checking each step, but must look at Exists or TryParse to tell a missing value from a
 * real zero.
 */
using PulseVolley.Platform.Json;

namespace PulseVolley.Platform.Tests.Json;

public class JsonValueTests
{
    /// <summary>
    /// The irregularities are deliberate test input: ids and statuses appear both as text and as
    /// plain values, the array ends in a trailing comma, and a comment sits between members.
    /// </summary>
    private const string Catalogue = """
        { "Level": [
            { "id": 1, "name": "Neon Tide", "timesong": "92.5", "status": "1", "price1": 0 },
            { "id": "2", "name": "Glass", "status": true, "price1": 150.9, "isquad": 0 },
          ],
          // shipped files may carry a comment
          "count": 2 }
        """;

    [Fact]
    public void ReadsMembersElementsAndCounts()
    {
        Assert.True(JsonValue.TryParse(Catalogue, out var root, out var error), error);
        var levels = root["Level"];
        Assert.Equal(2, levels.Count);
        Assert.Equal("Neon Tide", levels[0]["name"].AsString);
        Assert.Equal(2, levels[1]["id"].AsInt);
        Assert.Equal(92.5f, levels[0]["timesong"].AsFloat);
        Assert.Equal(["Neon Tide", "Glass"], levels.Elements().Select(level => level["name"].AsString));
    }

    [Fact]
    public void AbsentMembersAndWrongIndexesReadAsZeroFalseAndEmpty()
    {
        var root = JsonValue.Parse(Catalogue);
        // Covers an unknown name, indexes past the end and below zero, a name looked up on a
        // number, an index on an object and on a string, and the default value. None of them may
        // throw, even in the middle of a chain.
        JsonValue[] absent = [root["missing"], root["Level"][5], root["Level"][-1], root["count"]["x"], root[0], root["Level"][0]["name"][0], default];
        foreach (var value in absent)
        {
            Assert.False(value.Exists);
            Assert.Equal((0, 0.0, 0f, false, "", 0), (value.AsInt, value.AsDouble, value.AsFloat, value.AsBool, value.AsString, value.Count));
            Assert.Empty(value.Elements());
        }
    }

    [Theory]
    [InlineData("12", 12, 12.0, true, "12")]
    [InlineData("\"12\"", 12, 12.0, true, "12")]
    [InlineData("\" 1.5 \"", 1, 1.5, true, " 1.5 ")]
    [InlineData("-7.9", -7, -7.9, true, "-7.9")]
    [InlineData("0", 0, 0.0, false, "0")]
    [InlineData("\"0\"", 0, 0.0, false, "0")]
    [InlineData("true", 1, 1.0, true, "true")]
    [InlineData("false", 0, 0.0, false, "false")]
    [InlineData("\"true\"", 0, 0.0, true, "true")]
    [InlineData("\"FALSE\"", 0, 0.0, false, "FALSE")]
    [InlineData("\"abc\"", 0, 0.0, false, "abc")]
    [InlineData("null", 0, 0.0, false, "")]
    [InlineData("1e12", int.MaxValue, 1e12, true, "1e12")]
    [InlineData("-1e12", int.MinValue, -1e12, true, "-1e12")]
    [InlineData("\"1e999\"", 0, 0.0, false, "1e999")]
    [InlineData("[1,2]", 0, 0.0, false, "")]
    [InlineData("{\"a\":1}", 0, 0.0, false, "")]
    public void ConvertsLeniently(string json, int asInt, double asDouble, bool asBool, string asString)
    {
        // Wrapping the sample as a member tests values reached by lookup. Integers drop the
        // fraction towards zero (-7.9 gives -7) and stop at the int limits (1e12 gives
        // int.MaxValue). The text "true" is true as a bool yet 0 as a number, whereas the literal
        // true gives 1. Text too large for a double, such as "1e999", reads as 0 and false, and
        // AsString keeps the spaces that number parsing ignores.
        var value = JsonValue.Parse($"{{\"v\": {json}}}")["v"];
        Assert.Equal((asInt, asDouble, asBool, asString), (value.AsInt, value.AsDouble, value.AsBool, value.AsString));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("{\"Level\": [ {\"id\": 1 }")]
    [InlineData("{\"id\": 1,, }")]
    [InlineData("{'id': 1}")]
    [InlineData("{\"a\":1} trailing")]
    public void BrokenJsonIsToldApartFromValidJson(string? text)
    {
        Assert.False(JsonValue.TryParse(text, out var value, out var error));
        Assert.False(value.Exists);
        Assert.NotEmpty(error);
        // Parse takes the same bad text without throwing and returns a value that does not exist.
        // A doubled comma is an error even though a single trailing one is accepted.
        Assert.False(JsonValue.Parse(text).Exists);
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("[]", 0)]
    [InlineData("\uFEFF{\"a\": 1}", 1)]
    [InlineData("null", 0)]
    public void ValidJsonParsesEvenWhenEmpty(string text, int count)
    {
        Assert.True(JsonValue.TryParse(text, out var value, out var error));
        Assert.Equal("", error);
        // A literal null at the root exists, unlike a missing member, although its count is 0 too.
        // A leading byte order mark is skipped.
        Assert.True(value.Exists);
        Assert.Equal(count, value.Count);
    }

    [Fact]
    public void ValuesOutliveEachOtherAndTheirText()
    {
        var first = JsonValue.Parse("{\"a\": [1, 2, 3]}")["a"];
        var second = JsonValue.Parse("{\"a\": \"x\"}")["a"];
        // The first value is read after a second parse, so it must not depend on a buffer that the
        // later parse reuses.
        Assert.Equal(3, first[2].AsInt);
        Assert.Equal("x", second.AsString);
    }
}
