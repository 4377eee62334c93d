namespace PulseVolley.Tools.Analysis;

/// <summary>
/// Loudness and spectrum figures of a piece of audio: peak and RMS in dBFS, spectral centroid in
/// Hz, the share of energy below 250 Hz, between 250 Hz and 4 kHz and above, and the longest run
/// of near-silence (below -50 dBFS) in seconds, not counting the fade at the very end.
/// </summary>
public sealed record AudioStats(
    double Seconds,
    double PeakDb,
    double RmsDb,
    double CentroidHz,
    double Low,
    double Mid,
    double High,
    double LongestSilence);
