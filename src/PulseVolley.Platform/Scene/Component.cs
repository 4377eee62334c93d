using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Scene;

/// <summary>
/// Behaviour attached to a node. The world calls the lifecycle hooks: <see cref="Awake"/> once the
/// first time the node is active in the hierarchy, <see cref="OnEnable"/>/<see cref="OnDisable"/> on
/// every change of that, <see cref="Start"/> before the first <see cref="Update"/>, then
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame while active.
/// </summary>
public abstract class Component
{
    internal bool awoken;
    internal bool started;
    internal readonly ComponentHooks hooks;

    /// <summary>Creates the component; attach it with <see cref="Node.AddComponent{T}()"/>.</summary>
    protected Component() => hooks = ComponentHooks.For(GetType());

    /// <summary>The node this component sits on.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The world the node lives in.</summary>
    public World World => Node.World;

    /// <summary>The world's clock.</summary>
    public GameTime Time => Node.World.Time;

    /// <summary>Whether the component's node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Node.ActiveInHierarchy;

    /// <summary>Once, the first time the node is active in the hierarchy.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the node becomes active in the hierarchy.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Each time the node stops being active in the hierarchy.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, before the component's first update.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while active.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame while active, after every update (cameras follow here).</summary>
    protected virtual void LateUpdate() { }

    /// <summary>When the node's collider begins to overlap another; <paramref name="other"/> carries the other node's tag.</summary>
    protected virtual void OnTriggerEnter2D(Physics.Collider2D other) { }

    /// <summary>When the node is destroyed.</summary>
    protected virtual void OnDestroy() { }

    // The world reaches the protected hooks through these.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnTriggerEnter2D(Physics.Collider2D other) => OnTriggerEnter2D(other);
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Starts a step routine; it runs at once up to its first yield.</summary>
    public void StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, null, routine);

    /// <summary>Starts a step routine under a name, so it can be stopped by that name.</summary>
    public void StartRoutine(string name, IEnumerator<Wait> routine) => World.Routines.Start(this, name, routine);

    /// <summary>Stops this component's routines started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => World.Routines.Stop(this, name);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Whether a routine of this name is running.</summary>
    public bool IsRoutineRunning(string name) => World.Routines.IsRunning(this, name);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, by name.</summary>
    public void Invoke(string name, float delay, Action action) => World.Delayed.Add(this, name, delay, action);

    /// <summary>Cancels the pending delayed calls of this name.</summary>
    public void CancelInvoke(string name) => World.Delayed.Cancel(this, name);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Delayed.CancelAllOf(this);

    /// <summary>Whether a delayed call of this name is pending.</summary>
    public bool IsInvoking(string name) => World.Delayed.IsPending(this, name);

    /// <summary>Another component on the same node.</summary>
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
}
