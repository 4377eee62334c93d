namespace PulseVolley.Tools.Compose;

/// <summary>
/// One event of a composition. <paramref name="Start"/> and <paramref name="Hold"/> are seconds;
/// <paramref name="Degree"/> is the scale degree for pitched parts (the melody's shape, which the
/// chart follows) and <paramref name="Midi"/> the sounding pitch.
/// </summary>
public sealed record ScoreNote(
    Part Part,
    double Start,
    double Hold,
    double Midi,
    double Velocity,
    int Section,
    int Degree = 0,
    bool Accent = false);
