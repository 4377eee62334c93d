using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Audio;

/// <summary>
/// A node's player of one clip at a time, plus overlapping one-shots, through a voice of the world's
/// audio device. Settings are kept here and pushed to the voice, so they hold before the first play.
/// </summary>
/// <remarks>
/// <see cref="PlayDelayed"/> counts its delay in scaled game time, from the frame after the call (as a
/// tween built in a frame first moves in the next), and a song that becomes due part-way through a
/// frame starts that far in: at pitch equal to the time scale it starts exactly when the track has
/// covered its lead-in. Disabling the node stops the source; destroying it frees the voice.
/// </remarks>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private IAudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private bool _paused;
    private bool _delayed;
    private double _delayLeft;
    private long _delayFrame;
    private float _startAt;

    /// <summary>The lowest pitch a source takes.</summary>
    public const float MinPitch = 0.5f;

    /// <summary>The highest pitch a source takes.</summary>
    public const float MaxPitch = 4f;

    // Made on first play, so a source can be set up before it is on a node.
    private IAudioVoice Voice
    {
        get
        {
            if (_voice is null)
            {
                _voice = World.Audio.CreateVoice();
                _voice.Volume = EffectiveVolume;
                _voice.Pitch = _pitch;
                _voice.Loop = _loop;
            }
            return _voice;
        }
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>The clip <see cref="Play"/> and <see cref="PlayDelayed"/> play. Changing it stops the clip playing now (one-shots play on).</summary>
    public IAudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
                return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>Volume 0..1 (clamped; NaN is ignored), applied live to the clip and the one-shots.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
                return;
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null) _voice.Volume = EffectiveVolume;
        }
    }

    /// <summary>Silences the clip and the one-shots without losing <see cref="Volume"/>; they go on playing unheard.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice is not null) _voice.Volume = EffectiveVolume;
        }
    }

    /// <summary>Speed and pitch together, clamped to 0.5..4 (NaN is ignored): at 2 a clip plays twice as fast, an octave up.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (float.IsNaN(value))
                return;
            _pitch = Math.Clamp(value, MinPitch, MaxPitch);
            if (_voice is not null) _voice.Pitch = _pitch;
        }
    }

    /// <summary>Whether the clip starts over at its end instead of stopping.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    /// <summary>Whether the clip is sounding now (not waiting on a delay, not paused, not stopped, not run out).</summary>
    public bool IsPlaying => _voice is not null && _voice.IsPlaying;

    /// <summary>Whether <see cref="PlayDelayed"/> is still counting down.</summary>
    public bool IsDelayed => _delayed;

    /// <summary>Whether <see cref="Pause"/> holds the clip (or the delay's countdown).</summary>
    public bool IsPaused => _paused;

    /// <summary>
    /// The playback position in seconds of the clip. Setting it seeks a playing or paused clip; on a
    /// stopped source it is where the next play starts. Clamped to the clip; ignored without a clip.
    /// </summary>
    public new float Time
    {
        get => _voice is not null && (_voice.IsPlaying || (_paused && !_delayed)) ? _voice.Position : _startAt;
        set
        {
            if (_clip is null || float.IsNaN(value))
                return;
            var at = Math.Clamp(value, 0f, _clip.Length);
            if (_voice is not null && (_voice.IsPlaying || (_paused && !_delayed)))
                _voice.Seek(at);
            else
                _startAt = at;
        }
    }

    /// <summary>
    /// Plays the clip. A paused source goes on from where it was held; otherwise the clip starts now
    /// from its beginning (or from a position set on the stopped source). Nothing happens without a clip.
    /// </summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (_paused)
        {
            UnPause();
            return;
        }
        _delayed = false;
        StartNow(_startAt);
    }

    /// <summary>
    /// Stops the clip and plays it from its beginning after <paramref name="seconds"/> of scaled game
    /// time (negative or NaN reads as 0: the next frame). Nothing happens without a clip.
    /// </summary>
    public void PlayDelayed(float seconds)
    {
        if (_clip is null)
            return;
        StopMain();
        _delayed = true;
        _delayLeft = seconds > 0f ? seconds : 0f;
        _delayFrame = World.Time.FrameCount;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever is sounding, at <paramref name="volumeScale"/>
    /// (0..1, clamped) of the source's volume; the source's mute and pitch apply. A null clip is ignored.
    /// </summary>
    public void PlayOneShot(IAudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
            return;
        Voice.PlayOneShot(clip, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the clip, any delay and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        _voice?.StopOneShots();
    }

    /// <summary>Holds a playing clip where it is, or a delay where it has counted to.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            _voice!.Pause();
            _paused = true;
        }
        else if (_delayed)
        {
            _paused = true;
        }
    }

    /// <summary>Goes on after <see cref="Pause"/>, from the same position (or the same point of the delay).</summary>
    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        if (!_delayed)
            _voice?.Resume();
    }

    /// <summary>Counts a pending delay down after the frame's tweens, so the song starts on the frame the track covers its lead-in.</summary>
    protected override void LateUpdate()
    {
        var time = World.Time;
        if (!_delayed || _paused || time.FrameCount <= _delayFrame)
            return;
        _delayLeft -= time.DeltaTime;
        if (_delayLeft > 0d)
            return;
        // Due part-way through this frame: start as far in as the real time since then at this pitch.
        var lateScaled = -_delayLeft;
        var lateReal = time.DeltaTime > 0f ? lateScaled / time.DeltaTime * time.UnscaledDeltaTime : 0d;
        _delayed = false;
        StartNow((float)(_startAt + lateReal * _pitch));
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
    }

    private void StartNow(float from)
    {
        var clip = _clip!;
        if (_loop && clip.Length > 0f)
            from %= clip.Length;
        Voice.Play(clip, Math.Min(from, clip.Length));
        _startAt = 0f;
    }

    private void StopMain()
    {
        _delayed = false;
        _paused = false;
        _startAt = 0f;
        _voice?.Stop();
    }
}
