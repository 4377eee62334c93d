using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Physics;

/// <summary>
/// A trigger collider on a node, measured in the node's world space on the x–y plane. While its node
/// is active it takes part in the world's contact pass; contacts report the other node's tag.
/// </summary>
/// <remarks>
/// Each pass sweeps the collider from where the previous pass saw it to where it is now, so a fast
/// coin or node cannot slip through the gun between two frames. A node placed somewhere new (a pool
/// node recycled to the top of the track) must call <see cref="ResetSweep"/>, or it would sweep
/// across everything on the way; a node that is deactivated and reactivated starts afresh by itself.
/// </remarks>
public abstract class Collider2D : Component
{
    /// <summary>The tag of the collider's node ("player", "node", "walllose", "gold", ...).</summary>
    public string Tag => Node.Tag;

    /// <summary>The shape's centre relative to the node, in the node's local units (scaled and turned with it).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shape's centre in world space (x, y), as of now.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Node.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// The next contact pass takes the collider where it is then, without sweeping from its last place.
    /// Call it after moving the node somewhere new; it also ends any overlap at the old place.
    /// </summary>
    public void ResetSweep() => HasSweepStart = false;

    // Contact-pass state, owned by the contact system.
    internal int ContactId;
    internal bool HasSweepStart;
    internal Vector2 SweepFrom;
    internal Vector2 SweepTo;
    internal Vector2 HalfExtents;
    internal float MinX, MaxX, MinY, MaxY;

    /// <summary>Whether the shape is a circle (its radius in <see cref="HalfExtents"/>.X) rather than an axis-aligned box.</summary>
    internal abstract bool IsCircle { get; }

    /// <summary>The shape's half extents in world units: (radius, radius) for a circle.</summary>
    internal abstract Vector2 WorldHalfExtents();

    /// <summary>Reads the node's place for this pass and the bounds of the sweep since the last one.</summary>
    internal void BeginPass()
    {
        SweepTo = WorldCenter;
        HalfExtents = WorldHalfExtents();
        if (!HasSweepStart)
        {
            SweepFrom = SweepTo;
            HasSweepStart = true;
        }
        MinX = MathF.Min(SweepFrom.X, SweepTo.X) - HalfExtents.X;
        MaxX = MathF.Max(SweepFrom.X, SweepTo.X) + HalfExtents.X;
        MinY = MathF.Min(SweepFrom.Y, SweepTo.Y) - HalfExtents.Y;
        MaxY = MathF.Max(SweepFrom.Y, SweepTo.Y) + HalfExtents.Y;
    }

    internal void EndPass() => SweepFrom = SweepTo;

    /// <summary>A length that is never negative or NaN.</summary>
    private protected static float NonNegative(float value) => value > 0f ? value : 0f;
}
