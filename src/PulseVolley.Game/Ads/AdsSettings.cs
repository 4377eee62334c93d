namespace PulseVolley.Game.Ads;

/// <summary>
/// The ad network's identifiers and the promotion server, as the host sets them. The production
/// units are this game's own; the test units are the network's public ones, used when
/// <see cref="isTestID"/> is on.
/// </summary>
public sealed record AdsSettings
{
    /// <summary>Development mode: no ad is ever shown and every placement completes at once.</summary>
    public bool isCoding { get; init; }

    /// <summary>Load from the network's public test units instead of the production ones.</summary>
    public bool isTestID { get; init; }

    /// <summary>The network's application identifier for this game.</summary>
    public string ID_App_OFC { get; init; } = "pv-app~harborlane-pulsevolley";

    public string ID_Open_OFC { get; init; } = "pv-unit/harborlane-pulsevolley/app-open";
    public string ID_Banner_OFC { get; init; } = "pv-unit/harborlane-pulsevolley/banner";
    public string ID_Inter_OFC { get; init; } = "pv-unit/harborlane-pulsevolley/interstitial";
    public string ID_Reward_OFC { get; init; } = "pv-unit/harborlane-pulsevolley/rewarded";

    public string ID_Open_Test { get; init; } = "pv-unit/test/app-open";
    public string ID_Banner_Test { get; init; } = "pv-unit/test/banner";
    public string ID_Inter_Test { get; init; } = "pv-unit/test/interstitial";
    public string ID_Reward_Test { get; init; } = "pv-unit/test/rewarded";

    /// <summary>The registered test device, besides the simulator.</summary>
    public string TestDeviceId { get; init; } = "PV-DESKTOP-TEST-DEVICE";

    /// <summary>The keyword every ad request carries.</summary>
    public string RequestKeyword { get; init; } = "rhythm game";

    /// <summary>The promotion server's base address, ending with a slash.</summary>
    public string PromoUrl { get; init; } = "http://127.0.0.1:8080/promo/";
}
