/*
 * Checks a particle system's bursts, timed emission, ageing, gravity and simulation space by
 * stepping a headless host and reading the live particles. Burst builds the node and a default
 * set-up, and each test adjusts that before calling Play. Expected values rest on 60 frames making
 * one second at time scale 1.
 */
using System.Numerics;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The setup action runs last, so it can override the defaults given here. Nothing is emitted
    /// until the test calls Play.
    /// </summary>
    private static (HeadlessHost Host, ParticleSystem Ps) Burst(Action<ParticleSystem>? setup = null)
    {
        var host = new HeadlessHost();
        var node = host.World.CreateNode("Bang");
        node.LocalPosition = new Vector3(10f, 20f, 0f);
        var ps = node.AddComponent<ParticleSystem>();
        ps.BurstCount = 12;
        ps.Lifetime = 0.5f;
        setup?.Invoke(ps);
        return (host, ps);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_fading_and_shrinking_then_dies()
    {
        var (host, ps) = Burst(p => p.StartColor = new Vector4(1f, 0.5f, 0f, 1f));
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        Assert.Equal(12, ps.AliveCount);
        foreach (var p in ps.Particles)
            Assert.Equal(new Vector3(10f, 20f, 0f), p.Position);

        host.StepFrames(15); // 0.25 s
        Assert.Equal(12, ps.AliveCount);
        foreach (var p in ps.Particles)
        {
            // Half of the 0.5 s lifetime is over, so alpha has dropped from 1 to 0.5, while the
            // size is still 0.6 of its start.
            Assert.Equal(0.5f, p.Color.W, 3);
            Assert.Equal(ps.StartSize * 0.6f, p.Size, 3);
            var travelled = Vector3.Distance(p.Position, new Vector3(10f, 20f, 0f));
            // Speed is drawn from a range, so the distance is only known to lie between both
            // speeds times 0.25 s. The 0.01 absorbs rounding.
            Assert.InRange(travelled, ps.StartSpeedMin * 0.25f - 0.01f, ps.StartSpeedMax * 0.25f + 0.01f);
            Assert.Equal(0f, p.Position.Z); // a flat burst stays in the node's plane
        }
        // 31 frames in all are about 0.517 s, just past the lifetime.
        host.StepFrames(16);
        Assert.Equal(0, ps.AliveCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_and_time_scale_zero_freezes()
    {
        var (host, ps) = Burst(p =>
        {
            // Without a start speed gravity alone moves the particles, and the long lifetime keeps
            // them alive for all 90 frames.
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.Gravity = new Vector3(0f, -100f, 0f);
            p.Lifetime = 10f;
        });
        ps.Play();
        host.StepFrames(60);
        var y = ps.Particles[0].Position.Y;
        Assert.InRange(y, 20f - 51f, 20f - 49f); // about ½·g·t²
        host.World.Time.TimeScale = 0f;
        host.StepFrames(30);
        // Exact equality holds because a scaled step of zero must not move a particle at all.
        Assert.Equal(y, ps.Particles[0].Position.Y);
    }

    [Fact]
    public void Capacity_bounds_the_burst_and_timed_emission_adds_at_its_rate()
    {
        var (host, ps) = Burst(p =>
        {
            p.Capacity = 8;
            p.Lifetime = 5f;
        });
        ps.Play();
        // The burst asks for 12 but stops at the capacity of 8.
        Assert.Equal(8, ps.AliveCount);

        ps.Clear();
        ps.Capacity = 64;
        ps.BurstCount = 0;
        ps.EmissionRate = 20f;
        ps.Duration = 1f;
        ps.Play();
        Assert.True(ps.IsEmitting);
        host.StepFrames(30);
        // 30 frames are 0.5 s, and at 20 a second that makes 10. Nine is accepted since rounding
        // may hold the last one back a frame.
        Assert.InRange(ps.AliveCount, 9, 10);
        // Stop ends only the emission. The particles live 5 s, so they outlast the next second and
        // keep IsPlaying true.
        ps.Stop();
        host.StepFrames(60);
        Assert.InRange(ps.AliveCount, 9, 10);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        ps.Clear();
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void World_particles_stay_behind_when_the_node_moves_and_local_ones_follow()
    {
        var (host, ps) = Burst(p =>
        {
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.Lifetime = 5f;
        });
        ps.Play();
        // The move comes after Play, so world particles must stay at the old place (10, 20, 0).
        ps.Node.LocalPosition = new Vector3(500f, 0f, 0f);
        host.StepFrames(2);
        Assert.Equal(new Vector3(10f, 20f, 0f), ps.Particles[0].Position);

        ps.Clear();
        ps.Space = ParticleSpace.Local;
        ps.Play();
        // Local positions are relative to the node, so this is zero although the node stands at x
        // = 500.
        Assert.Equal(Vector3.Zero, ps.Particles[0].Position);
    }
}
