/*
 * Changes and queries tween and sequence rows that already exist. Each call by TweenId looks its
 * row up first, so an id that finds no row changes nothing and the queries answer false. Pausing,
 * restarting, completing and killing look up through FindRoot, the other calls through Find.
 * Changing the delay or the loops can lengthen a row, so both end in GrowParents, which stretches
 * the enclosing sequences.
 */
using System.Numerics;

namespace PulseVolley.Platform.Tweening;

public sealed partial class TweenEngine
{
    internal void SetFrom(TweenId id, Vector4 start, Type type)
    {
        if (Find(id) is not { } r)
            return;
        // The type must match exactly; a row with no channel compares as null and throws too.
        if (r.Channel?.ValueType != type)
            throw new InvalidOperationException($"This tween drives a {r.Channel?.ValueType.Name ?? r.Kind.ToString()}, not a {type.Name}.");
        r.Start = start;
        r.HasFrom = true;
        // A zero-length tween already shows its end; the start is only kept for a rewind.
        if (!r.Completed)
        {
            r.Channel.Write(r.Target!, r.Setter!, start);
            r.Started = false;
        }
    }

    internal void SetDelay(TweenId id, float seconds)
    {
        if (Find(id) is not { } r)
            return;
        r.Delay = Sanitize(seconds);
        if (r.PendingInstant && r.Delay > 0f)
        {
            // A delayed zero-length tween waits like any other instead of applying when built.
            Rewind(r, 0);
            r.PendingInstant = false;
            r.Completed = false;
            r.CompletedLoops = 0;
            r.Started = false;
        }
        GrowParents(r);
    }

    internal void SetLoops(TweenId id, int loops, LoopType? type)
    {
        if (Find(id) is not { } r)
            return;
        // Only −1 means endless; other values are raised to at least 1, so 0 and −5 both give one
        // loop.
        if (loops != -1)
        {
            loops = Math.Max(1, loops);
            // A row under way keeps the loop it is in: with Loop = 2, asking for 1 gives 3.
            if (r.Started)
                loops = Math.Max(loops, r.Loop + 1);
        }
        r.Loops = loops;
        r.LoopType = type ?? r.LoopType;
        GrowParents(r);
    }

    internal void SetEase(TweenId id, Ease ease, AnimationCurve? curve)
    {
        if (Find(id) is not { } r)
            return;
        // Both fields are written together, so a call with a null curve drops an earlier one.
        r.Ease = ease;
        r.Curve = curve;
    }

    internal void SetUnscaled(TweenId id, bool unscaled)
    {
        if (Find(id) is { } r)
            r.Unscaled = unscaled;
    }

    internal void SetAutoKill(TweenId id, bool autoKill)
    {
        if (Find(id) is { } r)
            r.AutoKill = autoKill;
    }

    internal void SetCallback(TweenId id, CallbackSlot slot, TweenCallback callback)
    {
        if (Find(id) is not { } r)
            return;
        switch (slot)
        {
            case CallbackSlot.Complete: r.OnComplete = callback; break;
            case CallbackSlot.Update: r.OnUpdate = callback; break;
            default: r.OnStepComplete = callback; break;
        }
    }

    internal void SetPaused(TweenId id, bool paused)
    {
        if (FindRoot(id) is { } r)
            r.Paused = paused;
    }

    internal void Restart(TweenId id)
    {
        if (FindRoot(id) is not { } r)
            return;
        r.PendingInstant = false;
        Goto(r, -1, 0);
        r.Position = 0;
        r.Paused = false;
        r.BirthFrame = _time.FrameCount;
    }

    internal void Complete(TweenId id)
    {
        if (FindRoot(id) is not { } r)
            return;
        CompleteRow(r);
        // Callbacks fired while completing may already have killed the row, so it is released only
        // if still alive.
        if (!r.Dead && r.AutoKill)
            Release(r);
    }

    internal void Kill(TweenId id, bool complete)
    {
        if (FindRoot(id) is { } r)
            Kill(r, complete);
    }

    internal bool IsActive(TweenId id) => Find(id) is not null;

    internal bool IsComplete(TweenId id) => Find(id) is { Completed: true };

    internal bool IsPlaying(TweenId id)
    {
        // A nested row is played by its outermost sequence, so that sequence's state is the
        // answer, even if the nested row itself has finished.
        var r = Find(id);
        while (r is not null && r.Parent >= 0)
            r = _rows[r.Parent];
        return r is { Paused: false, Completed: false };
    }

    /// <summary>Angle tweens turn each axis the shorter way: the end is adjusted once the start is read.</summary>
    internal void TurnShortestWay(TweenId id)
    {
        if (Find(id) is { } r)
            r.ShortestAngles = true;
    }

    /// <summary>Jumps to the end, firing callbacks; an endless row ends with the loop it is in.</summary>
    private void CompleteRow(TweenRow r)
    {
        if (r.PendingInstant)
        {
            FinishInstant(r);
            return;
        }
        if (r.Completed)
            return;
        // An endless row has no end to jump to, so it is made finite first: in Loop = 3, Loops
        // becomes 4.
        if (r.Loops < 0)
            r.Loops = r.Loop + 1;
        Goto(r, SpanOf(r), 0);
    }

    /// <summary>The completion of a zero-length tween that applied its end when built.</summary>
    private void FinishInstant(TweenRow r)
    {
        // Cleared before the callbacks, so one that calls Complete does not enter here again. Each
        // may also kill the row, hence the Dead checks between them.
        r.PendingInstant = false;
        Fire(r.OnUpdate);
        if (r.Dead)
            return;
        Fire(r.OnStepComplete);
        if (r.Dead)
            return;
        Fire(r.OnComplete);
    }

    /// <summary>A nested row got longer: its sequences grow to hold it.</summary>
    private void GrowParents(TweenRow r)
    {
        while (r.Parent >= 0)
        {
            var parent = _rows[r.Parent];
            // Durations only grow, and later items keep their starts. An item at 2 whose span
            // becomes 3 lifts a parent of 4 to 5, and the loop then carries that up to the next
            // parent.
            foreach (var item in parent.Items)
                if (item.Row == r.Index)
                    parent.Duration = Math.Max(parent.Duration, item.Start + SpanOf(r));
            r = parent;
        }
    }
}
