using PulseVolley.Platform.Ads;

namespace PulseVolley.Desktop.Ads;

/// <summary>
/// What every demo ad shares: its unit, whether it is loaded or destroyed (read from any thread),
/// and the way a load is answered on the network's thread.
/// </summary>
internal abstract class DemoAd
{
    private volatile bool _loaded;
    private volatile bool _destroyed;

    protected DemoAd(DemoAdNetwork network, string unit)
    {
        Network = network;
        Unit = unit;
    }

    public DemoAdNetwork Network { get; }

    public string Unit { get; }

    /// <summary>A unit of the network's public test set: the ad says it is a test ad.</summary>
    public bool IsTest => Unit.Contains("/test/", StringComparison.Ordinal);

    public bool IsLoaded => _loaded && !_destroyed;

    public bool IsDestroyed => _destroyed;

    public void Load(AdRequest request)
    {
        if (!_destroyed)
            Network.RequestLoad(this);
    }

    public void Destroy() => _destroyed = true;

    /// <summary>On the network's thread: the load is over, filled or not.</summary>
    public void FinishLoad(AdError? error)
    {
        if (_destroyed)
            return;
        _loaded = error is null;
        if (error is null)
            RaiseLoaded();
        else
            RaiseFailedToLoad(error);
    }

    /// <summary>Taken for showing: a shown ad is used up.</summary>
    protected bool TakeForShow()
    {
        if (!IsLoaded)
            return false;
        _loaded = false;
        return true;
    }

    protected abstract void RaiseLoaded();

    protected abstract void RaiseFailedToLoad(AdError error);
}
