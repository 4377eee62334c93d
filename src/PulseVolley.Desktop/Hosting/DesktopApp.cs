using PulseVolley.Desktop.Ads;
using PulseVolley.Desktop.Audio;
using PulseVolley.Desktop.Options;
using PulseVolley.Desktop.Scripting;
using PulseVolley.Platform.Ads;
using PulseVolley.Platform.Input;
using PulseVolley.Desktop.Services;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Net;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// One run of the game from its options: reads the script first (a bad line stops everything
/// before the game starts), then runs headless or in a window with the machine's devices.
/// </summary>
public static class DesktopApp
{
    /// <summary>Runs the game that <paramref name="entry"/> starts; returns the process's exit code.</summary>
    public static int Run(DesktopOptions options, IGameEntry entry)
    {
        IReadOnlyList<ScriptStep>? script = null;
        if (options.Script is { } scriptFile)
        {
            script = ScriptParser.ParseFile(scriptFile, out var error);
            if (script is null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
        }
        var log = new ConsoleLog(Console.Out);
        if (options.Headless)
        {
            var web = new PacedWebFetcher(new WebFetcher());
            var services = Services(options, log, new FixedScreen(Letterbox.DesignWidth, Letterbox.DesignHeight),
                new HeadlessAudioDevice(), new RecordingLinkOpener(), new CountingHaptics(), web);
            return new HeadlessRunner(web).Run(options, services, script, entry);
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        // Raylib's start-up chatter stays out of the game's log; its warnings still show.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var host = new WindowHost();
        using var audio = AudioOpener.Open(options, log);
        return host.Run(options, () => Services(options, log, host.Screen, audio.Device, new BrowserLinkOpener(log), new DesktopHaptics(), new WebFetcher()), script, entry);
    }

    // The demo network draws its ads into the window; in development the game shows none.
    private static IAdNetwork AdNetwork(DesktopOptions options, Pointer pointer, ConsoleLog log) => options.Ads switch
    {
        AdsMode.Dev => new InstantAdNetwork(),
        AdsMode.Offline => new DemoAdNetwork(new DemoAdOptions { FillRate = 0, HoldFrames = options.Headless }, pointer, log),
        _ => new DemoAdNetwork(new DemoAdOptions
        {
            LoadLatency = options.AdLatency,
            FillRate = options.AdFillRate,
            Seed = options.Seed ?? Environment.TickCount,
            HoldFrames = options.Headless,
        }, pointer, log),
    };

    private static WorldServices Services(DesktopOptions options, ConsoleLog log, IScreen screen, IAudioDevice audio, ILinkOpener links, IHaptics haptics, IWebFetcher web)
    {
        var files = new DataFolder(options.DataDir, log.Log);
        var pointer = new Pointer();
        return new WorldServices
        {
            Pointer = pointer,
            Ads = AdNetwork(options, pointer, log),
            Log = log,
            Random = new SeededRandom(options.Seed),
            Links = links,
            Haptics = haptics,
            Screen = screen,
            Audio = audio,
            Files = files,
            Prefs = new FilePrefsStore(files.Path, log.Log),
            Web = web,
        };
    }
}
