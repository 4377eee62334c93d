using PulseVolley.Game.Flow;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Game.Tests.Flow;

/// <summary>
/// The whole game launched headless on the shipped assets, with a content server the test answers
/// by hand, a fresh data folder and a progress store in memory.
/// </summary>
internal sealed class GameLaunch : IDisposable
{
    public static readonly string RepoRoot = FindRepoRoot();

    private GameLaunch(HeadlessHost host, ConsoleLog log, FakeWeb web, DataFolder files, MemoryPrefsStore prefs, HeadlessAudioDevice audio)
    {
        Host = host;
        Log = log;
        Web = web;
        Files = files;
        Prefs = prefs;
        Audio = audio;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ConsoleLog Log { get; }
    public FakeWeb Web { get; }
    public DataFolder Files { get; }
    public MemoryPrefsStore Prefs { get; }
    public HeadlessAudioDevice Audio { get; }
    public LOADGAME Flow => LOADGAME.instance!;

    public static string ContentFile(string name) => Path.Combine(RepoRoot, "content", name);

    /// <summary>Launches the game; <paramref name="prepare"/> may put files in the data folder first.</summary>
    public static GameLaunch Start(Action<DataFolder>? prepare = null, FixedScreen? screen = null, IReadOnlyDictionary<string, int>? stored = null, string? assets = null)
    {
        var log = new ConsoleLog(null);
        var files = new DataFolder(Directory.CreateTempSubdirectory("pulsevolley-game-").FullName);
        prepare?.Invoke(files);
        var web = new FakeWeb();
        var prefs = new MemoryPrefsStore(stored);
        var audio = new HeadlessAudioDevice();
        var host = new HeadlessHost(new WorldServices
        {
            Log = log,
            Files = files,
            Web = web,
            Prefs = prefs,
            Audio = audio,
            Screen = screen ?? new FixedScreen(1080, 1920),
            Assets = new AssetFolder(assets ?? Path.Combine(RepoRoot, "assets")),
        });
        GameEntry.Install(host.World, new GameSettings { ContentUrl = "http://content.test/" });
        return new GameLaunch(host, log, web, files, prefs, audio);
    }

    /// <summary>Steps until the main scene has been built (its first frame not yet run).</summary>
    public void RunToMainScene() => Assert.True(Host.RunUntil(() => World.ActiveScene == "GamePlay", 1.0));

    /// <summary>Steps until the menu takes touches: the opening panel gone and the menu curtain down.</summary>
    public void RunToMenu()
    {
        RunToMainScene();
        Assert.True(Host.RunUntil(() => MenuIsOpen, 6.0));
    }

    /// <summary>Starts a run as the song list does when a song card and then a playable mode are picked.</summary>
    public void PickMode(int idLevel, int idMode)
    {
        var menu = PulseVolley.Game.Menu.GameMenuManager.instance!;
        menu.LevelClick(menu.lstLevel[idLevel - 1].GetComponent<PulseVolley.Game.Menu.InfoLevel>()!);
        menu.ModeClick(idMode);
    }

    /// <summary>Steps until the play curtain has lifted and the gun takes touches.</summary>
    public bool RunToPlay(double maxSeconds = 5.0) =>
        Host.RunUntil(() => PulseVolley.Game.Gameplay.PlayerController.isActiveTouch && !Flow.imgLoaderPlay.Node.ActiveSelf, maxSeconds);

    public bool MenuIsOpen => World.Find("FlowCanvas/LoadOpen") is null && !Flow.imgLoaderMenu.Node.ActiveSelf && Flow.MENUGAME.ActiveSelf;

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

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PulseVolley.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository: no PulseVolley.slnx above " + AppContext.BaseDirectory);
    }
}
