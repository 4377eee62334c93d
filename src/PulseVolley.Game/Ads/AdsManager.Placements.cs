using PulseVolley.Game.Menu;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Ads;

// What the game asks for: the app-open ad, the end-game banner, interstitial and rewarded
// placements, and the connection-failure panels when no rewarded ad can be shown.
public sealed partial class AdsManager
{
    /// <summary>Shows the loaded app-open ad, or asks for one.</summary>
    public void Show_OpenAd()
    {
        if (isCoding)
        {
            // The first call comes from the load's answer, which may be on the network's thread.
            if (isFirts)
                Network.Queue.Post(() => EndFirstLaunch("development mode, no ads."));
            return;
        }
        if (isShowingAppOpenAd)
            return;
        if (appOpenAd is { } ad)
        {
            ad.Presented += () =>
            {
                isShowingAppOpenAd = true;
                Network.Queue.Post(() =>
                {
                    World.Log.Log("AppOpenAd presented.");
                    EndFirstLaunch("app-open ad presented.");
                });
            };
            ad.Dismissed += () =>
            {
                isShowingAppOpenAd = false;
                Network.Queue.Post(() =>
                {
                    World.Log.Log("AppOpenAd dismissed.");
                    ForgetAppOpen(ad);
                });
            };
            ad.FailedToPresent += error =>
            {
                isShowingAppOpenAd = false;
                Network.Queue.Post(() =>
                {
                    World.Log.Log("AppOpenAd present failed, error: " + error.Message);
                    ForgetAppOpen(ad);
                });
            };
            ad.Show();
            return;
        }
        if (!isRequesting_AppOpen)
            RequestAppOpen();
    }

    private void ForgetAppOpen(Platform.Ads.IAppOpenAd ad)
    {
        ad.Destroy();
        if (appOpenAd == ad)
            appOpenAd = null;
        if (!isRequesting_AppOpen)
            RequestAppOpen();
    }

    /// <summary>Shows the banner along the bottom (the end-game screen).</summary>
    public void Show_Banner()
    {
        if (!isCoding)
            bannerView?.Show();
    }

    /// <summary>Hides the banner.</summary>
    public void Hide_Banner()
    {
        if (!isCoding)
            bannerView?.Hide();
    }

    /// <summary>An interstitial, then the end game of a lost run.</summary>
    public void ShowAd_Lose()
    {
        idInter = 0;
        Show_Inter();
    }

    /// <summary>An interstitial, then the end game of a won run.</summary>
    public void ShowAd_Win()
    {
        idInter = 1;
        Show_Inter();
    }

    private void Show_Inter()
    {
        isActiveOpenAds = false;
        if (!isCoding && interstitialAd is { IsLoaded: true } ad)
            ad.Show();
        else
            isInterDone = true;
    }

    /// <summary>Rewarded ad: unlocks the mode of <paramref name="ifMode"/> and starts it.</summary>
    public void ShowAd_Mode(InfoMode ifMode)
    {
        this.ifMode = ifMode;
        Show_Reward(0);
    }

    /// <summary>Rewarded ad: 100 gold in the menu.</summary>
    public void ShowAd_GoldMenu() => Show_Reward(1);

    /// <summary>Rewarded ad: unlocks the chosen skin.</summary>
    public void ShowAd_Item() => Show_Reward(2);

    /// <summary>Rewarded ad: the run goes on with both hearts.</summary>
    public void ShowAd_Continues() => Show_Reward(3);

    /// <summary>Rewarded ad: the run's gold a second time.</summary>
    public void ShowAd_x2Reward() => Show_Reward(4);

    private void Show_Reward(int id)
    {
        idReward = id;
        isActiveOpenAds = false;
        if (isCoding)
        {
            isRewardDone = true;
            return;
        }
        if (rewardedAd is { IsLoaded: true } ad)
        {
            ad.Show();
            return;
        }
        ShowConnectFail();
        if (!isRequesting_Reward)
            RequestRewarded();
    }

    // From the network's thread: the load goes ahead there, the panel waits for the frame loop.
    private void RewardFailedToShow()
    {
        if (!isRequesting_Reward)
            RequestRewarded();
        Network.Queue.Post(ShowConnectFail);
    }

    private void ShowConnectFail()
    {
        FailPanel(idReward)?.SetActive(true);
        if (idReward == 0)
            ModeController.isActiveMode = false;
    }

    // Menu placements (mode, gold, skin) use the menu's panel; the run's use the in-game one.
    private Node? FailPanel(int id) => id < 3 ? ConnectFail_Menu : ConnectFail_EG;
}
