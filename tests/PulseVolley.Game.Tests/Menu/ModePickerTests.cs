/*
 * Exercises the mode picker inside a started menu world. OpenOn presses a level card's play button
 * and waits for the popup, and the tests then tap nodes or call an entry's methods directly and
 * read back the popup, the stored data, the gold and the chosen mode. OpenOn has to run first,
 * because Entry and the checks go through the static ModeController.instance. That static state is
 * shared between tests, and the common xUnit collection keeps the test classes in it from running
 * in parallel.
 */
using PulseVolley.Game.Menu;

namespace PulseVolley.Game.Tests.Menu;

[Collection(GameStaticsCollection.Name)]
public sealed class ModePickerTests
{
    private static MenuWorld OpenOn(int level, Dictionary<string, int>? stored = null)
    {
        var m = MenuWorld.Start(stored);
        m.Info(level).Button_Play_Click();
        // A quarter of a second lets the opening animation end; the first test then reads scale 1
        // and backdrop alpha 0.75.
        m.Run(0.25f);
        return m;
    }

    /// <summary>
    /// Modes count from 1 and the list from 0, so mode 3 is lstMode[2].
    /// </summary>
    private static InfoMode Entry(int mode) => ModeController.instance!.lstMode[mode - 1];

    [Fact]
    public void A_free_mode_is_always_open_and_a_locked_one_shows_its_price_and_no_stars()
    {
        var m = OpenOn(1, new Dictionary<string, int> { ["KEY_OPENGAME"] = 1, ["KEY_LEVEL_STAR_MODE1_1"] = 2, ["KEY_LEVEL_STAR_MODE1_3"] = 3 });
        Assert.Equal(1f, ModeController.instance!.ModePopup!.LocalScale.X, 3);
        Assert.Equal(0.75f, ModeController.instance.imgBG!.Alpha, 3);
        Assert.True(Entry(1).ButtonPlay!.ActiveSelf);
        Assert.Same(ModeController.instance.lstStar[2], Entry(1).BestStar!.Sprite);
        Assert.False(Entry(3).ButtonPlay!.ActiveSelf);
        Assert.True(Entry(3).ButtonLock!.ActiveSelf && Entry(3).ButtonAds!.ActiveSelf);
        Assert.Equal("200", Entry(3).txtPrice!.Text);
        // Three stars are stored for mode 3 of this level, yet its locked entry shows picture 0,
        // not lstStar[3].
        Assert.Same(ModeController.instance.lstStar[0], Entry(3).BestStar!.Sprite);
        Assert.Equal(1, m.Played("Play"));
    }

    /// <summary>
    /// The price is 100: exactly enough leaves 0, 150 leaves 50, and 99 is refused with the gold
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(150, true, 50)]
    [InlineData(99, false, 99)]
    public void Buying_a_mode_spends_exactly_its_price_or_refuses(int gold, bool bought, int left)
    {
        var m = OpenOn(1, new Dictionary<string, int> { ["KEY_OPENGAME"] = 1, ["KEY_MONEY_GOLD"] = gold });
        m.Tap("ModePicker/Popup/Mode2/BuyGold");
        Assert.Equal(left, m.Data.Get_Money_Gold());
        Assert.Equal(bought ? 1 : 0, m.Data.GetLevel_Mode(1, 2));
        Assert.Equal(bought, ModeController.isActiveMode);
        Assert.Equal(bought ? 1 : 0, m.Played("GoldDown"));
        Assert.Equal(bought ? 0 : 1, m.Played("GoldNot"));
        Assert.Equal(bought, Entry(2).ButtonPlay!.ActiveSelf);
        if (bought)
            Assert.Equal(2, m.Menu.idMode);
    }

    [Fact]
    public void Only_the_first_choice_goes_through_until_the_picker_opens_again()
    {
        var m = OpenOn(2);
        Entry(1).ModePlay_Click();
        Entry(2).ModePlay_Click();
        Assert.Equal(1, m.Menu.idMode);
        Assert.True(ModeController.isActiveMode);

        m.Tap("ModePicker/Popup/Close");
        m.Run(0.2f);
        Assert.False(m.Menu.MODE!.ActiveSelf);
        // Closing keeps the flag set by the first choice. Only the next opening clears it, which
        // is what lets mode 3 through below.
        Assert.True(ModeController.isActiveMode);

        m.Info(2).Button_Play_Click();
        Assert.False(ModeController.isActiveMode);
        Entry(3).ModePlay_Click();
        Assert.Equal(3, m.Menu.idMode);
    }

    [Fact]
    public void An_unlock_by_advertisement_is_stored_and_starts_the_mode()
    {
        var m = OpenOn(1);
        Entry(4).UnlockMode();
        Assert.Equal(1, m.Data.GetLevel_Mode(1, 4));
        Assert.Equal(4, m.Menu.idMode);
        // The second opening redraws the entries, so the play button has to come from the stored
        // unlock.
        m.Info(1).Button_Play_Click();
        Assert.True(Entry(4).ButtonPlay!.ActiveSelf);
    }

    [Fact]
    public void Hiding_closes_the_picker_at_once()
    {
        var m = OpenOn(1);
        ModeController.instance!.HideMode();
        // No frame runs after HideMode, so these values must be set by the call itself and not by
        // an animation.
        Assert.False(m.Menu.MODE!.ActiveSelf);
        Assert.Equal(0f, ModeController.instance.ModePopup!.LocalScale.X);
        Assert.Equal(0f, ModeController.instance.imgBG!.Alpha);
    }
}
