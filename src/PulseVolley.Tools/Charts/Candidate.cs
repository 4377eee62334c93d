namespace PulseVolley.Tools.Charts;

/// <summary>A moment of the song that could carry a note, with how much it matters and, for melody notes, its scale degree.</summary>
internal sealed record Candidate(double Time, int Priority, bool OnBeat, bool Accent, int? Degree);
