using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Input;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Scene;

/// <summary>
/// The running game: its scene, its clock and the services the game reaches the machine through.
/// The host calls <see cref="Step"/> once per frame; a frame runs contacts, starts, updates,
/// delayed calls, routines, tweens, late updates and end-of-frame destroys, in that order.
/// </summary>
public sealed partial class World
{
    private readonly List<Node> _roots = new();
    private readonly TickList _updaters = new();
    private readonly TickList _lateUpdaters = new();
    private readonly List<Component> _toStart = new();
    private readonly List<Node> _toDestroy = new();
    private readonly List<Node> _scratch = new();

    /// <summary>Builds an empty world around the given services.</summary>
    public World(WorldServices services)
    {
        Services = services;
        Time = new GameTime();
        Routines = new RoutineScheduler(Time);
        Delayed = new DelayedCalls(Time);
        Tweens = new TweenEngine(Time) { Random = services.Random };
        Contacts = new ContactSystem();
    }

    /// <summary>The machine-facing services (log, random, audio, store, ...).</summary>
    public WorldServices Services { get; }

    /// <summary>The world's clock.</summary>
    public GameTime Time { get; }

    /// <summary>Step routines of every component.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Delayed calls by name.</summary>
    public DelayedCalls Delayed { get; }

    /// <summary>Every live tween and sequence.</summary>
    public TweenEngine Tweens { get; }

    /// <summary>Trigger contacts between colliders.</summary>
    public ContactSystem Contacts { get; }

    /// <summary>The debug log.</summary>
    public IDebugLog Log => Services.Log;

    /// <summary>Random numbers.</summary>
    public IRandomSource Random => Services.Random;

    /// <summary>The primary pointer as the host reports it.</summary>
    public Pointer Pointer => Services.Pointer;

    /// <summary>The audio device.</summary>
    public IAudioDevice Audio => Services.Audio;

    /// <summary>The root nodes in order.</summary>
    public ReadOnlyItems<Node> Roots => new(_roots);

    /// <summary>Creates a node under <paramref name="parent"/> (null: a root), active or not.</summary>
    public Node CreateNode(string name, Node? parent = null, bool active = true)
    {
        var node = new Node(this, name);
        if (!active)
            node.SetActive(false);
        if (parent is null)
            _roots.Add(node);
        else
            node.SetParent(parent);
        return node;
    }

    /// <summary>The node at a slash-separated path from a root ("Canvas/Menu/Play"), or null.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name != rootName || r.IsDestroyed)
                continue;
            if (slash < 0)
                return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Removes <paramref name="node"/> and its subtree at the end of the frame.</summary>
    public void Destroy(Node node)
    {
        if (!node.IsDestroyed && !_toDestroy.Contains(node))
            _toDestroy.Add(node);
    }

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Step(float unscaledSeconds)
    {
        Time.Advance(unscaledSeconds);
        Services.Pointer.BeginFrame(Time.FrameCount);
        ProcessPointer();
        Contacts.Step(Time.FrameCount);
        Services.Ads.Queue.Drain();
        RunStarts();
        _updaters.Run(static c => c.CallUpdate());
        Delayed.Tick();
        Routines.Tick();
        Tweens.Update();
        _lateUpdaters.Run(static c => c.CallLateUpdate());
        RunDestroys();
        RunSceneLoad();
        Services.EndFrame(Time);
    }

    internal void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            c.CallAwake();
            // Awake may have deactivated its own node.
            if (!c.Node.ActiveInHierarchy)
                return;
        }
        if (c.hooks.HasUpdate) _updaters.Add(c);
        if (c.hooks.HasLateUpdate) _lateUpdaters.Add(c);
        if (!c.started && !_toStart.Contains(c)) _toStart.Add(c);
        if (c is Collider2D col) Contacts.Register(col);
        c.CallOnEnable();
    }

    internal void Deactivate(Component c)
    {
        if (!c.awoken)
            return;
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        if (c is Collider2D col) Contacts.Unregister(col);
        Routines.StopAll(c);
        c.CallOnDisable();
    }

    private void RunStarts()
    {
        // Components enabled during a Start are started in the same pass.
        for (var i = 0; i < _toStart.Count; i++)
        {
            var c = _toStart[i];
            if (c.started || !c.Node.ActiveInHierarchy)
                continue;
            c.started = true;
            c.CallStart();
        }
        _toStart.RemoveAll(static c => c.started || c.Node.IsDestroyed);
    }

    private void RunDestroys()
    {
        if (_toDestroy.Count == 0)
            return;
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            var node = _toDestroy[i];
            if (node.IsDestroyed)
                continue;
            node.SetActive(false);
            _scratch.Clear();
            node.CollectSubtree(_scratch);
            foreach (var n in _scratch)
            {
                foreach (var c in n.Components)
                {
                    Delayed.CancelAllOf(c);
                    // Sprite and image tweens are registered under their component.
                    Tweens.KillTarget(c, complete: false);
                    if (c.awoken) c.CallOnDestroy();
                }
                Tweens.KillTarget(n, complete: false);
                n.IsDestroyed = true;
            }
            node.DetachForDestroy();
        }
        _toDestroy.Clear();
        _scratch.Clear();
    }

    internal int RootIndex(Node node) => _roots.IndexOf(node);

    internal void AddRoot(Node node) => _roots.Add(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);
}
