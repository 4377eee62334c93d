namespace PulseVolley.Platform.Ads;

/// <summary>A full-screen ad that rewards the player for watching it. Events may arrive on another thread.</summary>
public interface IRewardedAd
{
    /// <summary>The load succeeded.</summary>
    event Action? Loaded;

    /// <summary>The load failed.</summary>
    event Action<AdError>? FailedToLoad;

    /// <summary>The ad covers the screen.</summary>
    event Action? Opened;

    /// <summary>The ad could not be shown.</summary>
    event Action<AdError>? FailedToShow;

    /// <summary>The player watched long enough to earn the reward.</summary>
    event Action? RewardEarned;

    /// <summary>The player closed the ad (with or without the reward).</summary>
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
