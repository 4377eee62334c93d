using PulseVolley.Platform.Services;

namespace PulseVolley.Game.Data;

/// <summary>Reads the shipped catalogue text from the assets folder the host was given.</summary>
public static class CatalogueFile
{
    public const string FileName = "catalogue.json";

    /// <summary>The catalogue text, or "" (with one log line) when the file is missing or unreadable.</summary>
    public static string Read(string assetsFolder, IDebugLog log)
    {
        var path = Path.Combine(assetsFolder, FileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Log($"Could not read the level catalogue {path}: {exception.Message}");
            return "";
        }
    }
}
