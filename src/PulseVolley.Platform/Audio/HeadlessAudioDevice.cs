using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Audio;

/// <summary>An audio device with no sound card: a virtual playback clock per source.</summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    /// <inheritdoc/>
    public void Update(GameTime time) { }
}
