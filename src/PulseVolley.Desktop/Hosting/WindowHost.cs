using System.Diagnostics;
using PulseVolley.Desktop.Input;
using PulseVolley.Desktop.Options;
using PulseVolley.Desktop.Rendering;
using PulseVolley.Desktop.Scripting;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using Raylib_cs;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// The game in a resizable window: each frame reads the mouse, runs the script's due steps,
/// steps the world by the real time passed, draws it letterboxed and saves any picture due.
/// F11 toggles borderless full screen.
/// </summary>
internal sealed class WindowHost : IScriptHost
{
    // A stall (a dragged window, a slow disk) is not allowed to leap the game forward.
    private const float LongestFrame = 0.25f;

    private readonly FixedScreen _screen = new(Letterbox.DesignWidth, Letterbox.DesignHeight);
    private readonly List<string> _scriptShots = new();
    private GameSession? _session;

    /// <summary>The game's screen: kept to the letterbox's size in pixels, so the game's layout and camera see exactly what is drawn.</summary>
    public FixedScreen Screen => _screen;

    public int Run(DesktopOptions options, Func<WorldServices> services, IReadOnlyList<ScriptStep>? script, IGameEntry entry)
    {
        var bench = options.BenchFrames is not null;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowSize.Width, options.WindowSize.Height, "Pulse Volley");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 1;
        }
        Raylib.SetWindowMinSize(180, 320);
        // Escape is the game's back key, not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Fit();

        var session = _session = new GameSession(options, services(), script, this);
        var mouse = new MouseInput(session.Input);
        var renderer = new Renderer(session.World.Log.Log);
        session.Start(entry);
        var targetFps = -1;
        var benchClock = new Stopwatch();
        var frames = 0;
        var allocated = 0L;
        while (!session.IsOver && !Raylib.WindowShouldClose())
        {
            var fps = bench ? 0 : session.World.Time.TargetFrameRate;
            if (fps != targetFps)
                Raylib.SetTargetFPS(targetFps = fps);
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            var letterbox = Fit();
            mouse.Poll(letterbox);
            session.Step(bench ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), LongestFrame));

            Raylib.BeginDrawing();
            renderer.Draw(session.World, letterbox, empty: options.BenchEmpty);
            SaveDueScreenshots(session);
            Raylib.EndDrawing();

            if (bench && Count(ref frames, benchClock, ref allocated, options.BenchFrames!.Value, session.World.Time.UnscaledElapsed >= options.BenchAfter - 1e-9))
                break;
        }
        session.Finish();
        // Textures and fonts go before the window's graphics context does.
        renderer.Dispose();
        Raylib.CloseWindow();
        return session.ExitCode;
    }

    // The letterbox of this frame's window size, and the game's screen sized to it.
    private Letterbox Fit()
    {
        var letterbox = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (_screen.Width != letterbox.Width || _screen.Height != letterbox.Height)
        {
            _screen.Width = letterbox.Width;
            _screen.Height = letterbox.Height;
            _screen.SafeArea = (0, 0, letterbox.Width, letterbox.Height);
        }
        return letterbox;
    }

    // The benchmark: untimed frames until the warm-up's game time is over, then the measured ones; true when done.
    private static bool Count(ref int frames, Stopwatch clock, ref long allocated, int measured, bool warmedUp)
    {
        if (!warmedUp)
            return false;
        if (frames++ == 0)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            return false;
        }
        if (frames <= measured)
            return false;
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)measured;
        Console.WriteLine($"fps={measured / clock.Elapsed.TotalSeconds:F1} frames={measured} alloc_bytes_per_frame={perFrame:F0}");
        return true;
    }

    private void SaveDueScreenshots(GameSession session)
    {
        while (session.TakeDueScreenshot() is { } request)
            _scriptShots.Add(request.File);
        if (_scriptShots.Count == 0)
            return;
        // The picture is read from the frame just drawn, before it is shown.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var file in _scriptShots)
            Save(image, file, session.World.Log);
        Raylib.UnloadImage(image);
        _scriptShots.Clear();
    }

    private static void Save(Image image, string file, IDebugLog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Log($"Cannot save the picture {file}: {e.Message}");
            return;
        }
        if (!Raylib.ExportImage(image, file))
            log.Log($"Cannot save the picture {file}.");
    }

    void IScriptHost.Screenshot(string file) => _scriptShots.Add(file);

    string IScriptHost.DumpInterface() => _session!.World.Interface.Dump();

    void IScriptHost.Quit() => _session!.RequestQuit();
}
