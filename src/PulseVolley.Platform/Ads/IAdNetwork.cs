namespace PulseVolley.Platform.Ads;

/// <summary>
/// An ad network's SDK as the game uses it: initialise, a request configuration, four ad formats
/// and a queue onto the frame loop. Callbacks and ad events may arrive on another thread; a handler
/// that must touch the scene posts to <see cref="Queue"/>.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The queue onto the frame loop; the world drains it once per frame.</summary>
    FrameQueue Queue { get; }

    /// <summary>Sets what every later request carries (child-directed tag, test devices).</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs (on any thread) once it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>A banner for <paramref name="adUnitId"/>, not loaded yet.</summary>
    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>An interstitial for <paramref name="adUnitId"/>, not loaded yet.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A rewarded ad for <paramref name="adUnitId"/>, not loaded yet.</summary>
    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>
    /// Loads an app-open ad; <paramref name="onLoaded"/> receives the ad, or null and the error
    /// (on any thread).
    /// </summary>
    void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>Opens the network's ad inspector; <paramref name="onClosed"/> runs when it is closed.</summary>
    void OpenAdInspector(Action<AdError?> onClosed);
}
