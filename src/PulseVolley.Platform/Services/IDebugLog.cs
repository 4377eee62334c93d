namespace PulseVolley.Platform.Services;

/// <summary>The game's debug log: one plain line each, no levels.</summary>
public interface IDebugLog
{
    /// <summary>Writes one line.</summary>
    void Log(string line);
}
