namespace PulseVolley.Tools.Compose;

/// <summary>A key: a tonic (as a MIDI note) and a mode. Pitches are written as scale degrees from the tonic, 0-based, any octave.</summary>
public sealed record MusicalKey(int Tonic, ScaleMode Mode)
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] DorianSteps = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] MixolydianSteps = [0, 2, 4, 5, 7, 9, 10];
    private static readonly string[] NoteNames = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    private int[] Steps => Mode switch
    {
        ScaleMode.Major => MajorSteps,
        ScaleMode.Minor => MinorSteps,
        ScaleMode.Dorian => DorianSteps,
        _ => MixolydianSteps,
    };

    /// <summary>MIDI note of a scale degree (degree 7 is the tonic an octave up, -1 the leading tone below).</summary>
    public int Midi(int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int step = degree - octave * 7;
        return Tonic + 12 * octave + Steps[step];
    }

    public string Name => $"{NoteNames[Tonic % 12]} {Mode.ToString().ToLowerInvariant()}";
}
