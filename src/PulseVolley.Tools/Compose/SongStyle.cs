using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Compose;

/// <summary>Everything that makes one song itself: tempo, key, harmony, form, feel and its instruments.</summary>
public sealed record SongStyle
{
    public required string Title { get; init; }
    public required string Artist { get; init; }
    public required double Bpm { get; init; }
    public required MusicalKey Key { get; init; }
    /// <summary>One chord per bar, repeated through the song.</summary>
    public required ChordSymbol[] Progression { get; init; }
    /// <summary>The chords of the quiet sections; the main progression when empty.</summary>
    public ChordSymbol[] BreakProgression { get; init; } = [];
    public required SectionPlan[] Form { get; init; }
    public required Groove Groove { get; init; }
    public required BassStyle BassStyle { get; init; }
    public required ChordStyle ChordStyle { get; init; }
    public required IInstrument Kick { get; init; }
    public required IInstrument Snare { get; init; }
    public IInstrument? Clap { get; init; }
    public required IInstrument Hat { get; init; }
    public required IInstrument OpenHat { get; init; }
    public IInstrument? Perc { get; init; }
    public required IInstrument Bass { get; init; }
    public required IInstrument Chords { get; init; }
    public IInstrument? Arp { get; init; }
    public required IInstrument Lead { get; init; }
    public double Swing { get; init; }
    /// <summary>Melody notes per bar in a drop, roughly.</summary>
    public double LeadDensity { get; init; } = 5;
    /// <summary>Sixteenths per arpeggio note.</summary>
    public int ArpRate { get; init; } = 2;
    /// <summary>Octave of the melody relative to the key's tonic.</summary>
    public int LeadOctave { get; init; }
    public double SidechainDepth { get; init; } = 0.5;
    public double ReverbRoom { get; init; } = 0.6;
    public double DelayBeats { get; init; } = 0.75;
    public double DelayFeedback { get; init; } = 0.35;
    public MixLevels Mix { get; init; } = new();
    /// <summary>Salt for this song's random stream, so songs differ even with the same seed.</summary>
    public required ulong Salt { get; init; }
}
