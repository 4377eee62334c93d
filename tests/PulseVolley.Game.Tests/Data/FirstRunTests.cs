/*
 * Launches the data manager over an in-memory store and checks which keys start-up writes, keeps
 * or wipes, and when changes are committed. Each test hands DataLaunch.Start a dictionary as the
 * previous run's progress, then compares a snapshot of the store with the expected keys. Two
 * stored marks steer the outcome: KEY_OPENGAME other than 1 wipes everything, KEY_RATE other than
 * 1 restarts the rating counters alone.
 */
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class FirstRunTests
{
    private static readonly Dictionary<string, int> FreshInstall = new()
    {
        ["KEY_OPENGAME"] = 1,
        ["KEY_LEVEL_SELECTED"] = 1,
        ["KEY_ITEM0"] = 1,
        ["KEY_ITEM_SELECTED"] = 0,
        ["KEY_RATE"] = 1,
        ["KEY_RATE_SHOW"] = 2,
        ["KEY_RATE_COUNT"] = 0,
    };

    [Fact]
    public void First_launch_sets_up_level_one_skin_zero_and_the_rating_counters()
    {
        // The label has to be attached through setUp, which runs before the object is activated,
        // so that start-up has somewhere to write the "0".
        var launch = DataLaunch.Start(setUp: GiveMenuLabel);

        Assert.Equal(FreshInstall, launch.Prefs.Snapshot());
        Assert.Same(launch.Data, DataManager.instance);
        Assert.Equal("0", launch.Data.tmpMoneyGold!.Text);
    }

    [Fact]
    public void Launch_shows_the_stored_gold_on_the_menu_label()
    {
        var launch = DataLaunch.Start(new Dictionary<string, int>(FreshInstall) { ["KEY_MONEY_GOLD"] = 250 }, setUp: GiveMenuLabel);

        Assert.Equal("250", launch.Data.tmpMoneyGold!.Text);
    }

    private static void GiveMenuLabel(DataManager data) =>
        data.tmpMoneyGold = data.World.CreateNode("MenuGold").AddComponent<Label>();

    [Fact]
    public void Second_launch_wipes_nothing()
    {
        // Touches both kinds of key: gold and the favourite are new, while the selected skin and
        // the rating count replace first-run values, so a repeated first run would show up as a
        // reset.
        var first = DataLaunch.Start();
        first.Data.SetGold_Plus(250);
        first.Data.SetLevel_Fav(3, true);
        first.Data.SetItem_Selected(2);
        first.Data.CheckShowRate();
        var saved = first.Prefs.Snapshot();

        var second = DataLaunch.Start(saved);

        Assert.Equal(saved, second.Prefs.Snapshot());
    }

    [Fact]
    public void A_store_of_another_data_version_is_wiped_rating_counters_included()
    {
        var stored = new Dictionary<string, int>(FreshInstall)
        {
            ["KEY_OPENGAME"] = 2,
            ["KEY_MONEY_GOLD"] = 900,
            ["KEY_LEVEL_STAR_MODE4_2"] = 3,
            ["KEY_RATE_SHOW"] = 8,
            ["KEY_RATE_COUNT"] = 5,
        };

        var launch = DataLaunch.Start(stored);

        Assert.Equal(FreshInstall, launch.Prefs.Snapshot());
    }

    [Fact]
    public void A_new_rating_version_restarts_only_the_rating_counters()
    {
        var stored = new Dictionary<string, int>(FreshInstall)
        {
            ["KEY_RATE"] = 0,
            ["KEY_MONEY_GOLD"] = 900,
            ["KEY_RATE_SHOW"] = 8,
            ["KEY_RATE_COUNT"] = 5,
        };

        var launch = DataLaunch.Start(stored);

        Assert.Equal(900, launch.Data.Get_Money_Gold());
        // Count 5 goes back to 0, show 8 back to 2, and KEY_RATE becomes 1, while the 900 gold
        // survives.
        Assert.Equal((0, 2, 1), (launch.Data.Get_Rate_Count(), launch.Data.Get_Rate_Show(), launch.Prefs.GetInt("KEY_RATE")));
    }

    [Fact]
    public void Progress_changed_in_a_frame_is_saved_at_its_end_and_an_idle_frame_saves_nothing()
    {
        var launch = DataLaunch.Start();
        launch.World.Step(1f / 60f);
        // The first step commits what start-up wrote, giving the baseline of 1; of the two later
        // steps only the first has a change to save, hence 2.
        var afterStartUp = launch.Prefs.CommitCount;

        launch.Data.SetLevel_Mode(2, 3);
        Assert.True(launch.Prefs.IsDirty);
        launch.World.Step(1f / 60f);
        launch.World.Step(1f / 60f);

        Assert.Equal(1, afterStartUp);
        Assert.Equal(2, launch.Prefs.CommitCount);
        Assert.False(launch.Prefs.IsDirty);
    }
}
