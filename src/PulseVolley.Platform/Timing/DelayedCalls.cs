/*
 * Queues actions against the scaled clock and runs them from Tick, in the order added rather than
 * by due time. Running or cancelling a call only marks it dead; the end of Tick unlists dead
 * entries and pools them for Add to reuse. GameTime must advance between Add and Tick for a call
 * to become eligible.
 */
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Timing;

/// <summary>
/// Calls made by name after a delay in scaled time (the end-game screen one second after the gold
/// rain, the next spawn, a glass shine). They survive their node's deactivation and are cancelled
/// by name.
/// </summary>
public sealed class DelayedCalls
{
    private sealed class Call
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Action = null!;
        public double Due;
        public long Frame;
        public bool Dead;
    }

    private readonly GameTime _time;
    private readonly List<Call> _calls = new();
    private readonly Stack<Call> _free = new();
    private static readonly Predicate<Call> IsDead = static c => c.Dead;

    internal DelayedCalls(GameTime time) => _time = time;

    internal void Add(Component owner, string name, float delay, Action action)
    {
        var c = _free.Count > 0 ? _free.Pop() : new Call();
        c.Owner = owner;
        c.Name = name;
        c.Action = action;
        c.Due = _time.Elapsed + Math.Max(0f, delay);
        c.Frame = _time.FrameCount;
        c.Dead = false;
        _calls.Add(c);
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var c in _calls)
            if (!c.Dead && ReferenceEquals(c.Owner, owner) && c.Name == name)
                return true;
        return false;
    }

    /// <summary>
    /// Marks every match, since Add accepts duplicate names; a null name matches all the owner's
    /// calls.
    /// </summary>
    internal void Cancel(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (!c.Dead && ReferenceEquals(c.Owner, owner) && (name is null || c.Name == name))
                c.Dead = true;
    }

    internal void CancelAllOf(Component owner) => Cancel(owner, null);

    /// <summary>The delayed-call phase of a frame.</summary>
    internal void Tick()
    {
        // Actions may add calls during this walk; the fixed count leaves those for a later frame.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            // Even a zero delay waits for the next frame. The slack absorbs rounding: a call due
            // at 6.0 runs once Elapsed reaches 5.999999.
            if (c.Dead || c.Frame >= _time.FrameCount || _time.Elapsed < c.Due - 1e-6)
                continue;
            // Set before the action runs, so an action that throws is not repeated.
            c.Dead = true;
            if (!c.Owner.Node.IsDestroyed)
                c.Action();
        }
        var any = false;
        foreach (var c in _calls)
            if (c.Dead) { any = true; break; }
        if (!any)
            return;
        foreach (var c in _calls)
            if (c.Dead)
            {
                // Cleared so the pool does not keep owners and closures alive.
                c.Owner = null!;
                c.Action = null!;
                _free.Push(c);
            }
        _calls.RemoveAll(IsDead);
    }
}
