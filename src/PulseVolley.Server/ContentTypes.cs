using Microsoft.AspNetCore.StaticFiles;

namespace PulseVolley.Server;

/// <summary>Content type of a served file, from its extension.</summary>
internal static class ContentTypes
{
    /// <summary>Bundles (<c>datalevel_N</c>) have no extension and are opaque bytes.</summary>
    public const string Bundle = "application/octet-stream";

    private static readonly FileExtensionContentTypeProvider Known = new();

    public static string For(string fileName)
    {
        if (!Known.TryGetContentType(fileName, out string? type))
            return Bundle;
        // The promotion text is read as UTF-8 by the game; say so rather than let clients guess.
        return type.StartsWith("text/", StringComparison.Ordinal) ? type + "; charset=utf-8" : type;
    }
}
