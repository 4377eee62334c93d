/*
 * Tests the promotion panel, whose content comes in two requests: the logo first and, only if that
 * succeeds, a text holding a name and a package identifier joined by an underscore. The tests
 * answer the requests by hand on the PromoWeb and step a frame so the game can react. Start-up
 * waits on AdsSystem.isLoadDone, which rises when the fetch ends or when twelve looks have found
 * it unfinished, whichever comes first. Content that is accepted fills the panel and the store
 * link; anything else leaves both as they were.
 */
using PulseVolley.Game.Ads;
using PulseVolley.Game.Flow;

namespace PulseVolley.Game.Tests.Ads;

[Collection(GameStaticsCollection.Name)]
public sealed class PromoPanelTests
{
    /// <summary>
    /// Has to match the StoreLinkPrefix that AdsGame.Start installs.
    /// </summary>
    private const string Prefix = "https://store.test/details?id=";

    /// <summary>
    /// Stops once the logo has been requested but not answered, so each test decides how the fetch
    /// goes on. The opening ad has to be passed first, because start-up waits for it.
    /// </summary>
    private static AdsGame StartToPromo()
    {
        var game = AdsGame.Start();
        game.PassOpeningAd();
        Assert.True(game.Host.RunUntil(() => game.Web.Find("ad_logo.png") is not null, 1.0));
        return game;
    }

    private static AdsSystem Promo => AdsSystem.instance!;

    [Fact]
    public void Start_up_waits_for_the_promotion_twelve_unfinished_looks_at_most_and_the_fetch_carries_on()
    {
        using var game = StartToPromo();
        Assert.Equal("http://promo.test/ad_logo.png", game.Web.Requests[0].Url);
        // The first look was made when the fetch started; ten more frames leave start-up waiting.
        game.Host.StepFrames(10);
        Assert.False(AdsSystem.isLoadDone);
        // One look at the start and ten since make eleven; this frame makes the twelfth and
        // start-up is let go.
        game.Host.StepFrames(1);
        Assert.True(AdsSystem.isLoadDone);

        // The flag is already up, but a late answer must still fill the panel. The frame after the
        // logo is what sends the text request, so it cannot be left out.
        game.Web.Find("ad_logo.png")!.Succeed();
        game.Host.StepFrames(1);
        game.Web.Find("ad_content.txt")!.Succeed("Comet Garden_com.harborlane.cometgarden");
        game.Host.StepFrames(1);

        Assert.True(Promo.isAdsed);
        Assert.True(Promo.PanelActive!.ActiveSelf);
        Assert.Equal("Comet Garden", Promo.adName!.Text);
        Assert.Same(AdsGame.Logo, Promo.adLogo!.Texture);
        // Successful requests must be released as well as failed ones.
        Assert.All(game.Web.Requests, r => Assert.True(r.Released));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_logo_fetch_never_asks_for_the_text_and_leaves_the_panel_hidden(bool networkError)
    {
        using var game = StartToPromo();
        var logo = game.Web.Find("ad_logo.png")!;

        if (networkError) logo.FailNetwork(); else logo.FailHttp(404);
        game.Host.StepFrames(1);

        // One frame after the failure the flag is up, long before twelve looks, so a failed fetch
        // does not hold up start-up.
        Assert.True(AdsSystem.isLoadDone);
        Assert.Null(game.Web.Find("ad_content.txt"));
        Assert.True(logo.Released);
        Assert.False(Promo.PanelActive!.ActiveSelf);
        Assert.False(Promo.isAdsed);
    }

    /// <summary>
    /// Each row breaks one rule for the package part: it must be there and be made of at least two
    /// non-empty names joined by dots, with no leading digit and no link, path or query characters.
    /// The second argument only labels a failed assertion.
    /// </summary>
    [Theory]
    [InlineData("Comet Garden", "no underscore")]
    [InlineData("Comet Garden_https://evil.test/x", "a link")]
    [InlineData("Comet Garden_com.harborlane/../x", "a path")]
    [InlineData("Comet Garden_com.evil?id=1#", "a query")]
    [InlineData("Comet Garden_1com.harborlane", "a leading digit")]
    [InlineData("Comet Garden_cometgarden", "a single name")]
    [InlineData("Comet Garden_com..cometgarden", "an empty name")]
    [InlineData("Comet Garden_", "nothing")]
    public void Text_that_is_not_a_name_and_a_package_identifier_leaves_the_panel_hidden_like_a_failed_fetch(string text, string what)
    {
        using var game = StartToPromo();
        game.Web.Find("ad_logo.png")!.Succeed();
        game.Host.StepFrames(1);
        var content = game.Web.Find("ad_content.txt")!;

        content.Succeed(text);
        game.Host.StepFrames(1);

        Assert.True(AdsSystem.isLoadDone, what);
        Assert.False(Promo.PanelActive!.ActiveSelf, what);
        Assert.False(Promo.isAdsed, what);
        // The link is still the bare prefix, so nothing from the rejected text has reached it.
        Assert.Equal(Prefix, Promo.urlPackAge);
        Assert.True(content.Released);
    }

    [Fact]
    public void Install_opens_the_bare_store_page_before_content_and_the_trimmed_package_page_after_ignoring_a_third_piece()
    {
        using var game = StartToPromo();
        Promo.ButtonInstall();
        game.Web.Find("ad_logo.png")!.Succeed();
        game.Host.StepFrames(1);

        // Splitting at the underscores gives the name, the identifier with a space before it and a
        // line break after it, and "extra". The second piece is trimmed and the third dropped.
        game.Web.Find("ad_content.txt")!.Succeed("Comet Garden_ com.harborlane.cometgarden\r\n_extra");
        game.Host.StepFrames(1);
        Promo.ButtonInstall();

        Assert.Equal([Prefix, Prefix + "com.harborlane.cometgarden"], game.Links.Opened);
    }

    [Fact]
    public void After_a_failure_each_return_from_a_run_fetches_again_until_content_has_been_shown_once()
    {
        using var game = StartToPromo();
        // Twelve more frames use up the looks before the fetch fails, which sets up the exhausted
        // count checked below.
        game.Host.StepFrames(12);
        game.Web.Find("ad_logo.png")!.FailNetwork();
        game.Host.StepFrames(1);

        Promo.CheckDownloadAds();
        Assert.Equal(2, game.Web.Requests.Count);
        // The frame count has run out: the flag rises at the first unfinished look, made at once.
        Assert.True(AdsSystem.isLoadDone);
        // The first logo request has already failed, so this has to be the second one.
        game.Web.Find("ad_logo.png")!.Succeed();
        game.Host.StepFrames(1);
        game.Web.Find("ad_content.txt")!.Succeed("Comet Garden_com.harborlane.cometgarden");
        game.Host.StepFrames(1);

        Promo.CheckDownloadAds();
        game.Host.StepFrames(1);

        // The failed logo, the second logo and the text. The last CheckDownloadAds added nothing
        // because content had been shown.
        Assert.Equal(3, game.Web.Requests.Count);
        Assert.Equal(Prefix + "com.harborlane.cometgarden", Promo.urlPackAge);
    }

    [Fact]
    public void Closing_the_panel_keeps_its_content_for_when_the_menu_shows_it_again()
    {
        using var game = StartToPromo();
        game.Web.Find("ad_logo.png")!.Succeed();
        game.Host.StepFrames(1);
        game.Web.Find("ad_content.txt")!.Succeed("Comet Garden_com.harborlane.cometgarden");
        // The text is handled during these frames, and the opening screen and the loader must both
        // be gone before the strip can be clicked.
        Assert.True(game.Host.RunUntil(() => game.World.Find("FlowCanvas/LoadOpen") is null && !LOADGAME.instance!.imgLoaderMenu.Node.ActiveSelf, 8.0));
        var strip = Promo.PanelObject!;
        Assert.True(strip.ActiveInHierarchy);

        // The close button hides the outer strip and not the PanelActive node inside it, so the
        // content survives.
        game.World.Interface.Click(strip.Find("Body/Close")!);
        Assert.False(strip.ActiveSelf);
        // Stands for the menu showing the strip again.
        strip.SetActive(true);

        Assert.True(Promo.PanelActive!.ActiveInHierarchy);
        Assert.Equal("Comet Garden", Promo.adName!.Text);
        // Still only the logo and the text: showing the strip again fetches nothing.
        Assert.Equal(2, game.Web.Requests.Count);
    }
}
