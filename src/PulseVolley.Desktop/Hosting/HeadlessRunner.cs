using PulseVolley.Desktop.Options;
using PulseVolley.Desktop.Scripting;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// The game with no window and no audio device: fixed 60 Hz frames as fast as the machine
/// allows, on a 1080 × 1920 screen, the audio on its virtual clock.
/// </summary>
internal sealed class HeadlessRunner : IScriptHost
{
    private readonly PacedWebFetcher _web;
    private GameSession? _session;

    public HeadlessRunner(PacedWebFetcher web) => _web = web;

    public int Run(DesktopOptions options, WorldServices services, IReadOnlyList<ScriptStep>? script, IGameEntry entry)
    {
        if (options.Screenshots.Count > 0)
            Console.WriteLine("Headless: no window to take pictures of; --screenshot is skipped.");
        var session = _session = new GameSession(options, services, script, this);
        session.Start(entry);
        while (!session.IsOver)
        {
            _web.Pace(session.World.Time.UnscaledElapsed);
            session.Step(HeadlessHost.FrameSeconds);
        }
        session.Finish();
        return session.ExitCode;
    }

    void IScriptHost.Screenshot(string file) => Console.WriteLine($"Headless: no window to take a picture of; {file} is skipped.");

    string IScriptHost.DumpInterface() => _session!.World.Interface.Dump();

    void IScriptHost.Quit() => _session!.RequestQuit();
}
