/*
 * Checks the settings panel, the rating prompt and the moving shine on glass buttons by tapping
 * nodes of a started menu world. Taps go in through node paths, and results are read from the
 * manager singletons, the recorded haptic pulses, sounds and opened links, and the stored data.
 * Animated changes need m.Run to pass time before they can be read, while immediate ones are
 * checked straight after the tap.
 */
using PulseVolley.Game.Menu;
using PulseVolley.Game.Flow;

namespace PulseVolley.Game.Tests.Menu;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsAndRatingTests
{
    [Fact]
    public void Vibration_on_gives_one_pulse_and_off_gives_none()
    {
        var m = MenuWorld.Start();
        m.Tap("BottomBar/Settings");
        var settings = SettingManager.instance!;
        // With nothing stored vibration starts off, so the first tap turns it on and the second
        // turns it off.
        Assert.Equal("Off", settings.txtStatusVib!.Text);
        Assert.Same(settings.ButtonOff, settings.ButtonVibra!.Sprite);

        m.Tap("Settings/Vibration");
        Assert.Equal(1, m.Haptics.PulseCount);
        Assert.True(m.Haptics.Enabled);
        Assert.Equal("On", settings.txtStatusVib.Text);

        m.Tap("Settings/Vibration");
        // The count stays at 1 because switching off gives no pulse of its own.
        Assert.Equal(1, m.Haptics.PulseCount);
        Assert.False(m.Haptics.Enabled);
        Assert.Equal("Off", settings.txtStatusVib.Text);
        Assert.Equal(2, m.Played("Click"));
    }

    [Fact]
    public void The_sound_toggle_shows_its_state_and_survives_a_panel_switch()
    {
        var m = MenuWorld.Start();
        m.Tap("BottomBar/Settings");
        m.Tap("Settings/Sound");
        Assert.Equal("Off", SettingManager.instance!.txtStatusSFX!.Text);
        // Leaving the panel and returning makes it show its state again, which must still match
        // SfxManager.isOn.
        m.Tap("BottomBar/Songs");
        m.Tap("BottomBar/Settings");
        Assert.Equal("Off", SettingManager.instance.txtStatusSFX.Text);
        Assert.False(PulseVolley.Game.Audio.SfxManager.isOn);
    }

    [Fact]
    public void Rate_and_privacy_open_their_links()
    {
        var m = MenuWorld.Start();
        m.Tap("BottomBar/Settings");
        m.Tap("Settings/RateUs");
        m.Tap("Settings/Privacy");
        var game = GameManager.instance!;
        // The order matters: the rate link, built as Pack followed by idRate, was tapped first.
        Assert.Equal([game.Pack + game.idRate, game.urlPolicy], m.Links.Opened);
    }

    [Fact]
    public void Rate_now_opens_the_store_and_closes_later_closes_at_once()
    {
        var m = MenuWorld.Start();
        m.Tap("Header/Rate");
        m.Run(0.25f);
        var rate = RateManager.instance!;
        Assert.Equal(1f, rate.RatePopup!.LocalScale.X, 3);
        Assert.Equal(0.75f, rate.imgBG!.Alpha, 3);

        m.Tap("RatePrompt/Popup/RateNow");
        Assert.Single(m.Links.Opened);
        // The link opens within the tap, but the prompt stays active until its closing animation
        // has run. Later, by contrast, is checked below without any frames in between.
        Assert.True(m.Menu.RATE!.ActiveSelf);
        m.Run(0.2f);
        Assert.False(m.Menu.RATE.ActiveSelf);

        m.Tap("Header/Rate");
        m.Run(0.25f);
        m.Tap("RatePrompt/Popup/Later");
        Assert.False(m.Menu.RATE.ActiveSelf);
        Assert.Equal(0f, rate.RatePopup.LocalScale.X);
        Assert.Equal(0f, rate.imgBG.Alpha);
        // Neither button touches the rating schedule.
        Assert.Equal(0, m.Data.Get_Rate_Count());
        Assert.Equal(2, m.Data.Get_Rate_Show());
    }

    [Fact]
    public void Each_glass_shine_rests_its_own_pause_between_1_and_3_seconds()
    {
        var m = MenuWorld.Start();
        var glasses = new List<GlassButton>();
        m.World.Find("Menu")!.GetComponentsInChildren(glasses);
        // Only glasses that are active and enabled are kept, since the range check is meant for
        // those that have begun their cycle.
        var started = glasses.Where(g => g.IsActiveAndEnabled).ToList();
        Assert.True(started.Count >= 1);
        Assert.All(started, g => Assert.InRange(g.timeRandom, 1f, 3f));

        var glass = started[0];
        var shine = glass.Glass!;
        Assert.Equal(glass.xOld, shine.LocalPosition.X, 2);
        // At about 0.25 s the shine is in mid-sweep and by 0.55 s it is back at xOld. With a pause
        // of 2 s the next checks fall at about 2.45 s, still resting, and 2.65 s, moving again, so
        // the sweep itself must take roughly half a second.
        m.Run(0.25f);
        Assert.NotEqual(glass.xOld, shine.LocalPosition.X);
        m.Run(0.3f);
        Assert.Equal(glass.xOld, shine.LocalPosition.X, 2);
        // Still resting just before its pause ends, moving again just after.
        m.Run(glass.timeRandom - 0.1f);
        Assert.Equal(glass.xOld, shine.LocalPosition.X, 2);
        m.Run(0.2f);
        Assert.NotEqual(glass.xOld, shine.LocalPosition.X);
    }
}
