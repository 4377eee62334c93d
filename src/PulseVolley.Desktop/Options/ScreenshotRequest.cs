using System.Globalization;

namespace PulseVolley.Desktop.Options;

/// <summary>A picture of the window to save at a moment of game time (unscaled seconds).</summary>
public readonly record struct ScreenshotRequest(string File, double Seconds)
{
    /// <summary>
    /// Reads "FILE@SECONDS". The last '@' separates the two, so a file name may itself contain one.
    /// </summary>
    /// <returns>Null with <paramref name="error"/> set when the text is not of that form.</returns>
    public static ScreenshotRequest? Parse(string text, out string error)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0 || at == text.Length - 1)
        {
            error = $"'{text}' is not FILE@SECONDS";
            return null;
        }
        var secondsText = text[(at + 1)..];
        if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds < 0)
        {
            error = $"'{secondsText}' in '{text}' is not a number of seconds (0 or more)";
            return null;
        }
        error = "";
        return new ScreenshotRequest(text[..at], seconds);
    }
}
