namespace PulseVolley.Desktop.Ads;

/// <summary>The demo network's full-screen formats.</summary>
internal enum DemoAdKind
{
    AppOpen,
    Interstitial,
    Rewarded,
}
