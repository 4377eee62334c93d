namespace PulseVolley.Platform.Ads;

/// <summary>Why a load, a show or the inspector failed, in the network's words.</summary>
public sealed record AdError(string Message);
