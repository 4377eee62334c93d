namespace PulseVolley.Tools.Compose;

/// <summary>A melody note relative to its phrase: bar, sixteenth step, length in steps, scale degree.</summary>
public readonly record struct MelodyNote(int Bar, int Step, int Length, int Degree, double Velocity);
