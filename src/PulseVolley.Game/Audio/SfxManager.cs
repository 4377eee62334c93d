using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Audio;

/// <summary>
/// Every short sound of the game, one operation per event, all through one source as overlapping
/// one-shots. The switch mutes the source; the operations themselves never check it.
/// </summary>
public sealed class SfxManager : Component
{
    public static SfxManager? instance;
    public static bool isOn = true;

    // Set in the scene.
    public AudioSource aSource = null!;
    public IAudioClip? Click;
    public IAudioClip? ClickStatus;
    public IAudioClip? Play;
    public IAudioClip? clipShot;
    public IAudioClip? Count;
    public IAudioClip? EndGame;
    public IAudioClip? StarEnd;
    public IAudioClip? GoldShow;
    public IAudioClip? GoldUp;
    public IAudioClip? GoldDown;
    public IAudioClip? GoldNot;
    public IAudioClip? ModeOn;
    public IAudioClip? WinClap;
    public IAudioClip? BoxReward;
    public IAudioClip? ScoreUp;
    public IAudioClip? StarLine;
    public IAudioClip? BallDrop;

    internal static void ResetStatics()
    {
        instance = null;
        isOn = true;
    }

    protected override void Awake() => instance ??= this;

    public void SFX_Click() => Shot(Click);

    public void SFX_Click_Status() => Shot(ClickStatus);

    public void SFX_Play() => Shot(Play);

    public void SFX_Shot() => Shot(clipShot);

    public void SFX_Count() => Shot(Count);

    public void SFX_EndGame() => Shot(EndGame);

    public void SFX_StarEnd() => Shot(StarEnd);

    public void SFX_GoldShow() => Shot(GoldShow);

    public void SFX_GoldUp() => Shot(GoldUp);

    public void SFX_GoldDown() => Shot(GoldDown);

    public void SFX_GoldNot() => Shot(GoldNot);

    public void SFX_ModeOn() => Shot(ModeOn);

    public void SFX_WinClap() => Shot(WinClap);

    public void SFX_BoxReward() => Shot(BoxReward);

    public void SFX_ScoreUp() => Shot(ScoreUp);

    public void SFX_StarLine() => Shot(StarLine);

    public void SFX_BallDrop() => Shot(BallDrop);

    public void SFXSettingClick()
    {
        isOn = !isOn;
        aSource.Mute = !isOn;
    }

    public bool isSetSFX()
    {
        isOn = !isOn;
        aSource.Volume = isOn ? 1f : 0f;
        return isOn;
    }

    // A sound file that failed to load is left out of the scene; its event is then silent.
    private void Shot(IAudioClip? clip)
    {
        if (clip is not null)
            aSource.PlayOneShot(clip);
    }
}
