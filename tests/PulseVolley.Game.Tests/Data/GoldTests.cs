/*
 * Checks spending, earning and displaying gold through the data manager, with separate labels for
 * the menu and the end-game screen. The stored total changes at once, while a label may count
 * towards it over several frames, so the tests step the world before reading final texts.
 */
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class GoldTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// KEY_OPENGAME and KEY_RATE are stored as 1 so that start-up treats the store as current and
    /// doesn't wipe the given gold.
    /// </summary>
    private static DataLaunch LaunchWithGold(int gold) => DataLaunch.Start(
        new Dictionary<string, int> { ["KEY_OPENGAME"] = 1, ["KEY_RATE"] = 1, ["KEY_MONEY_GOLD"] = gold },
        setUp: data =>
        {
            data.tmpMoneyGold = data.World.CreateNode("MenuGold").AddComponent<Label>();
            data.tmpMoneyGold_EG = data.World.CreateNode("EndGameGold").AddComponent<Label>();
        });

    private static void RunSeconds(DataLaunch launch, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            launch.World.Step(Frame);
    }

    /// <summary>
    /// A price equal to the gold passes and leaves 0, a free level passes, and a negative price is
    /// refused rather than adding gold.
    /// </summary>
    [Theory]
    [InlineData(150, 150, true, 0)]
    [InlineData(150, 151, false, 150)]
    [InlineData(150, 0, true, 150)]
    [InlineData(150, -20, false, 150)]
    public void Spending_gold_needs_the_whole_price(int gold, int price, bool unlocked, int left)
    {
        var launch = LaunchWithGold(gold);

        Assert.Equal(unlocked, launch.Data.isUnlockLevelGold(price));
        RunSeconds(launch, 0.3f);

        Assert.Equal(left, launch.Data.Get_Money_Gold());
        Assert.Equal(left.ToString(), launch.Data.tmpMoneyGold!.Text);
    }

    [Fact]
    public void End_game_gold_counts_its_own_label_up_in_scrambled_digits()
    {
        var launch = LaunchWithGold(40);

        launch.Data.SetGold_Plus_TextEG(60);
        Assert.Equal(100, launch.Data.Get_Money_Gold());
        RunSeconds(launch, 0.15f);
        var midway = launch.Data.tmpMoneyGold_EG!.Text;
        RunSeconds(launch, 0.25f);

        // Halfway the digits are arbitrary, so only their number is checked: three, as in the
        // final 100.
        Assert.Equal(3, midway.Length);
        Assert.All(midway, c => Assert.True(char.IsDigit(c)));
        Assert.Equal("100", launch.Data.tmpMoneyGold_EG.Text);
        Assert.Equal("40", launch.Data.tmpMoneyGold!.Text);
    }

    [Fact]
    public void Showing_the_total_at_once_ends_a_count_still_running()
    {
        var launch = LaunchWithGold(0);

        launch.Data.SetGold_Plus_TextMenu(100);
        RunSeconds(launch, 0.1f);
        // Called 0.1 s into the count; the further steps prove that the old count doesn't
        // overwrite the total.
        launch.Data.LoadDataMoney();
        RunSeconds(launch, 0.1f);

        Assert.Equal("100", launch.Data.tmpMoneyGold!.Text);
    }

    [Fact]
    public void Gold_stops_at_the_largest_total_instead_of_wrapping()
    {
        // Adding 10 passes the int limit by 5, which would turn negative if it wrapped.
        var launch = LaunchWithGold(int.MaxValue - 5);

        launch.Data.SetGold_Plus(10);

        Assert.Equal(int.MaxValue, launch.Data.Get_Money_Gold());
    }
}
