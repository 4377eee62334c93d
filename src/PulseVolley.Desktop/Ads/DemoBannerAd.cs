using PulseVolley.Platform.Ads;

namespace PulseVolley.Desktop.Ads;

/// <summary>A demo banner: drawn as a strip along the window's edge while loaded and shown.</summary>
internal sealed class DemoBannerAd(DemoAdNetwork network, string unit, AdSize size, AdPosition position) : DemoAd(network, unit), IBannerAd
{
    private volatile bool _hidden;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    /// <summary>Whether the strip is on screen.</summary>
    public bool IsVisible => IsLoaded && !_hidden;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;

    public void Show() => _hidden = false;

    public void Hide() => _hidden = true;

    protected override void RaiseLoaded() => Loaded?.Invoke();

    protected override void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
