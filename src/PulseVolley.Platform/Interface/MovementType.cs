namespace PulseVolley.Platform.Interface;

/// <summary>What a scroll list does at its ends.</summary>
public enum MovementType
{
    /// <summary>It can be pulled past an end and springs back.</summary>
    Elastic,

    /// <summary>It stops hard at the ends.</summary>
    Clamped,
}
