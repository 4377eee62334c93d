namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Identity of a tween or sequence: its engine, its slot and the slot's version when it was
/// built. Once the tween is killed the slot's version moves on, so this id can never reach the
/// slot's next occupant. The default id refers to nothing.
/// </summary>
public readonly struct TweenId : IEquatable<TweenId>
{
    internal TweenId(TweenEngine engine, int index, int version)
    {
        Engine = engine;
        Index = index;
        Version = version;
    }

    internal TweenEngine? Engine { get; }

    internal int Index { get; }

    internal int Version { get; }

    /// <inheritdoc/>
    public bool Equals(TweenId other) => ReferenceEquals(Engine, other.Engine) && Index == other.Index && Version == other.Version;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is TweenId other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Index, Version);

    /// <summary>Same tween.</summary>
    public static bool operator ==(TweenId a, TweenId b) => a.Equals(b);

    /// <summary>Different tweens.</summary>
    public static bool operator !=(TweenId a, TweenId b) => !a.Equals(b);
}
