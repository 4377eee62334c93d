using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Bursts of quads flying out of the node: <see cref="Play"/> emits <see cref="BurstCount"/>
/// particles at once and, for <see cref="Duration"/> seconds, <see cref="EmissionRate"/> more per
/// second. Particles move on scaled time under <see cref="Gravity"/>, shrink towards
/// <see cref="EndSizeFactor"/> and fade out; they live in a preallocated array of
/// <see cref="Capacity"/>, so a frame allocates nothing. The renderer draws <see cref="Particles"/>
/// as camera-facing quads with <see cref="Material"/> (or, under a canvas, as interface quads).
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private float _emitTimeLeft;
    private float _emitCarry;
    private bool _emitting;

    /// <summary>How many particles can live at once; emissions past it are dropped. Default 64.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _particles.Length)
                return;
            var resized = new Particle[value];
            AliveCount = Math.Min(AliveCount, value);
            Array.Copy(_particles, resized, AliveCount);
            _particles = resized;
        }
    }

    /// <summary>Particles emitted at once by <see cref="Play"/>. Default 20.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second emitted after the burst while <see cref="Duration"/> lasts. Default 0.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/> (used with <see cref="EmissionRate"/>). Default 0.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds each particle lives. Default 0.6.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Slowest start speed, units per second. Default 50.</summary>
    public float StartSpeedMin { get; set; } = 50f;

    /// <summary>Fastest start speed, units per second. Default 150.</summary>
    public float StartSpeedMax { get; set; } = 150f;

    /// <summary>Width and height of a new particle's quad. Default 10.</summary>
    public float StartSize { get; set; } = 10f;

    /// <summary>Size at the end of a particle's life as a fraction of its start size. Default 0.2.</summary>
    public float EndSizeFactor { get; set; } = 0.2f;

    /// <summary>Whether particles fade to transparent over their life. Default true.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Acceleration, units per second squared, in the simulation space. Default none.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Colour (rgba 0..1) of new particles.</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Whether particles fly out in the node's x–y plane only (flat bursts) or in all directions. Default flat.</summary>
    public bool Flat { get; set; } = true;

    /// <summary>Where particles live once emitted. Default world.</summary>
    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>Blend mode, tint and texture of the quads (a soft dot with additive glow, say); null draws plain squares.</summary>
    public Material? Material { get; set; }

    /// <summary>Draw order among world drawables: lower first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>How many particles are alive.</summary>
    public int AliveCount { get; private set; }

    /// <summary>The live particles (valid until the next frame).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    /// <summary>Whether it is still emitting or any particle is alive.</summary>
    public bool IsPlaying => _emitting || AliveCount > 0;

    /// <summary>Whether it is still emitting.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emits the burst now and starts the timed emission; live particles carry on.</summary>
    public void Play()
    {
        Emit(BurstCount);
        _emitTimeLeft = Duration;
        _emitCarry = 0f;
        _emitting = Duration > 0f && EmissionRate > 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle at once (emission goes on if it was running).</summary>
    public void Clear() => AliveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now from the node's position.</summary>
    public void Emit(int count)
    {
        var origin = Space == ParticleSpace.World ? Node.Position : Vector3.Zero;
        var random = World.Random;
        var rotation = Space == ParticleSpace.World ? Node.Rotation : Quaternion.Identity;
        for (var i = 0; i < count && AliveCount < _particles.Length; i++)
        {
            var direction = Flat ? FlatDirection(random.InsideUnitCircle()) : SphereDirection(random);
            ref var p = ref _particles[AliveCount++];
            p.Position = origin;
            p.Velocity = Vector3.Transform(direction, rotation) * random.Range(StartSpeedMin, StartSpeedMax);
            p.Color = p.StartColor = StartColor;
            p.Size = p.StartSize = StartSize;
            p.Age = 0f;
            p.Lifetime = Lifetime;
        }
    }

    /// <inheritdoc/>
    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and removes the ones whose life is over.</summary>
    internal void Simulate(float dt)
    {
        if (_emitting)
        {
            var span = MathF.Min(dt, _emitTimeLeft);
            _emitCarry += span * EmissionRate;
            var whole = (int)_emitCarry;
            _emitCarry -= whole;
            Emit(whole);
            _emitTimeLeft -= dt;
            if (_emitTimeLeft <= 0f)
                _emitting = false;
        }
        var gravity = Gravity;
        var i = 0;
        while (i < AliveCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; order does not matter for additive quads.
                _particles[i] = _particles[--AliveCount];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            p.Size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
            p.Color = FadeOut ? p.StartColor with { W = p.StartColor.W * (1f - t) } : p.StartColor;
            i++;
        }
    }

    private static Vector3 FlatDirection(Vector2 inDisc)
    {
        var len = inDisc.Length();
        return len < 1e-4f ? Vector3.UnitX : new Vector3(inDisc / len, 0f);
    }

    private static Vector3 SphereDirection(Services.IRandomSource random)
    {
        // Uniform on the sphere: a uniform height and a uniform angle around it.
        var z = random.Range(-1f, 1f);
        var a = random.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
