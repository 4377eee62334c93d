namespace PulseVolley.Platform.Audio;

/// <summary>
/// One <see cref="AudioSource"/>'s output on a device: a main clip that plays, pauses, seeks and loops
/// (on a backend, a music stream), plus any number of overlapping one-shots (sounds, one alias per
/// voice). The source does the bookkeeping (delays, clamping, mute); a voice only carries out orders,
/// and it keeps its own playback clock. Values given to it are already in range.
/// </summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> now from <paramref name="fromSeconds"/> (within the clip), replacing the main clip.</summary>
    void Play(IAudioClip clip, float fromSeconds);

    /// <summary>Stops the main clip and rewinds it; one-shots play on.</summary>
    void Stop();

    /// <summary>Holds the main clip where it is.</summary>
    void Pause();

    /// <summary>Goes on with a paused main clip from where it was held.</summary>
    void Resume();

    /// <summary>Whether the main clip is sounding: started, not paused, not stopped, not run out.</summary>
    bool IsPlaying { get; }

    /// <summary>The main clip's playback position in seconds of the clip (0 when stopped).</summary>
    float Position { get; }

    /// <summary>Moves a playing or paused main clip to <paramref name="seconds"/> (within the clip).</summary>
    void Seek(float seconds);

    /// <summary>Output volume 0..1 for the main clip and every one-shot, changed live (0 when the source is muted).</summary>
    float Volume { get; set; }

    /// <summary>Speed and pitch factor 0.5..4 for the main clip and every one-shot, changed live.</summary>
    float Pitch { get; set; }

    /// <summary>Whether the main clip starts over when it reaches its end.</summary>
    bool Loop { get; set; }

    /// <summary>Plays <paramref name="clip"/> once from its start, over whatever else is sounding, at <paramref name="volumeScale"/> (0..1) of <see cref="Volume"/>.</summary>
    void PlayOneShot(IAudioClip clip, float volumeScale);

    /// <summary>Silences every one-shot still sounding.</summary>
    void StopOneShots();
}
