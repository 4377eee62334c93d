using PulseVolley.Game.Audio;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Menu;

/// <summary>
/// The settings panel: music, sound and vibration toggles with their "On"/"Off" labels, the store
/// rating and the privacy policy. Nothing here is stored: every launch starts with music and sound
/// on and vibration off.
/// </summary>
public sealed class SettingManager : Component
{
    public static SettingManager? instance;

    // Set in the scene.
    public Image? ButtonMusic;
    public Image? ButtonSFX;
    public Image? ButtonVibra;
    public Sprite? ButtonOn;
    public Sprite? ButtonOff;
    public Label? txtStatusMusic;
    public Label? txtStatusSFX;
    public Label? txtStatusVib;

    public bool isVib;

    internal static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance ??= this;
        Show(ButtonVibra, txtStatusVib, false);
    }

    public void Button_Music()
    {
        SfxManager.instance?.SFX_Click();
        MusicManager.instance?.MusicSettingClick();
        Show(ButtonMusic, txtStatusMusic, MusicManager.isOn);
    }

    public void Button_SFX()
    {
        SfxManager.instance?.SFX_Click();
        SfxManager.instance?.SFXSettingClick();
        Show(ButtonSFX, txtStatusSFX, SfxManager.isOn);
    }

    public void Button_Vibation()
    {
        isVib = !isVib;
        SfxManager.instance?.SFX_Click();
        var haptics = World.Services.Haptics;
        haptics.Enabled = isVib;
        // Felt only while haptics are on: switching on gives one pulse, switching off none.
        haptics.PulseRigid();
        Show(ButtonVibra, txtStatusVib, isVib);
    }

    public void Button_Rate()
    {
        SfxManager.instance?.SFX_Click();
        GameManager.instance?.RateClick();
    }

    public void Button_Privacy()
    {
        SfxManager.instance?.SFX_Click();
        GameManager.instance?.PolicyClick();
    }

    private void Show(Image? button, Label? status, bool on)
    {
        if (button is not null)
            button.Sprite = on ? ButtonOn : ButtonOff;
        if (status is not null)
            status.Text = on ? "On" : "Off";
    }
}
