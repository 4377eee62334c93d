namespace PulseVolley.Platform.Ads;

/// <summary>What every ad request carries: the child-directed tag and the registered test devices.</summary>
public sealed record AdRequestConfiguration(ChildDirectedTag TagForChildDirectedTreatment, IReadOnlyList<string> TestDeviceIds);
