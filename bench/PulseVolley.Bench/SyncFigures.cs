namespace PulseVolley.Bench;

/// <summary>
/// One mode's sync figures: the largest and 99th-percentile gap in milliseconds, the frames and
/// seconds measured, and the signed gap (song ahead of the track is positive) on average and as a
/// steady drift per minute.
/// </summary>
public readonly record struct SyncFigures(double Max, double P99, int Frames, double Seconds, double Mean, double DriftPerMinute);
