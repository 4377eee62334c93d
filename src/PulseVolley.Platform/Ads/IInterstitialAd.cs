namespace PulseVolley.Platform.Ads;

/// <summary>A full-screen ad shown between screens. Events may arrive on another thread.</summary>
public interface IInterstitialAd
{
    /// <summary>The load succeeded.</summary>
    event Action? Loaded;

    /// <summary>The load failed.</summary>
    event Action<AdError>? FailedToLoad;

    /// <summary>The ad covers the screen.</summary>
    event Action? Opened;

    /// <summary>The player closed the ad.</summary>
    event Action? Closed;

    /// <summary>Whether the ad can be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading.</summary>
    void Load(AdRequest request);

    /// <summary>Shows the loaded ad.</summary>
    void Show();

    /// <summary>Releases the ad; no event follows.</summary>
    void Destroy();
}
