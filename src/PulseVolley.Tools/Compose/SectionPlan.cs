namespace PulseVolley.Tools.Compose;

/// <summary>One section of a song's form, in bars.</summary>
public readonly record struct SectionPlan(SectionKind Kind, int Bars);
