using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Timing;
using Raylib_cs;

namespace PulseVolley.Desktop.Audio;

/// <summary>
/// The sound card through raylib: clips decoded from file bytes, a voice per source, streams fed
/// once a frame. Only built when the device opened (see <see cref="AudioOpener"/>).
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // Raylib's default stream buffer stutters above pitch 1; this size plays cleanly up to pitch 4.
    private const int StreamBufferFrames = 16384;

    private readonly List<RaylibVoice> _voices = new();
    private readonly List<RaylibClip> _clips = new();
    private readonly SongClockSync _sync = new();
    private RaylibVoice? _song;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the default output; null when there is none (the caller falls back to the virtual clock).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        return new RaylibAudioDevice();
    }

    public IAudioClip? LoadClip(string name, byte[] data, string extension)
    {
        var clip = RaylibClip.Load(name, data, extension);
        if (clip is not null)
            _clips.Add(clip);
        return clip;
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(_voices);
        _voices.Add(voice);
        return voice;
    }

    public void Update(GameTime time)
    {
        RaylibVoice? song = null;
        foreach (var voice in _voices)
        {
            voice.Update();
            song ??= voice.IsPlaying ? voice : null;
        }
        // The song is the voice streaming its clip (one-shots are not kept in step); a new one is measured afresh.
        if (!ReferenceEquals(song, _song))
            _sync.Reset();
        _song = song;
        time.RateCorrection = _sync.Correct(song is not null, song?.Position ?? 0, song?.Pitch ?? 1f, time.Elapsed, time.TimeScale);
    }

    public void Dispose()
    {
        foreach (var voice in _voices.ToArray())
            voice.Dispose();
        _voices.Clear();
        foreach (var clip in _clips)
            clip.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
