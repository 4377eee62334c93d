using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Audio;

/// <summary>The machine's audio output: decodes clips and plays them through sources.</summary>
public interface IAudioDevice
{
    /// <summary>Advances playback bookkeeping once per frame (delays run on scaled game time).</summary>
    void Update(GameTime time);
}
