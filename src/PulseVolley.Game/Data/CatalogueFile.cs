using PulseVolley.Platform.Content;
using PulseVolley.Platform.Services;

namespace PulseVolley.Game.Data;

/// <summary>Reads the shipped catalogue text from the app's assets.</summary>
public static class CatalogueFile
{
    public const string FileName = "catalogue.json";

    /// <summary>The catalogue text, or "" (with one log line) when the file is missing or unreadable.</summary>
    public static string Read(AssetFolder assets, IDebugLog log)
    {
        var text = assets.ReadText(FileName);
        if (text is null)
            log.Log($"Could not read the level catalogue {assets.Resolve(FileName) ?? FileName}.");
        return text ?? "";
    }
}
