namespace PulseVolley.Platform.Audio;

/// <summary>A decoded sound or song, loaded by an <see cref="IAudioDevice"/> and played through an <see cref="AudioSource"/>.</summary>
public interface IAudioClip
{
    /// <summary>The name it was loaded under ("song_2", "sfx_shot"); one-shot counts are kept per name.</summary>
    string Name { get; }

    /// <summary>The clip's length in seconds at pitch 1.</summary>
    float Length { get; }
}
