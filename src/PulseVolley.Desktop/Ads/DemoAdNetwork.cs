using System.Collections.Concurrent;
using PulseVolley.Platform.Ads;
using PulseVolley.Platform.Input;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;

namespace PulseVolley.Desktop.Ads;

/// <summary>
/// The desktop's ad network: no ad SDK runs on a desktop, so this one serves house ads of its own,
/// drawn into the window as full-screen overlays and a banner strip. Loads take a while (in game
/// time) and fill at a set rate, or fail at once with no network; every event arrives on the
/// network's own thread. The host calls <see cref="Tick"/> once per frame, after the world's step.
/// </summary>
public sealed class DemoAdNetwork : IAdNetwork, IDisposable
{
    private static readonly AdError NoNetwork = new("No network connection.");
    private static readonly AdError NoFill = new("No ad to show.");

    private readonly DemoAdOptions _options;
    private readonly IDebugLog _log;
    private readonly Random _random;
    private readonly DemoAdStage _stage;
    private readonly ConcurrentQueue<DemoAd> _loads = new();
    private readonly ConcurrentQueue<DemoFullScreenAd> _shows = new();
    private readonly List<(double Due, DemoAd Ad)> _pending = new();
    private readonly List<DemoBannerAd> _banners = new();
    private readonly List<DemoAd> _live = new();

    /// <summary>A network with <paramref name="options"/>; it takes the app out of the foreground through <paramref name="pointer"/> while an ad is up.</summary>
    public DemoAdNetwork(DemoAdOptions options, Pointer pointer, IDebugLog log)
    {
        _options = options;
        _log = log;
        _random = new Random(options.Seed);
        Worker = new DemoAdWorker(log.Log);
        _stage = new DemoAdStage(this, options, pointer);
    }

    /// <inheritdoc/>
    public FrameQueue Queue { get; } = new();

    internal DemoAdWorker Worker { get; }

    /// <summary>The thread every ad event is raised on.</summary>
    public int EventThreadId => Worker.ThreadId;

    /// <summary>The demo serves the same house ads to every device, test device or not, so the configuration changes nothing.</summary>
    public void SetRequestConfiguration(AdRequestConfiguration configuration) { }

    /// <inheritdoc/>
    public void Initialize(Action onComplete) => Worker.Post(onComplete);

    /// <inheritdoc/>
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new DemoBannerAd(this, adUnitId, size, position);
        lock (_banners)
        {
            _banners.RemoveAll(static b => b.IsDestroyed);
            _banners.Add(banner);
        }
        return Track(banner);
    }

    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string adUnitId) => Track(new DemoFullScreenAd(this, DemoAdKind.Interstitial, adUnitId));

    /// <inheritdoc/>
    public IRewardedAd CreateRewarded(string adUnitId) => Track(new DemoFullScreenAd(this, DemoAdKind.Rewarded, adUnitId));

    /// <inheritdoc/>
    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Track(new DemoFullScreenAd(this, DemoAdKind.AppOpen, adUnitId) { OnAppOpenLoaded = onLoaded }).Load(request);

    /// <summary>The demo's inspector writes every live ad's unit and state to the log.</summary>
    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        lock (_live)
        {
            _live.RemoveAll(static a => a.IsDestroyed);
            foreach (var ad in _live)
                _log.Log($"Ad inspector: {ad.GetType().Name} {ad.Unit} {(ad.IsLoaded ? "loaded" : "not loaded")}");
        }
        Worker.Post(() => onClosed(null));
    }

    /// <summary>Runs the network's frame: loads that are due are answered, asked-for ads go up, the overlays follow.</summary>
    public void Tick(World world)
    {
        var now = world.Time.UnscaledElapsed;
        while (_loads.TryDequeue(out var load))
            _pending.Add((now + _options.LoadLatency, load));
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > now)
                continue;
            var ad = _pending[i].Ad;
            _pending.RemoveAt(i--);
            var error = _random.NextDouble() < _options.FillRate ? null : NoFill;
            Worker.Post(() => ad.FinishLoad(error));
        }
        while (_shows.TryDequeue(out var show))
        {
            if (_stage.IsShowing)
                Worker.Post(() => show.RaiseShowFailed(new AdError("Another ad is on screen.")));
            else
                _stage.Begin(show, now);
        }
        _stage.Update(world, now, VisibleBanner());
        if (_options.HoldFrames)
            Worker.WaitUntilIdle();
    }

    internal void RequestLoad(DemoAd ad)
    {
        if (_options.Offline)
            Worker.Post(() => ad.FinishLoad(NoNetwork));
        else
            _loads.Enqueue(ad);
    }

    internal void RequestShow(DemoFullScreenAd ad) => _shows.Enqueue(ad);

    private DemoBannerAd? VisibleBanner()
    {
        lock (_banners)
        {
            foreach (var banner in _banners)
            {
                if (banner.IsVisible)
                    return banner;
            }
        }
        return null;
    }

    private T Track<T>(T ad) where T : DemoAd
    {
        lock (_live)
        {
            _live.RemoveAll(static a => a.IsDestroyed);
            _live.Add(ad);
        }
        return ad;
    }

    /// <summary>Stops the network's thread.</summary>
    public void Dispose() => Worker.Dispose();
}
