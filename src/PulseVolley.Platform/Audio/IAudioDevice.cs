using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Audio;

/// <summary>
/// The machine's audio output: decodes clips and gives each <see cref="AudioSource"/> a voice. The
/// desktop implements it on the sound card; <see cref="HeadlessAudioDevice"/> keeps virtual clocks.
/// </summary>
public interface IAudioDevice
{
    /// <summary>
    /// Decodes a clip from the bytes of a file. <paramref name="extension"/> names the format
    /// (".qoa", ".ogg", ".wav", ".mp3"; with or without the dot, any case).
    /// </summary>
    /// <returns>The clip, or null when the bytes are empty, damaged or not audio this device can play.</returns>
    IAudioClip? LoadClip(string name, byte[] data, string extension);

    /// <summary>A new voice for one source; the source disposes it when its node is destroyed.</summary>
    IAudioVoice CreateVoice();

    /// <summary>Called by the world at the very end of each frame: advances playback bookkeeping (clocks, clip ends, finished one-shots).</summary>
    void Update(GameTime time);
}
