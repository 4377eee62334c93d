using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Audio;

/// <summary>
/// An audio device with no sound card, for tests and the headless mode: every voice keeps a virtual
/// playback clock, so the song's sync with the track can be checked without hearing anything.
/// </summary>
/// <remarks>
/// Clocks advance by the frame's real (unscaled) seconds times the voice's pitch: a song plays in real
/// time × pitch, whatever the game's time scale. A clip started or seeked during a frame reads its
/// start position at the end of that frame and advances from the next one (as a tween built in a
/// frame first moves in the next; the device cannot tell set-up before the first frame from the first
/// frame itself, so a clip started then moves from the second); a clip paused in a frame does not
/// advance in it, one resumed does.
/// Clips are not decoded, only measured: see <see cref="LoadClip"/>.
/// </remarks>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly List<HeadlessVoice> _voices = new();
    private readonly Dictionary<string, int> _played = new();
    private readonly Dictionary<string, int> _heard = new();

    /// <summary>
    /// Reads the clip's length from its header: .wav (RIFF, PCM or any format with a byte rate),
    /// .qoa, .ogg (Vorbis; the last page's sample position) and .mp3 (Layer III; the Xing/Info or
    /// VBRI frame count, else an estimate from the first frame's bit rate, exact for constant bit rate).
    /// </summary>
    /// <returns>A <see cref="SilentClip"/>, or null for empty or damaged data, other formats (Opus, FLAC, ...) and unknown extensions.</returns>
    public IAudioClip? LoadClip(string name, byte[] data, string extension)
    {
        if (string.IsNullOrEmpty(name) || data is null || extension is null)
            return null;
        var seconds = ClipLength.Read(data, extension);
        return seconds is { } s ? new SilentClip(name, (float)s) : null;
    }

    /// <inheritdoc/>
    public IAudioVoice CreateVoice()
    {
        var voice = new HeadlessVoice(this);
        _voices.Add(voice);
        return voice;
    }

    /// <inheritdoc/>
    public void Update(GameTime time)
    {
        for (var i = 0; i < _voices.Count; i++)
            _voices[i].Advance(time.UnscaledDeltaTime);
    }

    /// <summary>One-shots of the clip named <paramref name="clipName"/> played so far, heard or not.</summary>
    public int OneShotsPlayed(string clipName) => _played.GetValueOrDefault(clipName);

    /// <summary>One-shots of the clip named <paramref name="clipName"/> played so far on a source that was audible (not muted, volume above 0).</summary>
    public int OneShotsHeard(string clipName) => _heard.GetValueOrDefault(clipName);

    /// <summary>One-shots still sounding on all voices.</summary>
    public int SoundingOneShots
    {
        get
        {
            var count = 0;
            foreach (var v in _voices)
                count += v.SoundingOneShots;
            return count;
        }
    }

    /// <summary>Voices alive (one per source that has played something and is not destroyed).</summary>
    public int VoiceCount => _voices.Count;

    internal void CountOneShot(string clipName, bool audible)
    {
        _played[clipName] = OneShotsPlayed(clipName) + 1;
        if (audible)
            _heard[clipName] = OneShotsHeard(clipName) + 1;
    }

    internal void Remove(HeadlessVoice voice) => _voices.Remove(voice);
}
