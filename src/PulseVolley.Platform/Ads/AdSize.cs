namespace PulseVolley.Platform.Ads;

/// <summary>A banner's size.</summary>
public enum AdSize
{
    /// <summary>The standard 320 × 50 strip.</summary>
    Banner,

    /// <summary>The screen's full width, the height suited to it.</summary>
    SmartBanner,
}
