using System.Numerics;

namespace PulseVolley.Platform.Physics;

/// <summary>A circular trigger collider. Its world radius is <see cref="Radius"/> times the larger of the node's lossy x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>The radius in the node's local units (default 0.5; negative or NaN reads as 0).</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = NonNegative(value);
    }

    internal override bool IsCircle => true;

    internal override Vector2 WorldHalfExtents()
    {
        var s = Node.LossyScale;
        var r = _radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return new Vector2(r, r);
    }
}
