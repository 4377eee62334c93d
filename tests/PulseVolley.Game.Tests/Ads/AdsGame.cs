/*
 * Builds a complete game for the ad tests, with the network, web, log, links and preferences
 * replaced by objects a test can script or inspect. Start installs the game and runs it to the
 * GamePlay scene; from there RunToAds, PassOpeningAd and RunToMenu each go one stage further and
 * call the stage before them, so a test calls only the furthest one it needs. The ad manager
 * itself is static state, which is why the classes using this helper share a collection. Disposing
 * deletes the temporary data folder.
 */
using PulseVolley.Game.Ads;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Game.Tests.Ads;

/// <summary>The whole game launched headless on a scripted ad network and a hand-answered web.</summary>
internal sealed class AdsGame : IDisposable
{
    private AdsGame(HeadlessHost host, ScriptedAdNetwork network, PromoWeb web, ConsoleLog log, RecordingLinkOpener links, DataFolder files)
    {
        Host = host;
        Network = network;
        Web = web;
        Log = log;
        Links = links;
        Files = files;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedAdNetwork Network { get; }
    public PromoWeb Web { get; }
    public ConsoleLog Log { get; }
    public RecordingLinkOpener Links { get; }
    public DataFolder Files { get; }
    /// <summary>
    /// Null until the ad object has awoken, so call RunToAds or a later stage before using it.
    /// </summary>
    public AdsManager Ads => AdsManager.instance!;

    public static AdsGame Start(ScriptedAdNetwork? network = null, AdsSettings? settings = null)
    {
        network ??= new ScriptedAdNetwork();
        var web = new PromoWeb();
        var log = new ConsoleLog(null);
        var links = new RecordingLinkOpener();
        var files = new DataFolder(Directory.CreateTempSubdirectory("pulsevolley-ads-").FullName);
        var host = new HeadlessHost(new WorldServices
        {
            Ads = network,
            Web = web,
            Log = log,
            Links = links,
            Files = files,
            Prefs = new MemoryPrefsStore(),
            Assets = new AssetFolder(Path.Combine(RepoRoot, "assets")),
        });
        // PromoUrl is overwritten even when the caller passes settings, so the promotion request
        // goes to the address the tests expect; the other ad settings are kept.
        GameEntry.Install(host.World, new GameSettings
        {
            ContentUrl = "http://content.test/",
            StoreLinkPrefix = "https://store.test/details?id=",
            Ads = (settings ?? new AdsSettings()) with { PromoUrl = "http://promo.test/" },
        });
        var game = new AdsGame(host, network, web, log, links, files);
        Assert.True(host.RunUntil(() => game.World.ActiveScene == "GamePlay", 1.0));
        return game;
    }

    /// <summary>Steps until the ad service has started (its object awake and its first loads asked for).</summary>
    public void RunToAds() => Assert.True(Host.RunUntil(() => AdsManager.instance is not null && Network.Ads.Count > 0, 1.0));

    /// <summary>Fills the first app-open ad and presents it, so start-up goes on.</summary>
    public void PassOpeningAd()
    {
        // The order matters: filling the first ad makes the game show it, presenting it reports it
        // on screen, and only the next frame raises isLoadDone.
        RunToAds();
        Network.Last("appopen").Fill();
        Network.Last("appopen").Present();
        Host.StepFrames(1);
        Assert.True(AdsManager.isLoadDone);
    }

    /// <summary>Starts the game up to the menu, the opening ad presented and dismissed, every format still waiting loaded.</summary>
    public void RunToMenu()
    {
        PassOpeningAd();
        Network.Last("appopen").Dismiss();
        // Ads the script has already answered are skipped, so a format scripted to fail stays
        // without an ad. The app-open ad requested after the dismissal is not in the list and is
        // left for the test to fill.
        foreach (var format in new[] { "banner", "interstitial", "rewarded" })
        {
            if (!Network.Last(format).Answered)
                Network.Last(format).Fill();
        }
        // The menu node can be active while the loader image still covers it, so both are checked.
        Assert.True(Host.RunUntil(() => LOADGAME.instance!.MENUGAME.ActiveSelf && !LOADGAME.instance.imgLoaderMenu.Node.ActiveSelf, 8.0));
    }

    /// <summary>
    /// Must stay above Logo: static initialisers run in textual order, and Logo builds its path
    /// from this value.
    /// </summary>
    private static readonly string RepoRoot = FindRepoRoot();

    /// <summary>The promotion server's logo, as a texture request hands it over.</summary>
    public static readonly Texture Logo = Texture.FromPng(File.ReadAllBytes(Path.Combine(RepoRoot, "content", "promo", "ad_logo.png")))!;

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the solution file, so assets are
    /// found whatever the build output path is.
    /// </summary>
    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PulseVolley.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository: no PulseVolley.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// A folder that is already gone raises DirectoryNotFoundException, which is an IOException and
    /// is swallowed too.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Files.Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms nothing.
        }
    }
}
