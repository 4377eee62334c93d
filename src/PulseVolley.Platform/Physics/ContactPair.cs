namespace PulseVolley.Platform.Physics;

/// <summary>Two colliders that began to touch in this pass, with the ids they had then.</summary>
internal readonly record struct ContactPair(Collider2D A, int IdA, Collider2D B, int IdB)
{
    /// <summary>Both colliders are still enabled as they were when the pair was found.</summary>
    public bool StillLive => A.ContactId == IdA && B.ContactId == IdB;
}
