namespace PulseVolley.Tools.Compose;

/// <summary>A section placed in time.</summary>
public sealed record Section(SectionKind Kind, int StartBar, int Bars, double Start, double End);
