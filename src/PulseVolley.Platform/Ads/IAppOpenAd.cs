namespace PulseVolley.Platform.Ads;

/// <summary>A loaded full-screen ad for the moment the app opens or comes back. Events may arrive on another thread.</summary>
public interface IAppOpenAd
{
    /// <summary>The ad covers the screen.</summary>
    event Action? Presented;

    /// <summary>The ad could not be presented.</summary>
    event Action<AdError>? FailedToPresent;

    /// <summary>The player closed the ad.</summary>
    event Action? Dismissed;

    /// <summary>Shows the ad.</summary>
    void Show();

    /// <summary>Releases the ad; no event follows.</summary>
    void Destroy();
}
