/*
 * Checks ScriptParser.Parse on lines in memory, without starting the game. A good script yields
 * its steps in order and an empty error; one bad line yields null steps and an error naming the
 * file and line.
 */
using System.Numerics;
using PulseVolley.Desktop.Scripting;

namespace PulseVolley.Desktop.Tests;

public class ScriptParserTests
{
    [Fact]
    public void Every_step_reads_with_comments_and_blank_lines_skipped()
    {
        string[] lines =
        [
            "# start",
            "wait 1.5",
            "",
            "tap Canvas/Menu/Play Button   # the play button",
            "drag 540 1500 900 1500.5 0.25",
            "focus lost",
            "focus gained",
            "key back",
            "screenshot out/menu.png",
            "dump out/tree.txt",
            "quit",
        ];
        var steps = ScriptParser.Parse("s.txt", lines, out var error);
        Assert.Equal("", error);
        Assert.NotNull(steps);
        Assert.Equal(
            [ScriptStepKind.Wait, ScriptStepKind.Tap, ScriptStepKind.Drag, ScriptStepKind.Focus, ScriptStepKind.Focus,
             ScriptStepKind.KeyBack, ScriptStepKind.Screenshot, ScriptStepKind.Dump, ScriptStepKind.Quit],
            steps.Select(s => s.Kind));
        // Comments and blank lines make no step, so steps[0] comes from the second line.
        Assert.Equal(1.5, steps[0].Seconds);
        // The path keeps its inner space, while the trailing comment and the blanks before it are
        // cut.
        Assert.Equal("Canvas/Menu/Play Button", steps[1].Text);
        Assert.Equal(4, steps[1].Line);
        Assert.Equal(new Vector2(540f, 1500f), steps[2].From);
        Assert.Equal(new Vector2(900f, 1500.5f), steps[2].To);
        Assert.Equal(0.25, steps[2].Seconds);
        // The flag is false for "focus lost" and true for "focus gained".
        Assert.False(steps[3].Flag);
        Assert.True(steps[4].Flag);
        Assert.Equal("out/menu.png", steps[6].Text);
    }

    /// <summary>
    /// Covers missing, negative, non-numeric and surplus arguments and an unknown step. NaN is
    /// worth its own case: it parses as a double, so a number check alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("wait", "wait needs")]
    [InlineData("wait -1", "wait needs")]
    [InlineData("wait soon", "wait needs")]
    [InlineData("wait NaN", "wait needs")]
    [InlineData("tap", "tap needs")]
    [InlineData("drag 1 2 3 0.5", "drag needs")]
    [InlineData("drag 1 2 3 4 -0.5", "drag needs")]
    [InlineData("focus away", "focus needs")]
    [InlineData("key enter", "key knows only")]
    [InlineData("dump", "dump needs a file")]
    [InlineData("quit now", "quit takes nothing")]
    [InlineData("click Canvas/Play", "unknown step 'click'")]
    public void A_bad_line_is_named_with_its_file_and_number(string bad, string message)
    {
        // The bad line sits third, behind a comment and a valid step, so the prefix must say 3,
        // and the valid steps around it must not be returned.
        var steps = ScriptParser.Parse("play.txt", ["# header", "wait 1", bad, "quit"], out var error);
        Assert.Null(steps);
        Assert.StartsWith("play.txt:3: ", error);
        Assert.Contains(message, error);
    }
}
