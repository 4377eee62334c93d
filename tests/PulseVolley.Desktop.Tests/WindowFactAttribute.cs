namespace PulseVolley.Desktop.Tests;

/// <summary>A test that needs an X display: skipped, saying why, only where there is none and no Xvfb to start.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !File.Exists("/usr/bin/Xvfb"))
            Skip = "Xvfb is not installed (apt-get install xvfb) and DISPLAY is not set: no display for the window tests.";
    }
}
