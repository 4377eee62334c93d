namespace PulseVolley.Platform.Ads;

/// <summary>One ad load's request: the keywords it is targeted by.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords);
