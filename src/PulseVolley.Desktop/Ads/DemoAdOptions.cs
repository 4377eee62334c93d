namespace PulseVolley.Desktop.Ads;

/// <summary>How the demo network behaves: how long a load takes, how often one fills, how long each ad runs.</summary>
public sealed record DemoAdOptions
{
    /// <summary>Seconds of game time a load takes; 0 answers at once.</summary>
    public double LoadLatency { get; init; } = 1.0;

    /// <summary>The share of loads that fill, 0 to 1; 0 is a machine with no network (every load fails at once).</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds an app-open ad counts down before it may be closed.</summary>
    public double AppOpenSeconds { get; init; } = 3.0;

    /// <summary>Seconds an interstitial counts down before it may be closed.</summary>
    public double InterstitialSeconds { get; init; } = 5.0;

    /// <summary>Seconds a rewarded ad must be watched to earn its reward.</summary>
    public double RewardedSeconds { get; init; } = 8.0;

    /// <summary>Seed of the fill decisions.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>
    /// Hold each frame until the events it caused have been raised. Headless frames run far faster
    /// than real time; without this, an answer would land whole seconds of game time late.
    /// </summary>
    public bool HoldFrames { get; init; }

    /// <summary>With no network every load fails at once.</summary>
    public bool Offline => FillRate <= 0.0;
}
