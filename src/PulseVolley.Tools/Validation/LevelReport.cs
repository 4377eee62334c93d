using PulseVolley.Tools.Analysis;

namespace PulseVolley.Tools.Validation;

/// <summary>What was measured of one level while checking it.</summary>
public sealed record LevelReport(int Level, string Title, double TimeSong, int Notes, AudioStats? Audio);
