namespace PulseVolley.Tools.Compose;

/// <summary>The instrument line a note belongs to.</summary>
public enum Part
{
    Kick,
    Snare,
    Clap,
    HatClosed,
    HatOpen,
    Perc,
    Crash,
    Riser,
    Bass,
    Chords,
    Arp,
    Lead,
}
