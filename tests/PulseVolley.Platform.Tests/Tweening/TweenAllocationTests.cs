/*
 * Checks that tweens put no load on the garbage collector once they are warmed up, both while
 * running and while being killed and rebuilt. Each test first runs its workload unmeasured, so
 * that one-time allocations are over, then lets Measure count the bytes allocated by the same
 * work. Tick advances only the clock and the tween engine, which keeps other per-frame work of the
 * world out of the count.
 */
using System.Numerics;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;
using Dial = PulseVolley.Platform.Tests.Tweening.TweenFixture.Dial;

namespace PulseVolley.Platform.Tests.Tweening;

public class TweenAllocationTests
{
    private sealed class Counter
    {
        public int Updates;
    }

    private static void Tick(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Time.Advance(1f / 60f);
            world.Tweens.Update();
        }
    }

    /// <summary>
    /// Counts the calling thread only, so parallel tests don't disturb the result. The delegate
    /// passed in is created before the first reading and isn't counted.
    /// </summary>
    private static long Measure(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Updating_a_hundred_live_tweens_allocates_nothing()
    {
        var f = new TweenFixture();
        var counter = new Counter();
        var engine = f.Tweens;
        // Five top-level tweens per round, 100 in all, and each loops without end so that none
        // finishes during the measurement. The lambdas are static and get their state as an
        // argument, so they capture nothing.
        for (var i = 0; i < 20; i++)
        {
            var node = f.World.CreateNode("N" + i);
            node.DOLocalMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            node.DOLocalRotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            node.DOShakePosition(0.5f, 3f).SetLoops(-1);
            var dial = new Dial();
            engine.To(dial, static d => d.Value, static (d, v) => d.Value = v, 1f, 0.4f)
                .SetEase(Ease.InCirc).SetLoops(-1).OnUpdate(counter, static c => c.Updates++);
            engine.Sequence()
                .Append(engine.To(dial, static d => d.Colour, static (d, c) => d.Colour = c, Vector4.One, 0.3f))
                .Join(node.DOScale(2f, 0.2f))
                .InsertCallback(0.1f, counter, static c => c.Updates++)
                .SetLoops(-1, LoopType.Restart);
        }
        // Two seconds of warm-up, longer than any loop here, so every tween has wrapped round at
        // least once before counting starts.
        Tick(f.World, 120);
        var bytes = Measure(() => Tick(f.World, 600));
        Assert.Equal(0, bytes);
        // Guards against a zero that only means nothing ran.
        Assert.True(counter.Updates > 600);
    }

    [Fact]
    public void Killing_and_rebuilding_effects_after_warm_up_allocates_nothing()
    {
        var f = new TweenFixture();
        var gun = f.World.CreateNode("GunShake");
        var bg = f.World.CreateNode("BGShake");
        var stranger = new object();
        void Hit()
        {
            // The shot feedback: kill what is running, start afresh.
            f.Tweens.KillTarget(gun, complete: false);
            // Completing the old shake puts the node back home before the new one reads its start
            // position. The stranger has no tweens, which tests that a search without a match is
            // free too.
            f.Tweens.KillTarget(bg, complete: true);
            f.Tweens.KillTarget(stranger, complete: true);
            // Hits are 7 frames apart, about 0.117 s. That is long enough for this 0.03 s kick to
            // finish and start the 0.2 s return, and short enough for the next hit to cut off both
            // the return and the shake.
            gun.DOLocalRotate(new Vector3(-5f, 0f, 0f), 0.03f).SetEase(Ease.Linear)
                .OnComplete(gun, static g => g.DOLocalRotate(Vector3.Zero, 0.2f).SetEase(Ease.Linear));
            bg.DOShakePosition(0.5f, 3f, 10, 90f, false, true);
        }
        for (var i = 0; i < 50; i++)
        {
            Hit();
            Tick(f.World, 7);
        }
        var bytes = Measure(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                Hit();
                Tick(f.World, 7);
            }
        });
        Assert.Equal(0, bytes);
    }
}
