using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Timing;

/// <summary>
/// Runs step routines: C# iterators yielding <see cref="Wait"/>. A routine runs synchronously to its
/// first yield when started and is resumed in the routine phase of later frames. Routines belong to
/// a component and stop when its node stops being active in the hierarchy.
/// </summary>
public sealed class RoutineScheduler
{
    private sealed class Slot
    {
        public Component Owner = null!;
        public string? Name;
        public IEnumerator<Wait> Body = null!;
        public Wait Current;
        public double YieldTime;
        public double YieldRealTime;
        public long YieldFrame;
        public bool Dead;
    }

    private readonly GameTime _time;
    private readonly List<Slot> _slots = new();
    private readonly Stack<Slot> _free = new();
    private static readonly Predicate<Slot> IsDead = static s => s.Dead;

    internal RoutineScheduler(GameTime time) => _time = time;

    /// <summary>Number of live routines (for tests and benchmarks).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var s in _slots)
                if (!s.Dead) n++;
            return n;
        }
    }

    internal void Start(Component owner, string? name, IEnumerator<Wait> body)
    {
        if (!owner.Node.ActiveInHierarchy || owner.Node.IsDestroyed)
            return;
        if (!body.MoveNext())
            return;
        var slot = _free.Count > 0 ? _free.Pop() : new Slot();
        slot.Owner = owner;
        slot.Name = name;
        slot.Body = body;
        slot.Dead = false;
        Park(slot);
        _slots.Add(slot);
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var s in _slots)
            if (!s.Dead && ReferenceEquals(s.Owner, owner) && s.Name == name)
                return true;
        return false;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var s in _slots)
            if (!s.Dead && ReferenceEquals(s.Owner, owner) && s.Name == name)
                Kill(s);
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _slots)
            if (!s.Dead && ReferenceEquals(s.Owner, owner))
                Kill(s);
    }

    /// <summary>The routine phase of a frame: resumes every routine whose wait is over.</summary>
    internal void Tick()
    {
        // Routines started during this walk already ran to their first yield; they wait for the next frame.
        var count = _slots.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _slots[i];
            if (s.Dead || !Ready(s))
                continue;
            bool more;
            try
            {
                more = s.Body.MoveNext();
            }
            catch
            {
                Kill(s);
                throw;
            }
            if (s.Dead)
                continue;
            if (more)
                Park(s);
            else
                Kill(s);
        }
        if (_slots.Count > 0)
            Compact();
    }

    private void Park(Slot s)
    {
        s.Current = s.Body.Current;
        s.YieldTime = _time.Elapsed;
        s.YieldRealTime = _time.UnscaledElapsed;
        s.YieldFrame = _time.FrameCount;
    }

    private bool Ready(Slot s)
    {
        if (_time.FrameCount <= s.YieldFrame)
            return false;
        var w = s.Current;
        const double slack = 1e-6;
        return w.Kind switch
        {
            Wait.WaitKind.Frame => true,
            Wait.WaitKind.Seconds => _time.Elapsed - s.YieldTime >= w.Amount - slack,
            Wait.WaitKind.RealSeconds => _time.UnscaledElapsed - s.YieldRealTime >= w.Amount - slack,
            Wait.WaitKind.Until => w.Condition!(),
            Wait.WaitKind.While => !w.Condition!(),
            _ => true,
        };
    }

    private static void Kill(Slot s)
    {
        s.Dead = true;
        s.Body.Dispose();
    }

    private void Compact()
    {
        var any = false;
        foreach (var s in _slots)
            if (s.Dead) { any = true; break; }
        if (!any)
            return;
        foreach (var s in _slots)
        {
            if (!s.Dead) continue;
            s.Owner = null!;
            s.Body = null!;
            s.Name = null;
            s.Current = default;
            _free.Push(s);
        }
        _slots.RemoveAll(IsDead);
    }
}
