using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Compose;

/// <summary>What a part writer needs to write one section.</summary>
public sealed record SectionContext(
    SongStyle Style,
    Timeline Time,
    Section Section,
    int Index,
    ChordSymbol[] Chords,
    Rng Rng)
{
    public SectionKind Kind => Section.Kind;

    /// <summary>The chord of a bar counted from the section's start.</summary>
    public ChordSymbol ChordAt(int bar) => Chords[bar % Chords.Length];

    /// <summary>Seconds of a step in a bar counted from the section's start.</summary>
    public double At(int bar, double step) => Time.At(Section.StartBar + bar, step);

    /// <summary>True in the last bar(s) of the section.</summary>
    public bool IsLastBars(int bar, int count) => bar >= Section.Bars - count;
}
