namespace PulseVolley.Tools.Synth;

/// <summary>One note handed to an instrument: when (seconds), how long held, which pitch, how hard.</summary>
public readonly record struct VoiceNote(double Start, double Hold, double Midi, double Velocity);
