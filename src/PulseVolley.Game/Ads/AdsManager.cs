using PulseVolley.Game.Menu;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Ads;

/// <summary>
/// Interim ad service, until the real one with the demo ad network lands: start-up does not wait
/// for an opening ad, and every placement says once in the log that no ad can be shown, granting nothing.
/// </summary>
public sealed class AdsManager : Component
{
    public static AdsManager? instance;
    public static bool isLoadDone;

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake() => instance ??= this;

    public void LoadAds()
    {
        isLoadDone = false;
        isLoadDone = true;
    }

    public void Show_Banner() { }

    public void Hide_Banner() { }

    public void ShowAd_Lose() => NoAd("lose interstitial");

    public void ShowAd_Win() => NoAd("win interstitial");

    public void ShowAd_Mode(InfoMode ifMode) => NoAd("mode unlock of " + ifMode.Node.Name);

    public void ShowAd_GoldMenu() => NoAd("menu gold");

    public void ShowAd_Item() => NoAd("shop item");

    public void ShowAd_Continues() => NoAd("continue");

    public void ShowAd_x2Reward() => NoAd("double gold");

    private void NoAd(string placement) => World.Log.Log($"No ad service in this build: the {placement} ad was not shown.");
}
