using System.Numerics;

namespace PulseVolley.Platform.Tweening;

public sealed partial class TweenEngine
{
    /// <summary>Loops a row plays: a nested endless row plays once, and a zero-length row once.</summary>
    private static int LoopsOf(TweenRow r) => r.Duration <= 0 || (r.Loops < 0 && r.Parent >= 0) ? 1 : r.Loops;

    /// <summary>Length of a row's whole timeline: delay plus every loop.</summary>
    private static double SpanOf(TweenRow r)
    {
        var loops = LoopsOf(r);
        return loops < 0 ? double.PositiveInfinity : r.Delay + r.Duration * loops;
    }

    private static bool Interrupted(TweenRow r, int stamp) => r.Dead || r.Stamp != stamp;

    /// <summary>
    /// Puts a row at <paramref name="pos"/> seconds along its own timeline (its delay included) and
    /// fires the callbacks passed on the way. Before its delay has run out the row rests before its
    /// start. <paramref name="cycle"/> counts the incremental loops of the sequences around it.
    /// </summary>
    private void Goto(TweenRow r, double pos, int cycle)
    {
        var stamp = ++r.Stamp;
        if (pos < 0 || pos < r.Delay)
        {
            if (r.Applied)
                Rewind(r, cycle);
            r.Position = pos;
            r.Completed = false;
            r.CompletedLoops = 0;
            r.Loop = 0;
            return;
        }
        var loops = LoopsOf(r);
        var t = pos - r.Delay;
        var done = loops > 0 && t >= r.Duration * loops;
        int loop;
        double local;
        if (done)
        {
            loop = loops - 1;
            local = r.Duration;
        }
        else
        {
            var whole = Math.Floor(t / r.Duration);
            loop = whole >= int.MaxValue - 1 ? int.MaxValue - 1 : (int)whole;
            if (loops > 0)
                loop = Math.Min(loop, loops - 1);
            local = t - loop * r.Duration;
        }
        if (!r.Started)
        {
            CaptureStart(r);
            r.Started = true;
        }
        r.Position = pos;
        r.Loop = loop;
        if (r.Kind == RowKind.Sequence)
        {
            if (!RenderSequence(r, loop, local, cycle, stamp))
                return;
        }
        else
            Apply(r, loop, local, cycle);
        r.Applied = true;
        Fire(r.OnUpdate);
        if (Interrupted(r, stamp))
            return;
        var loopsDone = done ? loops : loop;
        if (r.CompletedLoops > loopsDone)
            r.CompletedLoops = loopsDone;
        while (r.CompletedLoops < loopsDone)
        {
            r.CompletedLoops++;
            Fire(r.OnStepComplete);
            if (Interrupted(r, stamp))
                return;
        }
        if (!done)
            r.Completed = false;
        else if (!r.Completed)
        {
            r.Completed = true;
            Fire(r.OnComplete);
        }
    }

    private void CaptureStart(TweenRow r)
    {
        if (r.Kind == RowKind.Text)
        {
            r.TextStart = ((ITextTarget)r.Target!).Text ?? "";
            return;
        }
        if (r.Channel is null)
            return;
        if (!r.HasFrom)
            r.Start = r.Channel.Read(r.Target!, r.Getter!);
        if (r.ShortestAngles)
        {
            var d = r.End - r.Start;
            r.End = r.Start + new Vector4(ShortestTurn(d.X), ShortestTurn(d.Y), ShortestTurn(d.Z), d.W);
        }
    }

    private static float ShortestTurn(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    private float Shape(TweenRow r, float p) => r.Curve?.EvaluateProgress(p) ?? Easing.Evaluate(r.Ease, p);

    /// <summary>Writes a tween's value at <paramref name="local"/> seconds into loop <paramref name="loop"/>.</summary>
    private void Apply(TweenRow r, int loop, double local, int cycle)
    {
        var p = r.Duration > 0 ? (float)(local / r.Duration) : 1f;
        var forward = r.LoopType != LoopType.Yoyo || (loop & 1) == 0;
        var e = Shape(r, forward ? p : 1f - p);
        switch (r.Kind)
        {
            case RowKind.Value:
                var k = cycle + (r.LoopType == LoopType.Incremental ? loop : 0);
                r.Channel!.Write(r.Target!, r.Setter!, Lerp(r.Start, r.End, k + e));
                break;
            case RowKind.Shake:
                var home = new Vector3(r.Start.X, r.Start.Y, r.Start.Z);
                var at = home + ShakePath.Sample(r.Waypoints, r.WaypointCount, e);
                // Snapping rounds the shaken places; the last one is the exact start.
                if (r.Snap && e < 1f)
                    at = new Vector3(MathF.Round(at.X), MathF.Round(at.Y), MathF.Round(at.Z));
                r.Channel!.Write(r.Target!, r.Setter!, new Vector4(at, 0f));
                break;
            case RowKind.Text:
                TextReveal.Write(r, e);
                break;
        }
    }

    /// <summary>Exact at both ends, so a finished tween sits on its end value to the last bit.</summary>
    private static Vector4 Lerp(Vector4 a, Vector4 b, float w) => w == 0f ? a : w == 1f ? b : a + (b - a) * w;

    /// <summary>Back to the values at the start (a restart, or a sequence playing back over it).</summary>
    private void Rewind(TweenRow r, int cycle)
    {
        r.Applied = false;
        switch (r.Kind)
        {
            case RowKind.Sequence:
                RewindChildren(r, cycle);
                r.SeqLoop = 0;
                r.SeqPos = -1;
                break;
            case RowKind.Text:
                ((ITextTarget)r.Target!).Text = r.TextStart;
                break;
            default:
                // The start of the loop the sequences around it are in (a zero-length tween's too).
                r.Channel!.Write(r.Target!, r.Setter!, r.Kind == RowKind.Shake ? r.Start : Lerp(r.Start, r.End, cycle));
                break;
        }
    }

    /// <summary>Latest first, so where several items drive one value the earliest start wins.</summary>
    private void RewindChildren(TweenRow r, int childCycle)
    {
        for (var i = r.Items.Count - 1; i >= 0; i--)
            if (r.Items[i].Row >= 0)
                Goto(_rows[r.Items[i].Row], -1, childCycle);
    }

    /// <summary>An incremental loop begins: children start over from where they are, values untouched.</summary>
    private void ResetChildren(TweenRow r)
    {
        foreach (var item in r.Items)
        {
            if (item.Row < 0)
                continue;
            var c = _rows[item.Row];
            c.Applied = c.Completed = false;
            c.CompletedLoops = c.Loop = 0;
            c.Position = -1;
            if (c.Kind == RowKind.Sequence)
            {
                c.SeqLoop = 0;
                c.SeqPos = -1;
                ResetChildren(c);
            }
        }
    }

    private static int ChildCycle(TweenRow r, int cycle) => cycle + (r.LoopType == LoopType.Incremental ? r.SeqLoop : 0);

    /// <summary>Plays a sequence's timeline up to <paramref name="local"/> in loop <paramref name="loop"/>; false when a callback ended or moved it.</summary>
    private bool RenderSequence(TweenRow r, int loop, double local, int cycle, int stamp)
    {
        // Played backwards across its own loops (inside a yoyo): replay quietly from the start.
        var quiet = loop < r.SeqLoop;
        if (quiet)
        {
            RewindChildren(r, cycle);
            r.SeqLoop = 0;
            r.SeqPos = -1;
            _silent++;
        }
        try
        {
            while (r.SeqLoop < loop)
            {
                if (!MoveTo(r, LoopEnd(r, r.SeqLoop), ChildCycle(r, cycle), stamp))
                    return false;
                r.SeqLoop++;
                r.CompletedLoops = r.SeqLoop;
                Fire(r.OnStepComplete);
                if (Interrupted(r, stamp))
                    return false;
                if (r.LoopType == LoopType.Restart)
                {
                    RewindChildren(r, cycle);
                    r.SeqPos = -1;
                }
                else if (r.LoopType == LoopType.Incremental)
                {
                    ResetChildren(r);
                    r.SeqPos = -1;
                }
                // A yoyo carries on from where it stands, the other way.
            }
            return MoveTo(r, TimelinePos(r, loop, local), ChildCycle(r, cycle), stamp);
        }
        finally
        {
            if (quiet)
                _silent--;
        }
    }

    /// <summary>Where a loop ends on the timeline: its end going forwards, before its start going back.</summary>
    private static double LoopEnd(TweenRow r, int loop) => r.LoopType == LoopType.Yoyo && (loop & 1) == 1 ? -1 : r.Duration;

    private double TimelinePos(TweenRow r, int loop, double local)
    {
        if (r.Duration <= 0)
            return 0;
        var forward = r.LoopType != LoopType.Yoyo || (loop & 1) == 0;
        // Linear keeps the exact seconds, so inserts land on their instants.
        if (r.Curve is null && r.Ease == Ease.Linear)
            return forward ? local : r.Duration - local;
        var p = (float)(local / r.Duration);
        return Math.Clamp(Shape(r, forward ? p : 1f - p) * r.Duration, 0, r.Duration);
    }

    /// <summary>
    /// Moves a sequence's timeline from where it stands to <paramref name="to"/>: forwards, items
    /// whose span the move touches play in time order and callbacks passed fire; backwards, items
    /// are put back latest first and callbacks stay quiet. −1 stands before everything.
    /// </summary>
    private bool MoveTo(TweenRow r, double to, int childCycle, int stamp)
    {
        var from = r.SeqPos;
        var items = r.Items;
        if (to >= from)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Row < 0)
                {
                    if (from < item.Start && item.Start <= to)
                    {
                        Fire(item.Callback);
                        if (Interrupted(r, stamp))
                            return false;
                    }
                    continue;
                }
                var c = _rows[item.Row];
                var span = SpanOf(c);
                if (item.Start <= to && item.Start + span > from)
                {
                    Goto(c, Math.Min(to - item.Start, span), childCycle);
                    if (Interrupted(r, stamp))
                        return false;
                }
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.Row < 0)
                    continue;
                var c = _rows[item.Row];
                var span = SpanOf(c);
                if (item.Start <= from && item.Start + span >= to)
                {
                    var p = to - item.Start;
                    Goto(c, p <= 0 ? -1 : Math.Min(p, span), childCycle);
                    if (Interrupted(r, stamp))
                        return false;
                }
            }
        }
        r.SeqPos = to;
        return true;
    }
}
