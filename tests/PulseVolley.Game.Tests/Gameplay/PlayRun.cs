using PulseVolley.Game.Flow;
using PulseVolley.Game.Gameplay;
using PulseVolley.Game.Tests.Flow;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>
/// The whole game launched headless straight into a run (as <c>--play</c> does), with the downloaded
/// levels already on the device, the store in memory and, if asked, the virtual finger playing.
/// </summary>
internal sealed class PlayRun : IDisposable
{
    private PlayRun(HeadlessHost host, LineLog log, MemoryPrefsStore prefs, DataFolder files, string report)
    {
        Host = host;
        Log = log;
        Prefs = prefs;
        Files = files;
        ReportPath = report;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public LineLog Log { get; }
    public MemoryPrefsStore Prefs { get; }
    public DataFolder Files { get; }
    public string ReportPath { get; }
    public bool QuitAsked { get; private set; }
    public GamePlayManager Rules => GamePlayManager.instance!;
    public PlayerController Gun => PlayerController.instance!;
    public SpawnNode Track => SpawnNode.instance!;

    public static PlayRun Start(int level, int mode, bool autoplay)
    {
        var log = new LineLog();
        var files = new DataFolder(Directory.CreateTempSubdirectory("pulsevolley-play-").FullName);
        foreach (var bundle in Directory.GetFiles(Path.Combine(GameLaunch.RepoRoot, "content"), "datalevel_*"))
            File.Copy(bundle, files.Combine(Path.GetFileName(bundle)));
        var prefs = new MemoryPrefsStore();
        var host = new HeadlessHost(new WorldServices
        {
            Log = log,
            Files = files,
            Web = new FakeWeb(),
            Prefs = prefs,
            Audio = new HeadlessAudioDevice(),
            Screen = new FixedScreen(1080, 1920),
            Assets = new AssetFolder(Path.Combine(GameLaunch.RepoRoot, "assets")),
        });
        var report = files.Combine("report.json");
        PlayRun? run = null;
        GameEntry.Install(host.World, new GameSettings
        {
            ContentUrl = "http://content.test/",
            PlayLevel = level,
            PlayMode = mode,
            Autoplay = autoplay,
            QuitOnEnd = true,
            ReportPath = report,
            RequestQuit = () => run!.QuitAsked = true,
        });
        run = new PlayRun(host, log, prefs, files, report);
        return run;
    }

    /// <summary>Steps until the gun takes touches in the run the command line asked for.</summary>
    public void RunToPlay() =>
        Assert.True(Host.RunUntil(() => PlayerController.isActiveTouch && LOADGAME.instance is { } f && !f.imgLoaderPlay.Node.ActiveSelf, 30.0));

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

    /// <summary>Keeps the log's lines so a test can read them.</summary>
    internal sealed class LineLog : IDebugLog
    {
        public List<string> Lines { get; } = new();

        public void Log(string line) => Lines.Add(line);
    }
}
