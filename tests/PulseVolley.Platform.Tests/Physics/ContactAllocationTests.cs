/*
 * Measures that stepping the contact world allocates no memory once its buffers have grown. A gun
 * and a line stand still while 88 circles fall past and wrap round to the top. The same loop runs
 * first as a warm-up and then under measurement, and a contact count shows that the measured part
 * had real work to do.
 */
using System.Numerics;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Physics;

public class ContactAllocationTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// A bare number, because the callback runs inside the measured frames, where adding to a
        /// list could itself allocate.
        /// </summary>
        public int Count;

        protected override void OnTriggerEnter2D(Collider2D other) => Count++;
    }

    [Fact]
    public void A_run_of_90_colliders_allocates_nothing_per_frame_once_warm()
    {
        // A run's load: a gun, a miss line, 25 nodes on a sliding track and 63 falling coins.
        var world = new World(new WorldServices());
        var gun = world.CreateNode("Gun");
        gun.Tag = "player";
        gun.LocalPosition = new Vector3(0f, -150f, 0f);
        gun.AddComponent(new BoxCollider2D { Size = new Vector2(120f, 40f) });
        var counter = gun.AddComponent<Counter>();
        var line = world.CreateNode("Line");
        line.Tag = "walllose";
        line.LocalPosition = new Vector3(0f, -260f, 0f);
        line.AddComponent(new BoxCollider2D { Size = new Vector2(720f, 10f) });
        var movers = new List<Node>();
        for (var i = 0; i < 88; i++)
        {
            var n = world.CreateNode("N" + i);
            n.Tag = i < 25 ? "node" : "gold";
            n.LocalPosition = new Vector3((i % 7 - 3) * 90f, 200f + i * 137f, 0f);
            n.AddComponent(new CircleCollider2D { Radius = 30f });
            movers.Add(n);
        }
        Assert.Equal(90, world.Contacts.ColliderCount);

        // Takes the frame number by reference so that it keeps rising from the warm-up into the
        // measured run.
        void Frames(int count, ref long frame)
        {
            for (var f = 0; f < count; f++)
            {
                foreach (var n in movers)
                {
                    var p = n.LocalPosition;
                    p.Y -= 45f;
                    if (p.Y < -400f)
                    {
                        // The jump equals the whole column, 88 × 137 = 12,056 units, so the
                        // spacing is kept. ResetSweep stops the jump from being treated as a
                        // movement through everything in between.
                        p.Y += 88 * 137f;
                        n.GetComponent<CircleCollider2D>()!.ResetSweep();
                    }
                    n.LocalPosition = p;
                }
                world.Contacts.Step(++frame);
            }
        }

        long frame = 0;
        // 600 frames of 45 units make 27,000, so every circle goes round at least twice before
        // measuring starts.
        Frames(600, ref frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var contactsBefore = counter.Count;
        Frames(1000, ref frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result. The middle lane alone has 13 circles, and 45,000 units
        // take each past the gun at least three times.
        Assert.True(counter.Count - contactsBefore > 20, "the measured frames saw contacts come and go");
    }
}
