using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Input;
using PulseVolley.Platform.Net;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Platform.Scene;

/// <summary>
/// What the game reaches the machine through. The host fills it with real devices; tests and the
/// headless mode use the defaults (no window, virtual audio clock, recorded links, counted haptics).
/// </summary>
public sealed class WorldServices
{
    /// <summary>The debug log.</summary>
    public IDebugLog Log { get; init; } = new ConsoleLog(null);

    /// <summary>Random numbers.</summary>
    public IRandomSource Random { get; init; } = new SeededRandom(1);

    /// <summary>The browser link opener.</summary>
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();

    /// <summary>Haptic pulses.</summary>
    public IHaptics Haptics { get; init; } = new CountingHaptics();

    /// <summary>The screen size and safe area.</summary>
    public IScreen Screen { get; init; } = new FixedScreen(1080, 1920);

    /// <summary>The primary pointer, fed by the host.</summary>
    public Pointer Pointer { get; init; } = new Pointer();

    /// <summary>The audio device.</summary>
    public IAudioDevice Audio { get; init; } = new HeadlessAudioDevice();

    /// <summary>The ad network (default: headless, every ad filled and watched at once).</summary>
    public Ads.IAdNetwork Ads { get; init; } = new Ads.InstantAdNetwork();

    /// <summary>The player's progress store; saved at the end of any frame that changed it.</summary>
    public IPrefsStore Prefs { get; init; } = new MemoryPrefsStore();

    private DataFolder? _files;
    private IWebFetcher? _web;

    /// <summary>The app's data folder (bundles, the store). Tests get a fresh temporary folder when none is given.</summary>
    public DataFolder Files
    {
        get => _files ??= new DataFolder(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pulsevolley-" + Guid.NewGuid().ToString("N")));
        init => _files = value;
    }

    private AssetFolder? _assets;

    /// <summary>The assets shipped inside the app (default: the assets folder beside the executable).</summary>
    public AssetFolder Assets
    {
        get => _assets ??= new AssetFolder();
        init => _assets = value;
    }

    /// <summary>Web requests (content bundles, promotion files).</summary>
    public IWebFetcher Web
    {
        get => _web ??= new WebFetcher();
        init => _web = value;
    }

    /// <summary>Called by the world at the very end of each frame.</summary>
    internal void EndFrame(Timing.GameTime time)
    {
        Audio.Update(time);
        // Save does nothing when the frame changed no progress.
        Prefs.Save();
    }
}
