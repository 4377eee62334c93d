using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Bench;

/// <summary>The scene the platform benchmark runs: a track of nodes and a column of coins.</summary>
internal static class PlatformLoad
{
    public static int Contacts { get; set; }

    public static void Build(World world)
    {
        var track = world.CreateNode("Track");
        track.AddComponent<TrackMover>();
        for (var i = 0; i < 25; i++)
        {
            var n = world.CreateNode("Node" + i, track);
            n.LocalPosition = new Vector3((i % 5 - 2) * 100f, 300f + i * 260f, 0f);
            n.AddComponent<Recycler>().Span = 25 * 260f;
        }
        var coins = world.CreateNode("Coins");
        for (var i = 0; i < 60; i++)
        {
            var c = world.CreateNode("Coin" + i, coins);
            c.LocalPosition = new Vector3((i % 2 == 0 ? -1 : 1) * 150f, 1000f + i * 150f, 0f);
            c.AddComponent<Faller>();
        }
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
            if (Node.Position.Y < -200f)
                Node.LocalPosition += new Vector3(0f, Span, 0f);
        }
    }

    private sealed class Faller : Component
    {
        protected override void Update()
        {
            var p = Node.LocalPosition;
            p.Y -= 1500f * Time.DeltaTime;
            if (p.Y < -1000f) p.Y += 9000f;
            Node.LocalPosition = p;
        }
    }
}
