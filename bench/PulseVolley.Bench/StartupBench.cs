using System.Diagnostics;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;
using PulseVolley.Server;

namespace PulseVolley.Bench;

/// <summary>
/// Launch to the first frame on which the menu takes a tap, on a fresh data folder, with the
/// content server embedded on loopback as the desktop game runs it. Game time and wall time.
/// </summary>
public sealed class StartupBench : IBenchmark
{
    private const int Runs = 5;

    public string Description => "game and wall time from launch until the menu takes a tap (median of 5 launches)";

    public int Run(string[] args)
    {
        var root = RepoFolders.Root;
        using var server = new ContentServer();
        var url = server.Start(new ContentServerOptions { Root = Path.Combine(root, "content") }).ToString();
        var gameTimes = new List<double>();
        var wallTimes = new List<double>();
        var mainTimes = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var data = Directory.CreateTempSubdirectory("pulsevolley-bench-").FullName;
            try
            {
                var (game, wall, main) = Launch(root, data, url);
                gameTimes.Add(game);
                wallTimes.Add(wall);
                mainTimes.Add(main);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        gameTimes.Sort();
        wallTimes.Sort();
        mainTimes.Sort();
        // The main scene's share: launch waits 0.2 s before loading it.
        Console.WriteLine($"runs={Runs} game_s=[{string.Join(' ', gameTimes.Select(t => t.ToString("F3")))}] from_main_scene_s={mainTimes[Runs / 2]:F3}");
        Console.WriteLine($"menu_game_s={gameTimes[Runs / 2]:F3} menu_wall_s={wallTimes[Runs / 2]:F3}");
        return 0;
    }

    private static (double Game, double Wall, double FromMainScene) Launch(string root, string dataFolder, string contentUrl)
    {
        var wall = Stopwatch.StartNew();
        var log = new ConsoleLog(null);
        var host = new HeadlessHost(new WorldServices
        {
            Log = log,
            Files = new DataFolder(dataFolder),
            Prefs = new FilePrefsStore(dataFolder),
            Assets = new AssetFolder(Path.Combine(root, "assets")),
        });
        GameEntry.Install(host.World, new GameSettings { ContentUrl = contentUrl });
        var world = host.World;
        host.RunUntil(() => world.ActiveScene == LoadOpenGame.MainSceneName, 5.0);
        var mainScene = world.Time.UnscaledElapsed;
        if (!host.RunUntil(() => MenuTakesTap(world), 30.0))
            throw new InvalidOperationException("The menu never took a tap within 30 s of game time:\n" + string.Join('\n', log.Lines));
        return (world.Time.UnscaledElapsed, wall.Elapsed.TotalSeconds, world.Time.UnscaledElapsed - mainScene);
    }

    // The menu takes a tap when a press at one of its buttons reaches that button, not a panel or curtain over it.
    private static bool MenuTakesTap(World world)
    {
        if (LOADGAME.instance is not { } flow || flow.MENUGAME is null || !flow.MENUGAME.ActiveInHierarchy)
            return false;
        var buttons = new List<Button>();
        flow.MENUGAME.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            if (!button.Node.ActiveInHierarchy || world.Interface.ScreenCentre(button.Node) is not { } centre)
                continue;
            return world.Interface.HitTest(centre).Button == button;
        }
        return false;
    }
}
