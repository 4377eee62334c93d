using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Physics;

/// <summary>
/// Finds new overlaps between enabled colliders once per frame and tells both nodes. It runs first
/// in a frame, so it sees where the previous frame's updates, routines and tweens left everything.
/// </summary>
/// <remarks>
/// A pair is an enter when it touches in this pass and did not in the last one, so a contact is
/// reported once per continuous overlap; a collider that is disabled, or reset with
/// <see cref="Collider2D.ResetSweep"/> away from the other, leaves the overlap, and touching again is
/// a new contact. Colliders are kept sorted along the axis on which they are most spread out (y for
/// a track of notes and a column of coins) and only neighbours whose swept spans meet are tested, and the pair sets and lists are reused, so a steady frame allocates nothing.
/// </remarks>
public sealed class ContactSystem
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<ContactPair> _entered = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchedBefore = new();
    // Ids are never reused: a re-enabled collider is a new party to every pair.
    private int _nextId;

    /// <summary>The number of enabled colliders.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>The number of touching pairs the last pass found.</summary>
    public int TouchingCount => _touching.Count;

    /// <summary>Resets the sweep of every enabled collider on <paramref name="root"/> and below (a whole track put back at its start).</summary>
    public void ResetSweeps(Node root)
    {
        foreach (var c in _colliders)
        {
            for (var n = c.Node; n is not null; n = n.Parent)
            {
                if (ReferenceEquals(n, root))
                {
                    c.ResetSweep();
                    break;
                }
            }
        }
    }

    internal void Register(Collider2D c)
    {
        if (c.ContactId != 0)
            return;
        c.ContactId = ++_nextId;
        c.HasSweepStart = false;
        _colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.ContactId == 0)
            return;
        c.ContactId = 0;
        _colliders.Remove(c);
    }

    internal void Step(long frame)
    {
        Detect();
        // Callbacks may move, disable or enable nodes: they run only once detection is done.
        try
        {
            for (var i = 0; i < _entered.Count; i++)
            {
                var pair = _entered[i];
                if (!pair.StillLive)
                    continue;
                Tell(pair.A, pair.B);
                Tell(pair.B, pair.A);
            }
        }
        finally
        {
            _entered.Clear();
        }
    }

    private void Detect()
    {
        var list = _colliders;
        for (var i = 0; i < list.Count; i++)
            list[i].BeginPass();
        var alongY = SpreadAlongY(list);
        Sort(list, alongY);
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        _touching.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            for (var j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (alongY ? b.MinY > a.MaxY : b.MinX > a.MaxX)
                    break;
                var apart = alongY ? b.MinX > a.MaxX || a.MinX > b.MaxX : b.MinY > a.MaxY || a.MinY > b.MaxY;
                if (apart || ReferenceEquals(a.Node, b.Node) || !SweptOverlap.Touch(a, b))
                    continue;
                var key = Key(a.ContactId, b.ContactId);
                _touching.Add(key);
                if (!_touchedBefore.Contains(key))
                    _entered.Add(new ContactPair(a, a.ContactId, b, b.ContactId));
            }
        }
        for (var i = 0; i < list.Count; i++)
            list[i].EndPass();
    }

    private static void Tell(Collider2D receiver, Collider2D other)
    {
        var components = receiver.Node.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].CallOnTriggerEnter2D(other);
    }

    // The sweep axis is the one along which the colliders' centres vary most.
    private static bool SpreadAlongY(List<Collider2D> list)
    {
        if (list.Count < 2)
            return false;
        double sx = 0, sy = 0, sxx = 0, syy = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            double x = c.MinX + c.MaxX, y = c.MinY + c.MaxY;
            sx += x; sy += y; sxx += x * x; syy += y * y;
        }
        return syy - sy * sy / list.Count > sxx - sx * sx / list.Count;
    }

    // Insertion sort: colliders barely change order between frames, so this is close to one pass.
    private static void Sort(List<Collider2D> list, bool alongY)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var key = alongY ? c.MinY : c.MinX;
            var j = i - 1;
            while (j >= 0 && (alongY ? list[j].MinY : list[j].MinX) > key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static long Key(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
