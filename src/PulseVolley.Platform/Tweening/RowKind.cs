namespace PulseVolley.Platform.Tweening;

/// <summary>What a tween row drives.</summary>
internal enum RowKind
{
    /// <summary>One value through an accessor pair.</summary>
    Value,
    /// <summary>A position shake around the start value.</summary>
    Shake,
    /// <summary>A text written in left to right.</summary>
    Text,
    /// <summary>A timeline of nested rows and callbacks.</summary>
    Sequence,
}
