/*
 * Build fills a world with moving nodes, colliders and looping tweens that never run out, so the
 * load stays alike however many frames are stepped. The track carries its nodes down while the
 * coins fall on their own, and both are lifted back to the top of their column once they are well
 * below the gun. Triggers entered by the gun are counted in a static total that Build sets back to
 * zero.
 */
using System.Numerics;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Bench;

/// <summary>
/// The scene the platform benchmark runs: a track of 25 nodes, a column of 60 coins, a gun, a
/// miss line and side walls (90 colliders), and 100 endless tweens.
/// </summary>
internal static class PlatformLoad
{
    /// <summary>
    /// Counts from Build onwards, so the benchmark's warm-up steps are included in the figure it
    /// prints.
    /// </summary>
    public static int Contacts { get; set; }

    public static void Build(World world)
    {
        Contacts = 0;
        var track = world.CreateNode("Track");
        track.AddComponent<TrackMover>();
        for (var i = 0; i < 25; i++)
        {
            var n = world.CreateNode("Node" + i, track);
            n.Tag = "node";
            n.LocalPosition = new Vector3((i % 5 - 2) * 100f, 300f + i * 260f, 0f);
            n.AddComponent<Recycler>().Span = 25 * 260f;
            n.AddComponent<CircleCollider2D>().Radius = 60f;
            n.DOLocalRotate(new Vector3(0f, 0f, 360f), 2f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }
        var coins = world.CreateNode("Coins");
        for (var i = 0; i < 60; i++)
        {
            var c = world.CreateNode("Coin" + i, coins);
            c.Tag = "gold";
            c.LocalPosition = new Vector3((i % 2 == 0 ? -1 : 1) * 150f, 1000f + i * 150f, 0f);
            c.AddComponent<Faller>();
            c.AddComponent<CircleCollider2D>().Radius = 40f;
            c.DOScale(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        }
        var gun = world.CreateNode("Gun");
        gun.Tag = "player";
        gun.LocalPosition = new Vector3(0f, -150f, 0f);
        gun.AddComponent<BoxCollider2D>().Size = new Vector2(120f, 40f);
        gun.AddComponent<ContactCounter>();
        // Sliding between x = 0 and 300, the gun crosses the coin lane at 150 but does not reach
        // the one at -150.
        gun.DOLocalMoveX(300f, 0.8f).SetLoops(-1, LoopType.Yoyo);
        var lose = world.CreateNode("MissLine");
        lose.Tag = "walllose";
        lose.LocalPosition = new Vector3(0f, -400f, 0f);
        lose.AddComponent<BoxCollider2D>().Size = new Vector2(720f, 40f);
        for (var i = 0; i < 3; i++)
        {
            var wall = world.CreateNode("Wall" + i);
            wall.LocalPosition = new Vector3(-500f + i * 500f, 2000f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 4000f);
            wall.DOScale(1.1f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        // A second tween on 11 of the track's nodes brings the total to 25 + 60 + 1 + 3 + 11 =
        // 100.
        for (var i = 0; i < 11; i++)
            track.GetChild(i).DOScale(0.9f, 0.5f + i * 0.05f).SetLoops(-1, LoopType.Yoyo);
    }

    private sealed class TrackMover : Component
    {
        protected override void Update() =>
            Node.LocalPosition += new Vector3(0f, -300f * Time.DeltaTime, 0f);
    }

    private sealed class Recycler : Component
    {
        public float Span;

        protected override void Update()
        {
            // The test uses the world position because the track does the moving; the node's local
            // position changes only here. With a span of 25 * 260 = 6500, a node at -600 goes to
            // 5900, one 260 spacing above the last at 5640, so the gaps stay even.
            if (Node.Position.Y < -600f)
            {
                Node.LocalPosition += new Vector3(0f, Span, 0f);
                GetComponent<CircleCollider2D>()!.ResetSweep();
            }
        }
    }

    private sealed class Faller : Component
    {
        protected override void Update()
        {
            var p = Node.LocalPosition;
            p.Y -= 1500f * Time.DeltaTime;
            if (p.Y < -1000f)
            {
                // 9000 is 60 coins * 150 spacing, so the coin rejoins the column 150 above the
                // highest one. The jump is not a fall, hence the sweep reset that follows.
                p.Y += 9000f;
                GetComponent<CircleCollider2D>()!.ResetSweep();
            }
            Node.LocalPosition = p;
        }
    }

    private sealed class ContactCounter : Component
    {
        protected override void OnTriggerEnter2D(Collider2D other) => Contacts++;
    }
}
