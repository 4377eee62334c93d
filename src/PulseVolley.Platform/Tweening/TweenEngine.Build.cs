using System.Numerics;
using PulseVolley.Platform.Services;

namespace PulseVolley.Platform.Tweening;

public sealed partial class TweenEngine
{
    /// <summary>
    /// Tweens a float of <paramref name="target"/>, read and written through
    /// <paramref name="getter"/> and <paramref name="setter"/> (static lambdas keep this free of
    /// allocations), to <paramref name="end"/> over <paramref name="duration"/> seconds. The tween
    /// is registered under <paramref name="target"/> for <see cref="KillTarget"/>.
    /// </summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => CreateValue(target, getter, setter, end, duration);

    /// <summary>Tweens a 2-vector (an anchored position, a size); see the float overload.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => CreateValue(target, getter, setter, end, duration);

    /// <summary>Tweens a 3-vector (a position, a scale, angles); see the float overload.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => CreateValue(target, getter, setter, end, duration);

    /// <summary>
    /// Tweens a 4-vector, such as a colour as (r, g, b, a) in 0..1, each component on its own;
    /// see the float overload.
    /// </summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector4> getter, Action<TTarget, Vector4> setter, Vector4 end, float duration)
        where TTarget : class => CreateValue(target, getter, setter, end, duration);

    /// <summary>
    /// Shakes a 3-vector of <paramref name="target"/> around the value it has when the shake
    /// starts, and ends exactly on that value. The path is drawn from <paramref name="random"/>
    /// (the engine's own when null) when the shake is built.
    /// </summary>
    /// <param name="target">What is shaken; the shake is registered under it.</param>
    /// <param name="getter">Reads the value.</param>
    /// <param name="setter">Writes the value.</param>
    /// <param name="duration">Seconds.</param>
    /// <param name="strength">Largest offset on each axis.</param>
    /// <param name="vibrato">Shakes per second.</param>
    /// <param name="randomness">How far, in degrees, each shake's direction may stray from straight back.</param>
    /// <param name="snapping">Round the shaken value to whole units.</param>
    /// <param name="fadeOut">Shrink the shakes to nothing over the duration.</param>
    /// <param name="random">Where the path's randomness comes from.</param>
    public Tween Shake<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, float duration,
        Vector3 strength, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true,
        IRandomSource? random = null) where TTarget : class
    {
        var r = NewValueRow(RowKind.Shake, target, getter, setter, TypedValueChannel<TTarget, Vector3>.Instance, duration);
        r.Ease = Ease.Linear;
        r.Snap = snapping;
        r.WaypointCount = ShakePath.Build(ref r.Waypoints, r.Duration, strength, vibrato, randomness, fadeOut, random ?? Random);
        return Built(r);
    }

    /// <summary>
    /// Writes <paramref name="end"/> into <paramref name="target"/> left to right over
    /// <paramref name="duration"/> seconds. Characters not yet reached show random digits when
    /// <paramref name="scrambleDigits"/> is set, else the old text's characters; with
    /// <paramref name="richText"/>, markup tags ("&lt;b&gt;") appear whole and take no time. Each
    /// update that changes the text builds one string, so keep text tweens short.
    /// </summary>
    public Tween Text(ITextTarget target, string end, float duration, bool scrambleDigits = true, bool richText = true,
        IRandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var r = NewRow(RowKind.Text);
        r.Target = target;
        r.TextEnd = end ?? "";
        r.Duration = Sanitize(duration);
        r.Scramble = scrambleDigits;
        r.RichText = richText;
        r.Random = random ?? Random;
        return Built(r);
    }

    /// <summary>An empty sequence, ready for <c>Append</c>, <c>Join</c>, <c>Insert</c> and the rest.</summary>
    public Sequence Sequence() => new(IdOf(NewRow(RowKind.Sequence)));

    private Tween CreateValue<TTarget, TValue>(TTarget target, Delegate getter, Delegate setter, TValue end, float duration)
        where TTarget : class where TValue : struct
    {
        var r = NewValueRow(RowKind.Value, target, getter, setter, TypedValueChannel<TTarget, TValue>.Instance, duration);
        r.End = TypedValueChannel<TTarget, TValue>.Pack(end);
        return Built(r);
    }

    private TweenRow NewValueRow(RowKind kind, object target, Delegate getter, Delegate setter, ValueChannel channel, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var r = NewRow(kind);
        r.Target = target;
        r.Getter = getter;
        r.Setter = setter;
        r.Channel = channel;
        r.Duration = Sanitize(duration);
        return r;
    }

    /// <summary>A zero-length tween shows its end at once; its completion waits for the tween phase.</summary>
    private Tween Built(TweenRow r)
    {
        if (r.Duration == 0)
        {
            Goto(r, 0, 0);
            r.PendingInstant = true;
        }
        return new Tween(IdOf(r));
    }

    internal void AddItem(TweenId sequence, TweenId item, SequencePlacement placement, float time)
    {
        if (item.Engine is not null && !ReferenceEquals(item.Engine, this))
            throw new InvalidOperationException("A sequence can only hold tweens of its own world.");
        if (Find(sequence) is not { Kind: RowKind.Sequence } s || Find(item) is not { } c)
            return;
        if (c.Parent >= 0)
            throw new InvalidOperationException("That tween already belongs to a sequence.");
        for (var p = s; p is not null; p = p.Parent >= 0 ? _rows[p.Parent] : null)
            if (ReferenceEquals(p, c))
                throw new InvalidOperationException("A sequence cannot contain itself.");
        // From here on the sequence plays it: back to its start, reading its start when reached.
        c.PendingInstant = false;
        Goto(c, -1, 0);
        c.Started = false;
        c.Paused = false;
        c.Parent = s.Index;
        var start = placement switch
        {
            SequencePlacement.Append => s.Duration,
            SequencePlacement.Join => s.LastPlaced,
            _ => Sanitize(time),
        };
        Place(s, new SequenceItem { Start = start, Row = c.Index });
        s.Duration = Math.Max(s.Duration, start + SpanOf(c));
        GrowParents(s);
    }

    internal void AddCallback(TweenId sequence, float? time, TweenCallback callback)
    {
        if (Find(sequence) is not { Kind: RowKind.Sequence } s)
            return;
        var start = time is { } t ? Sanitize(t) : s.Duration;
        Place(s, new SequenceItem { Start = start, Row = -1, Callback = callback });
        s.Duration = Math.Max(s.Duration, start);
        GrowParents(s);
    }

    internal void AppendInterval(TweenId sequence, float seconds)
    {
        if (Find(sequence) is not { Kind: RowKind.Sequence } s)
            return;
        s.LastPlaced = s.Duration;
        s.Duration += Sanitize(seconds);
        GrowParents(s);
    }

    internal void PrependInterval(TweenId sequence, float seconds)
    {
        if (Find(sequence) is not { Kind: RowKind.Sequence } s)
            return;
        var d = Sanitize(seconds);
        for (var i = 0; i < s.Items.Count; i++)
        {
            var item = s.Items[i];
            item.Start += d;
            s.Items[i] = item;
        }
        s.Duration += d;
        s.LastPlaced += d;
        GrowParents(s);
    }

    /// <summary>Keeps the timeline in start order (stable), so a frame that crosses several entries meets them in time order.</summary>
    private void Place(TweenRow s, SequenceItem item)
    {
        var at = s.Items.Count;
        while (at > 0 && s.Items[at - 1].Start > item.Start)
            at--;
        s.Items.Insert(at, item);
        s.LastPlaced = item.Start;
    }
}
