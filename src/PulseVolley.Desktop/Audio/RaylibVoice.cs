using System.Diagnostics;
using PulseVolley.Platform.Audio;
using Raylib_cs;

namespace PulseVolley.Desktop.Audio;

/// <summary>
/// One source's output on the sound card: the main clip as a music stream, one-shots as sound
/// aliases (a sound played twice restarts itself; an alias each lets them overlap). Raylib
/// crashes on some calls with a closed device or an invalid sound, so each call checks first.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly List<(Sound Alias, RaylibClip Clip, float Scale)> _oneShots = new();
    private readonly List<(Sound Alias, RaylibClip Clip)> _idle = new();
    private readonly PlaybackClock _clock = new();
    private readonly List<RaylibVoice> _device;
    private RaylibClip? _clip;
    // Raylib reads the looping flag from the struct it is handed, so the one copy lives here.
    private Music _music;
    private bool _hasMusic;
    private bool _playing;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    /// <summary>A voice fed by the device that keeps it in <paramref name="device"/> until disposed.</summary>
    public RaylibVoice(List<RaylibVoice> device) => _device = device;

    public bool IsPlaying => _playing && !_paused;

    /// <summary>One-shots sounding now, each on its own alias.</summary>
    internal int OneShotsSounding => _oneShots.Count;

    public float Position
    {
        get
        {
            if (!_hasMusic || (!_playing && !_paused))
                return 0f;
            var now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
            var seconds = _clock.Read(Raylib.GetMusicTimePlayed(_music), now, _pitch, IsPlaying);
            return (float)Math.Min(seconds, _clip!.Length);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (_hasMusic)
                Raylib.SetMusicVolume(_music, value);
            foreach (var shot in _oneShots)
                Raylib.SetSoundVolume(shot.Alias, value * shot.Scale);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // The clock carries on from the position reached at the old pitch.
            _clock.Reset(Position);
            _pitch = value;
            if (_hasMusic)
                Raylib.SetMusicPitch(_music, value);
            foreach (var shot in _oneShots)
                Raylib.SetSoundPitch(shot.Alias, value);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _music.Looping = value;
        }
    }

    public void Play(IAudioClip clip, float fromSeconds)
    {
        if (clip is not RaylibClip raylibClip || !Raylib.IsAudioDeviceReady())
            return;
        if (!ReferenceEquals(raylibClip, _clip) || !_hasMusic)
        {
            Unload();
            _clip = raylibClip;
            if (raylibClip.OpenStream() is { } music)
            {
                _music = music;
                _hasMusic = true;
            }
        }
        if (!_hasMusic)
            return;
        _music.Looping = _loop;
        Raylib.SetMusicVolume(_music, _volume);
        Raylib.SetMusicPitch(_music, _pitch);
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        if (fromSeconds > 0f)
            Raylib.SeekMusicStream(_music, fromSeconds);
        _clock.Reset(fromSeconds);
        _playing = true;
        _paused = false;
    }

    public void Stop()
    {
        if (_hasMusic)
            Raylib.StopMusicStream(_music);
        _clock.Reset(0);
        _playing = _paused = false;
    }

    public void Pause()
    {
        if (!IsPlaying || !_hasMusic)
            return;
        _clock.Reset(Position);
        Raylib.PauseMusicStream(_music);
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused || !_hasMusic)
            return;
        _clock.Reset(Position);
        Raylib.ResumeMusicStream(_music);
        _paused = false;
    }

    public void Seek(float seconds)
    {
        if (!_hasMusic || (!_playing && !_paused) || !Raylib.IsAudioDeviceReady())
            return;
        Raylib.SeekMusicStream(_music, seconds);
        _clock.Reset(seconds);
    }

    public void PlayOneShot(IAudioClip clip, float volumeScale)
    {
        if (clip is not RaylibClip raylibClip || !Raylib.IsAudioDeviceReady() || raylibClip.Sound is not { } sound)
            return;
        var alias = TakeIdleAlias(raylibClip, sound);
        if (!Raylib.IsSoundValid(alias))
            return;
        Raylib.SetSoundVolume(alias, _volume * volumeScale);
        Raylib.SetSoundPitch(alias, _pitch);
        Raylib.PlaySound(alias);
        _oneShots.Add((alias, raylibClip, volumeScale));
    }

    public void StopOneShots()
    {
        foreach (var shot in _oneShots)
        {
            Raylib.StopSound(shot.Alias);
            _idle.Add((shot.Alias, shot.Clip));
        }
        _oneShots.Clear();
    }

    /// <summary>Once a frame: feeds the stream, notices the clip running out, takes back finished one-shots.</summary>
    public void Update()
    {
        if (_hasMusic && IsPlaying)
        {
            Raylib.UpdateMusicStream(_music);
            if (!Raylib.IsMusicStreamPlaying(_music))
            {
                _playing = false;
                _clock.Reset(0);
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (Raylib.IsSoundPlaying(shot.Alias))
                continue;
            _idle.Add((shot.Alias, shot.Clip));
            _oneShots.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        StopOneShots();
        foreach (var idle in _idle)
            Raylib.UnloadSoundAlias(idle.Alias);
        _idle.Clear();
        Unload();
        _device.Remove(this);
    }

    // A finished alias of the same clip, or a new one.
    private Sound TakeIdleAlias(RaylibClip clip, Sound sound)
    {
        for (var i = 0; i < _idle.Count; i++)
        {
            if (!ReferenceEquals(_idle[i].Clip, clip))
                continue;
            var alias = _idle[i].Alias;
            _idle.RemoveAt(i);
            return alias;
        }
        return Raylib.LoadSoundAlias(sound);
    }

    private void Unload()
    {
        if (_hasMusic)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
        }
        _music = default;
        _hasMusic = false;
        _clip = null;
        _playing = _paused = false;
    }
}
