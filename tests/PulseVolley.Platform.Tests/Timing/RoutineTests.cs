/*
 * Tests routines and delayed calls by stepping a headless host frame by frame. Make builds the
 * host and a node with a Runner, whose routines write the current frame number to Marks whenever
 * they get to run. Comparing those marks with the frames stepped shows exactly when a routine
 * resumed, stopped or stayed frozen.
 */
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// Leaves one mark before each yield and one after the last, so the number of marks tells how
    /// far a routine has come.
    /// </summary>
    private sealed class Runner : Component
    {
        public readonly List<long> Marks = new();

        public IEnumerator<Wait> WaitSeconds(float seconds)
        {
            Marks.Add(Time.FrameCount);
            yield return Wait.Seconds(seconds);
            Marks.Add(Time.FrameCount);
        }

        public IEnumerator<Wait> Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Marks.Add(Time.FrameCount);
                yield return Wait.Frame;
            }
            Marks.Add(Time.FrameCount);
        }
    }

    private static (HeadlessHost, Runner) Make()
    {
        var host = new HeadlessHost();
        var r = host.World.CreateNode("R").AddComponent<Runner>();
        // Steps one frame before handing over, so tests start at FrameCount 1.
        host.StepFrames(1);
        return (host, r);
    }

    // At 60 fps one scaled second is 60 frames at scale 1 and ceil(1 / (1.3 / 60)) = 47 at 1.3.
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1.3f, 1f, 47)]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(2f, 3f, 90)]
    public void A_wait_resumes_on_the_first_frame_at_which_its_time_has_passed(float scale, float seconds, int frames)
    {
        var (host, r) = Make();
        host.World.Time.TimeScale = scale;
        r.StartRoutine(r.WaitSeconds(seconds));
        // The first mark exists already, because StartRoutine runs the routine up to its first
        // yield before it returns.
        var started = r.Marks[0];
        // Stops one frame short to prove the wait doesn't end early. For scale 2 and 3 seconds,
        // each frame adds 2/60 s, so 89 frames are too few and the 90th resumes it.
        host.StepFrames(frames - 1);
        Assert.Single(r.Marks);
        host.StepFrames(1);
        Assert.Equal(started + frames, r.Marks[1]);
    }

    [Fact]
    public void A_routine_runs_synchronously_to_its_first_yield_then_once_per_frame()
    {
        var (host, r) = Make();
        r.StartRoutine(r.Frames(2));
        Assert.Equal(new long[] { 1 }, r.Marks);
        // Frame 2 runs the second pass of the loop, and frame 3 leaves it and ends the routine.
        // The last frame adds no mark, and the routine is no longer counted.
        host.StepFrames(3);
        Assert.Equal(new long[] { 1, 2, 3 }, r.Marks);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void Time_scale_zero_freezes_waits()
    {
        var (host, r) = Make();
        host.World.Time.TimeScale = 0f;
        r.StartRoutine(r.WaitSeconds(0.1f));
        host.StepFrames(600);
        Assert.Single(r.Marks);
        host.World.Time.TimeScale = 1f;
        // The frozen frames added nothing to the wait: the full 0.1 s, 6 frames at 60 fps, is
        // still to run.
        host.StepFrames(6);
        Assert.Equal(2, r.Marks.Count);
    }

    [Fact]
    public void Routines_stop_by_name_and_when_their_node_goes_inactive()
    {
        var (host, r) = Make();
        r.StartRoutine("count", r.Frames(100));
        r.StartRoutine("other", r.Frames(100));
        Assert.True(r.IsRoutineRunning("count"));
        r.StopRoutine("count");
        Assert.False(r.IsRoutineRunning("count"));
        Assert.True(r.IsRoutineRunning("other"));
        r.Node.SetActive(false);
        Assert.False(r.IsRoutineRunning("other"));
        var marks = r.Marks.Count;
        // Waking the node must not revive routines that its deactivation stopped, so the count of
        // marks stays the same.
        r.Node.SetActive(true);
        host.StepFrames(5);
        Assert.Equal(marks, r.Marks.Count);
    }

    [Fact]
    public void Delayed_calls_fire_on_scaled_time_survive_deactivation_and_cancel_by_name()
    {
        var (host, r) = Make();
        var fired = new List<string>();
        host.World.Time.TimeScale = 2f;
        r.Invoke("ShowEndGame", 1f, () => fired.Add("end"));
        r.Invoke("DelaySpawnNext", 1f, () => fired.Add("spawn"));
        // Unlike routines, delayed calls outlive deactivation, and they can be cancelled by name
        // while the node is inactive.
        r.Node.SetActive(false);
        r.CancelInvoke("DelaySpawnNext");
        // At scale 2 a delay of 1 s takes 30 frames, so nothing may fire during the first 29.
        host.StepFrames(29);
        Assert.Empty(fired);
        Assert.True(r.IsInvoking("ShowEndGame"));
        host.StepFrames(1);
        Assert.Equal(new[] { "end" }, fired);
        Assert.False(r.IsInvoking("ShowEndGame"));
    }
}
