/*
 * Follows the app-open ad through start-up and through later returns to the foreground. Start-up
 * waits on AdsManager.isLoadDone, and the tests cover the ways it gets raised: the first ad is
 * presented, five loads fail, 10 s pass without an answer, or development mode lets the ad go
 * unshown. Network events reach the game by direct calls or from a worker thread, and a stepped
 * frame then lets the game act on them.
 */
using PulseVolley.Game.Ads;
using PulseVolley.Game.Flow;

namespace PulseVolley.Game.Tests.Ads;

[Collection(GameStaticsCollection.Name)]
public sealed class OpeningAdTests
{
    [Fact]
    public void With_no_network_five_failed_opening_loads_end_the_wait_and_the_log_says_so()
    {
        var network = new ScriptedAdNetwork { Answer = static _ => false };
        using var game = AdsGame.Start(network);
        game.RunToAds();
        var start = game.World.Time.Elapsed;

        Assert.True(game.Host.RunUntil(() => AdsManager.isLoadDone, 10.0));

        Assert.Equal(5, network.Loads("appopen"));
        // Well under the 10 s limit, so it was the fifth failure that ended the wait and not the
        // clock.
        Assert.True(game.World.Time.Elapsed - start < 0.2, "five failures at once need no time-out");
        Assert.Equal(5, game.Log.Lines.Count(l => l.StartsWith("AppOpenAd failed to load, error: No fill.")));
        Assert.Contains("Ads ready: no app-open ad after 5 failed loads.", game.Log.Lines);
        // The first-ad state ends here even though no ad was ever shown.
        Assert.False(game.Ads.isFirts);
    }

    [Fact]
    public void An_opening_load_that_never_answers_is_given_up_after_10_s()
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network);
        game.RunToAds();

        // 9.9 s and then 0.2 s more put the two checks on either side of the 10 s limit.
        game.Host.RunFor(9.9);
        Assert.False(AdsManager.isLoadDone);
        game.Host.RunFor(0.2);

        Assert.True(AdsManager.isLoadDone);
        Assert.Contains("Ads ready: no app-open ad within 10 s.", game.Log.Lines);
        // An ad that comes in afterwards waits for the next return to the foreground.
        network.Last("appopen").Fill();
        game.Host.StepFrames(1);
        Assert.Equal(0, network.Last("appopen").Shows);
        Assert.Same(network.Last("appopen"), game.Ads.appOpenAd);
    }

    [Fact]
    public void The_first_opening_ad_is_shown_as_soon_as_it_loads_and_start_up_goes_on_once_it_is_presented()
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network);
        game.RunToAds();
        var ad = network.Last("appopen");

        ScriptedAdNetwork.OnWorker(ad.Fill);
        // The show has happened before any frame is stepped, so it comes straight from the load
        // callback.
        Assert.Equal(1, ad.Shows);
        // Thirty frames without a presented event show that being shown is not enough to let
        // start-up go on.
        game.Host.StepFrames(30);
        Assert.False(AdsManager.isLoadDone);

        ScriptedAdNetwork.OnWorker(ad.Present);
        // The showing flag changes inside the callback, while isLoadDone waits for the frame loop
        // one frame later.
        Assert.True(game.Ads.isShowingAppOpenAd);
        Assert.False(AdsManager.isLoadDone);
        game.Host.StepFrames(1);

        Assert.True(AdsManager.isLoadDone);
        Assert.Contains("AppOpenAd presented.", game.Log.Lines);
        // The opening screen is still there: raising isLoadDone lets start-up continue but does
        // not finish it.
        Assert.NotNull(game.World.Find("FlowCanvas/LoadOpen"));
    }

    [Fact]
    public void Returning_to_the_foreground_shows_a_new_opening_ad_but_not_when_coming_back_from_a_rewarded_ad()
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network);
        game.RunToMenu();
        game.Host.StepFrames(1);
        var next = network.Last("appopen");
        // This is no longer the first ad, so filling it only stores it; it is shown at the next
        // return to the foreground.
        next.Fill();
        game.Host.StepFrames(1);

        // Away to another app and back.
        game.World.Pointer.SetFocus(false);
        // Losing and regaining focus each get a frame of their own, so the game sees two separate
        // changes.
        game.Host.StepFrames(1);
        game.World.Pointer.SetFocus(true);
        game.Host.StepFrames(1);
        Assert.Equal(1, next.Shows);
        next.Present();
        next.Dismiss();
        game.Host.StepFrames(1);
        Assert.True(next.Destroyed);
        Assert.Contains("AppOpenAd dismissed.", game.Log.Lines);
        var third = network.Last("appopen");
        Assert.NotSame(next, third);
        third.Fill();

        // A rewarded ad takes the screen and gives it back: no opening ad.
        game.Ads.ShowAd_GoldMenu();
        var rewarded = network.Last("rewarded");
        game.World.Pointer.SetFocus(false);
        game.Host.StepFrames(1);
        // The rewarded ad closes before focus comes back, and that return must still be recognised
        // as coming from the ad.
        rewarded.Close();
        game.World.Pointer.SetFocus(true);
        game.Host.StepFrames(1);
        Assert.Equal(0, third.Shows);

        // The next return from outside the app shows it.
        game.World.Pointer.SetFocus(false);
        game.Host.StepFrames(1);
        game.World.Pointer.SetFocus(true);
        game.Host.StepFrames(1);
        // The exemption covers a single return: the same stored ad, passed over above, is shown
        // now.
        Assert.Equal(1, third.Shows);
    }

    [Fact]
    public void An_opening_ad_that_fails_to_present_is_logged_dropped_and_replaced()
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network);
        game.RunToAds();
        var ad = network.Last("appopen");
        ad.Fill();

        // As the first ad, it was shown as soon as it filled, so the failure hits an ad the game
        // is trying to present.
        ScriptedAdNetwork.OnWorker(() => ad.FailPresent("Screen busy."));
        Assert.False(game.Ads.isShowingAppOpenAd);
        game.Host.StepFrames(1);

        Assert.Contains("AppOpenAd present failed, error: Screen busy.", game.Log.Lines);
        Assert.True(ad.Destroyed);
        // The failed ad and its replacement.
        Assert.Equal(2, network.Of("appopen").Count());
    }

    [Fact]
    public void In_development_mode_start_up_goes_on_at_the_first_opening_ad_without_showing_it_and_the_banner_never_shows()
    {
        var network = new ScriptedAdNetwork { Answer = static _ => true };
        using var game = AdsGame.Start(network, new AdsSettings { isCoding = true });
        game.RunToAds();
        game.Host.StepFrames(1);

        Assert.True(AdsManager.isLoadDone);
        // Every load was filled, so zero shows means the game held the ads back, not that it had
        // none.
        Assert.All(network.Ads, ad => Assert.Equal(0, ad.Shows));
        game.Ads.Show_Banner();
        Assert.False(network.Last("banner").Visible);
        // The menu is reached although no test code ever presented the opening ad.
        Assert.True(game.Host.RunUntil(() => LOADGAME.instance!.MENUGAME.ActiveSelf, 8.0));
    }
}
