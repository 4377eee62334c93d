using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Ads;

/// <summary>Interim cross-promotion panel, until the real one lands: it fetches nothing and lets start-up go on at once.</summary>
public sealed class AdsSystem : Component
{
    public static AdsSystem? instance;
    public static bool isLoadDone;

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake() => instance ??= this;

    public void DownloadADS()
    {
        isLoadDone = false;
        isLoadDone = true;
    }

    public void CheckDownloadAds() { }
}
