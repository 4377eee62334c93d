namespace PulseVolley.Platform.Ads;

/// <summary>A banner strip. Events may arrive on another thread.</summary>
public interface IBannerAd
{
    /// <summary>The load succeeded.</summary>
    event Action? Loaded;

    /// <summary>The load failed.</summary>
    event Action<AdError>? FailedToLoad;

    /// <summary>Starts loading; the banner shows once loaded unless hidden.</summary>
    void Load(AdRequest request);

    /// <summary>Shows the strip.</summary>
    void Show();

    /// <summary>Hides the strip (it stays loaded).</summary>
    void Hide();

    /// <summary>Removes the strip for good; no event follows.</summary>
    void Destroy();
}
