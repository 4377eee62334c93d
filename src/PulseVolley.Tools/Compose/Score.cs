namespace PulseVolley.Tools.Compose;

/// <summary>A finished composition: its notes, its sections and where it ends.</summary>
public sealed record Score(
    SongStyle Style,
    Timeline Timeline,
    IReadOnlyList<Section> Sections,
    IReadOnlyList<ScoreNote> Notes,
    double FinalHit,
    double Length)
{
    /// <summary>Seconds of ring-out after the final hit.</summary>
    public const double Tail = 1.8;

    public IEnumerable<ScoreNote> NotesOf(Part part) => Notes.Where(n => n.Part == part);
}
