namespace PulseVolley.Desktop.Audio;

/// <summary>The audio file types the sound card's decoder takes, as raylib names them.</summary>
internal static class AudioFormat
{
    private static readonly string[] Known = [".qoa", ".ogg", ".wav", ".mp3"];

    /// <summary>".ogg" for "ogg", ".OGG" or ".ogg"; null for a type raylib cannot decode.</summary>
    public static string? Normalise(string extension)
    {
        var e = extension.Trim().ToLowerInvariant();
        if (!e.StartsWith('.'))
            e = "." + e;
        return Array.IndexOf(Known, e) >= 0 ? e : null;
    }
}
