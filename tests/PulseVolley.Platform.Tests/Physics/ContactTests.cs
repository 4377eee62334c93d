using System.Numerics;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Physics;

public class ContactTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    private (Node, ContactRecorder) Circle(string tag, Vector2 at, float radius)
    {
        var n = World.CreateNode(tag);
        n.Tag = tag;
        n.LocalPosition = new Vector3(at, 0f);
        n.AddComponent<CircleCollider2D>().Radius = radius;
        return (n, n.AddComponent<ContactRecorder>());
    }

    private (Node, ContactRecorder) Box(string tag, Vector2 at, Vector2 size)
    {
        var n = World.CreateNode(tag);
        n.Tag = tag;
        n.LocalPosition = new Vector3(at, 0f);
        n.AddComponent<BoxCollider2D>().Size = size;
        return (n, n.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void Both_sides_hear_one_contact_per_continuous_overlap_and_a_new_one_after_leaving()
    {
        var (gun, gunLog) = Box("player", new Vector2(0f, -150f), new Vector2(120f, 40f));
        var (ball, ballLog) = Circle("node", new Vector2(0f, 0f), 30f);

        _host.StepFrames(1);
        Assert.Empty(gunLog.Contacts);

        ball.LocalPosition = new Vector3(0f, -140f, 0f);   // overlaps from here ...
        _host.StepFrames(1);
        ball.LocalPosition = new Vector3(10f, -150f, 0f);  // ... still overlapping
        _host.StepFrames(3);
        Assert.Equal(["2:node"], gunLog.Contacts);
        Assert.Equal(["2:player"], ballLog.Contacts);

        ball.LocalPosition = new Vector3(500f, -150f, 0f); // slides out to the side
        _host.StepFrames(2);
        ball.LocalPosition = new Vector3(0f, -150f, 0f);
        _host.StepFrames(1);
        Assert.Equal(["2:node", "8:node"], gunLog.Contacts);
        Assert.Equal(["2:player", "8:player"], ballLog.Contacts);
        _ = gun;
    }

    [Fact]
    public void A_node_that_goes_inactive_leaves_the_overlap_and_touches_anew_when_back()
    {
        var (_, gunLog) = Box("player", Vector2.Zero, new Vector2(100f, 100f));
        var (ball, _) = Circle("node", Vector2.Zero, 10f);
        _host.StepFrames(2);
        Assert.Equal(["1:node"], gunLog.Contacts);

        ball.SetActive(false);
        _host.StepFrames(2);
        ball.SetActive(true);
        _host.StepFrames(2);
        Assert.Equal(["1:node", "5:node"], gunLog.Contacts);

        // Off and on again between two frames is still leaving and coming back.
        ball.SetActive(false);
        ball.SetActive(true);
        _host.StepFrames(1);
        Assert.Equal(["1:node", "5:node", "7:node"], gunLog.Contacts);
    }

    private sealed class Faller : Component
    {
        public float Speed;

        protected override void Update() => Node.LocalPosition -= new Vector3(0f, Speed * Time.DeltaTime, 0f);
    }

    // Time scale 4 at 20 frames per second: 0.2 scaled seconds a frame. Each mover starts well above a
    // small target and falls far past it, covering many times the target's size in one frame.
    [Theory]
    [InlineData("circle", "circle", 1600f, 0f)]    // a coin through the gun's circle: 320 units a frame
    [InlineData("circle", "box", 1600f, 0f)]       // a coin through a box gun
    [InlineData("circle", "line", 6000f, 0f)]      // a ball through the thin miss line: 1200 a frame
    [InlineData("box", "box", 3000f, 0f)]
    [InlineData("circle", "circle", 1600f, 24f)]   // off-centre: the paths only graze
    [InlineData("box", "circle", 1600f, -24f)]     // a box whose side just grazes a circle
    public void A_fast_mover_at_time_scale_4_and_20_fps_does_not_tunnel(string mover, string target, float speed, float sideways)
    {
        World.Time.TimeScale = 4f;
        var (_, targetLog) = target switch
        {
            "circle" => Circle("player", Vector2.Zero, 10f),
            "box" => Box("player", Vector2.Zero, new Vector2(20f, 20f)),
            _ => Box("walllose", Vector2.Zero, new Vector2(720f, 2f)),
        };
        var (node, moverLog) = mover == "circle"
            ? Circle("gold", new Vector2(sideways, 5000f), 15f)
            : Box("gold", new Vector2(sideways, 5000f), new Vector2(30f, 30f));
        node.AddComponent<Faller>().Speed = speed;
        for (var i = 0; i < 200 && node.Position.Y > -5000f; i++)
            World.Step(1f / 20f);
        Assert.Single(targetLog.Contacts);
        Assert.Single(moverLog.Contacts);
    }

    [Fact]
    public void A_mover_whose_path_passes_beside_the_target_has_no_contact()
    {
        World.Time.TimeScale = 4f;
        var (_, targetLog) = Circle("player", Vector2.Zero, 10f);
        var (node, _) = Circle("gold", new Vector2(26f, 5000f), 15f);
        node.AddComponent<Faller>().Speed = 1600f;
        for (var i = 0; i < 200 && node.Position.Y > -5000f; i++)
            World.Step(1f / 20f);
        Assert.Empty(targetLog.Contacts);
    }

    [Fact]
    public void A_recycled_node_placed_above_the_gun_does_not_sweep_through_it()
    {
        var (_, gunLog) = Box("player", new Vector2(0f, -150f), new Vector2(120f, 40f));
        var (ball, _) = Circle("node", new Vector2(0f, -400f), 30f); // below the gun, at the miss line
        var collider = ball.GetComponent<CircleCollider2D>()!;
        _host.StepFrames(1);

        ball.LocalPosition = new Vector3(0f, 3000f, 0f);
        collider.ResetSweep();
        _host.StepFrames(2);
        Assert.Empty(gunLog.Contacts);

        // The same jump back down without the reset is a sweep, and meets the gun.
        ball.LocalPosition = new Vector3(0f, -400f, 0f);
        _host.StepFrames(1);
        Assert.Equal(["4:node"], gunLog.Contacts);
    }

    [Fact]
    public void Resetting_a_whole_track_resets_every_collider_under_it()
    {
        var (_, gunLog) = Box("player", new Vector2(0f, -150f), new Vector2(600f, 40f));
        var track = World.CreateNode("Track");
        for (var i = 0; i < 3; i++)
        {
            var n = World.CreateNode("Node" + i, track);
            n.Tag = "node";
            n.LocalPosition = new Vector3(i * 100f - 100f, 100f * i, 0f);
            n.AddComponent<CircleCollider2D>().Radius = 20f;
        }
        track.LocalPosition = new Vector3(0f, -2000f, 0f);
        World.Contacts.ResetSweeps(track);
        _host.StepFrames(1);
        track.LocalPosition = Vector3.Zero; // replay: the track is put back at once
        World.Contacts.ResetSweeps(track);
        _host.StepFrames(2);
        Assert.Empty(gunLog.Contacts);
    }

    [Fact]
    public void Callbacks_may_deactivate_and_move_nodes_and_later_pairs_with_a_gone_node_are_not_told()
    {
        var (gun, gunLog) = Circle("player", Vector2.Zero, 50f);
        var (coinA, logA) = Circle("gold", new Vector2(-10f, 0f), 10f);
        var (coinB, logB) = Circle("gold", new Vector2(10f, 0f), 10f);
        // The gun catches a coin and puts every coin away at once.
        gunLog.OnContact = _ =>
        {
            coinA.SetActive(false);
            coinB.LocalPosition = new Vector3(9000f, 0f, 0f);
            coinB.SetActive(false);
        };
        _host.StepFrames(2);
        Assert.Equal(["1:gold"], gunLog.Contacts);
        // Whichever coin came first was told of the gun; the other was gone before its turn.
        Assert.Equal(1, logA.Contacts.Count(c => c == "1:player") + logB.Contacts.Count(c => c == "1:player"));
        Assert.DoesNotContain(logA.Contacts.Concat(logB.Contacts), c => c.EndsWith(":gold"));
        _ = gun;
    }

    // Offsets turn and scale with the node; radii follow the larger scale, boxes their own axes.
    [Theory]
    [InlineData("circle", 1f, 0f, 0f, 40f, true)]     // radius 10 + 30 reaches exactly
    [InlineData("circle", 1f, 0f, 0f, 40.5f, false)]
    [InlineData("circle", 2f, 0f, 0f, 50f, true)]     // radius 20 at scale 2
    [InlineData("circle", 1f, 0f, 20f, 60f, true)]    // offset 20 along x
    [InlineData("circle", 1f, 90f, 20f, 60f, false)]  // ... turned to point along y
    [InlineData("box", 1f, 0f, 0f, 40f, true)]        // half width 10 + 30
    [InlineData("box", 1f, 0f, 0f, 40.5f, false)]
    [InlineData("box", 3f, 0f, 0f, 60f, true)]        // half width 30 at scale 3
    public void Shapes_are_measured_in_world_space(string kind, float scale, float turnZ, float offsetX, float otherX, bool touches)
    {
        var n = World.CreateNode("Shape");
        n.LocalScale = new Vector3(scale, scale, 1f);
        n.LocalEulerAngles = new Vector3(0f, 0f, turnZ);
        Collider2D shape = kind == "circle"
            ? n.AddComponent(new CircleCollider2D { Radius = 10f })
            : n.AddComponent(new BoxCollider2D { Size = new Vector2(20f, 20f) });
        shape.Offset = new Vector2(offsetX / scale, 0f);
        var (_, log) = Circle("other", new Vector2(otherX, 0f), 30f);
        _host.StepFrames(1);
        Assert.Equal(touches, log.Contacts.Count == 1);
    }
    [Fact]
    public void A_column_of_notes_stacked_in_one_lane_meets_the_gun_one_note_at_a_time()
    {
        // Spread out along y, the sweep runs on y: only the note that reaches the gun may touch it.
        var (gun, gunLog) = Box("player", new Vector2(0f, -150f), new Vector2(120f, 40f));
        var track = World.CreateNode("Track");
        for (var i = 0; i < 12; i++)
        {
            var note = World.CreateNode("Note" + i, track);
            note.Tag = "node";
            note.LocalPosition = new Vector3(0f, i * 300f, 0f);
            note.AddComponent<CircleCollider2D>().Radius = 40f;
        }
        _host.StepFrames(1);
        for (var f = 0; f < 60; f++)
        {
            track.LocalPosition += new Vector3(0f, -20f, 0f);
            _host.StepFrames(1);
        }
        // After 1,200 units the notes at 0, 300, 600 and 900 have crossed the gun line at -150.
        Assert.Equal(4, gunLog.Contacts.Count);
        Assert.Equal(4, gunLog.Contacts.Distinct().Count());
        _ = gun;
    }
}
