namespace PulseVolley.Platform.Tweening;

/// <summary>What a tween or sequence does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start values and play again.</summary>
    Restart,
    /// <summary>Play backwards to the start, then forwards again, and so on.</summary>
    Yoyo,
    /// <summary>Carry on from the end: every loop adds the change once more (the endless turn).</summary>
    Incremental,
}
