using System.Numerics;

namespace PulseVolley.Platform.Physics;

/// <summary>
/// A rectangular trigger collider. It stays aligned with the world's x and y axes: the node's
/// rotation moves its centre (through <see cref="Collider2D.Offset"/>) but does not turn the box.
/// Its world size is <see cref="Size"/> times the node's lossy x and y scale.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the node's local units (default 1 × 1; negative or NaN parts read as 0).</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(NonNegative(value.X), NonNegative(value.Y));
    }

    internal override bool IsCircle => false;

    internal override Vector2 WorldHalfExtents()
    {
        var s = Node.LossyScale;
        return new Vector2(_size.X * MathF.Abs(s.X), _size.Y * MathF.Abs(s.Y)) * 0.5f;
    }
}
