/*
 * Checks how the ad manager asks for ads: how often it retries, when it starts over, and what each
 * request carries. A ScriptedAdNetwork answers in place of a real one, and its Answer function
 * decides per ad: false fails the load, true fills it and null leaves it waiting for the test. The
 * tests then count the requests the network recorded.
 */
using PulseVolley.Game.Ads;

namespace PulseVolley.Game.Tests.Ads;

/// <summary>
/// The ad manager is reached through static fields, so these classes share one collection, which
/// keeps xUnit from running them in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdLoadTests
{
    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void A_format_that_never_fills_is_asked_five_times_in_a_row_then_left_alone(string format)
    {
        var network = new ScriptedAdNetwork { Answer = ad => ad.Format == format ? false : null };
        using var game = AdsGame.Start(network);
        game.PassOpeningAd();

        // Five failures need far less than 2 s, so a sixth request would have time to show up.
        game.Host.RunFor(2.0);

        Assert.Equal(5, network.Loads(format));
        // Every retry replaces the ad it gave up on.
        Assert.All(network.Of(format).SkipLast(1), ad => Assert.True(ad.Destroyed));
    }

    [Fact]
    public void After_giving_up_the_banner_is_never_asked_for_again_and_the_interstitial_is_after_its_next_placement()
    {
        var network = new ScriptedAdNetwork { Answer = ad => ad.Format is "banner" or "interstitial" ? false : null };
        using var game = AdsGame.Start(network);
        game.PassOpeningAd();
        game.Host.StepFrames(2);

        // Each format has used up its five loads by now. Showing and hiding the banner must add
        // none, while the lose placement, finding no interstitial, starts a second round of five:
        // 5 + 5 = 10.
        game.Ads.Show_Banner();
        game.Ads.Hide_Banner();
        game.Ads.ShowAd_Lose();
        game.Host.StepFrames(3);

        Assert.Equal(5, network.Loads("banner"));
        Assert.Equal(10, network.Loads("interstitial"));
    }

    [Fact]
    public void A_late_failure_of_a_load_that_was_given_up_is_ignored()
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network);
        game.PassOpeningAd();
        var first = network.Last("banner");
        first.Fill();

        // This ad has already filled, so its failure must neither raise the retry count nor start
        // a second banner load.
        first.Fail();

        Assert.Single(network.Of("banner"));
        Assert.Equal(0, game.Ads.countLoad_Banner);
    }

    [Fact]
    public void Every_request_carries_the_keyword_and_the_configuration_names_the_test_devices()
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network, new AdsSettings { RequestKeyword = "neon", TestDeviceId = "DEVICE-7" });
        game.RunToAds();

        // SIMULATOR is listed first although the settings name only DEVICE-7.
        Assert.Equal(["SIMULATOR", "DEVICE-7"], network.Configuration!.TestDeviceIds);
        Assert.Equal(Platform.Ads.ChildDirectedTag.Unspecified, network.Configuration.TagForChildDirectedTreatment);
        Assert.All(network.Ads, ad => Assert.Equal(["neon"], ad.Request!.Keywords));
    }

    [Theory]
    [InlineData(false, "pv-unit/harborlane-pulsevolley/")]
    [InlineData(true, "pv-unit/test/")]
    public void The_test_switch_loads_all_four_formats_from_the_test_units(bool isTestID, string prefix)
    {
        var network = new ScriptedAdNetwork();
        using var game = AdsGame.Start(network, new AdsSettings { isTestID = isTestID });
        game.RunToAds();

        // RunToAds stops as soon as one ad has been requested, so finding four here also shows
        // that the first loads go out together, in this order.
        Assert.Equal(["appopen", "banner", "interstitial", "rewarded"], network.Ads.Select(a => a.Format));
        Assert.All(network.Ads, ad => Assert.StartsWith(prefix, ad.Unit));
    }
}
