namespace PulseVolley.Platform.Scene;

/// <summary>
/// The components a frame phase walks, in registration order. Adds and removes made while the list
/// is being walked are applied after the walk, so every hook sees a stable list.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component> _items = new();
    private readonly List<Component> _pendingAdd = new();
    private bool _walking;
    private bool _hasRemovals;

    public int Count => _items.Count;

    public void Add(Component c)
    {
        if (_walking)
        {
            if (!_pendingAdd.Contains(c)) _pendingAdd.Add(c);
            return;
        }
        if (!_items.Contains(c)) _items.Add(c);
    }

    public void Remove(Component c)
    {
        if (_walking)
        {
            _pendingAdd.Remove(c);
            _hasRemovals = true;
            return;
        }
        _items.Remove(c);
    }

    public void Run(Action<Component> hook)
    {
        _walking = true;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var c = _items[i];
                // A component woken during this frame after the starts waits for its Start next frame.
                if (c.started && c.Node.ActiveInHierarchy)
                    hook(c);
            }
        }
        finally
        {
            _walking = false;
            if (_hasRemovals)
            {
                _items.RemoveAll(static c => !c.Node.ActiveInHierarchy);
                _hasRemovals = false;
            }
            if (_pendingAdd.Count > 0)
            {
                foreach (var c in _pendingAdd)
                    if (c.Node.ActiveInHierarchy && !_items.Contains(c))
                        _items.Add(c);
                _pendingAdd.Clear();
            }
        }
    }
}
