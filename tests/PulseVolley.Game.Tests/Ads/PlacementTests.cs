/*
 * Covers what happens after the game asks for an ad at a placement: the reward, the end of an
 * interstitial, or the failure panel. Network callbacks come in on a worker thread and only leave
 * flags such as isRewardDone and isInterDone; the frame loop picks them up, a reward before an
 * interstitial's end, and then touches the scene. WakeProbe proves that split by recording on
 * which thread and frame a node was enabled. Ask turns a placement number into the matching call
 * for the table-driven tests.
 */
using PulseVolley.Game.Ads;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Tests.Ads;

[Collection(GameStaticsCollection.Name)]
public sealed class PlacementTests
{
    // Notes the thread and frame on which the game wakes a node.
    private sealed class WakeProbe : Component
    {
        public readonly List<(int Thread, long Frame)> Wakes = new();

        protected override void OnEnable() => Wakes.Add((Environment.CurrentManagedThreadId, Time.FrameCount));
    }

    [Fact]
    public void A_reward_earned_on_the_network_thread_reaches_the_menu_on_the_next_frame_on_the_frame_loop()
    {
        using var game = AdsGame.Start();
        game.RunToMenu();
        var gold = GameMenuManager.instance!.goldReward!.Node;
        Assert.False(gold.ActiveSelf);
        // The node is inactive at this point, so adding the probe records nothing and the first
        // entry will be the game's own activation.
        var probe = gold.AddComponent(new WakeProbe());
        var frameLoop = Environment.CurrentManagedThreadId;
        var rewarded = game.Network.Last("rewarded");

        game.Ads.ShowAd_GoldMenu();
        Assert.Equal(1, rewarded.Shows);
        var worker = ScriptedAdNetwork.OnWorker(() =>
        {
            rewarded.Open();
            rewarded.Reward();
            rewarded.Close();
        });
        // Confirms that the callbacks really ran off the frame loop; without it the empty list
        // below would prove nothing.
        Assert.NotEqual(frameLoop, worker);
        Assert.Empty(probe.Wakes);
        // Read after the callbacks and before the step, so frame + 1 means the very next frame.
        var frame = game.World.Time.FrameCount;

        game.Host.StepFrames(1);

        Assert.Equal([(frameLoop, frame + 1)], probe.Wakes);
        // The flag has been used up, so later frames do not grant the reward again.
        Assert.False(game.Ads.isRewardDone);
        // The closed ad is replaced at once.
        Assert.NotSame(rewarded, game.Network.Last("rewarded"));
        Assert.True(rewarded.Destroyed);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_reward_grants_nothing_and_is_replaced()
    {
        using var game = AdsGame.Start();
        game.RunToMenu();
        var rewarded = game.Network.Last("rewarded");

        game.Ads.ShowAd_GoldMenu();
        ScriptedAdNetwork.OnWorker(rewarded.Close);
        // Three frames leave time for a wrongly granted reward to appear.
        game.Host.StepFrames(3);

        Assert.False(GameMenuManager.instance!.goldReward!.Node.ActiveSelf);
        Assert.Equal(2, game.Network.Of("rewarded").Count());
    }

    [Fact]
    public void A_reward_goes_before_an_interstitial_end_and_the_interstitial_follows_on_the_next_frame()
    {
        using var game = AdsGame.Start();
        game.RunToMenu();
        var gold = GameMenuManager.instance!.goldReward!.Node;
        var interstitial = game.Network.Last("interstitial");

        game.Ads.ShowAd_Lose();
        Assert.Equal(1, interstitial.Shows);
        game.Ads.ShowAd_GoldMenu();
        // The interstitial closes first, yet the reward must be handled first, so the order comes
        // from the frame loop and not from arrival.
        ScriptedAdNetwork.OnWorker(() =>
        {
            interstitial.Close();
            game.Network.Last("rewarded").Reward();
        });

        game.Host.StepFrames(1);
        Assert.True(gold.ActiveSelf);
        // The first frame dealt with the reward alone: the interstitial flag is still up and no
        // replacement has been requested.
        Assert.True(game.Ads.isInterDone);
        Assert.Single(game.Network.Of("interstitial"));

        game.Host.StepFrames(1);
        Assert.False(game.Ads.isInterDone);
        // The next interstitial is asked for once this one has been dealt with.
        Assert.Equal(2, game.Network.Of("interstitial").Count());
    }

    [Fact]
    public void An_interstitial_placement_without_an_ad_goes_on_at_the_next_frame()
    {
        var network = new ScriptedAdNetwork { Answer = ad => ad.Format == "interstitial" ? false : null };
        using var game = AdsGame.Start(network);
        game.PassOpeningAd();
        game.Host.StepFrames(1);

        game.Ads.ShowAd_Win();

        // With no ad to wait for, the placement raises the flag itself, and the next frame clears
        // it as it does after a real close.
        Assert.True(game.Ads.isInterDone);
        Assert.False(game.Ads.isActiveOpenAds);
        game.Host.StepFrames(1);
        Assert.False(game.Ads.isInterDone);
    }

    [Theory]
    [InlineData(0, "ConnectFail_Menu")]
    [InlineData(1, "ConnectFail_Menu")]
    [InlineData(2, "ConnectFail_Menu")]
    [InlineData(3, "ConnectFail_EG")]
    [InlineData(4, "ConnectFail_EG")]
    public void A_rewarded_placement_with_no_ad_opens_the_failure_panel_of_its_screen(int placement, string panel)
    {
        var network = new ScriptedAdNetwork { Answer = ad => ad.Format == "rewarded" ? false : null };
        using var game = AdsGame.Start(network);
        game.RunToMenu();
        // The first round of five has already failed by now, so the count is taken here to measure
        // only what the placement adds.
        var loads = network.Loads("rewarded");
        // Set by hand so that the test can tell which placements clear it.
        ModeController.isActiveMode = true;

        Ask(game, placement);

        var shown = game.World.Find("AdsCanvas/" + panel)!;
        Assert.True(shown.ActiveSelf);
        // The other panel must stay closed, which catches a placement wired to the wrong screen.
        Assert.False(game.World.Find("AdsCanvas/" + (panel == "ConnectFail_EG" ? "ConnectFail_Menu" : "ConnectFail_EG"))!.ActiveSelf);
        // Only the mode placement lets go of the mode buttons.
        Assert.Equal(placement != 0, ModeController.isActiveMode);
        // Asking with no ad ready starts a fresh round of five loads, which all fail as well.
        Assert.Equal(loads + 5, network.Loads("rewarded"));

        var hit = game.World.Interface.Click(shown.Find("Card/Close")!);
        // A non-null Button shows that the click landed on a button and was not caught by
        // something in front of it.
        Assert.NotNull(hit.Button);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_show_failure_on_the_network_thread_opens_the_panel_on_the_frame_loop_and_frees_the_mode_buttons()
    {
        using var game = AdsGame.Start();
        game.RunToMenu();
        var rewarded = game.Network.Last("rewarded");
        var panel = game.World.Find("AdsCanvas/ConnectFail_Menu")!;
        var probe = panel.AddComponent(new WakeProbe());
        ModeController.isActiveMode = true;

        Ask(game, 0);
        ScriptedAdNetwork.OnWorker(() => rewarded.FailShow());
        Assert.Empty(probe.Wakes);
        // The replacement is requested within the failure callback, before any frame; only the
        // panel waits for the frame loop.
        Assert.Equal(2, game.Network.Of("rewarded").Count());
        game.Host.StepFrames(1);

        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(probe.Wakes).Thread);
        Assert.False(ModeController.isActiveMode);
        // Raised again so that closing the panel has to clear it on its own.
        ModeController.isActiveMode = true;
        game.Ads.ButtonX_FailMenu();
        Assert.False(panel.ActiveSelf);
        Assert.False(ModeController.isActiveMode);
    }

    [Fact]
    public void In_development_mode_every_rewarded_placement_completes_on_the_next_frame_without_an_ad()
    {
        using var game = AdsGame.Start(new ScriptedAdNetwork { Answer = static _ => true }, new AdsSettings { isCoding = true });
        game.RunToAds();
        // RunToMenu would not do here, since it fills and presents the opening ad by hand, and in
        // this mode that ad is already filled and never shown.
        Assert.True(game.Host.RunUntil(() => GameMenuManager.instance is not null && PulseVolley.Game.Flow.LOADGAME.instance!.MENUGAME.ActiveSelf, 8.0));
        game.Host.StepFrames(30);

        game.Ads.ShowAd_GoldMenu();
        // The call alone grants nothing: even without an ad the reward goes through the frame
        // loop.
        Assert.False(GameMenuManager.instance!.goldReward!.Node.ActiveSelf);
        game.Host.StepFrames(1);

        Assert.True(GameMenuManager.instance.goldReward.Node.ActiveSelf);
        Assert.All(game.Network.Ads, ad => Assert.Equal(0, ad.Shows));
    }

    /// <summary>
    /// The menu must exist before placement 0 is asked for, because the mode placement needs an
    /// InfoMode from the menu's MODE node. Any number outside 0 to 3 falls to the double-reward
    /// placement.
    /// </summary>
    private static void Ask(AdsGame game, int placement)
    {
        var ads = game.Ads;
        switch (placement)
        {
            case 0: ads.ShowAd_Mode(GameMenuManager.instance!.MODE!.GetComponentInChildren<InfoMode>()!); break;
            case 1: ads.ShowAd_GoldMenu(); break;
            case 2: ads.ShowAd_Item(); break;
            case 3: ads.ShowAd_Continues(); break;
            default: ads.ShowAd_x2Reward(); break;
        }
    }
}
