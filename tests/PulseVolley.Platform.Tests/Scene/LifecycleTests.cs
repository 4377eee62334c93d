/*
 * Pins down when lifecycle hooks run and when activation, destruction and scene loading take
 * effect. Probe components append each hook to one shared list, and the tests clear it, act, and
 * compare the whole sequence, so a missing or extra call fails as well as a wrong order. Awake and
 * OnEnable run inside AddComponent or SetActive, while Start and the updates wait for StepFrames.
 * Destroying a node or replacing a loaded scene also completes only during a frame.
 */
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Scene;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static so that calls from several components land in one sequence. Tests hold a lock on
        /// it and clear it first, or entries from elsewhere would mix in.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";

        protected override void Awake() => Calls.Add(Id + ".Awake");
        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected override void Start() => Calls.Add(Id + ".Start");
        protected override void Update() => Calls.Add(Id + ".Update");
        protected override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// The id is set before the component is added, because AddComponent on an active node runs
    /// Awake at once and would log a blank id.
    /// </summary>
    private static Probe Attach(Node node, string id)
    {
        var p = new Probe { Id = id };
        return node.AddComponent(p);
    }

    [Fact]
    public void Hooks_run_in_engine_order_and_inactive_nodes_wait_for_activation()
    {
        var host = new HeadlessHost();
        var w = host.World;
        lock (Probe.Calls)
        {
            Probe.Calls.Clear();
            var a = w.CreateNode("A");
            Attach(a, "a");
            var b = w.CreateNode("B", active: false);
            Attach(b, "b");
            Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Probe.Calls);

            Probe.Calls.Clear();
            host.StepFrames(1);
            Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Probe.Calls);

            Probe.Calls.Clear();
            b.SetActive(true);
            host.StepFrames(1);
            // Start for b comes ahead of a's Update: pending starts are worked off first, then all
            // updates, then all late updates.
            Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Calls);

            Probe.Calls.Clear();
            b.SetActive(false);
            b.SetActive(true);
            host.StepFrames(1);
            // Awake and Start run once only.
            Assert.Equal(new[] { "b.OnDisable", "b.OnEnable", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Calls);

            Probe.Calls.Clear();
            // Destroy only marks the node. It still takes part in the next frame and is disabled
            // and removed after the late updates.
            w.Destroy(a);
            Assert.False(a.IsDestroyed);
            host.StepFrames(1);
            Assert.True(a.IsDestroyed);
            Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Probe.Calls);
            Assert.DoesNotContain(a, w.Roots);
        }
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_but_keeps_own_flags()
    {
        var w = new HeadlessHost().World;
        lock (Probe.Calls)
        {
            Probe.Calls.Clear();
            var parent = w.CreateNode("P");
            var child = w.CreateNode("C", parent);
            // Its own flag is off, so switching the parent never wakes it and no "h" entry may
            // appear in the list.
            var hidden = w.CreateNode("H", parent, active: false);
            Attach(child, "c");
            Attach(hidden, "h");
            parent.SetActive(false);
            // ActiveSelf is the node's own flag, while ActiveInHierarchy also needs the ancestors
            // to be active.
            Assert.True(child.ActiveSelf);
            Assert.False(child.ActiveInHierarchy);
            parent.SetActive(true);
            Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable" }, Probe.Calls);
            Assert.Equal("P/C", child.Path);
            // Find takes a path from the root and reaches inactive nodes too.
            Assert.Same(hidden, w.Find("P/H"));
        }
    }

    private sealed class Waker : Component
    {
        public Node? Target;

        /// <summary>
        /// Runs each frame, so from the second frame on it activates a node that is already active,
        /// which must not call OnEnable again.
        /// </summary>
        protected override void Update() => Target?.SetActive(true);
    }

    [Fact]
    public void A_component_woken_during_the_updates_gets_its_Start_before_any_Update_or_LateUpdate()
    {
        var host = new HeadlessHost();
        var w = host.World;
        lock (Probe.Calls)
        {
            Probe.Calls.Clear();
            var late = w.CreateNode("Late", active: false);
            Attach(late, "l");
            w.CreateNode("Waker").AddComponent<Waker>().Target = late;
            host.StepFrames(2);
            // Two frames give only one Update and one LateUpdate: in the frame that wakes it, the
            // component gets neither.
            Assert.Equal(new[] { "l.Awake", "l.OnEnable", "l.Start", "l.Update", "l.LateUpdate" }, Probe.Calls);
        }
    }

    [Fact]
    public void Loading_a_scene_replaces_every_root()
    {
        var host = new HeadlessHost();
        var w = host.World;
        // Registering only stores the builder; LoadScene is what leads to its nodes being created.
        w.RegisterScene("Launch", static world => world.CreateNode("Loader"));
        w.RegisterScene("GamePlay", static world => world.CreateNode("Main"));
        w.LoadScene("Launch");
        Assert.NotNull(w.Find("Loader"));
        w.LoadScene("GamePlay");
        // With a scene already loaded the switch waits for the next frame, so the old root can
        // still be found here. The first load above was built at once.
        Assert.NotNull(w.Find("Loader"));
        host.StepFrames(1);
        Assert.Null(w.Find("Loader"));
        Assert.NotNull(w.Find("Main"));
        Assert.Equal("GamePlay", w.ActiveScene);
    }
}
