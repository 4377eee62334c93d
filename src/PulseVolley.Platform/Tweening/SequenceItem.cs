namespace PulseVolley.Platform.Tweening;

/// <summary>One entry of a sequence's timeline: a nested row, or a callback at a time.</summary>
internal struct SequenceItem
{
    /// <summary>Seconds into one loop of the sequence at which the entry begins.</summary>
    public double Start;

    /// <summary>Index of the nested row, or −1 for a callback.</summary>
    public int Row;

    /// <summary>The callback of a callback entry.</summary>
    public TweenCallback Callback;
}
