using PulseVolley.Platform.Ads;

namespace PulseVolley.Game.Tests.Ads;

/// <summary>
/// An ad network the test drives by hand: every ad made or loaded is kept in order, loads wait until
/// the test fills or fails them (or <see cref="Answer"/> does at once), and any event can be raised
/// on another thread, as a phone's SDK raises them.
/// </summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public FrameQueue Queue { get; } = new();
    public AdRequestConfiguration? Configuration { get; private set; }
    public List<ScriptedAd> Ads { get; } = new();

    /// <summary>Answers each load as it is made: true fills, false fails, null leaves it waiting.</summary>
    public Func<ScriptedAd, bool?> Answer { get; set; } = static _ => null;

    public IEnumerable<ScriptedAd> Of(string format) => Ads.Where(a => a.Format == format);

    public int Loads(string format) => Of(format).Sum(static a => a.Loads);

    public ScriptedAd Last(string format) => Of(format).Last();

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onComplete) => onComplete();

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => Add(new ScriptedAd(this, "banner", adUnitId));

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(new ScriptedAd(this, "interstitial", adUnitId));

    public IRewardedAd CreateRewarded(string adUnitId) => Add(new ScriptedAd(this, "rewarded", adUnitId));

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        var ad = Add(new ScriptedAd(this, "appopen", adUnitId) { AppOpenCallback = onLoaded });
        ad.Load(request);
    }

    public void OpenAdInspector(Action<AdError?> onClosed) => onClosed(null);

    private ScriptedAd Add(ScriptedAd ad)
    {
        Ads.Add(ad);
        return ad;
    }

    /// <summary>Runs <paramref name="action"/> on a thread of its own and waits for it; returns that thread's id.</summary>
    public static int OnWorker(Action action)
    {
        var id = 0;
        var thread = new Thread(() =>
        {
            id = Environment.CurrentManagedThreadId;
            action();
        });
        thread.Start();
        thread.Join();
        return id;
    }
}
