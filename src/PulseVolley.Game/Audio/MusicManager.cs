using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Audio;

/// <summary>
/// The one music source. In the menu it loops a fading 16 s preview of the current song; in a run
/// it starts the song after the lead-in, pauses and resumes it around the continue offer and, in
/// the endless mode, raises its pitch while the game clock follows, so track and song stay in step.
/// </summary>
public sealed class MusicManager : Component
{
    public static MusicManager? instance;
    public static bool isOn = true;

    // Set in the scene.
    public AudioSource aSource = null!;

    public IAudioClip? SongPlay;
    public Sequence? seqMusicMain;
    public float oldPitch = 1f;
    public float timeDelay;
    public bool isEndlessMode;
    public Tween? sqPitch;

    internal static void ResetStatics()
    {
        instance = null;
        isOn = true;
    }

    protected override void Awake() => instance ??= this;

    // The clock follows the song in the endless mode: as the pitch climbs, the whole run speeds up.
    // Done after the frame's tweens, once the rise has moved the pitch: the clock takes the risen
    // pitch for the next frame, and the song plays out this frame at the speed the clock ran it, so
    // song and track never drift apart by a frame's rise at a time.
    protected override void LateUpdate()
    {
        if (!isEndlessMode)
            return;
        var pitch = aSource.Pitch;
        if (sqPitch is { } rise && rise.IsPlaying())
            aSource.Pitch = Time.TimeScale;
        Time.TimeScale = pitch;
    }

    /// <summary>Makes <paramref name="clip"/> the current song; whatever is playing plays on.</summary>
    public void LoadMusic(IAudioClip clip)
    {
        seqMusicMain?.Kill();
        SongPlay = clip;
        aSource.Clip = clip;
    }

    /// <summary>The menu preview: the song's first 16 s, faded in over 3 s and out from 13 s, over and over.</summary>
    public void PlayMainMusic()
    {
        if (!isOn)
            return;
        aSource.Stop();
        seqMusicMain?.Kill();
        aSource.Volume = 0f;
        PlayPreviewFromStart();
        seqMusicMain = World.Tweens.Sequence()
            .Append(Volume(1f, 3f))
            .Append(Volume(0f, 3f).SetDelay(10f).OnComplete(this, static m =>
            {
                m.aSource.Stop();
                m.PlayPreviewFromStart();
            }))
            .SetLoops(-1, LoopType.Restart);
    }

    private void PlayPreviewFromStart()
    {
        if (SongPlay is not null)
            aSource.PlayOneShot(SongPlay);
    }

    /// <summary>Fades the preview out when a run is chosen.</summary>
    public void StopMusicMain()
    {
        World.Tweens.KillTarget(aSource, complete: false);
        seqMusicMain?.Kill();
        Volume(0f, 0.25f).SetEase(Ease.Linear).OnComplete(this, static m =>
        {
            m.aSource.Stop();
            m.aSource.Volume = 1f;
        });
    }

    /// <summary>The run's song, after the lead-in that brings the first notes to the gun; the star line runs for the same span.</summary>
    public void PlayMusic(float timedelay)
    {
        isEndlessMode = false;
        sqPitch?.Kill();
        timeDelay = timedelay;
        aSource.Volume = 0.8f;
        aSource.Stop();
        aSource.PlayDelayed(timedelay);
        GamePlayManager.instance!.RunLineStar(ClipLength + timedelay);
    }

    /// <summary>The endless rise: the pitch climbs to 4 over 500 s of game time (sooner, since the clock follows it).</summary>
    public void StartMusicEndless()
    {
        isEndlessMode = true;
        sqPitch?.Kill();
        sqPitch = Pitch(4f, 500f).SetEase(Ease.Linear);
    }

    /// <summary>Another endless pass: the song starts again at the pitch reached.</summary>
    public void PlayMusicEndless()
    {
        aSource.Stop();
        aSource.PlayDelayed(timeDelay);
        GamePlayManager.instance!.RunLineStar(ClipLength + timeDelay);
    }

    /// <summary>The continue offer runs at normal speed: song and clock drop to 1, the pitch reached is kept.</summary>
    public void PauseMusic()
    {
        if (isEndlessMode)
            sqPitch?.Pause();
        aSource.Pause();
        oldPitch = aSource.Pitch;
        aSource.Pitch = 1f;
        Time.TimeScale = 1f;
    }

    /// <summary>A continue granted: the song resumes where it paused, at the speed it had.</summary>
    public void RepauseMusic()
    {
        if (isEndlessMode)
            sqPitch?.Play();
        aSource.Pitch = oldPitch;
        Time.TimeScale = oldPitch;
        aSource.Play();
    }

    public void EndMusic()
    {
        aSource.Stop();
        aSource.Pitch = 1f;
        Time.TimeScale = 1f;
        if (isEndlessMode)
            sqPitch?.Kill();
    }

    public void MusicSettingClick()
    {
        isOn = !isOn;
        aSource.Mute = !isOn;
    }

    public void MusicWin() =>
        Volume(0f, 1f).SetEase(Ease.Linear).OnComplete(this, static m => m.aSource.Stop());

    public void SetPitch(float pit) => aSource.Pitch = pit;

    public bool isSetMusic()
    {
        isOn = !isOn;
        aSource.Volume = isOn ? 1f : 0f;
        return isOn;
    }

    private float ClipLength => aSource.Clip?.Length ?? 0f;

    // Tweens of the source, registered under it so killing the source's tweens ends them.
    private Tween Volume(float end, float duration) =>
        World.Tweens.To(aSource, static s => s.Volume, static (s, v) => s.Volume = v, end, duration);

    private Tween Pitch(float end, float duration) =>
        World.Tweens.To(aSource, static s => s.Pitch, static (s, v) => s.Pitch = v, end, duration);
}
