using PulseVolley.Desktop.Ads;
using PulseVolley.Desktop.Input;
using PulseVolley.Desktop.Options;
using PulseVolley.Desktop.Scripting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// What the windowed and the headless host share around a running world: the input feed, the
/// script, the quit rules and the pictures still to take.
/// </summary>
internal sealed class GameSession
{
    private readonly DesktopOptions _options;
    private readonly List<ScreenshotRequest> _pendingShots;
    private bool _quitRequested;
    private readonly DemoAdNetwork? _demoAds;

    public GameSession(DesktopOptions options, WorldServices services, IReadOnlyList<ScriptStep>? script, IScriptHost host)
    {
        _options = options;
        World = new World(services);
        _demoAds = services.Ads as DemoAdNetwork;
        Input = new InputFeed(services.Pointer);
        Script = script is null ? null : new ScriptRunner(script, options.Script!, Input, host);
        _pendingShots = options.Screenshots.OrderBy(static s => s.Seconds).ToList();
    }

    public World World { get; }

    public InputFeed Input { get; }

    public ScriptRunner? Script { get; }

    /// <summary>Whether the run is over: a quit asked for, the game time given used up, or the script failed.</summary>
    public bool IsOver =>
        _quitRequested
        || Script?.Failure is not null
        || (_options.QuitAfter is { } limit && World.Time.UnscaledElapsed >= limit - 1e-9);

    /// <summary>The process's exit code: 1 when the script failed, else 0.</summary>
    public int ExitCode => Script?.Failure is not null ? 1 : 0;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Starts the game through <paramref name="entry"/>.</summary>
    public void Start(IGameEntry entry) => entry.Start(World, RequestQuit);

    /// <summary>One frame: the script's due steps, then the world's step.</summary>
    public void Step(float unscaledSeconds)
    {
        Script?.BeforeFrame(World);
        if (Script?.Failure is not null)
            return;
        World.Step(unscaledSeconds);
        // The demo network's loads and overlays run on the frame loop, after the game's frame.
        _demoAds?.Tick(World);
    }

    /// <summary>The next <c>--screenshot</c> whose time has come, removed from the list; null when none is due.</summary>
    public ScreenshotRequest? TakeDueScreenshot()
    {
        if (_pendingShots.Count == 0 || _pendingShots[0].Seconds > World.Time.UnscaledElapsed + 1e-9)
            return null;
        var due = _pendingShots[0];
        _pendingShots.RemoveAt(0);
        return due;
    }

    /// <summary>Says why the run ended early, if it did, and saves the player's progress.</summary>
    public void Finish()
    {
        if (Script?.Failure is { } failure)
            Console.Error.WriteLine(failure);
        World.Services.Prefs.Save();
        _demoAds?.Dispose();
    }
}
