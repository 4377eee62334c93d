using PulseVolley.Game.Audio;
using PulseVolley.Game.Gameplay;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Ads;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Game.Ads;

/// <summary>
/// The game's only door to the ad network. Keeps one ad of each format loaded, shows the app-open
/// ad over the opening panel and on every return to the foreground, and turns watched ads into
/// game actions on the frame after the network reports them. Network events may come from another
/// thread: they only set flags and ask for loads, and anything that touches the scene goes through
/// the network's frame queue or the per-frame dispatch in <see cref="Update"/>.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? instance;
    public static bool isLoadDone;

    // Settings: the layer hands over the host's, and Awake takes the flags and units from them.
    public AdsSettings settings = new();
    public bool isCoding;
    public bool isTestID;
    public string ID_Open_OFC = "";
    public string ID_Banner_OFC = "";
    public string ID_Inter_OFC = "";
    public string ID_Reward_OFC = "";
    public int maxRequest = 5;
    public Node? ConnectFail_Menu;
    public Node? ConnectFail_EG;

    // The current ad of each format.
    public IAppOpenAd? appOpenAd;
    public IBannerAd? bannerView;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedAd;

    public bool isShowingAppOpenAd;
    public bool isRequesting_Banner;
    public bool isRequesting_Inter;
    public bool isRequesting_Reward;
    public bool isRequesting_AppOpen;
    public int countLoad_Banner;
    public int countLoad_Inter;
    public int countLoad_Reward;
    public int countRequest_AppOpen;

    public int idInter;
    public bool isInterDone;
    public int idReward;
    public bool isRewardDone;
    public InfoMode? ifMode;

    public bool isActiveOpenAds = true;
    public bool isFirts = true;

    private AdRequest _request = new([]);

    private IAdNetwork Network => World.Services.Ads;

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake()
    {
        instance ??= this;
        isCoding = settings.isCoding;
        isTestID = settings.isTestID;
        ID_Open_OFC = settings.ID_Open_OFC;
        ID_Banner_OFC = settings.ID_Banner_OFC;
        ID_Inter_OFC = settings.ID_Inter_OFC;
        ID_Reward_OFC = settings.ID_Reward_OFC;
        World.Pointer.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDestroy() => World.Pointer.FocusChanged -= OnApplicationFocus;

    /// <summary>Starts the network and, once it is ready, the first load of every format.</summary>
    public void LoadAds()
    {
        isLoadDone = false;
        if (isTestID)
        {
            ID_Open_OFC = settings.ID_Open_Test;
            ID_Banner_OFC = settings.ID_Banner_Test;
            ID_Inter_OFC = settings.ID_Inter_Test;
            ID_Reward_OFC = settings.ID_Reward_Test;
        }
        _request = new AdRequest([settings.RequestKeyword]);
        Network.SetRequestConfiguration(new AdRequestConfiguration(
            ChildDirectedTag.Unspecified, ["SIMULATOR", settings.TestDeviceId]));
        Network.Initialize(() => Network.Queue.Post(() =>
        {
            RequestAppOpen();
            RequestBanner();
            RequestInterstitial();
            RequestRewarded();
        }));
    }

    /// <summary>Opens the network's ad inspector; how it closes does not matter to the game.</summary>
    public void OpenAdInspector() => Network.OpenAdInspector(static _ => { });

    // Rewards and interstitial ends reach the game here, on the frame loop, one per frame; a
    // reward goes first when both are waiting.
    protected override void Update()
    {
        if (isRewardDone)
        {
            RunReward(idReward);
            isRewardDone = false;
            return;
        }
        if (!isInterDone)
            return;
        if (idInter != 0)
            GamePlayManager.instance?.ShowEndGame();
        else
            GamePlayManager.instance?.AdsDone_ShowEndGame();
        if (!isCoding && !isRequesting_Inter)
            RequestInterstitial();
        isInterDone = false;
    }

    private void RunReward(int id)
    {
        switch (id)
        {
            case 0: ifMode?.UnlockMode(); break;
            case 1: GameMenuManager.instance?.AdsDone_Reward_Gold(); break;
            case 2: ShopManager.instance?.UnlockItem(); break;
            case 3: GamePlayManager.instance?.AdsDone_Continues(); break;
            case 4: GamePlayManager.instance?.AdsDone_X2Reward(); break;
        }
    }

    // Coming back from outside the app shows an app-open ad; coming back from one of our own
    // interstitials or rewarded ads only re-arms it.
    private void OnApplicationFocus(bool focus)
    {
        if (!focus || isCoding)
            return;
        if (isActiveOpenAds)
            Show_OpenAd();
        else
            isActiveOpenAds = true;
    }

    private void EndFirstLaunch(string why)
    {
        if (!isFirts)
            return;
        isFirts = false;
        isLoadDone = true;
        World.Log.Log("Ads ready: " + why);
    }

    /// <summary>Close button of the menu's connection-failure panel.</summary>
    public void ButtonX_FailMenu()
    {
        SfxManager.instance?.SFX_Click();
        ConnectFail_Menu?.SetActive(false);
        if (idReward == 0)
            ModeController.isActiveMode = false;
    }

    /// <summary>Close button of the in-game connection-failure panel.</summary>
    public void ButtonX_FailEG()
    {
        SfxManager.instance?.SFX_Click();
        ConnectFail_EG?.SetActive(false);
    }

    private IEnumerator<Wait> CheckTimeOutOpen()
    {
        for (var i = 0; i < 10; i++)
        {
            yield return Wait.Seconds(1f);
            if (!isFirts || appOpenAd is not null)
                yield break;
        }
        EndFirstLaunch("no app-open ad within 10 s.");
    }
}
