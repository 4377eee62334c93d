using PulseVolley.Platform.Services;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Every live tween and sequence, updated once per frame in the world's tween phase on the world's
/// clock (scaled time unless a tween asks for real time). Tweens live in pooled rows addressed by
/// versioned handles (<see cref="Tween"/>, <see cref="Sequence"/>), so updating them allocates
/// nothing and a stale handle never reaches a reused row.
/// </summary>
/// <remarks>
/// A tween's clock starts when it is built: in the frame it is built it sits at its start (reading
/// its start value in the tween phase), and it first moves on the tween update of the next frame.
/// A tween of zero duration applies its end value at once, when built, and completes in the next
/// tween phase (the same frame when built from an update, routine or delayed call), which leaves
/// room to chain <c>OnComplete</c> or to add it to a sequence, which then plays it in its turn.
/// Other folders add their own kinds of tween as extension methods over <c>To</c>:
/// <code>
/// public static Tween DOFade(this SpriteRenderer sr, float end, float duration) =>
///     sr.Node.World.Tweens.To(sr, static s => s.Alpha, static (s, a) => s.Alpha = a, end, duration);
/// </code>
/// The target passed to <c>To</c> is what <see cref="KillTarget"/> matches.
/// </remarks>
public sealed partial class TweenEngine
{
    private readonly GameTime _time;
    private TweenRow[] _rows = new TweenRow[32];
    private int _rowCount;
    private readonly Stack<int> _free = new();
    private readonly List<int> _roots = new();
    private readonly List<int> _toFree = new();
    private int _silent;

    internal TweenEngine(GameTime time) => _time = time;

    /// <summary>
    /// Random numbers for text scrambles and shakes built without a random source of their own
    /// (node tweens use their world's). Seeded, so runs repeat.
    /// </summary>
    public IRandomSource Random { get; set; } = new SeededRandom(1);

    /// <summary>Rows holding a live tween or sequence (nested ones included).</summary>
    internal int LiveRows => _rowCount - _free.Count - _toFree.Count;

    /// <summary>The tween phase of a frame.</summary>
    internal void Update()
    {
        var frame = _time.FrameCount;
        var count = _roots.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _rows[_roots[i]];
            if (r.Dead || r.Parent >= 0)
                continue;
            if (r.PendingInstant)
            {
                FinishInstant(r);
                if (!r.Dead && r.AutoKill)
                    Release(r);
                continue;
            }
            if (r.Completed)
            {
                if (r.AutoKill)
                    Release(r);
                continue;
            }
            if (r.Paused)
                continue;
            var step = r.BirthFrame == frame ? 0.0 : r.Unscaled ? _time.UnscaledDeltaTime : _time.DeltaTime;
            Goto(r, r.Position + step, 0);
            if (!r.Dead && r.Completed && r.AutoKill)
                Release(r);
        }
        Compact();
    }

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/>, completing each first when
    /// <paramref name="complete"/> is set. Tweens nested in a sequence are left to their sequence,
    /// and tweens built by the completions themselves survive.
    /// </summary>
    public void KillTarget(object target, bool complete)
    {
        var count = _roots.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _rows[_roots[i]];
            if (!r.Dead && r.Parent < 0 && ReferenceEquals(r.Target, target))
                Kill(r, complete);
        }
    }

    /// <summary>How many live tweens and sequences, not nested in a sequence, drive <paramref name="target"/>.</summary>
    public int CountTarget(object target)
    {
        var n = 0;
        foreach (var i in _roots)
        {
            var r = _rows[i];
            if (!r.Dead && r.Parent < 0 && ReferenceEquals(r.Target, target))
                n++;
        }
        return n;
    }

    private TweenRow NewRow(RowKind kind)
    {
        int index;
        if (_free.Count > 0)
            index = _free.Pop();
        else
        {
            if (_rowCount == _rows.Length)
                Array.Resize(ref _rows, _rows.Length * 2);
            index = _rowCount++;
            _rows[index] = new TweenRow { Index = index };
        }
        var r = _rows[index];
        r.Clear();
        r.Kind = kind;
        r.BirthFrame = _time.FrameCount;
        if (kind == RowKind.Sequence)
            r.Ease = Ease.Linear;
        _roots.Add(index);
        return r;
    }

    private TweenId IdOf(TweenRow r) => new(this, r.Index, r.Version);

    /// <summary>The live row <paramref name="id"/> refers to, or null when it has been killed.</summary>
    private TweenRow? Find(TweenId id)
    {
        if (!ReferenceEquals(id.Engine, this) || (uint)id.Index >= (uint)_rowCount)
            return null;
        var r = _rows[id.Index];
        return r.Version == id.Version && !r.Dead ? r : null;
    }

    /// <summary>Only rows not nested in a sequence take orders of their own.</summary>
    private TweenRow? FindRoot(TweenId id) => Find(id) is { Parent: < 0 } r ? r : null;

    private void Kill(TweenRow r, bool complete)
    {
        if (complete)
            CompleteRow(r);
        Release(r);
    }

    /// <summary>Kills a row and everything nested in it; the slot is reused after this frame's update.</summary>
    private void Release(TweenRow r)
    {
        if (r.Dead)
            return;
        r.Dead = true;
        r.Version++;
        _toFree.Add(r.Index);
        foreach (var item in r.Items)
            if (item.Row >= 0)
                Release(_rows[item.Row]);
    }

    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            var r = _rows[_roots[i]];
            if (!r.Dead && r.Parent < 0)
                _roots[w++] = _roots[i];
        }
        _roots.RemoveRange(w, _roots.Count - w);
        foreach (var i in _toFree)
        {
            _rows[i].Clear();
            _free.Push(i);
        }
        _toFree.Clear();
    }

    private void Fire(in TweenCallback callback)
    {
        if (_silent == 0)
            callback.Invoke();
    }

    private static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
