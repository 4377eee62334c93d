namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// Whether an X display can be reached before raylib tries: its window call takes the whole
/// process down when there is none, where a clear line and a clean exit serve the player better.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display looks reachable, else the reason in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: DISPLAY is not set. Run under a desktop session or xvfb-run, or pass --headless.";
        // A local display ":N" or ":N.S" listens on /tmp/.X11-unix/XN; remote ones are left to try.
        if (display[0] == ':')
        {
            var number = display[1..].Split('.')[0];
            if (number.Length > 0 && number.All(char.IsAsciiDigit) && !File.Exists("/tmp/.X11-unix/X" + number))
                return $"No display: nothing listens on DISPLAY={display}. Start the X server or pass --headless.";
        }
        return null;
    }
}
