namespace PulseVolley.Tools.Charts;

/// <summary>One note of a chart as the game reads it: sideways place, height on the track, quad and colour flags.</summary>
public sealed record ChartNote(double Xp, double Yp, bool IsQuad, bool IsColor);
