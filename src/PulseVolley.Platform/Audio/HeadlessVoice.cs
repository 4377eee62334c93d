/*
 * Simulates playback by arithmetic: Play, Seek and PlayOneShot set state, and one Advance per
 * frame, after the frame's other calls, moves it on. The main clip is playing, paused or stopped,
 * held in two flags that are never both true. One-shots only count down, unaffected by Pause and
 * Stop.
 */
namespace PulseVolley.Platform.Audio;

/// <summary>A voice of the <see cref="HeadlessAudioDevice"/>: a virtual playback clock for the main clip and one per one-shot.</summary>
internal sealed class HeadlessVoice : IAudioVoice
{
    private readonly HeadlessAudioDevice _device;
    private readonly List<OneShot> _oneShots = new();
    private IAudioClip? _clip;
    private double _position;
    private bool _playing;
    private bool _paused;
    // Started or moved during this frame: the position already says where it is at the frame's end.
    private bool _placedThisFrame;

    public HeadlessVoice(HeadlessAudioDevice device) => _device = device;

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying => _playing;

    public float Position => (float)_position;

    public int SoundingOneShots => _oneShots.Count;

    public void Play(IAudioClip clip, float fromSeconds)
    {
        _clip = clip;
        _position = fromSeconds;
        _playing = true;
        _paused = false;
        _placedThisFrame = true;
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0d;
    }

    public void Pause()
    {
        if (!_playing)
            return;
        _playing = false;
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused)
            return;
        _paused = false;
        _playing = true;
    }

    public void Seek(float seconds)
    {
        if (!_playing && !_paused)
            return;
        _position = seconds;
        _placedThisFrame = true;
    }

    public void PlayOneShot(IAudioClip clip, float volumeScale)
    {
        _oneShots.Add(new OneShot(clip.Length, true));
        // Counted even when silent; a zero volume or scale only makes it inaudible.
        _device.CountOneShot(clip.Name, audible: Volume * volumeScale > 0f);
    }

    public void StopOneShots() => _oneShots.Clear();

    /// <summary>Moves every clock on by <paramref name="realSeconds"/> at the voice's pitch.</summary>
    public void Advance(float realSeconds)
    {
        // Clip seconds, the unit of _position and Left: a 0.02 s frame at pitch 2 steps 0.04.
        var step = (double)realSeconds * Pitch;
        if (_playing && !_placedThisFrame)
        {
            _position += step;
            var length = _clip!.Length;
            if (_position >= length)
            {
                // The remainder keeps the overshoot: a 10 s clip reaching 10.03 goes on at 0.03. A
                // zero-length clip stops instead, as its remainder would be NaN.
                if (Loop && length > 0f)
                    _position %= length;
                else
                    Stop();
            }
        }
        // Cleared even while paused, so a clip placed and paused in one frame advances in the
        // frame that later resumes it.
        _placedThisFrame = false;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.PlayedThisFrame)
                _oneShots[i] = shot with { PlayedThisFrame = false };
            else if (shot.Left - step <= 0d)
                _oneShots.RemoveAt(i);
            else
                _oneShots[i] = shot with { Left = shot.Left - step };
        }
    }

    public void Dispose()
    {
        Stop();
        StopOneShots();
        _device.Remove(this);
    }

    private readonly record struct OneShot(double Left, bool PlayedThisFrame);
}
