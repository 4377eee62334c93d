/*
 * Plays out ads of four formats with one object that raises its events synchronously, inside Load
 * or Show, on the caller's thread. Handlers must therefore be attached before the call that
 * triggers them. Load sets IsLoaded from the fill flag, Show uses it up, and Destroy turns both
 * into no-ops.
 */
namespace PulseVolley.Platform.Ads;

/// <summary>An ad of <see cref="InstantAdNetwork"/>: any format, loaded or failed at once, watched through at once.</summary>
internal sealed class InstantAd : IBannerAd, IInterstitialAd, IRewardedAd, IAppOpenAd
{
    internal static readonly AdError NoNetwork = new("No network.");

    private readonly bool _fills;
    private bool _destroyed;

    internal InstantAd(bool fills, bool loaded = false)
    {
        _fills = fills;
        IsLoaded = loaded;
    }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opened;
    public event Action<AdError>? FailedToShow;
    public event Action? RewardEarned;
    public event Action? Closed;
    public event Action? Presented;
    public event Action<AdError>? FailedToPresent;
    public event Action? Dismissed;

    public bool IsLoaded { get; private set; }

    public void Load(AdRequest request)
    {
        if (_destroyed)
            return;
        IsLoaded = _fills;
        if (_fills)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke(NoNetwork);
    }

    // A banner has nothing to draw headless.
    public void Hide() { }

    public void Show()
    {
        if (_destroyed)
            return;
        if (!IsLoaded)
        {
            var notLoaded = new AdError("The ad is not loaded.");
            FailedToShow?.Invoke(notLoaded);
            FailedToPresent?.Invoke(notLoaded);
            return;
        }
        // Cleared before the events, so a handler that calls Load on Closed keeps the newly loaded
        // state.
        IsLoaded = false;
        Opened?.Invoke();
        Presented?.Invoke();
        RewardEarned?.Invoke();
        Closed?.Invoke();
        Dismissed?.Invoke();
    }

    /// <summary>
    /// Explicit, so a banner shown through IBannerAd neither raises the full-screen events nor uses
    /// up IsLoaded.
    /// </summary>
    void IBannerAd.Show() { }

    public void Destroy() => _destroyed = true;
}
