/*
 * Turns script text into a list of ScriptStep records, which ScriptRunner later plays in the same
 * order. ParseFile only loads the lines and hands them to Parse, which strips comments, skips
 * blanks and passes what is left to ParseLine. ParseLine picks the step by its first word and
 * checks the arguments; a bad one goes through Fail, whose null makes Parse drop the steps read so
 * far and return null with one message. No state is kept between calls, and node paths and output
 * files are not looked up here, so those problems surface only while the script plays.
 */
using System.Globalization;
using System.Numerics;

namespace PulseVolley.Desktop.Scripting;

/// <summary>
/// Reads an input script: one step a line, '#' comments and blank lines allowed. The whole script
/// is read before the game starts, so a typo on line 40 stops the run before line 1 plays.
/// </summary>
public static class ScriptParser
{
    /// <summary>Reads the script file at <paramref name="path"/>.</summary>
    /// <returns>The steps, or null with <paramref name="error"/> naming the file and line at fault.</returns>
    public static IReadOnlyList<ScriptStep>? ParseFile(string path, out string error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // An unreadable file has no line at fault, so this message carries the path alone.
            error = $"{path}: cannot read the script: {e.Message}";
            return null;
        }
        return Parse(path, lines, out error);
    }

    /// <summary>Reads a script's <paramref name="lines"/>; <paramref name="name"/> is used in messages.</summary>
    /// <returns>The steps, or null with <paramref name="error"/> as "name:line: what is wrong".</returns>
    public static IReadOnlyList<ScriptStep>? Parse(string name, IReadOnlyList<string> lines, out string error)
    {
        var steps = new List<ScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = StripComment(lines[i]).Trim();
            if (text.Length == 0)
                continue;
            var step = ParseLine(i + 1, text, out var problem);
            if (step is null)
            {
                error = $"{name}:{i + 1}: {problem}";
                return null;
            }
            steps.Add(step);
        }
        // A script of nothing but comments and blanks gets here too and yields an empty list, not
        // null.
        error = "";
        return steps;
    }

    /// <summary>
    /// Cuts at the first '#' wherever it stands, so a node path or file name cannot contain one:
    /// "tap A#2" becomes "tap A".
    /// </summary>
    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    /// <summary>
    /// Expects trimmed, non-empty text, so the verb is never empty. Verbs match by exact case.
    /// </summary>
    private static ScriptStep? ParseLine(int line, string text, out string problem)
    {
        var space = text.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        // Both forms are kept: args serves steps with a fixed count of words, while rest stays
        // whole so that paths and file names may contain spaces.
        var args = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        problem = "";
        switch (verb)
        {
            case "wait":
                if (args.Length != 1 || !TryNumber(args[0], out var wait) || wait < 0)
                    return Fail("wait needs one number of seconds, 0 or more (wait 1.5)", out problem);
                return new ScriptStep(line, ScriptStepKind.Wait) { Seconds = wait };
            case "tap":
                if (rest.Length == 0)
                    return Fail("tap needs the path of a node (tap Canvas/Menu/Play)", out problem);
                return new ScriptStep(line, ScriptStepKind.Tap) { Text = rest };
            case "drag":
                if (args.Length != 5 || !TryNumber(args[0], out var x1) || !TryNumber(args[1], out var y1)
                    || !TryNumber(args[2], out var x2) || !TryNumber(args[3], out var y2)
                    || !TryNumber(args[4], out var seconds) || seconds < 0)
                {
                    return Fail("drag needs X1 Y1 X2 Y2 in interface units and a number of seconds, 0 or more (drag 540 1500 900 1500 0.5)", out problem);
                }
                return new ScriptStep(line, ScriptStepKind.Drag)
                {
                    From = new Vector2((float)x1, (float)y1),
                    To = new Vector2((float)x2, (float)y2),
                    Seconds = seconds,
                };
            case "focus":
                if (args.Length != 1 || args[0] is not ("lost" or "gained"))
                    return Fail("focus needs 'lost' or 'gained'", out problem);
                // The check above leaves two words, so false can only mean "lost".
                return new ScriptStep(line, ScriptStepKind.Focus) { Flag = args[0] == "gained" };
            case "key":
                if (args.Length != 1 || args[0] != "back")
                    return Fail("key knows only 'back'", out problem);
                return new ScriptStep(line, ScriptStepKind.KeyBack);
            case "screenshot":
            case "dump":
                if (rest.Length == 0)
                    return Fail($"{verb} needs a file name", out problem);
                return new ScriptStep(line, verb == "dump" ? ScriptStepKind.Dump : ScriptStepKind.Screenshot) { Text = rest };
            case "quit":
                if (rest.Length != 0)
                    return Fail("quit takes nothing after it", out problem);
                return new ScriptStep(line, ScriptStepKind.Quit);
            default:
                return Fail($"unknown step '{verb}' (known: wait, tap, drag, focus, key, screenshot, dump, quit)", out problem);
        }
    }

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine. "NaN" parses as a number but
    /// would slip past the callers' "&lt; 0" tests, hence the finite check.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>
    /// Sets the message and returns null in one expression, so each case can reject its line with a
    /// single return.
    /// </summary>
    private static ScriptStep? Fail(string message, out string problem)
    {
        problem = message;
        return null;
    }
}
