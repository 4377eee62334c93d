namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Handle to a sequence: a timeline of tweens, nested sequences, intervals and callbacks, played
/// as one. Items added to it are driven by it from then on, not by the engine. Positions come
/// from the sequence's single elapsed time, so joined and inserted items stay exactly in step.
/// Build it from <see cref="TweenEngine.Sequence"/>; <c>default</c> is a handle to nothing.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    internal Sequence(TweenId id) => Id = id;

    /// <inheritdoc/>
    public TweenId Id { get; }

    /// <summary>Adds <paramref name="item"/> at the current end of the sequence.</summary>
    public Sequence Append<T>(T item) where T : struct, ITweenHandle
    {
        Id.Engine?.AddItem(Id, item.Id, SequencePlacement.Append, 0);
        return this;
    }

    /// <summary>Adds <paramref name="item"/> at the same time as the item placed last.</summary>
    public Sequence Join<T>(T item) where T : struct, ITweenHandle
    {
        Id.Engine?.AddItem(Id, item.Id, SequencePlacement.Join, 0);
        return this;
    }

    /// <summary>Adds <paramref name="item"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert<T>(float time, T item) where T : struct, ITweenHandle
    {
        Id.Engine?.AddItem(Id, item.Id, SequencePlacement.Insert, time);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Id.Engine?.AppendInterval(Id, seconds);
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>; the gap is played on every loop.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Id.Engine?.PrependInterval(Id, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when play reaches the current end.</summary>
    public Sequence AppendCallback(Action action)
    {
        Id.Engine?.AddCallback(Id, null, TweenCallback.Of(action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="state"/> when play reaches the current end.</summary>
    public Sequence AppendCallback<TState>(TState state, Action<TState> action) where TState : class
    {
        Id.Engine?.AddCallback(Id, null, TweenCallback.Of(state, action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when play reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        Id.Engine?.AddCallback(Id, time, TweenCallback.Of(action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="state"/> when play reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback<TState>(float time, TState state, Action<TState> action) where TState : class
    {
        Id.Engine?.AddCallback(Id, time, TweenCallback.Of(state, action));
        return this;
    }
}
