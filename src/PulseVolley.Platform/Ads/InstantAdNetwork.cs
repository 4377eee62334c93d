namespace PulseVolley.Platform.Ads;

/// <summary>
/// The headless ad network: nothing is drawn and nothing waits. Filling, every load succeeds at
/// once and every shown ad is watched to its end at once; not filling (no network), every load
/// fails at once. Events arrive on the calling thread.
/// </summary>
public sealed class InstantAdNetwork : IAdNetwork
{
    /// <summary>A network that fills (<paramref name="fills"/> true) or fails every load.</summary>
    public InstantAdNetwork(bool fills = true) => Fills = fills;

    /// <summary>Whether loads succeed.</summary>
    public bool Fills { get; }

    /// <inheritdoc/>
    public FrameQueue Queue { get; } = new();

    /// <summary>Every device gets the same instant ads, so the configuration changes nothing.</summary>
    public void SetRequestConfiguration(AdRequestConfiguration configuration) { }

    /// <inheritdoc/>
    public void Initialize(Action onComplete) => onComplete();

    /// <inheritdoc/>
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new InstantAd(Fills);

    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string adUnitId) => new InstantAd(Fills);

    /// <inheritdoc/>
    public IRewardedAd CreateRewarded(string adUnitId) => new InstantAd(Fills);

    /// <inheritdoc/>
    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        if (Fills)
            onLoaded(new InstantAd(true, loaded: true), null);
        else
            onLoaded(null, InstantAd.NoNetwork);
    }

    /// <inheritdoc/>
    public void OpenAdInspector(Action<AdError?> onClosed) => onClosed(null);
}
