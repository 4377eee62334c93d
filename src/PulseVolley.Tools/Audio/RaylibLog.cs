using Raylib_cs;

namespace PulseVolley.Tools.Audio;

/// <summary>Keeps Raylib's own log lines out of the tool's output; the tool reports in its own words.</summary>
internal static class RaylibLog
{
    private static bool quiet;

    public static void Quiet()
    {
        if (!quiet)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            quiet = true;
        }
    }
}
