using PulseVolley.Platform.Ads;

namespace PulseVolley.Game.Ads;

// Loading each format, with at most maxRequest attempts in a row. Load events may arrive on the
// network's thread: they only touch counters and flags and ask for the next load.
public sealed partial class AdsManager
{
    private void RequestBanner()
    {
        isRequesting_Banner = true;
        bannerView?.Destroy();
        var banner = Network.CreateBanner(ID_Banner_OFC, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView = banner;
        banner.Loaded += () => LoadSucceeded(ref countLoad_Banner, ref isRequesting_Banner);
        banner.FailedToLoad += _ => LoadFailed(ref countLoad_Banner, ref isRequesting_Banner, RequestBanner);
        banner.Load(_request);
        // Only the end-game screen shows it.
        banner.Hide();
    }

    private void RequestInterstitial()
    {
        isRequesting_Inter = true;
        interstitialAd?.Destroy();
        var ad = Network.CreateInterstitial(ID_Inter_OFC);
        interstitialAd = ad;
        ad.Loaded += () => LoadSucceeded(ref countLoad_Inter, ref isRequesting_Inter);
        ad.FailedToLoad += _ => LoadFailed(ref countLoad_Inter, ref isRequesting_Inter, RequestInterstitial);
        ad.Closed += () => isInterDone = true;
        ad.Load(_request);
    }

    private void RequestRewarded()
    {
        isRequesting_Reward = true;
        // A finished or failed rewarded ad is released, so it can raise no late event.
        rewardedAd?.Destroy();
        var ad = Network.CreateRewarded(ID_Reward_OFC);
        rewardedAd = ad;
        ad.Loaded += () => LoadSucceeded(ref countLoad_Reward, ref isRequesting_Reward);
        ad.FailedToLoad += _ => LoadFailed(ref countLoad_Reward, ref isRequesting_Reward, RequestRewarded);
        ad.FailedToShow += _ => RewardFailedToShow();
        ad.Closed += () =>
        {
            if (!isRequesting_Reward)
                RequestRewarded();
        };
        ad.RewardEarned += () => isRewardDone = true;
        ad.Load(_request);
    }

    private static void LoadSucceeded(ref int count, ref bool requesting)
    {
        count = 0;
        requesting = false;
    }

    private void LoadFailed(ref int count, ref bool requesting, Action again)
    {
        if (!requesting)
            return;
        count++;
        if (count < maxRequest)
        {
            again();
            return;
        }
        // Given up until the format's next trigger (the banner has none).
        count = 0;
        requesting = false;
    }

    private void RequestAppOpen()
    {
        isRequesting_AppOpen = true;
        if (isFirts)
            StartRoutine("CheckTimeOutOpen", CheckTimeOutOpen());
        Network.LoadAppOpen(ID_Open_OFC, _request, OnAppOpenLoaded);
    }

    private void OnAppOpenLoaded(IAppOpenAd? ad, AdError? error)
    {
        if (ad is null)
        {
            var message = error?.Message ?? "no ad";
            Network.Queue.Post(() => AppOpenLoadFailed(message));
            return;
        }
        Network.Queue.Post(() =>
        {
            countRequest_AppOpen = 0;
            isRequesting_AppOpen = false;
        });
        appOpenAd = ad;
        // The first one covers the opening panel at once; a later one waits for a return to the foreground.
        if (isFirts)
            Show_OpenAd();
    }

    private void AppOpenLoadFailed(string message)
    {
        if (!isRequesting_AppOpen)
            return;
        World.Log.Log("AppOpenAd failed to load, error: " + message);
        countRequest_AppOpen++;
        if (countRequest_AppOpen < maxRequest)
        {
            RequestAppOpen();
            return;
        }
        countRequest_AppOpen = 0;
        isRequesting_AppOpen = false;
        EndFirstLaunch($"no app-open ad after {maxRequest} failed loads.");
    }
}
