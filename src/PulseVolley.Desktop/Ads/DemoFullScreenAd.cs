using PulseVolley.Platform.Ads;

namespace PulseVolley.Desktop.Ads;

/// <summary>
/// A demo app-open ad, interstitial or rewarded ad: shown as a full-screen house ad with a
/// countdown and a close button. A rewarded ad earns its reward only when its countdown completes.
/// </summary>
internal sealed class DemoFullScreenAd(DemoAdNetwork network, DemoAdKind kind, string unit)
    : DemoAd(network, unit), IInterstitialAd, IRewardedAd, IAppOpenAd
{
    public DemoAdKind Kind { get; } = kind;

    /// <summary>For app-open ads: where the load's answer goes.</summary>
    public Action<IAppOpenAd?, AdError?>? OnAppOpenLoaded { get; init; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opened;
    public event Action<AdError>? FailedToShow;
    public event Action? RewardEarned;
    public event Action? Closed;
    public event Action? Presented;
    public event Action<AdError>? FailedToPresent;
    public event Action? Dismissed;

    public void Show()
    {
        if (IsDestroyed)
            return;
        if (TakeForShow())
            Network.RequestShow(this);
        else
            Network.Worker.Post(() => RaiseShowFailed(new AdError("The ad is not loaded.")));
    }

    /// <summary>On the network's thread: the ad covers the screen.</summary>
    public void RaiseOpened()
    {
        Opened?.Invoke();
        Presented?.Invoke();
    }

    /// <summary>On the network's thread: the ad could not be shown.</summary>
    public void RaiseShowFailed(AdError error)
    {
        FailedToShow?.Invoke(error);
        FailedToPresent?.Invoke(error);
    }

    /// <summary>On the network's thread: the countdown of a rewarded ad completed.</summary>
    public void RaiseRewardEarned() => RewardEarned?.Invoke();

    /// <summary>On the network's thread: the player closed the ad.</summary>
    public void RaiseClosed()
    {
        Closed?.Invoke();
        Dismissed?.Invoke();
    }

    protected override void RaiseLoaded()
    {
        if (OnAppOpenLoaded is { } answer)
            answer(this, null);
        else
            Loaded?.Invoke();
    }

    protected override void RaiseFailedToLoad(AdError error)
    {
        if (OnAppOpenLoaded is { } answer)
            answer(null, error);
        else
            FailedToLoad?.Invoke(error);
    }
}
