using System.Globalization;

namespace PulseVolley.Desktop.Options;

/// <summary>A run to go straight into after start-up: a level (from 1) and a mode (1 to 4).</summary>
public readonly record struct PlayRequest(int Level, int Mode)
{
    /// <summary>Reads "LEVEL:MODE".</summary>
    /// <returns>Null with <paramref name="error"/> set when the text is not of that form.</returns>
    public static PlayRequest? Parse(string text, out string error)
    {
        var colon = text.IndexOf(':');
        if (colon <= 0
            || !int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var mode))
        {
            error = $"'{text}' is not LEVEL:MODE";
            return null;
        }
        if (level < 1 || mode is < 1 or > 4)
        {
            error = $"'{text}' needs a level from 1 and a mode from 1 to 4";
            return null;
        }
        error = "";
        return new PlayRequest(level, mode);
    }
}
