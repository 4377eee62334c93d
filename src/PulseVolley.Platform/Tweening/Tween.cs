using System.Numerics;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Handle to one tween: a small value, safe to keep in a field and to use after the tween has
/// ended (every call on a killed tween does nothing). <c>default</c> is a handle to nothing.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    internal Tween(TweenId id) => Id = id;

    /// <inheritdoc/>
    public TweenId Id { get; }

    /// <summary>Starts a float tween from <paramref name="start"/>, applied at once.</summary>
    public Tween From(float start) => SetFrom(new Vector4(start, 0f, 0f, 0f), typeof(float));

    /// <summary>Starts a 2-vector tween from <paramref name="start"/>, applied at once.</summary>
    public Tween From(Vector2 start) => SetFrom(new Vector4(start, 0f, 0f), typeof(Vector2));

    /// <summary>Starts a 3-vector tween (position, scale, angles) from <paramref name="start"/>, applied at once.</summary>
    public Tween From(Vector3 start) => SetFrom(new Vector4(start, 0f), typeof(Vector3));

    /// <summary>Starts a 4-vector or colour tween from <paramref name="start"/>, applied at once.</summary>
    public Tween From(Vector4 start) => SetFrom(start, typeof(Vector4));

    private Tween SetFrom(Vector4 start, Type type)
    {
        Id.Engine?.SetFrom(Id, start, type);
        return this;
    }
}
