namespace PulseVolley.Platform.Audio;

/// <summary>A clip's length in seconds, read from the header of its file without decoding it.</summary>
internal static class ClipLength
{
    /// <summary>The length of the audio in <paramref name="data"/>, or null when it is not readable audio of that format.</summary>
    public static double? Read(ReadOnlySpan<byte> data, string extension)
    {
        var seconds = extension.TrimStart('.').ToLowerInvariant() switch
        {
            "wav" => WavHeader.Seconds(data),
            "qoa" => QoaHeader.Seconds(data),
            "ogg" => OggVorbisHeader.Seconds(data),
            "mp3" => Mp3Header.Seconds(data),
            _ => null,
        };
        return seconds is { } s && double.IsFinite(s) && s >= 0d ? s : null;
    }
}
