namespace PulseVolley.Platform.Tweening;

/// <summary>Where a sequence places an added item.</summary>
internal enum SequencePlacement
{
    Append,
    Join,
    Insert,
}
